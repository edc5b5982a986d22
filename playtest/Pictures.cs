using Kestro.Desktop.Host;
using Kestro.Engine;
using SDL;
using static SDL.SDL3;

namespace Kestro.Playtest;

/// <summary>Draws a run with the window's own renderer, at the logical screen's size, and writes PNG files.</summary>
public sealed class Pictures : IDisposable
{
    private readonly SdlWindow window;
    private readonly IFrameDrawer drawer;

    private Pictures(SdlWindow window, IFrameDrawer drawer)
    {
        this.window = window;
        this.drawer = drawer;
    }

    /// <summary>None where there is no display; the caller says so and goes on without pictures.</summary>
    public static Pictures? Open(int width, int height, out string? why)
    {
        why = null;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            why = "no display for pictures: " + SDL_GetError();
            return null;
        }
        var window = SdlWindow.OpenSized("Kestro playtest", width, height);
        return new Pictures(window, FrameDrawers.Create(window.Gl));
    }

    public void Shoot(Runtime run, string path)
    {
        var (w, h) = window.PixelSize;
        drawer.Draw(run, w, h);
        Screenshot.WritePng(path, drawer.ReadPixels(w, h), w, h);
    }

    /// <summary>
    /// Draws the frame without keeping it, as the window draws every frame: a camera that paints into a texture for
    /// one frame only (a portrait) leaves its texture empty when that frame is never drawn.
    /// </summary>
    public void Draw(Runtime run)
    {
        var (w, h) = window.PixelSize;
        drawer.Draw(run, w, h);
    }

    public void Dispose()
    {
        drawer.Dispose();
        window.Dispose();
        SDL_Quit();
    }
}
