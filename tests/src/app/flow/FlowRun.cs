using System.Text.Json.Nodes;
using Kestro.Engine.Platform;
using KestroContent;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Tests.Publisher;

namespace KestroGame.Tests.App.Flow;

/// <summary>
/// The shipped game from its boot scene, with a recording host and a shipped folder of its own whose tables a
/// test may rewrite before the boot.
/// </summary>
public sealed class FlowRun : IDisposable
{
    private readonly Runtime.Scope scope;

    public FlowRun(Action<FlowRun>? prepare = null, string? folder = null, IWallClock? clock = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("kestro-flow-").FullName;
        Shipped = Path.Combine(Folder, "data");
        if (!Directory.Exists(Shipped))
        {
            Directory.CreateDirectory(Shipped);
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data")))
                File.Copy(file, Path.Combine(Shipped, Path.GetFileName(file)));
        }
        Host.Ready.UnionWith(["gift_mfzs", "pass_mfzs"]);
        prepare?.Invoke(this);
        Runtime = new Runtime(
            new RuntimePorts
            {
                DataFolder = Path.Combine(Folder, "save"),
                ShippedFolder = Shipped,
                Content = GameContent.Register(new ContentCatalog()),
                Settings = Settings,
                JavaBridge = Host,
                Clock = clock ?? SystemWallClock.Instance,
            }
        );
        scope = Runtime.Enter();
        Runtime.Scenes.LoadNow("Boot");
    }

    public RecordingHost Host { get; } = new();
    public MemorySettingsStore Settings { get; init; } = new();
    public string Folder { get; }
    public string Shipped { get; }
    public Runtime Runtime { get; }

    public GameController Controller => GameController.Instance ?? throw new InvalidOperationException("no stage scene");
    public Stage Stage => Runtime.Scenes.Find<Stage>() ?? throw new InvalidOperationException("no stage scene");
    public SaveManager.GameData Game => SaveManager.Instance!.Game;
    public GameStatus Status => Controller._StatusStream.Value;

    /// <summary>Changes members of a shipped table before the boot.</summary>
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
        for (var i = 0; i < 120 && (GameController.Instance is not { } c || c._StatusStream.Value == GameStatus.Init); i++)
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

    public void Dispose()
    {
        var faults = Runtime.Faults.ToList();
        scope.Dispose();
        Runtime.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
