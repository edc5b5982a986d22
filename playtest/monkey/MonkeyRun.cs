using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Kestro.Desktop.Bridge;
using Kestro.Engine;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using Kestro.Playtest.Journey;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Core;
using Tilvane;

namespace Kestro.Playtest.Monkey;

/// <summary>
/// One seed of the monkey: random but repeatable taps, strokes, keys and waits on the real input path for some minutes
/// of game time, watched for faults, stuck frames, dead ends and negative coins; then the data folder is opened in a
/// fresh run and must show what the game showed.
/// </summary>
public sealed class MonkeyRun(
    int seed,
    bool advanced,
    VideoMode video,
    float minutes,
    ContentCatalog content,
    bool trace = false,
    Pictures? pictures = null,
    string? shots = null
)
{
    /// <summary>Game seconds without anything to tap or play, and no fade or video under way, that make a dead end.</summary>
    public const float DeadEndSeconds = 60f;

    /// <summary>Wall seconds one frame may take before the run counts as stuck; a cold scene load takes well under one.</summary>
    public const double StuckFrameSeconds = 5;

    private const int Remembered = 8;
    private const int WatchEvery = 15;

    /// <summary>Frames between pictures, when they are asked for.</summary>
    private const int ShotEvery = 600;

    private readonly Random random = new(seed * 7919 + 17);
    private readonly Queue<string> lastInputs = new();
    private readonly List<string> problems = [];
    private readonly Stopwatch frameClock = new();
    private readonly Dictionary<string, int> pressed = new(StringComparer.Ordinal);
    private Sitting sitting = null!;
    private VideoHost host = null!;
    private float lastPlayable;
    private bool inRace;

    public int Taps { get; private set; }
    public int Strokes { get; private set; }
    public int Keys { get; private set; }
    public int Stages { get; private set; }
    public int Races { get; private set; }
    public double SlowestFrame { get; private set; }
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Game seconds of the sittings closed before this one.</summary>
    private float before;
    private bool quit;

    public int Quits { get; private set; }

    private float Now => before + sitting.Runner.FramesStepped * GameTime.FixedStep;

    public void Play()
    {
        var folder = Directory.CreateTempSubdirectory("kestro-monkey-").FullName;
        var clock = new ManualWallClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero).AddDays(seed));
        try
        {
            if (advanced)
                AdvancedSave.Write(folder, seed, clock, content);
            Open(folder, clock);
            try
            {
                frameClock.Start();
                while (Now < minutes * 60 && problems.Count == 0)
                {
                    Act();
                    // Yes in the exit box closes the game as the window does; the player opens it again.
                    if (quit && problems.Count == 0)
                    {
                        Quits++;
                        Reopen(folder, clock);
                        Open(folder, clock);
                    }
                }
                Stages += sitting.Count("Play");
                if (problems.Count == 0)
                    Reopen(folder, clock);
            }
            catch (Exception e)
            {
                Fail(
                    $"exception {e.GetType().Name}: {e.Message} at {string.Join(" < ", (e.StackTrace ?? "").Split('\n').Take(6).Select(l => l.Trim()))}"
                );
            }
            finally
            {
                sitting.Dispose();
            }
        }
        finally
        {
            Folders.TryDelete(folder);
        }
    }

    /// <summary>One thing a restless player does; a stage in play draws more strokes across its ropes.</summary>
    private void Act()
    {
        var playing = Playing();
        var roll = random.NextDouble();
        if (playing && roll < 0.35)
            RopeStroke();
        else if (roll < 0.6)
            TapWidget();
        else if (roll < 0.7)
            Tap(RandomPoint(), "tap");
        else if (roll < 0.78)
            RandomStroke();
        else if (roll < 0.83)
            DoubleTap();
        else if (roll < 0.87)
            Key(Kestro.Engine.Input.Key.Back, "back");
        else if (roll < 0.88)
            Type();
        else if (roll < 0.97)
            Wait(0.05f + (float)random.NextDouble());
        else
            Wait(3 + random.Next(25));
    }

    private void TapWidget()
    {
        var widgets = Tappable();
        if (widgets.Count == 0)
        {
            Wait(0.2f);
            return;
        }
        // Widgets pressed less often so far are likelier, so that the monkey wanders off the screens it knows.
        var weights = widgets.Select(w => 1.0 / (1 + pressed.GetValueOrDefault(w.Name))).ToList();
        var pick = random.NextDouble() * weights.Sum();
        var i = 0;
        while (i < widgets.Count - 1 && (pick -= weights[i]) > 0)
            i++;
        var (name, at) = widgets[i];
        pressed[name] = pressed.GetValueOrDefault(name) + 1;
        Tap(at, "tap " + name);
    }

    private void Tap(Vector2 at, string what)
    {
        Remember($"{what}@{at.X:0},{at.Y:0}");
        Taps++;
        sitting.Runner.Run([new TapStep(0, at, null)]);
    }

    private void DoubleTap()
    {
        var widgets = Tappable();
        var (name, at) = widgets.Count > 0 ? widgets[random.Next(widgets.Count)] : ("point", RandomPoint());
        Tap(at, "double " + name);
        Tap(at, "double " + name);
    }

    private void RopeStroke()
    {
        var ropes = StageBuild.NaiveStrokes(sitting.Run).OfType<StrokeStep>().ToList();
        if (ropes.Count == 0)
        {
            RandomStroke();
            return;
        }
        var rope = ropes[random.Next(ropes.Count)];
        // A player's aim wanders a little off the rope's middle.
        var shift = new Vector2(random.Next(-60, 61), random.Next(-60, 61));
        Stroke([rope.Points[0] + shift, rope.Points[^1] + shift], 0.05f + (float)random.NextDouble() * 0.3f, "rope");
    }

    private void RandomStroke()
    {
        var points = Enumerable.Range(0, 2 + random.Next(3)).Select(_ => RandomPoint()).ToList();
        Stroke(points, 0.03f + (float)random.NextDouble() * 0.6f, "stroke");
    }

    private void Stroke(IReadOnlyList<Vector2> points, float seconds, string what)
    {
        Remember($"{what} {string.Join(' ', points.Select(p => $"{p.X:0},{p.Y:0}"))}");
        Strokes++;
        sitting.Runner.Stroke(points, seconds);
    }

    private void Key(Kestro.Engine.Input.Key key, string what)
    {
        Remember(what);
        Keys++;
        sitting.Runner.Run([new KeyStep(0, key)]);
    }

    private static readonly string[] Words = ["Monkey", "", "  ", "名前", "a\u0301bc", new string('x', 64), "<b>", "12345678901234567890"];

    private void Type()
    {
        var text = Words[random.Next(Words.Length)];
        Remember($"type \"{text}\"");
        sitting.Runner.Run([new TypeStep(0, text), new KeyStep(0, Kestro.Engine.Input.Key.Enter)]);
    }

    private void Wait(float seconds)
    {
        Remember($"wait {seconds.ToString("0.##", CultureInfo.InvariantCulture)}");
        sitting.Runner.Frames(Math.Max(1, (int)(seconds / GameTime.FixedStep)));
    }

    private Vector2 RandomPoint()
    {
        var run = sitting.Run;
        return new Vector2(random.Next(-10, run.ScreenWidth + 10), random.Next(-10, run.ScreenHeight + 10));
    }

    /// <summary>Every widget that answers a press, lies on the screen and is not covered, by name and centre.</summary>
    private List<(string Name, Vector2 At)> Tappable()
    {
        var run = sitting.Run;
        using var scope = run.Enter();
        var found = new List<(string, Vector2)>();
        var systems = run.Scenes.FindAll<EventSystem>();
        // A hint of the first-run guide holds the canvases' hits and frames one of their buttons; it takes a press
        // in that frame, so every button on screen is a fair try.
        var guided = GuideUI_Vashmire.OpenCount > 0;
        foreach (var widget in run.Scenes.FindAll<Selectable>())
            if (Reachable(run, guided ? [] : systems, widget) is { } at)
                found.Add((widget.Owner.Name, at));
        return found;
    }

    /// <summary>Where a press reaches the widget: its centre, when that is on screen and the widget is topmost there.</summary>
    private Vector2? Reachable(Runtime run, IReadOnlyList<EventSystem> systems, Selectable widget)
    {
        if (!widget.Owner.ActiveInHierarchy || !widget.IsInteractable || sitting.Locate(widget.Owner) is not { } at)
            return null;
        if (at.X < 0 || at.Y < 0 || at.X > run.ScreenWidth || at.Y > run.ScreenHeight)
            return null;
        if (systems.Count == 0)
            return at;
        foreach (var system in systems)
            for (var o = system.IsActiveAndEnabled ? system.Raycast(at)?.Owner : null; o is not null; o = o.Parent)
                if (o == widget.Owner)
                    return at;
        return null;
    }

    private string Status()
    {
        using var scope = sitting.Run.Enter();
        var fade = FadeManager.Instance is { } f ? (f.IsFading ? " fading" : "") + (f.IsTransition ? "" : " covered") : "";
        return $"{GameController.Instance?._StatusStream.Value.ToString() ?? "-"} time={sitting.Run.Time.TimeScale}{fade}";
    }

    private bool Playing()
    {
        using var scope = sitting.Run.Enter();
        return GameController.Instance?.IsPlayable == true;
    }

    /// <summary>After every frame: the host's clock, the frame's wall time, faults, coins, and every so often a dead end.</summary>
    private void Watch()
    {
        var run = sitting.Run;
        host.Advance(run, GameTime.FixedStep);
        if (pictures is not null && sitting.Runner.FramesStepped % ShotEvery == 0)
            pictures.Shoot(run, Path.Combine(shots!, $"seed{seed}-{Now:00000}s.png"));
        var took = frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
        SlowestFrame = Math.Max(SlowestFrame, took);
        if (took > StuckFrameSeconds)
            Fail($"a frame took {took:0.0} s of wall time");
        if (run.Faults.Count > 0)
            Fail("fault: " + run.Faults[0] + Inner(run.Faults[0].Exception));
        if (sitting.Runner.FramesStepped % WatchEvery != 0)
            return;
        using var scope = run.Enter();
        if (SaveManager.Instance is { } save && save.Game.Coin < 0)
            Fail($"coins {save.Game.Coin}");
        var racing = run.Scenes.Find<Multiple>() is not null;
        if (racing && !inRace)
            Races++;
        inRace = racing;
        if (Alive(run))
            lastPlayable = Now;
        else if (Now - lastPlayable > DeadEndSeconds)
            Fail($"nothing to tap or play for {DeadEndSeconds} s; on screen: {string.Join(',', sitting.Popups())}");
    }

    /// <summary>
    /// Whether the player has something to do or to wait for: a stage or race in play, a widget a press reaches, a
    /// guide's hint waiting for its press, a fade or the host's video card under way, or a late video answer still to
    /// come. A video that never answers leaves its screen as it was, which must still offer a way on.
    /// </summary>
    private bool Alive(Runtime run)
    {
        if (GameController.Instance?.IsPlayable == true || inRace || host.Pending > 0 || GuideUI_Vashmire.OpenCount > 0)
            return true;
        if (FadeManager.Instance is { IsFading: true })
            return true;
        if (run.Scenes.FindAll<HostCover>().Any(c => c.IsVideo))
            return true;
        var systems = run.Scenes.FindAll<EventSystem>();
        return run.Scenes.FindAll<Selectable>().Any(s => Reachable(run, systems, s) is not null);
    }

    /// <summary>Starts the game on the folder with the seed's host, watched after every frame.</summary>
    private void Open(string folder, ManualWallClock clock)
    {
        if (quit)
        {
            Stages += sitting.Count("Play");
            before = Now;
            sitting.Dispose();
        }
        quit = false;
        host = new VideoHost(video, lateSeconds: 2 + random.Next(15));
        host.QuitRequested += () => quit = true;
        sitting = new Sitting(folder, seed, clock, content, host);
        sitting.Runner.AfterFrame = Watch;
        lastPlayable = Now;
        inRace = false;
    }

    /// <summary>Closes the game and opens the folder in a fresh run: everything the game showed must come back.</summary>
    private void Reopen(string folder, ManualWallClock clock)
    {
        var shown = Keepsake.Of(sitting.Run);
        problems.AddRange(sitting.Problems.Select(p => $"{p} (by {Now:0} s)"));
        using var fresh = new Sitting(folder, seed, clock, content);
        // Before the reopened game acts: its title may open the daily calendar, which moves it on.
        fresh.Frames(1);
        problems.AddRange(shown.Lost(Keepsake.Of(fresh.Run)).Select(l => $"reopened at {Now:0} s: " + l));
        problems.AddRange(fresh.Problems.Select(p => $"reopened at {Now:0} s: " + p));
    }

    /// <summary>The innermost exception under a fault, where the cause is, with its first frame.</summary>
    private static string Inner(Exception? e)
    {
        if (e is null)
            return "";
        while (e.InnerException is not null)
            e = e.InnerException;
        return $" ({e.GetType().Name}: {e.Message} {string.Join(" < ", (e.StackTrace ?? "").Split('\n').Take(6).Select(l => l.Trim()))})";
    }

    private void Remember(string input)
    {
        if (trace)
            Console.WriteLine($"      {Now:0.0}s {Status()} [{string.Join(',', sitting.Popups())}] {input}");
        lastInputs.Enqueue($"{Now:0.0}s {input}");
        if (lastInputs.Count > Remembered)
            lastInputs.Dequeue();
    }

    private void Fail(string why)
    {
        if (problems.Count > 0)
            return;
        problems.Add($"{why} at {Now:0.0} s of game time");
        problems.Add("last inputs: " + string.Join(" | ", lastInputs));
    }
}
