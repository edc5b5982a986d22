namespace Kestro.Engine.Drawing;

/// <summary>
/// An image as straight-alpha RGBA bytes, top row first. Whoever changes the pixels calls <see cref="MarkChanged"/>.
/// </summary>
public class Texture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public byte[] Pixels { get; private set; } = new byte[width * height * 4];
    public int Version { get; private set; }

    /// <summary>Smooth sampling; off for pixel art and for pictures drawn at their own size.</summary>
    public bool Smooth { get; set; } = true;

    public void MarkChanged() => Version++;

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        MarkChanged();
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}

/// <summary>
/// A texture that a camera draws into. The window draws it after each step in which <see cref="WantsReadBack"/> or
/// a live camera asks for it, and copies the pixels back when read-back was asked.
/// </summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height)
{
    /// <summary>Set by the rules to ask for the pixels of the next drawing.</summary>
    public bool WantsReadBack { get; set; }

    /// <summary>How many times the pixels have been read back.</summary>
    public int ReadBackCount { get; private set; }

    /// <summary>Called by whoever drew the texture, with the drawn pixels.</summary>
    public void DeliverPixels(ReadOnlySpan<byte> rgba)
    {
        rgba[..Math.Min(rgba.Length, Pixels.Length)].CopyTo(Pixels);
        WantsReadBack = false;
        ReadBackCount++;
        MarkChanged();
    }
}
