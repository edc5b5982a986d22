/*
 * Renders canvas quads onto a Skia bitmap that the caller can inspect or save as a PNG. DrawAll
 * rebuilds the run's canvases, puts them in back-to-front order and hands each one's quads to
 * Draw, which can also be called directly with a quad list. Textures reach Skia through a cache of
 * images keyed by texture and checked against its version, so repeated draws reuse the pixel copy.
 * Nothing clears the bitmap between draws, so call Clear first when a fresh picture is wanted.
 */
using Kestro.Engine.Drawing;
using SkiaSharp;

namespace Kestro.Engine.Ui;

/// <summary>
/// Draws canvas quads into a bitmap in software, for tests and previews: the same quads the window draws, with the
/// screen's bottom-left origin turned to the bitmap's top-left.
/// </summary>
public sealed class UiCompositor : IDisposable
{
    private readonly Dictionary<Texture, (int Version, SKImage Image)> images = [];

    public UiCompositor(int width, int height)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(Bitmap);
    }

    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }

    public void Clear(Color color) => Canvas.Clear(ToSk(color));

    /// <summary>Draws every canvas of the run in the order the window would.</summary>
    public void DrawAll(Runtime run)
    {
        // Sorting works on a copy, so the run's own canvas list keeps its order.
        var all = run.Drawing.Canvases.ToList();
        foreach (var c in all)
            if (c is Canvas canvas)
                canvas.Rebuild();
        all.Sort(
            static (a, b) =>
            {
                // A canvas without a camera counts as infinitely deep, so it is drawn after, and
                // thus over, those with one. Order settles the remaining ties, which matters
                // because List.Sort is not stable.
                var da = a.Camera?.Depth ?? float.PositiveInfinity;
                var db = b.Camera?.Depth ?? float.PositiveInfinity;
                return da != db ? da.CompareTo(db)
                    : a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder)
                    : a.Order.CompareTo(b.Order);
            }
        );
        foreach (var c in all)
            Draw(c.Quads);
    }

    public void Draw(IReadOnlyList<UiQuad> quads)
    {
        var height = Bitmap.Height;
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        foreach (var q in quads)
        {
            Canvas.Save();
            // RectangleF's Bottom is the upper edge when y points up, so it becomes the bitmap's
            // top: with height 100, a rectangle from y 10 to 30 lands on rows 70 to 90.
            if (q.Clip is { } clip)
                Canvas.ClipRect(new SKRect(clip.Left, height - clip.Bottom, clip.Right, height - clip.Top));
            var dest = new SKRect(q.Rect.Left, height - q.Rect.Bottom, q.Rect.Right, height - q.Rect.Top);
            if (q.Texture is null)
            {
                paint.Color = ToSk(q.Color);
                paint.ColorFilter = null;
                Canvas.DrawRect(dest, paint);
            }
            else
            {
                var image = ImageOf(q.Texture);
                var src = new SKRect(
                    q.Uv.Left * q.Texture.Width,
                    q.Uv.Top * q.Texture.Height,
                    q.Uv.Right * q.Texture.Width,
                    q.Uv.Bottom * q.Texture.Height
                );
                // White leaves the texels unchanged, so the tint comes from the filter alone and
                // is not applied twice.
                paint.Color = SKColors.White;
                using var tint = SKColorFilter.CreateBlendMode(ToSk(q.Color), SKBlendMode.Modulate);
                paint.ColorFilter = tint;
                Canvas.DrawImage(image, src, dest, sampling, paint);
                paint.ColorFilter = null;
            }
            Canvas.Restore();
        }
    }

    public void SavePng(string path)
    {
        Canvas.Flush();
        using var data = Bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        foreach (var (_, image) in images.Values)
            image.Dispose();
        Canvas.Dispose();
        Bitmap.Dispose();
    }

    private SKImage ImageOf(Texture texture)
    {
        if (images.TryGetValue(texture, out var cached) && cached.Version == texture.Version)
            return cached.Image;
        // On a miss the tuple is default and its image null; on a version change this frees the
        // outdated copy before it is replaced.
        cached.Image?.Dispose();
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = SKImage.FromPixelCopy(info, texture.Pixels);
        images[texture] = (texture.Version, image);
        return image;
    }

    private static SKColor ToSk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamping keeps values outside 0 to 1 from wrapping round in the cast: 1.2 gives 306, stored
    /// as 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
