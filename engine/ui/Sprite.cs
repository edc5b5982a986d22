using System.Drawing;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

/// <summary>Edges of a nine-patch in texture pixels, or a layout's padding in canvas units.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public static Insets All(float v) => new(v, v, v, v);

    public float Horizontal => Left + Right;
    public float Vertical => Bottom + Top;
}

/// <summary>
/// A region of a texture to draw, with a border that stays unstretched when sliced. Texture pixels per canvas
/// unit let a picture drawn at twice the size stay sharp on dense screens.
/// </summary>
public sealed record Sprite(Texture Texture, Insets Border = default, float PixelsPerUnit = 1f, RectangleF? Region = null)
{
    public RectangleF Pixels => Region ?? new RectangleF(0, 0, Texture.Width, Texture.Height);

    /// <summary>The region as texture coordinates, (0, 0) at the texture's first row.</summary>
    public RectangleF Uv
    {
        get
        {
            var p = Pixels;
            return new RectangleF(p.X / Texture.Width, p.Y / Texture.Height, p.Width / Texture.Width, p.Height / Texture.Height);
        }
    }

    public float Aspect => Pixels.Height <= 0 ? 1f : Pixels.Width / Pixels.Height;
}
