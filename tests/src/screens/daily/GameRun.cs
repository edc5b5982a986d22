using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using KestroContent;
using KestroGame.App.Manager;
using KestroGame.Tests.Publisher;

namespace KestroGame.Tests.Screens.Daily;

/// <summary>
/// The shipped game on a clock the test moves, in a data folder that outlives restarts: each <see cref="Restart"/>
/// is the application started again on the same save and settings.
/// </summary>
public sealed class GameRun : IDisposable
{
    private Runtime.Scope? scope;

    public GameRun(DateTimeOffset start, Action<string>? prepare = null)
    {
        Clock = new ManualWallClock(start);
        Folder = Directory.CreateTempSubdirectory("kestro-day-").FullName;
        Shipped = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data")))
            File.Copy(file, Path.Combine(Shipped, Path.GetFileName(file)));
        prepare?.Invoke(Shipped);
        // The first-run guides are done, so that nothing lies over the popups.
        Settings.SetInt("Level", 1);
        Settings.SetInt("Tollibran", 1);
        Host.Ready.UnionWith(["sign_mfzs", "home_mfzs"]);
        Restart();
    }

    public ManualWallClock Clock { get; }
    public MemorySettingsStore Settings { get; } = new();
    public RecordingHost Host { get; } = new();
    public string Folder { get; }
    public string Shipped { get; }
    public Runtime Runtime { get; private set; } = null!;
    public List<string> Faults { get; } = [];

    public SaveManager.GameData Game => SaveManager.Instance!.Game;
    public GameController Controller => GameController.Instance!;

    /// <summary>Starts the application again on the same folder, and waits for the stage scene to show its status.</summary>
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

    public void UntilStarted()
    {
        for (var i = 0; i < 120 && (GameController.Instance is not { } c || c._StatusStream.Value == GameStatus.Init); i++)
            Step();
        Step();
    }

    /// <summary>Clears the stage being played and waits for the next stage to start up.</summary>
    public void Clear()
    {
        Controller.SetStatus(GameStatus.Complete);
        Seconds(2.2f);
        UntilStarted();
    }

    /// <summary>The host answers the rewarded video of that position.</summary>
    public void Video(string position, bool played)
    {
        Runtime.PostMessage("ADManager", "VideoCallBack", $"{position}#{played}");
        Step(2);
    }

    /// <summary>Taps a widget where it is drawn, a press and a release in one frame; false when it is not on screen.</summary>
    public bool Tap(SceneObject? widget)
    {
        if (widget is not { ActiveInHierarchy: true })
            return false;
        widget.GetInParent<Canvas>()?.Refresh();
        var rect = widget.Get<UiRect>()!.WorldRect;
        var at = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y)]);
        Step();
        return true;
    }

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
