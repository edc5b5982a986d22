using System.Collections.Concurrent;

namespace Kestro.Engine.Drawing;

/// <summary>
/// The meshes of the recipes built so far, held weakly: while anything still draws a mesh, a retry or another stage
/// with the same parts builds no triangle again, and once nothing does, the mesh leaves with the last scene that
/// used it (and its GPU copy with it) instead of staying for the process's life.
/// </summary>
internal static class MeshCache
{
    private static readonly ConcurrentDictionary<Key, WeakReference<Mesh>> meshes = new();
    private static int addsSinceSweep;

    public static Mesh Get(string name, ReadOnlySpan<int> recipe)
    {
        var words = recipe.ToArray();
        var key = new Key(name, words);
        if (meshes.TryGetValue(key, out var weak) && weak.TryGetTarget(out var mesh))
            return mesh;
        mesh = Tessellator.Make(name, recipe).Share(words);
        var kept = meshes.AddOrUpdate(
            key,
            static (_, made) => new WeakReference<Mesh>(made),
            // Two threads that make the same mesh at once both hand out the one that is kept.
            static (_, old, made) => old.TryGetTarget(out var alive) && alive is not null ? old : new WeakReference<Mesh>(made),
            mesh
        );
        if (Interlocked.Increment(ref addsSinceSweep) > meshes.Count / 2 + 64)
            Sweep();
        return kept.TryGetTarget(out var shared) ? shared : mesh;
    }

    /// <summary>Forgets the recipes whose meshes are gone, so that the keys do not pile up either.</summary>
    private static void Sweep()
    {
        Interlocked.Exchange(ref addsSinceSweep, 0);
        foreach (var (key, weak) in meshes)
            if (!weak.TryGetTarget(out _))
                meshes.TryRemove(new KeyValuePair<Key, WeakReference<Mesh>>(key, weak));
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
