using Kestro.Engine.Input;
using Kestro.Engine.Platform;

namespace KestroGame.Tests.Publisher;

/// <summary>A run of the publisher's services with a recording host and a shipped folder of its own.</summary>
public sealed class PublisherRun : IDisposable
{
    public PublisherRun(ContentCatalog? content = null, (int W, int H)? screen = null)
    {
        Folder = Directory.CreateTempSubdirectory("kestro-pub-").FullName;
        Shipped = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;
        Runtime = new Runtime(
            new RuntimePorts
            {
                DataFolder = Path.Combine(Folder, "save"),
                ShippedFolder = Shipped,
                Content = content ?? new ContentCatalog(),
                Settings = new MemorySettingsStore(),
                JavaBridge = Host,
                ScreenWidth = screen?.W ?? 640,
                ScreenHeight = screen?.H ?? 1136,
            }
        );
        Scene = Runtime.Scenes.CreateEmpty("Test");
        Scope = Runtime.Enter();
    }

    public RecordingHost Host { get; } = new();
    public string Folder { get; }
    public string Shipped { get; }
    public Runtime Runtime { get; }
    public Scene Scene { get; }
    private Runtime.Scope Scope { get; }

    public void Step(int frames = 1, params InputEvent[] input)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(GameTime.FixedStep, i == 0 ? input : null);
    }

    public void Tap(float x, float y)
    {
        Step(1, InputEvent.Move(x, y), InputEvent.Down(x, y));
        Step(1, InputEvent.Up(x, y));
    }

    public void Dispose()
    {
        var faults = Runtime.Faults.ToList();
        Scope.Dispose();
        Runtime.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
