using System.Numerics;

namespace Kestro.Engine.Drawing;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate. Whoever changes the arrays calls
/// <see cref="MarkChanged"/>, so that the renderer uploads them again. A mesh made by <see cref="MeshBuilder"/> is
/// shared by every object built from the same recipe: it refuses new arrays and <see cref="MarkChanged"/>, and its arrays
/// must not be written; change a <see cref="Copy"/> of it instead.
/// </summary>
public sealed class Mesh(string name)
{
    public string Name { get; } = name;

    /// <summary>Shared between users, so never changed.</summary>
    public bool IsShared { get; private set; }

    public Vector3[] Positions
    {
        get;
        set => field = Writable(value);
    } = [];

    public Vector3[] Normals
    {
        get;
        set => field = Writable(value);
    } = [];

    public Color[] Colors
    {
        get;
        set => field = Writable(value);
    } = [];

    public Vector2[] Uvs
    {
        get;
        set => field = Writable(value);
    } = [];

    /// <summary>A second set of texture coordinates, for shaders that read packed values per vertex.</summary>
    public Vector2[] Uvs2
    {
        get;
        set => field = Writable(value);
    } = [];

    public int[] Indices
    {
        get;
        set => field = Writable(value);
    } = [];

    /// <summary>How many of the indices to draw; all of them when negative.</summary>
    public int IndexCount
    {
        get;
        set => field = Writable(value);
    } = -1;

    public int Version { get; private set; }

    public int DrawnIndices => IndexCount < 0 ? Indices.Length : Math.Min(IndexCount, Indices.Length);

    public void MarkChanged() => Version = Writable(Version) + 1;

    /// <summary>An unshared copy with arrays of its own, for a user that changes what it was built with.</summary>
    public Mesh Copy() =>
        new(Name)
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Colors = [.. Colors],
            Uvs = [.. Uvs],
            Uvs2 = [.. Uvs2],
            Indices = [.. Indices],
            IndexCount = IndexCount,
        };

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Length == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    internal Mesh Share(int[] recipe)
    {
        IsShared = true;
        Recipe = recipe;
        return this;
    }

    /// <summary>The recipe a shared mesh was made from, which its coarser tessellations are made from too.</summary>
    internal int[]? Recipe { get; private set; }

    /// <summary>Its coarser tessellations, made as they are first asked for (<see cref="MeshDetail"/>).</summary>
    internal Mesh?[]? Details;

    internal void CheckWritable() => Writable(0);

    private T Writable<T>(T value) =>
        IsShared ? throw new InvalidOperationException($"mesh {Name} is shared by all who built it: change a copy of it") : value;
}
