using SkiaSharp;

namespace Kestro.Engine.Drawing;

/// <summary>Textures from SkiaSharp bitmaps and PNG files, and drawn on the spot with a SkiaSharp canvas.</summary>
public static class TextureImages
{
    public static Texture FromBitmap(string name, SKBitmap bitmap)
    {
        var texture = new Texture(name, bitmap.Width, bitmap.Height);
        CopyInto(texture, bitmap);
        return texture;
    }

    /// <summary>Replaces a texture's pixels with a bitmap's, resizing it when their sizes differ.</summary>
    public static void CopyInto(Texture texture, SKBitmap bitmap)
    {
        if (texture.Width != bitmap.Width || texture.Height != bitmap.Height)
            texture.Resize(bitmap.Width, bitmap.Height);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixmap = bitmap.PeekPixels();
        unsafe
        {
            fixed (byte* target = texture.Pixels)
                if (!pixmap.ReadPixels(info, (nint)target, info.RowBytes, 0, 0))
                    throw new InvalidOperationException($"texture {texture.Name}: the bitmap could not be read");
        }
        texture.MarkChanged();
    }

    public static Texture FromPng(string name, ReadOnlySpan<byte> png)
    {
        using var data = SKData.CreateCopy(png);
        using var bitmap = SKBitmap.Decode(data) ?? throw new FormatException($"texture {name}: not an image");
        return FromBitmap(name, bitmap);
    }

    public static Texture FromFile(string path) => FromPng(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>A texture drawn by code on a clear canvas of its size.</summary>
    public static Texture Draw(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return FromBitmap(name, bitmap);
    }

    /// <summary>The texture as PNG bytes.</summary>
    public static byte[] ToPng(Texture texture) => EncodePng(texture.Pixels, texture.Width, texture.Height);

    /// <summary>RGBA bytes, top row first, as PNG.</summary>
    public static byte[] EncodePng(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        unsafe
        {
            fixed (byte* source = rgba)
                bitmap.InstallPixels(info, (nint)source, info.RowBytes);
            using var image = SKImage.FromBitmap(bitmap);
            using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
            return encoded.ToArray();
        }
    }
}
