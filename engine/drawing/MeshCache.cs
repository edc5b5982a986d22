using System.Collections.Concurrent;

namespace Kestro.Engine.Drawing;

/// <summary>
/// The meshes of the recipes built so far, for the process's life: a retry or another stage with the same parts
/// builds no triangle again. The content has a fixed set of recipes, so the cache fills and then stays; should it
/// ever pass its vertex budget all the same, it starts over rather than grow.
/// </summary>
internal static class MeshCache
{
    /// <summary>Three times what all the stages use together (about half a million vertices, 34 MB).</summary>
    internal const long VertexBudget = 1_500_000;

    private static readonly ConcurrentDictionary<Key, Mesh> meshes = new();
    private static long vertices;

    /// <summary>The meshes held, and their vertices in all.</summary>
    internal static (int Meshes, long Vertices) Size => (meshes.Count, Interlocked.Read(ref vertices));

    public static Mesh Get(string name, ReadOnlySpan<int> recipe)
    {
        var key = new Key(name, recipe.ToArray());
        if (meshes.TryGetValue(key, out var mesh))
            return mesh;
        mesh = Tessellator.Make(name, recipe).Share();
        if (Interlocked.Add(ref vertices, mesh.Positions.Length) > VertexBudget)
        {
            meshes.Clear();
            Interlocked.Exchange(ref vertices, mesh.Positions.Length);
        }
        // Two threads that make the same mesh at once both hand out the one that is kept.
        return meshes.GetOrAdd(key, mesh);
    }

    private sealed class Key(string name, int[] recipe) : IEquatable<Key>
    {
        private readonly string name = name;
        private readonly int[] recipe = recipe;
        private readonly int hash = Hash(name, recipe);

        public bool Equals(Key? other) =>
            other is not null && hash == other.hash && name == other.name && recipe.AsSpan().SequenceEqual(other.recipe);

        public override bool Equals(object? obj) => Equals(obj as Key);

        public override int GetHashCode() => hash;

        private static int Hash(string name, int[] recipe)
        {
            var h = new HashCode();
            h.Add(name);
            h.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(recipe.AsSpan()));
            return h.ToHashCode();
        }
    }
}
