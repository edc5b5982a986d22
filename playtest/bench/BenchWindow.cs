using System.Diagnostics;
using Kestro.Desktop.Host;
using Kestro.Desktop.Rendering;
using Kestro.Engine;
using SDL;
using static SDL.SDL3;

namespace Kestro.Playtest.Bench;

/// <summary>The window's renderer in a window of the logical screen's size, each frame drawn to the end and shown.</summary>
public sealed class BenchWindow : IDisposable
{
    private readonly SdlWindow window;
    private readonly IFrameDrawer drawer;

    private BenchWindow(SdlWindow window)
    {
        this.window = window;
        drawer = FrameDrawers.Create(window.Gl);
    }

    /// <summary>None where there is no display.</summary>
    public static BenchWindow? Open(int width, int height, out string? why)
    {
        why = null;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            why = "no display: " + SDL_GetError();
            return null;
        }
        return new BenchWindow(SdlWindow.OpenSized("Kestro bench", width, height));
    }

    /// <summary>Draws and shows one frame, and waits until the driver has finished it.</summary>
    public void Draw(Runtime run)
    {
        var (w, h) = window.PixelSize;
        drawer.Draw(run, w, h);
        window.Swap();
        window.Gl.Finish();
    }

    /// <summary>Times the frames drawn while set, section by section.</summary>
    public FrameProfile? Profile
    {
        set
        {
            if (drawer is GlRenderer renderer)
                renderer.Profile = value;
        }
    }

    /// <summary>The clock time of one drawn frame.</summary>
    public double TimedDraw(Runtime run)
    {
        var started = Stopwatch.GetTimestamp();
        Draw(run);
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    public void Dispose()
    {
        drawer.Dispose();
        window.Dispose();
        SDL_Quit();
    }
}
