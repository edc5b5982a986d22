using System.Numerics;

namespace Kestro.Engine.Drawing;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate. Whoever changes the arrays calls
/// <see cref="MarkChanged"/>, so that the renderer uploads them again.
/// </summary>
public sealed class Mesh(string name)
{
    public string Name { get; } = name;
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>A second set of texture coordinates, for shaders that read packed values per vertex.</summary>
    public Vector2[] Uvs2 { get; set; } = [];
    public int[] Indices { get; set; } = [];

    /// <summary>How many of the indices to draw; all of them when negative.</summary>
    public int IndexCount { get; set; } = -1;

    public int Version { get; private set; }

    public int DrawnIndices => IndexCount < 0 ? Indices.Length : Math.Min(IndexCount, Indices.Length);

    public void MarkChanged() => Version++;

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
}
