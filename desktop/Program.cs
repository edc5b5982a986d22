/*
 * Starts the desktop game and turns the failures it expects into a message on the error stream and
 * an exit code. Main parses the options, takes the data folder and its lock, brings up SDL and
 * hands over to Play. Play creates the run on a worker thread while it opens the window and
 * renderer, waits for both, then lets WindowHost drive the frames until quit. Cleanup follows a
 * fixed order: sound, renderer and window, then the run, then the log, then SDL, and the folder
 * lock last.
 */
using Kestro.Desktop.Host;
using Kestro.Engine;
using SDL;
using static SDL.SDL3;

namespace Kestro.Desktop;

public static class Program
{
    public const string Title = "Kestro";

    /// <summary>What the bare window prints once its first frame is shown.</summary>
    public const string BareFrameLine = "bare frame shown";

    /// <summary>
    /// Exit codes: 0 after a normal quit, 2 when SDL or the window fails, 3 when the data folder
    /// cannot be made, 4 when another copy holds it, 64 for bad options.
    /// </summary>
    public static int Main(string[] args)
    {
        StartClock.Mark("main");
        var (options, error) = HostOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"Kestro: {error}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 64;
        }

        if (options.BareFrame)
            return BareFrame();

        // The save's serializer is slow to make, and nothing else needs it before the save loads.
        _ = Task.Run(KestroGame.App.Manager.SaveManager.Prepare);
        var folder = DataFolder.Choose(options.DataFolder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Kestro cannot use its data folder {folder}: {e.Message}");
            return 3;
        }

        var (folderLock, outcome, problem) = DataFolderLock.Take(folder);
        // Held until Main returns, after the finally below, so the folder stays locked while the
        // run and its log close. An outcome other than Held lets the game start; Play logs the
        // problem, if any, as a warning.
        using var held = folderLock;
        if (outcome == DataFolderLock.Outcome.Held)
        {
            var line = $"Kestro is already running on the data folder {folder}; this copy exits and leaves it alone";
            Console.Error.WriteLine(line);
            using (var log = new FileLogSink(Path.Combine(folder, GameStart.LogFileName)))
                log.WriteHostLine(LogLevel.Error, line);
            return 4;
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Console.Error.WriteLine($"Kestro needs a display: {SDL_GetError()}");
            return 2;
        }
        try
        {
            return Play(options, folder, problem);
        }
        catch (SdlException e)
        {
            Console.Error.WriteLine($"Kestro {e.Message}");
            return 2;
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static int BareFrame()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Console.Error.WriteLine($"Kestro needs a display: {SDL_GetError()}");
            return 2;
        }
        try
        {
            using var window = SdlWindow.Open(Title, 640, 1136);
            window.Gl.ClearColor(0f, 0f, 0f, 1f);
            window.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
            window.Swap();
            // Blocks until the GPU has carried out the clear and the swap, so the printed line
            // cannot come before that work is done.
            window.Gl.Finish();
            Console.WriteLine(BareFrameLine);
            return 0;
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static int Play(HostOptions options, string folder, string? unlockable)
    {
        // Declared outside the try so that it is disposed after the finally block: the run is
        // given this log and closes while it is still open.
        using var log = new FileLogSink(Path.Combine(folder, GameStart.LogFileName));
        var seed = options.Seed ?? Random.Shared.Next();
        // The rules start beside the window: neither needs the other before the first frame, and most of the
        // rules' start is compiling their code.
        var starting = Task.Run(() =>
        {
            var content = Shipped.Content();
            StartClock.Mark("content registered");
            var made = GameStart.CreateRun(folder, seed, content, log, options.Channel);
            StartClock.Mark("run created");
            return made;
        });
        try
        {
            using var window = SdlWindow.Open(Title, RuntimePorts.DefaultScreenWidth, RuntimePorts.DefaultScreenHeight);
            StartClock.Mark("window open");
            using var drawer = FrameDrawers.Create(window.Gl);
            StartClock.Mark("renderer made");
            // The renderer readies its first pictures while the rules are still starting, as far as that time allows.
            var (drawableWidth, drawableHeight) = window.PixelSize;
            // Each pass does one step and then looks at the task again, so a finished run waits at
            // most for the step in progress.
            while (!starting.IsCompleted && drawer.PrepareNext(drawableWidth, drawableHeight)) { }
            StartClock.Mark("renderer prepared");
            // GetResult rethrows the task's own exception, not an AggregateException around it, so
            // Main's catch can match on its type.
            var run = starting.GetAwaiter().GetResult();
            if (unlockable is not null)
                run.Log.Warning($"data folder: cannot lock {folder} ({unlockable}); a second copy would not be stopped");
            using var sound = SdlSound.Open(run.Log);
            StartClock.Mark("sound open");
            // Without a sound device the game still runs; mixing is just turned off.
            run.Audio.MixEnabled = sound is not null;
            var host = new WindowHost(run, window, drawer, sound, options);
            if (run.Ports.JavaBridge is Bridge.DesktopHost bridge)
                bridge.QuitRequested += host.RequestQuit;
            host.Run();
            run.Log.Info($"quit after {run.Time.FrameCount} frames");
            return 0;
        }
        finally
        {
            // The run closes after the window, and also when the window never opened.
            Task.WaitAny(starting);
            // WaitAny does not throw for a failed task, so an exception already on its way out is
            // not replaced. A failed start has no run to dispose.
            if (starting.IsCompletedSuccessfully)
                starting.Result.Dispose();
        }
    }
}
