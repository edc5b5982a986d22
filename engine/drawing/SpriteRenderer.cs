using System.Numerics;
using Kestro.Engine.Tween;

namespace Kestro.Engine.Drawing;

/// <summary>A textured quad in the world at its object's pose, optionally turned to face the camera.</summary>
public sealed class SpriteRenderer : Component, IHasAlpha
{
    /// <summary>None draws a plain rectangle in the colour.</summary>
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's opacity, so that a fade can drive it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the quad at the object's position, as fractions from the bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Turns the quad to face the camera; otherwise it faces along the object's -z.</summary>
    public bool Billboard { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Transparent;

    /// <summary>Among sprites, higher orders draw later, over lower ones at the same depth.</summary>
    public int SortOrder { get; set; }

    protected override void OnEnable() => Runtime.Drawing.Sprites.Add(this);

    protected override void OnDisable() => Runtime.Drawing.Sprites.Remove(this);
}
