using System.Numerics;

namespace Kestro.Engine.Drawing;

public enum BlendMode
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>
/// How a surface is drawn: a shader by name, a colour, an optional texture, and named shader properties that the
/// shader reads (for instance a burn amount).
/// </summary>
public sealed class Material(string name, string shader = Shaders.Lit)
{
    private readonly Dictionary<string, Vector4> properties = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> matrices = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public string Shader { get; set; } = shader;
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>Draws after lower queues; transparent surfaces sort back to front within a queue.</summary>
    public int Queue { get; set; }

    public bool DoubleSided { get; set; }
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, Vector4> Properties => properties;

    public Material Copy(string? newName = null)
    {
        var copy = new Material(newName ?? Name, Shader)
        {
            Color = Color,
            Texture = Texture,
            Blend = Blend,
            Queue = Queue,
            DoubleSided = DoubleSided,
        };
        foreach (var (k, v) in properties)
            copy.properties[k] = v;
        foreach (var (k, m) in matrices)
            copy.matrices[k] = m;
        return copy;
    }

    public void SetFloat(string property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetVector(string property, Vector4 value)
    {
        properties[property] = value;
        Version++;
    }

    public void SetColor(string property, Color value) => SetVector(property, value.ToVector4());

    public float GetFloat(string property, float fallback = 0f) => properties.TryGetValue(property, out var v) ? v.X : fallback;

    public Vector4 GetVector(string property, Vector4 fallback = default) => properties.TryGetValue(property, out var v) ? v : fallback;

    public bool HasProperty(string property) => properties.ContainsKey(property) || matrices.ContainsKey(property);

    public void SetMatrix(string property, Matrix4x4 value)
    {
        matrices[property] = value;
        Version++;
    }

    public Matrix4x4 GetMatrix(string property) => matrices.TryGetValue(property, out var m) ? m : Matrix4x4.Identity;
}

/// <summary>The shaders the renderer knows.</summary>
public static class Shaders
{
    /// <summary>Vertex colour times the material colour, lit by the sky and the sun, with shadows.</summary>
    public const string Lit = "Lit";

    /// <summary>Colour and texture as they are, unlit.</summary>
    public const string Unlit = "Unlit";

    /// <summary>
    /// Lit, charring from the point "_Center" outwards as "_Timer" runs from 0 to 1, with glowing embers at the edge.
    /// </summary>
    public const string Burnt = "Burnt";

    /// <summary>The material colour alone, flat and unlit: a silhouette.</summary>
    public const string Flat = "Flat";

    /// <summary>
    /// Unlit, with a bright band sweeping across: each vertex's second texture coordinates carry its place along the
    /// sweep, the band's softness, width and brightness (four 6-bit fields of x) and the band's position and
    /// highlight (two 12-bit fields of y).
    /// </summary>
    public const string Shine = "Shine";
}
