/*
 * Paints with clears alone, so it needs no shaders or buffers. Draw blanks the whole framebuffer,
 * then lets the scissor rectangle confine two more clears to the letterboxed picture and its band.
 * ReadPixels fetches the framebuffer and flips it, because OpenGL and the interface disagree on
 * which row comes first.
 */
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Host;

/// <summary>
/// A drawer with no meshes: black bars, the picture in the main camera's clear colour, and a dark band low across
/// it, so that a screenshot shows where the picture sits.
/// </summary>
public sealed class StandInDrawer(GL gl, int logicalWidth, int logicalHeight) : IFrameDrawer
{
    private static readonly Color Fallback = new(0.5f, 0.7f, 0.9f);
    private static readonly Color Band = new(0.2f, 0.15f, 0.1f);

    public void Draw(Runtime run, int drawableWidth, int drawableHeight)
    {
        // The scissor test limits clears too, so leaving it on would keep old pixels in the bars.
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)drawableWidth, (uint)drawableHeight);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        var (x, y, w, h) = Letterbox.Fit(drawableWidth, drawableHeight, logicalWidth, logicalHeight).ToViewport(drawableHeight);
        gl.Enable(EnableCap.ScissorTest);
        Fill(x, y, w, h, MainCameraColour(run));
        // y counts up from the bottom: a picture 600 high gets its band from 100 to 200 above its
        // lower edge.
        Fill(x, y + h / 6, w, h / 6, Band);
        gl.Disable(EnableCap.ScissorTest);
    }

    public unsafe byte[] ReadPixels(int width, int height)
    {
        var stride = width * 4;
        var pixels = new byte[stride * height];
        // Rows must arrive without padding to match the stride; an alignment of 8 would pad odd
        // widths.
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        FlipRows(pixels, stride, height);
        return pixels;
    }

    public void Dispose() { }

    // OpenGL reads from the bottom row up.
    internal static void FlipRows(byte[] pixels, int stride, int height)
    {
        var row = new byte[stride];
        // Swaps rows from the outside in; with height 5, rows 0 and 4 then 1 and 3 trade places
        // and row 2 stays.
        for (var top = 0; top < height / 2; top++)
        {
            var a = pixels.AsSpan(top * stride, stride);
            var b = pixels.AsSpan((height - 1 - top) * stride, stride);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }

    private static Color MainCameraColour(Runtime run)
    {
        foreach (var camera in run.Drawing.Cameras)
            if (camera.Owner.Tag == "MainCamera" && camera.Target is null)
                return camera.ClearColor;
        return Fallback;
    }

    private void Fill(int x, int y, int w, int h, Color colour)
    {
        // A negative size cast to uint would become huge, so it is held at zero.
        gl.Scissor(x, y, (uint)Math.Max(0, w), (uint)Math.Max(0, h));
        gl.ClearColor(colour.R, colour.G, colour.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
