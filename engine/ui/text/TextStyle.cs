using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>How a text looks: everything that changes its pixels except the characters and the wrapping width.</summary>
public readonly record struct TextStyle(
    FontFace Font,
    float Size,
    Color Color,
    Alignment Align = Alignment.Center,
    float LineSpacing = 1f,
    Color OutlineColor = default,
    float OutlineWidth = 0f,
    Color ShadowColor = default,
    Vector2 ShadowOffset = default
)
{
    /// <summary>-1 at the left, 0 in the middle, 1 at the right.</summary>
    public int Horizontal => (int)Align % 3 - 1;

    /// <summary>1 at the top, 0 in the middle, -1 at the bottom.</summary>
    public int Vertical => 1 - (int)Align / 3;

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0f;
    public bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.A > 0f;

    /// <summary>How far outline and shadow reach beyond the glyphs, at size 1.</summary>
    public float Reach =>
        (HasOutline ? OutlineWidth : 0f) + (HasShadow ? MathF.Max(MathF.Abs(ShadowOffset.X), MathF.Abs(ShadowOffset.Y)) : 0f) + 1f;
}
