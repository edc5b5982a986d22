using System.Drawing;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// A square depth texture seen from the sun, sampled with hardware depth comparison, and a second one of the same
/// size that holds the casters that stand still, copied into the first before the moving ones are drawn.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly uint stillTexture;
    private readonly uint stillFramebuffer;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        (Texture, framebuffer) = DepthTarget(gl, size);
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        (stillTexture, stillFramebuffer) = DepthTarget(gl, size);
    }

    public int Size { get; }
    public uint Texture { get; }

    /// <summary>Starts drawing the map from nothing.</summary>
    public void Begin() => Clear(framebuffer);

    /// <summary>Starts drawing the still layer from nothing.</summary>
    public void BeginStill() => Clear(stillFramebuffer);

    /// <summary>
    /// Starts drawing the map from the still layer, copied over the texels of <paramref name="area"/>: elsewhere
    /// the map already holds it. Software GL spends about as long on a copy of the whole layer as on the casters.
    /// </summary>
    public void BeginFromStill(Rectangle area)
    {
        var size = Size;
        if (area is { Width: > 0, Height: > 0 })
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, stillFramebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
            gl.BlitFramebuffer(
                area.Left,
                area.Top,
                area.Right,
                area.Bottom,
                area.Left,
                area.Top,
                area.Right,
                area.Bottom,
                ClearBufferMask.DepthBufferBit,
                BlitFramebufferFilter.Nearest
            );
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)size, (uint)size);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteFramebuffer(stillFramebuffer);
        gl.DeleteTexture(stillTexture);
    }

    private void Clear(uint target)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)Size, (uint)Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    private static unsafe (uint Texture, uint Framebuffer) DepthTarget(GL gl, int size)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent24,
            (uint)size,
            (uint)size,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedInt,
            null
        );
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new InvalidOperationException("the shadow framebuffer is incomplete");
        return (texture, framebuffer);
    }
}
