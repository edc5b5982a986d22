/*
 * Runs scenes without the game's window, either to save one picture or to measure frame cost. Both
 * paths go through a helper that opens a hidden window with a GL context, hands a renderer to a
 * callback and tears everything down afterwards. Inside the callback a fresh runtime is created
 * with a scene loaded, stepped by the fixed time step and drawn. The GL objects and the renderer
 * are valid only while the callback runs.
 */
using System.Diagnostics;
using Kestro.Desktop.Demo;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Platform;
using SDL;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// Draws a scene in a hidden window and writes it as a PNG, or times its frames: a way to look at the renderer
/// without the game's window.
/// </summary>
public static unsafe class Snapshot
{
    /// <summary>Draws a scene of the demo catalogue after some frames and writes the picture to a PNG file.</summary>
    public static void Write(string file, string scene = DemoScene.Name, int width = 640, int height = 1136, int frames = 30) =>
        WithWindow(
            width,
            height,
            (gl, renderer) =>
            {
                using var run = NewRun(DemoScene.Register(new ContentCatalog()), scene);
                // The steps only advance the scene; a single draw follows, so the picture shows
                // the state after the last step. With zero frames it shows the scene as loaded.
                for (var i = 0; i < frames; i++)
                    run.Step(GameTime.FixedStep);
                renderer.Draw(run, width, height);
                var rgba = renderer.ReadPixels(width, height);
                File.WriteAllBytes(file, TextureImages.EncodePng(rgba, width, height));
                _ = gl;
            }
        );

    /// <summary>
    /// Median milliseconds to step and draw a frame of the demo scene and of a bare cleared screen, and the most
    /// bytes a single <see cref="GlRenderer.Draw"/> of the demo allocated after warming up.
    /// </summary>
    public static (double Demo, double Bare, long DrawBytes) Measure(int frames = 120, int width = 640, int height = 1136)
    {
        // The callback fills this captured local, and it is complete on return because the
        // callback runs synchronously.
        var result = (0.0, 0.0, 0L);
        WithWindow(
            width,
            height,
            (gl, renderer) =>
            {
                // The demo is disposed before the bare scene is created, so the two runtimes do
                // not live side by side during the second timing.
                using (var demo = DemoRun())
                    (result.Item1, result.Item3) = Median(gl, renderer, demo, frames, width, height);
                using var bare = NewRun(new ContentCatalog().AddScene("Bare", BuildBare), "Bare");
                result.Item2 = Median(gl, renderer, bare, frames, width, height).Ms;
            }
        );
        return result;
    }

    /// <summary>
    /// Times step, draw and GPU completion together, but counts allocations around the draw alone
    /// and on this thread only. At least one frame is needed, as the median is read from the array.
    /// </summary>
    private static (double Ms, long DrawBytes) Median(GL gl, GlRenderer renderer, Runtime run, int frames, int width, int height)
    {
        var times = new double[frames];
        var worst = 0L;
        // The ten negative rounds warm up and are thrown away, so 120 frames mean 130 rounds, with
        // 0 to 119 recorded.
        for (var i = -10; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run.Step(GameTime.FixedStep);
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(run, width, height);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // GL may queue commands and return early; waiting here makes the time include the
            // rendering itself rather than just its submission.
            gl.Finish();
            if (i < 0)
                continue;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            worst = Math.Max(worst, bytes);
        }
        Array.Sort(times);
        // For an even count this takes the upper of the two middle values: index 60 of 120.
        return (times[frames / 2], worst);
    }

    private static Runtime DemoRun() => NewRun(DemoScene.Register(new ContentCatalog()), DemoScene.Name);

    /// <summary>
    /// Each runtime gets a new temporary data folder and settings held in memory, so runs share no
    /// saved state. The caller disposes the result.
    /// </summary>
    public static Runtime NewRun(ContentCatalog content, string scene)
    {
        var run = new Runtime(
            new RuntimePorts
            {
                DataFolder = Directory.CreateTempSubdirectory("kestro-snapshot-").FullName,
                Content = content,
                Settings = new MemorySettingsStore(),
            }
        );
        run.Scenes.LoadNow(scene);
        return run;
    }

    /// <summary>
    /// A lone camera gives the renderer a view with nothing in it, which is the baseline for the
    /// demo's timing.
    /// </summary>
    private static void BuildBare(Scene scene) => scene.CreateRoot("Camera").Add<Camera>();

    public static void WithWindow(int width, int height, Action<GL, GlRenderer> body)
    {
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException("no display: " + SDL3.SDL_GetError());
        // SDL reads these attributes when it creates the window and context, so they must be set
        // first. Version 3.3 core matches the shaders' "#version 330 core".
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var window = SDL3.SDL_CreateWindow(
            "Kestro snapshot",
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        if (window is null)
            throw new InvalidOperationException("no window: " + SDL3.SDL_GetError());
        var context = SDL3.SDL_GL_CreateContext(window);
        try
        {
            if (context is null)
                throw new InvalidOperationException("no GL context: " + SDL3.SDL_GetError());
            SDL3.SDL_GL_MakeCurrent(window, context);
            var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
            // Being declared inside the try block, the renderer is disposed before the finally
            // block destroys the context that its GL calls need.
            using var renderer = new GlRenderer(gl);
            body(gl, renderer);
        }
        finally
        {
            // Teardown runs in reverse order of creation, also when the body throws; the context
            // is skipped if it was never made.
            if (context is not null)
                SDL3.SDL_GL_DestroyContext(context);
            SDL3.SDL_DestroyWindow(window);
            SDL3.SDL_Quit();
        }
    }
}
