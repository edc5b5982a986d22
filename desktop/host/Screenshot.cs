/*
 * Wraps raw pixels in a Skia image, encodes that as PNG and saves it, making the target folder
 * first and replacing a file already there.
 */
using SkiaSharp;

namespace Kestro.Desktop.Host;

/// <summary>Writes RGBA pixels, top row first, as a PNG file.</summary>
public static class Screenshot
{
    public static void WritePng(string path, byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Rows are packed at four bytes a pixel; a refused image becomes an exception that
        // WindowHost logs.
        using var image = SKImage.FromPixelCopy(info, rgba, width * 4) ?? throw new InvalidOperationException("the pixels make no image");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
