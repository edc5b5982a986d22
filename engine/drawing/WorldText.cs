using System.Numerics;
using SkiaSharp;

namespace Kestro.Engine.Drawing;

/// <summary>
/// A line of text standing in the world, drawn like a sprite. Its texture is rasterised again only when the text
/// or its look changes.
/// </summary>
public sealed partial class WorldText : Component
{
    private string text = "";
    private Color outline = Color.Black.WithAlpha(0f);
    private float outlineWidth;
    private int rasterSize = 64;
    private bool dirty = true;

    /// <summary>The face used when none is set; content may replace it with a shipped font.</summary>
    public static SKTypeface DefaultTypeface { get; set; } = SKTypeface.Default;

    public SKTypeface? Typeface { get; set; }

    public string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    /// <summary>Pixels per line of the rasterised texture; sharper text for more.</summary>
    public int RasterSize
    {
        get => rasterSize;
        set => Change(ref rasterSize, Math.Clamp(value, 8, 256));
    }

    public Color Outline
    {
        get => outline;
        set => Change(ref outline, value);
    }

    /// <summary>Outline width as a fraction of the raster size.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Change(ref outlineWidth, value);
    }

    /// <summary>The tint of the glyphs, applied when drawing.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units.</summary>
    public float Height { get; set; } = 0.5f;

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public bool Billboard { get; set; }

    public Texture Texture { get; } = new("text", 1, 1);

    /// <summary>The world size of the quad, from the texture's shape.</summary>
    public Vector2 Size => new(LineHeight * Texture.Width / Math.Max(1, Texture.Height), LineHeight);

    /// <summary>Rasterises the text now if it changed; the renderer calls it before drawing.</summary>
    public void Refresh()
    {
        if (!dirty)
            return;
        dirty = false;
        using var font = new SKFont(Typeface ?? DefaultTypeface, rasterSize);
        var pad = (int)MathF.Ceiling(outlineWidth * rasterSize) + 2;
        var width = Math.Max(1, (int)MathF.Ceiling(font.MeasureText(text)) + 2 * pad);
        var height = (int)MathF.Ceiling(font.Spacing) + 2 * pad;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var baseline = pad - font.Metrics.Ascent;
            if (outlineWidth > 0 && outline.A > 0)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = outlineWidth * rasterSize * 2,
                    StrokeJoin = SKStrokeJoin.Round,
                    Color = ToSkia(outline),
                };
                canvas.DrawText(text, pad, baseline, SKTextAlign.Left, font, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawText(text, pad, baseline, SKTextAlign.Left, font, fill);
        }
        TextureImages.CopyInto(Texture, bitmap);
    }

    protected override void OnEnable() => Runtime.Drawing.Texts.Add(this);

    protected override void OnDisable() => Runtime.Drawing.Texts.Remove(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    private static SKColor ToSkia(Color c) =>
        new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));
}
