using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;
using Texture = Kestro.Engine.Drawing.Texture;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// The GPU copies of textures, uploaded again only when a texture's version changes, and deleted once the texture is
/// gone: a scene's rasterised texts and art leave with it.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GL gl;
    private readonly GpuCache<Texture, Entry> entries;

    public GpuTextures(GL gl)
    {
        this.gl = gl;
        entries = new GpuCache<Texture, Entry>(e => gl.DeleteTexture(e.Handle));
        White = Create(1, 1, [255, 255, 255, 255], smooth: false);
        Dot = Create(64, 64, SoftDot(64), smooth: true);
    }

    /// <summary>Stands in for no texture.</summary>
    public uint White { get; }

    /// <summary>A soft round dot, for particles without a texture.</summary>
    public uint Dot { get; }

    /// <summary>Lets a render texture be sampled from its drawn target rather than its read-back pixels.</summary>
    public Func<RenderTexture, uint?>? DrawnTarget { get; set; }

    public uint Get(Texture? texture, uint fallback)
    {
        if (texture is null)
            return fallback;
        if (texture is RenderTexture rt && DrawnTarget?.Invoke(rt) is { } drawn)
            return drawn;
        var known = entries.TryGet(texture, out var e);
        if (known && e.Version == texture.Version)
            return e.Handle;
        var handle = Create(texture.Width, texture.Height, texture.Pixels, texture.Smooth);
        if (!known)
            entries.Add(texture, new Entry { Handle = handle, Version = texture.Version });
        else
        {
            gl.DeleteTexture(e.Handle);
            (e.Handle, e.Version) = (handle, texture.Version);
        }
        return handle;
    }

    /// <summary>The textures with a GPU copy.</summary>
    public int Count => entries.Count;

    /// <summary>Counts a drawn frame; now and then deletes the copies of textures that are gone.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose()
    {
        entries.Clear();
        gl.DeleteTexture(White);
        gl.DeleteTexture(Dot);
    }

    private unsafe uint Create(int width, int height, byte[] rgba, bool smooth)
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Rows arrive top first; the quads' texture coordinates count from the top too, so nothing is flipped.
        fixed (byte* data = rgba)
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                data
            );
        var filter = (int)(smooth ? TextureMinFilter.Linear : TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return handle;
    }

    private static byte[] SoftDot(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f) / size * 2 - 1;
            var dy = (y + 0.5f) / size * 2 - 1;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var a = Math.Clamp((1f - d) * 3f, 0f, 1f);
            var i = (y * size + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (255, 255, 255, (byte)(a * a * (3 - 2 * a) * 255));
        }
        return pixels;
    }

    private sealed class Entry
    {
        public uint Handle;
        public int Version;
    }
}
