using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Ui;
using KestroContent;
using KestroGame.App.Manager;
using KestroGame.Tests.Publisher;

namespace KestroGame.Tests.Screens.Guide;

/// <summary>
/// The shipped game for somebody who has never played: an empty save and empty settings, in a data folder that
/// outlives restarts. Everything is done through the real input path.
/// </summary>
public sealed class NewPlayer : IDisposable
{
    private Runtime.Scope? scope;

    public NewPlayer()
    {
        Folder = Directory.CreateTempSubdirectory("kestro-guide-").FullName;
        Shipped = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data")))
            File.Copy(file, Path.Combine(Shipped, Path.GetFileName(file)));
        Restart();
    }

    public ManualWallClock Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
    public MemorySettingsStore Settings { get; } = new();
    public RecordingHost Host { get; } = new();
    public string Folder { get; }
    public string Shipped { get; }
    public Runtime Runtime { get; private set; } = null!;
    public List<string> Faults { get; } = [];

    public GameController Controller => GameController.Instance ?? throw new InvalidOperationException("no stage scene");
    public SaveManager.GameData Game => SaveManager.Instance!.Game;

    /// <summary>A player on the title under the menu button's hint, the first stage cleared.</summary>
    public static NewPlayer OnTheMenuHint()
    {
        var run = new NewPlayer();
        run.Tap(new Vector2(320, 300));
        run.Seconds(0.5f);
        run.Stroke(new Vector2(220, 712), new Vector2(400, 710));
        for (var i = 0; i < 600 && run.Controller._StatusStream.Value == GameStatus.Play; i++)
            run.Step();
        run.Seconds(2.5f);
        run.UntilStarted();
        run.Seconds(1f);
        run.Tap("Stage/Canvas/Popups/Result/Root/Ways/ButtonHome");
        run.UntilStarted();
        run.Seconds(0.5f);
        Assert.Equal(["更多玩法等你来玩"], run.Hints());
        return run;
    }

    /// <summary>Starts the application again on the same save and settings and waits for the stage scene.</summary>
    public void Restart()
    {
        if (scope is not null)
            Stop();
        Runtime = new Runtime(
            new RuntimePorts
            {
                DataFolder = Path.Combine(Folder, "save"),
                ShippedFolder = Shipped,
                Content = GameContent.Register(new ContentCatalog()),
                Settings = Settings,
                JavaBridge = Host,
                Clock = Clock,
            }
        );
        scope = Runtime.Enter();
        Runtime.Scenes.LoadNow("Boot");
        UntilStarted();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(GameTime.FixedStep);
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / GameTime.FixedStep));

    /// <summary>Steps until the stage scene shows a status other than its first.</summary>
    public void UntilStarted()
    {
        for (var i = 0; i < 180 && (GameController.Instance is not { } c || c._StatusStream.Value == GameStatus.Init); i++)
            Step();
        Step();
    }

    public SceneObject Widget(string path) => Runtime.Scenes.FindObject(path) ?? throw new InvalidOperationException("no widget " + path);

    public bool Shown(string path) => Runtime.Scenes.FindObject(path)?.ActiveInHierarchy ?? false;

    /// <summary>The centre of a widget on the screen.</summary>
    public Vector2 CentreOf(string path)
    {
        var widget = Widget(path);
        widget.GetInParent<Canvas>(includeInactive: true)!.Refresh();
        var r = widget.Get<UiRect>()!.WorldRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>A press and a release where the widget is drawn, in one frame, as the window delivers a click.</summary>
    public void Tap(string path) => Tap(CentreOf(path));

    public void Tap(Vector2 at)
    {
        Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y)]);
        Step();
    }

    /// <summary>Presses at one point, drags to the other at an even speed over a quarter second and lets go.</summary>
    public void Stroke(Vector2 from, Vector2 to)
    {
        const int frames = 15;
        Runtime.Step(GameTime.FixedStep, [InputEvent.Move(from.X, from.Y), InputEvent.Down(from.X, from.Y)]);
        for (var f = 1; f < frames; f++)
        {
            var p = Vector2.Lerp(from, to, (float)f / frames);
            Runtime.Step(GameTime.FixedStep, [InputEvent.Move(p.X, p.Y)]);
        }
        Runtime.Step(GameTime.FixedStep, [InputEvent.Move(to.X, to.Y), InputEvent.Up(to.X, to.Y)]);
    }

    /// <summary>Where a widget's centre lies in the guide's own units, as the hint's frame is placed.</summary>
    public Vector2 RootPointOf(string path) => UiRoot.Of(Runtime).ScreenToRoot(CentreOf(path));

    /// <summary>The view of the one hint open.</summary>
    public UiGroup Hint() => Overlays().Single();

    /// <summary>The frame of the one hint open.</summary>
    public Vector2 Frame() => Overlays().Single().GetChild("op")!.Position;

    private IEnumerable<UiGroup> Overlays() =>
        (UiRoot.Of(Runtime).Group.GetChild(LayerManager.Guide) as UiGroup)?.Children.OfType<UiGroup>() ?? [];

    /// <summary>The hints open on the guide's layer, with the caption each one shows.</summary>
    public IReadOnlyList<string> Hints() =>
        Overlays().Select(v => ((v.GetChild("n3") as UiGroup)?.GetChild("n2") as UiTextField)?.Text ?? "").ToList();

    private void Stop()
    {
        Faults.AddRange(Runtime.Faults.Select(f => f.ToString()));
        scope!.Value.Dispose();
        Runtime.Dispose();
        scope = null;
    }

    public void Dispose()
    {
        Stop();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        Assert.True(Faults.Count == 0, string.Join("\n", Faults));
    }
}
