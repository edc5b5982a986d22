/*
 * Runs the game on the calling thread until quit is set. Each pass polls SDL into pending, has the
 * pacer turn elapsed time into due frames, steps those through CatchUp, then draws and swaps once.
 * Events wait in pending until a step takes input, so those that arrive between frames are kept.
 * PointerHold follows the button across polling, focus loss and hiding, so that a stroke gets one
 * release.
 */
using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Kestro.Desktop.Host;

/// <summary>
/// The window's loop: gathers every event in order, steps the run in fixed frames of 1/60 s, draws, and feeds the
/// sound device. Minimising pauses the run; the close button quits.
/// </summary>
public sealed unsafe class WindowHost(Runtime run, SdlWindow window, IFrameDrawer drawer, SdlSound? sound, HostOptions options)
{
    /// <summary>A late window catches up this many frames at most and gives up the rest.</summary>
    public const int MaxFramesAtOnce = 4;

    private const int StartFramesTimed = 4;

    private readonly List<InputEvent> pending = [];
    private readonly FramePacer pacer = new(GameTime.FixedStep, MaxFramesAtOnce);
    private readonly PointerHold hold = new();
    private bool quit;
    private bool minimised;
    private int frames;
    /// <summary>
    /// Both delegates are made on first use and kept, which saves allocating them on each pass.
    /// </summary>
    private Action<bool>? stepOnce;
    private Func<bool>? stopped;

    /// <summary>Closes the window after the frame in progress, as the host's quit does.</summary>
    public void RequestQuit() => quit = true;

    public void Run()
    {
        window.StartTextInput();
        var last = SDL_GetPerformanceCounter();
        var frequency = (double)SDL_GetPerformanceFrequency();
        while (!quit)
        {
            PollEvents();
            if (quit)
                break;
            var now = SDL_GetPerformanceCounter();
            // Measured from one pass to the next, so time spent drawing, swapping and sleeping
            // counts as well.
            var elapsed = (now - last) / frequency;
            last = now;
            if (minimised)
            {
                // With a null event SDL waits but leaves the event queued, so the next poll still
                // sees it. A restore therefore wakes the loop early, and otherwise it idles 100 ms
                // at a time.
                SDL_WaitEventTimeout(null, 100);
                continue;
            }
            // The pacer starts out owing one frame, so the first pass steps at once. A stall of
            // 100 ms makes six frames due at 1/60 s: four are stepped and two given up.
            var due = pacer.Advance(elapsed);
            if (due == 0)
            {
                SleepUntilDue();
                continue;
            }
            CatchUp.Steps(due, run, drawer, stepOnce ??= StepOnce, stopped ??= () => quit);
            if (StartClock.On && run.Time.FrameCount <= StartFramesTimed)
                StartClock.Mark($"frame {run.Time.FrameCount} stepped");
            DrawFrame();
            window.Swap();
            if (StartClock.On && run.Time.FrameCount <= StartFramesTimed)
                StartClock.Mark($"frame {run.Time.FrameCount} shown");
        }
        if (options.Screenshot is { } path)
            WriteScreenshot(path);
    }

    /// <summary>
    /// A step without input leaves pending untouched for a later step that takes it.
    /// </summary>
    private void StepOnce(bool withInput)
    {
        var input = withInput && pending.Count > 0 ? pending : null;
        if (input is not null && options.LogInput)
            foreach (var e in input)
                run.Log.Info(Describe(e));
        run.Step(GameTime.FixedStep, input);
        // input is the same list as pending, so it may be cleared only after the step and the
        // logging have read it.
        if (withInput)
            pending.Clear();
        if (options.LogInput)
            LogWhatTheRulesSaw();
        if (sound is not null)
            sound.Queue(run.Audio.FrameMix);
        // Frames are counted here, per step and not per picture, and only when a limit is set.
        if (options.Frames is { } limit && ++frames >= limit)
            quit = true;
    }

    private void DrawFrame()
    {
        var (width, height) = window.PixelSize;
        drawer.Draw(run, width, height);
    }

    private void PollEvents()
    {
        // Window coordinates, not pixels, because SDL reports the pointer in them.
        var (width, height) = window.Size;
        var box = Letterbox.Fit(width, height, run.ScreenWidth, run.ScreenHeight);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    // Refitted at once, so that pointer events later in the same batch map to the
                    // new size.
                    box = Letterbox.Fit(e.window.data1, e.window.data2, run.ScreenWidth, run.ScreenHeight);
                    run.Log.Info($"window: {e.window.data1}x{e.window.data2}");
                    break;
                // A window out of sight is a phone app in the background.
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    SetMinimised(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    run.Log.Info("window: focus back");
                    run.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    run.Log.Info("window: focus lost");
                    // The release joins pending before the run hears of the lost focus, and
                    // reaches the rules with the next step that takes input.
                    LetGo("focus lost");
                    run.SetFocus(false);
                    break;
                default:
                    var count = pending.Count;
                    SdlInput.Translate(e, box, run.ScreenWidth, run.ScreenHeight, pending);
                    // Translate adds one event at most, so a grown list holds it at index count. A
                    // release whose press LetGo has already ended is taken out again here.
                    if (pending.Count > count && !hold.Admit(pending[^1]))
                        pending.RemoveAt(count);
                    break;
            }
        }
    }

    private void SetMinimised(bool value)
    {
        // Minimising and hiding can both be reported for one action; only a real change pauses,
        // logs or resets.
        if (minimised == value)
            return;
        minimised = value;
        if (value)
            LetGo("window hidden");
        run.Log.Info(value ? "window: minimised, paused" : "window: restored");
        run.SetPaused(value);
        // Drops the time owed, so play resumes one full frame later instead of catching up.
        pacer.Reset();
    }

    // The release of a held press would go elsewhere now: the stroke ends here instead of staying held.
    private void LetGo(string why)
    {
        if (!hold.Held)
            return;
        hold.LetGo(pending);
        run.Log.Info($"window: {why} mid-stroke, the stroke ends");
    }

    private void SleepUntilDue()
    {
        // With 10 ms already owed of a 16.7 ms frame, this sleeps about 6.7 ms. Waking early does
        // no harm, as the loop asks the pacer again.
        var wait = pacer.SecondsUntilNextFrame;
        if (wait > 0)
            SDL_DelayNS((ulong)(wait * 1e9));
    }

    private void WriteScreenshot(string path)
    {
        try
        {
            var (width, height) = window.PixelSize;
            // Drawn anew because the back buffer's contents are undefined after a swap; the pixels
            // are read before any further swap.
            DrawFrame();
            Screenshot.WritePng(path, drawer.ReadPixels(width, height), width, height);
            run.Log.Info($"screenshot: {path} ({width}x{height})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // A failed screenshot is only logged, so Run still returns normally.
            run.Log.Error($"screenshot: cannot write {path}: {e.Message}");
        }
    }

    // The button as the rules saw it this frame, where it changed and how many points the held pointer passed: a
    // press and release within one frame show over two frames.
    private void LogWhatTheRulesSaw()
    {
        var input = run.Input;
        if (input.PointerPressed || input.PointerReleased)
        {
            // When both happened in one frame, the press is the one named.
            var what = input.PointerPressed ? "pressed" : "released";
            var at = input.PointerButtonPosition;
            run.Log.Info(
                string.Create(CultureInfo.InvariantCulture, $"seen: {what} {at.X:0.0} {at.Y:0.0} path {input.PointerPath.Length}")
            );
        }
    }

    private static string Describe(InputEvent e) =>
        e.Kind switch
        {
            InputEventKind.KeyDown or InputEventKind.KeyUp => $"input: {e.Kind} {e.Key}",
            InputEventKind.Text => $"input: {e.Kind} {e.Text}",
            _ => string.Create(CultureInfo.InvariantCulture, $"input: {e.Kind} {e.Position.X:0.0} {e.Position.Y:0.0}"),
        };
}
