/*
 * Paints laid-out lines with Skia into a premultiplied bitmap, then converts the pixels to
 * straight alpha in a new texture. Render sizes the bitmap and orders the passes, DrawLines places
 * the lines for each pass, and CopyUnpremultiplied fills the texture and marks it changed. Layout
 * measurements are unscaled and are multiplied by the scale here, so the layout must be measured
 * with the style's font for its widths to match the drawn glyphs.
 */
using System.Runtime.InteropServices;
using Kestro.Engine.Drawing;
using SkiaSharp;

namespace Kestro.Engine.Ui;

/// <summary>Draws laid-out text, with its shadow and outline, into a texture sized to fit it.</summary>
public static class TextRaster
{
    /// <summary>
    /// Renders at <paramref name="scale"/> pixels per layout unit. The texture's edge lies <see cref="TextStyle.Reach"/>
    /// times the scale outside the lines' box, so that outline and shadow are never cut.
    /// </summary>
    public static Texture Render(TextLayout layout, TextStyle style, float scale, string name = "text")
    {
        // Whole pixels on each side: a reach of 3 at scale 1.5 gives 5, so a 100 by 20 layout
        // needs a 160 by 40 texture.
        var pad = MathF.Ceiling(style.Reach * scale);
        var width = Math.Max(1, (int)MathF.Ceiling(layout.Width * scale + 2 * pad));
        var height = Math.Max(1, (int)MathF.Ceiling(layout.Height * scale + 2 * pad));
        var texture = new Texture(name, width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var font = style.Font.CreateFont(layout.Size * scale);
            // Later passes cover earlier ones, so the order is shadow, outline, fill. The shadow
            // offset's Y is negated because canvas Y grows downwards.
            if (style.HasShadow)
                DrawLines(
                    canvas,
                    font,
                    layout,
                    style,
                    scale,
                    pad,
                    style.ShadowOffset * new System.Numerics.Vector2(1, -1) * scale,
                    Paint(style.ShadowColor, style.OutlineWidth * scale)
                );
            if (style.HasOutline)
                DrawLines(canvas, font, layout, style, scale, pad, default, Paint(style.OutlineColor, style.OutlineWidth * scale));
            DrawLines(canvas, font, layout, style, scale, pad, default, Paint(style.Color, 0f));
        }
        CopyUnpremultiplied(bitmap, texture);
        return texture;
    }

    /// <summary>Copies a premultiplied Skia bitmap into a texture's straight-alpha pixels.</summary>
    public static void CopyUnpremultiplied(SKBitmap bitmap, Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia writes through a raw address, so the array is pinned to stop the garbage collector
        // moving it during the copy.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        texture.MarkChanged();
    }

    private static SKPaint Paint(Color color, float stroke)
    {
        var paint = new SKPaint { IsAntialias = true, Color = new SKColor(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)) };
        if (stroke > 0f)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            // A stroke is centred on the glyph's edge, so only half of it shows outside; doubling
            // makes the visible outline the requested width.
            paint.StrokeWidth = stroke * 2f;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        return paint;
    }

    /// <summary>
    /// Takes ownership of the paint and disposes it, so each pass needs a new one.
    /// </summary>
    private static void DrawLines(
        SKCanvas canvas,
        SKFont font,
        TextLayout layout,
        TextStyle style,
        float scale,
        float pad,
        System.Numerics.Vector2 offset,
        SKPaint paint
    )
    {
        using (paint)
        {
            var boxWidth = layout.Width * scale;
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                // An empty line draws nothing but still takes its height, because y depends on the
                // index.
                if (line.Length == 0)
                    continue;
                var slack = boxWidth - line.Width * scale;
                // Alignment -1, 0 or 1 becomes 0, 0.5 or 1 of the slack: a 60-pixel line in a
                // 100-pixel box starts 20 in when centred.
                var x = pad + slack * (style.Horizontal + 1) / 2f + offset.X;
                // Y is the baseline. With natural height 20, line height 30 and ascent 16, the
                // baselines fall at 21 and 51 before scaling and padding.
                var y =
                    pad + (i * layout.LineHeight + (layout.LineHeight - layout.NaturalLineHeight) / 2f + layout.Ascent) * scale + offset.Y;
                canvas.DrawText(layout.Text.Substring(line.Start, line.Length), x, y, SKTextAlign.Left, font, paint);
            }
        }
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);
}
