using Kestro.Desktop.Bridge;
using Kestro.Engine;

namespace Kestro.Desktop.Host;

/// <summary>
/// Makes the run the window shows: its ports, its log file, and its first scene. A shipped folder other than the
/// game's own stands in for its data where the playtest asks for one.
/// </summary>
public static class GameStart
{
    public const string LogFileName = "kestro.log";

    public static Runtime CreateRun(
        string dataFolder,
        int seed,
        ContentCatalog content,
        ILogSink sink,
        string channel = DesktopHost.Channel,
        string? shippedFolder = null
    )
    {
        var ports = new RuntimePorts
        {
            DataFolder = dataFolder,
            Seed = seed,
            Content = content,
            LogSink = sink,
            JavaBridge = new DesktopHost(channel),
            Network = new Kestro.Engine.Platform.OfflineNetwork(),
        };
        var run = new Runtime(shippedFolder is null ? ports : ports with { ShippedFolder = shippedFolder });
        run.Log.Info($"start: seed {seed}, data {dataFolder}");
        if (content.SceneNames.Count == 0)
            run.Log.Error("start: the content has no scene");
        else
            using (run.Enter())
                run.Scenes.LoadNow(content.SceneNames[0]);
        return run;
    }
}
