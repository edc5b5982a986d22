using System.Numerics;
using System.Text.Json.Nodes;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using KestroContent;
using KestroGame.App.Manager;
using KestroGame.Tests.Publisher;

namespace KestroGame.Tests;

/// <summary>
/// The shipped game from its boot scene, on a recording host, in a data folder of its own: a copy of the shipped
/// tables that a test may rewrite before the boot, and a save that outlives <see cref="Restart"/>. Everything a
/// player does goes through the real input path.
/// </summary>
public abstract class ShippedGame : IDisposable
{
    private readonly IWallClock clock;
    private Runtime.Scope? scope;

    protected ShippedGame(string prefix, IWallClock clock, MemorySettingsStore? settings = null)
    {
        this.clock = clock;
        Settings = settings ?? new MemorySettingsStore();
        Folder = Directory.CreateTempSubdirectory(prefix).FullName;
        Shipped = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data")))
            File.Copy(file, Path.Combine(Shipped, Path.GetFileName(file)));
    }

    public RecordingHost Host { get; } = new();

    /// <summary>The network of the next boot; none at all unless a test gives one.</summary>
    public INetwork Network { get; set; } = NoNetwork.Instance;
    public MemorySettingsStore Settings { get; }
    public string Folder { get; }
    public string Shipped { get; }
    public Runtime Runtime { get; private set; } = null!;

    /// <summary>The faults of every run so far, those of the current one once it has stopped.</summary>
    public List<string> Faults { get; } = [];

    public GameController Controller => GameController.Instance ?? throw new InvalidOperationException("no stage scene");
    public SaveManager.GameData Game => SaveManager.Instance!.Game;
    public GameStatus Status => Controller._StatusStream.Value;

    /// <summary>Starts the application, or starts it again on the same save and settings, from its boot scene.</summary>
    protected void Boot(Action<Runtime>? configure = null)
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
                Clock = clock,
                Network = Network,
            }
        );
        configure?.Invoke(Runtime);
        scope = Runtime.Enter();
        Runtime.Scenes.LoadNow("Boot");
    }

    /// <summary>The application started again on the same folder, waited for until the stage scene shows its status.</summary>
    public void Restart(Action<Runtime>? configure = null)
    {
        Boot(configure);
        UntilStarted();
    }

    /// <summary>Changes members of a shipped table; takes effect at the next boot.</summary>
    public void Table(string name, Action<JsonObject> change)
    {
        var path = Path.Combine(Shipped, name + ".json");
        var table = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(table);
        File.WriteAllText(path, table.ToJsonString());
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(GameTime.FixedStep);
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / GameTime.FixedStep));

    /// <summary>Steps until the stage scene is playing or showing a status; a few frames after a load.</summary>
    public void UntilStarted()
    {
        for (var i = 0; i < 180 && (GameController.Instance is not { } c || c._StatusStream.Value == GameStatus.Init); i++)
            Step();
        Step();
    }

    /// <summary>Clears the stage being played and waits for the scene to come back on the next one.</summary>
    public void Clear()
    {
        Controller.SetStatus(GameStatus.Complete);
        Seconds(2.2f);
        UntilStarted();
    }

    /// <summary>The host's answer to a rewarded video: watched to its end, or closed early.</summary>
    public void AnswerVideo(string position, bool watched)
    {
        Runtime.PostMessage("ADManager", "VideoCallBack", position + "#" + (watched ? "true" : "false"));
        Step();
    }

    public SceneObject Widget(string path) => Runtime.Scenes.FindObject(path) ?? throw new InvalidOperationException("no widget " + path);

    public bool Shown(string path) => Runtime.Scenes.FindObject(path)?.ActiveInHierarchy ?? false;

    /// <summary>The centre of a widget on the screen.</summary>
    public static Vector2 CentreOf(SceneObject widget)
    {
        widget.GetInParent<Canvas>(includeInactive: true)!.Refresh();
        var r = widget.Get<UiRect>()!.WorldRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public Vector2 CentreOf(string path) => CentreOf(Widget(path));

    public void Tap(string path) => Tap(CentreOf(path));

    /// <summary>Taps a widget where it is drawn; false, and no tap, when it is not on screen.</summary>
    public bool Tap(SceneObject? widget)
    {
        if (widget is not { ActiveInHierarchy: true })
            return false;
        Tap(CentreOf(widget));
        return true;
    }

    /// <summary>A press and a release at one point, in one frame, as the window delivers a click.</summary>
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
        GC.SuppressFinalize(this);
    }
}
