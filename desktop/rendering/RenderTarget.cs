/*
 * Draws are antialiased in a multisampled framebuffer, then blitted down to single-sample pixels
 * that a shader can sample or the CPU can read. A frame runs in order: bind for drawing, draw,
 * resolve, then use the texture or read it back. Reading goes through the resolve framebuffer, so
 * it returns what the last resolve into the texture left there. The row flipping is kept apart in
 * a static helper that works on whichever read framebuffer is bound. Everything here needs the GL
 * context to be current.
 */
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// A multisampled colour and depth framebuffer, resolved into a plain texture that can be sampled or read back.
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint msaaFramebuffer;
    private readonly uint colorBuffer;
    private readonly uint depthBuffer;
    private readonly uint resolveFramebuffer;

    /// <summary>
    /// Builds the two framebuffers one after the other, each bound while its attachments are made
    /// and checked. It returns with the resolve framebuffer and its texture still bound, so a
    /// caller must bind its own target before drawing.
    /// </summary>
    public RenderTarget(GL gl, int width, int height, int samples)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        msaaFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaaFramebuffer);
        colorBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorBuffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer,
            colorBuffer
        );
        depthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        // Depth takes the same sample count and size as colour, since GL calls a framebuffer with
        // differing sample counts incomplete.
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)samples,
            InternalFormat.Depth24Stencil8,
            (uint)width,
            (uint)height
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            depthBuffer
        );
        Check("multisampled");

        resolveFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolveFramebuffer);
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        unsafe
        {
            // The null pointer allocates storage without uploading pixels, so the contents are
            // undefined until the first resolve.
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
        }
        // GL's default minifying filter expects mipmaps, and only level 0 exists here; without
        // this line the texture would be incomplete when sampled.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        Check("resolve");
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The resolved picture, bottom row first as GL keeps it.</summary>
    public uint Texture { get; }

    public void BindForDrawing() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaaFramebuffer);

    /// <summary>Averages the samples into the texture, and also into another framebuffer when given.</summary>
    public void Resolve(uint? alsoInto = null)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, msaaFramebuffer);
        // The blit has one destination: the framebuffer passed in, or the one that owns the
        // texture when none is.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, alsoInto ?? resolveFramebuffer);
        var w = Width;
        var h = Height;
        // Source and destination rectangles are equal because GL does not scale while it resolves
        // samples. Only colour is copied; depth stays behind in the multisampled buffer.
        gl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Reads the resolved texture as RGBA, top row first.</summary>
    public unsafe void Read(byte[] into)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolveFramebuffer);
        Pixels.ReadFlipped(gl, Width, Height, into);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(msaaFramebuffer);
        gl.DeleteFramebuffer(resolveFramebuffer);
        gl.DeleteRenderbuffer(colorBuffer);
        gl.DeleteRenderbuffer(depthBuffer);
        gl.DeleteTexture(Texture);
    }

    /// <summary>
    /// Inspects whatever framebuffer is bound at the moment, so it must run before the next one is
    /// bound.
    /// </summary>
    private void Check(string what)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"the {what} framebuffer is incomplete: {status}");
    }
}

internal static class Pixels
{
    /// <summary>Reads the bound read framebuffer as RGBA with the top row first.</summary>
    public static unsafe void ReadFlipped(GL gl, int width, int height, byte[] into)
    {
        // Rows must be tightly packed for the arithmetic below: with an alignment of 8, a width of
        // 3 would pad its 12-byte rows to 16. The setting stays in the context afterwards.
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        // GL writes through a bare pointer and does not know the array's length, so the array must
        // hold at least width * height * 4 bytes.
        fixed (byte* data = into)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        var row = width * 4;
        // One spare row is enough for swapping. Up to 16384 bytes, a width of 4096, it sits on the
        // stack; wider rows go to the heap.
        Span<byte> swap = row <= 16384 ? stackalloc byte[row] : new byte[row];
        // Swaps rows in place from the outside in. With a height of 3, rows 0 and 2 change places
        // and row 1 stays; a height of 0 or 1 swaps nothing.
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = into.AsSpan(top * row, row);
            var b = into.AsSpan(bottom * row, row);
            a.CopyTo(swap);
            b.CopyTo(a);
            swap.CopyTo(b);
        }
    }
}
