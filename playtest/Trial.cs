using System.Numerics;
using Kestro.Desktop.Demo;
using Kestro.Desktop.Host;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace Kestro.Playtest;

/// <summary>One run of the shipped game for the playtest, started the way the window starts it.</summary>
public sealed class Trial : IDisposable
{
    private readonly FileLogSink? sink;
    private readonly bool scratch;

    /// <summary>
    /// A trial that only looks at a folder passes <paramref name="writesLog"/> false and leaves its log alone; a
    /// <paramref name="scratch"/> one deletes its folder when it ends.
    /// </summary>
    public Trial(string dataFolder, int seed, ContentCatalog? content = null, bool writesLog = true, bool scratch = false)
    {
        DataFolder = dataFolder;
        this.scratch = scratch;
        sink = writesLog ? new FileLogSink(Path.Combine(dataFolder, GameStart.LogFileName)) : null;
        Run = ShownLanguage.CreateRun(dataFolder, seed, content ?? Content(), sink ?? (ILogSink)new Unwritten());
    }

    public string DataFolder { get; }
    public Runtime Run { get; }

    /// <summary>What the game ships; the window shows the same.</summary>
    public static ContentCatalog Content() => Shipped.Content();

    /// <summary>Every fault and error line of the run, for the verdict.</summary>
    public IEnumerable<string> Problems =>
        Run
            .Faults.Select(f => "fault: " + f)
            .Concat(Run.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => "error: " + l.Text))
            .Distinct();

    /// <summary>The screen point of a widget or object by path or name: a canvas rect's centre, or a world object seen by the main camera.</summary>
    public Vector2? Locate(string widget)
    {
        using var scope = Run.Enter();
        var target = Run.Scenes.FindObject(widget);
        if (target is null)
            return null;
        if (OnScreen.Centre(target) is { } centre)
            return centre;
        if (Camera.Main is not { } camera)
            return null;
        var p = camera.WorldToScreenPoint(target.Position);
        return p.Z > 0 ? new Vector2(p.X, p.Y) : null;
    }

    public void Dispose()
    {
        Run.Dispose();
        sink?.Dispose();
        if (scratch)
            Folders.TryDelete(DataFolder);
    }

    /// <summary>Keeps the run's lines in memory only.</summary>
    private sealed class Unwritten : ILogSink
    {
        public void Write(LogLine line) { }
    }
}
