using System.Collections.Concurrent;

namespace Kestro.Engine.Drawing;

/// <summary>Numbers for shader property names, stable for the process, and texture slots set by number.</summary>
public static class ShaderProperty
{
    public const string MainTex = "_MainTex";

    private static readonly ConcurrentDictionary<string, int> ids = new() { [MainTex] = 0 };

    public static int ToId(string name) => ids.GetOrAdd(name, static (_, d) => d.Count, ids);

    /// <summary>Sets the texture of the numbered slot; materials have one slot, the main texture.</summary>
    public static void SetTexture(this Material material, int id, Texture? texture)
    {
        if (id != 0)
            throw new ArgumentException($"materials have no texture slot {id}", nameof(id));
        material.Texture = texture;
    }
}
