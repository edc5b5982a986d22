using Kestro.Engine.Drawing;
using SkiaSharp;

namespace Kestro.Engine.Ui;

/// <summary>
/// Icons beyond the kit's own set, drawn the same way: white shapes on a 96-unit square, a filled outline and a
/// round-capped stroke, so that a button's tint and the kit's icons stay alike.
/// </summary>
public static class KitGlyph
{
    public const int Units = 96;

    /// <param name="fill">SVG path data of the filled parts, in units of the square.</param>
    /// <param name="stroke">SVG path data of the stroked parts.</param>
    public static Sprite Draw(string name, string fill, string stroke = "", float strokeWidth = 12f)
    {
        var side = (int)(Units * KitArt.Density);
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(KitArt.Density);
            using var fillPaint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var strokePaint = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = strokeWidth,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            if (fill.Length > 0)
                using (var path = SKPath.ParseSvgPathData(fill))
                    canvas.DrawPath(path, fillPaint);
            if (stroke.Length > 0)
                using (var path = SKPath.ParseSvgPathData(stroke))
                    canvas.DrawPath(path, strokePaint);
        }
        var texture = new Texture("kit:glyph:" + name, side, side);
        TextRaster.CopyUnpremultiplied(bitmap, texture);
        return new Sprite(texture, default, KitArt.Density * KitArt.Density);
    }
}
