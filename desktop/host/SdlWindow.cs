using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kestro.Desktop.Host;

/// <summary>The game's window with its OpenGL 3.3 core context. Only this file and its neighbours see SDL.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
    }

    public GL Gl { get; }

    internal SDL_Window* Handle => window;

    /// <summary>The size in window coordinates, the unit of pointer positions.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The size in pixels, which on a dense screen is larger than <see cref="Size"/>.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Opens the window at the largest size of the logical screen's shape that fits the primary monitor.</summary>
    public static SdlWindow Open(string title, int logicalWidth, int logicalHeight)
    {
        SDL_Rect usable;
        var (width, height) = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? WindowSize.LargestFitting(usable.w, usable.h, logicalWidth, logicalHeight)
            : (logicalWidth / 2, logicalHeight / 2);
        var window = OpenSized(title, width, height);
        SDL_SetWindowMinimumSize(window.window, logicalWidth / 8, logicalHeight / 8);
        return window;
    }

    /// <summary>Opens the window at exactly this size in window coordinates, as the playtest's pictures want.</summary>
    public static SdlWindow OpenSized(string title, int width, int height)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window is null)
            throw new SdlException($"cannot open a window: {SDL_GetError()}");
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new SdlException($"cannot make an OpenGL 3.3 core context: {error}");
        }
        SDL_GL_MakeCurrent(window, context);
        // Synchronise with the display where it can; the frame pacer keeps time either way.
        if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        return new SdlWindow(window, context, gl);
    }

    public void StartTextInput() => SDL_StartTextInput(window);

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}

/// <summary>SDL refused something the window cannot do without.</summary>
public sealed class SdlException(string message) : Exception(message);
