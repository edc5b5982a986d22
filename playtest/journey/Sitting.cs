using System.Numerics;
using Kestro.Desktop.Bridge;
using Kestro.Desktop.Host;
using Kestro.Engine;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using Kestro.Playtest.Scripting;
using KestroGame.Core.UI;

namespace Kestro.Playtest.Journey;

/// <summary>
/// One start of the application on the journey's data folder and clock, played through the real input path. Ending
/// it is the player closing the game; the next sitting opens the same folder.
/// </summary>
public sealed class Sitting : IDisposable
{
    private readonly FileLogSink sink;
    private readonly StatusTee tee;

    public Sitting(string dataFolder, int seed, ManualWallClock clock, ContentCatalog content, IJavaBridge? host = null)
    {
        sink = new FileLogSink(Path.Combine(dataFolder, GameStart.LogFileName));
        tee = new StatusTee(sink);
        Run = new Runtime(
            new RuntimePorts
            {
                DataFolder = dataFolder,
                Seed = seed,
                Content = content,
                LogSink = tee,
                JavaBridge = host ?? new DesktopHost(),
                Network = new Kestro.Engine.Platform.OfflineNetwork(),
                Clock = clock,
            }
        );
        using (Run.Enter())
            Run.Scenes.LoadNow(content.SceneNames[0]);
        Runner = new ScriptRunner(Run, Locate, _ => { });
    }

    public Runtime Run { get; }
    public ScriptRunner Runner { get; }

    /// <summary>Game seconds this sitting has been stepped.</summary>
    public float Seconds { get; private set; }

    public IEnumerable<string> Problems =>
        Run
            .Faults.Select(f => "fault: " + f)
            .Concat(Run.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => "error: " + l.Text))
            .Concat(Runner.Failures)
            .Distinct();

    public void Frames(int count)
    {
        Runner.Frames(count);
        Seconds += count * GameTime.FixedStep;
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / GameTime.FixedStep));

    /// <summary>Steps until the condition holds; false after the limit of game time.</summary>
    public bool Until(Func<bool> done, float limitSeconds)
    {
        for (var f = 0; f < limitSeconds / GameTime.FixedStep; f++)
        {
            if (done())
                return true;
            Frames(1);
        }
        return done();
    }

    public void Play(IEnumerable<ScriptStep> steps) => Runner.Run(steps);

    /// <summary>Taps a widget where it is drawn; false when it is not on screen.</summary>
    public bool Tap(string widget) => TapAt(Locate(widget));

    /// <summary>Taps an object of the canvas where it is drawn; false when it is not on a canvas.</summary>
    public bool Tap(SceneObject widget)
    {
        Vector2? at;
        using (Run.Enter())
            at = widget.ActiveInHierarchy ? OnScreen.Centre(widget) : null;
        return TapAt(at);
    }

    /// <summary>Whether an open popup shows a widget of that name.</summary>
    public bool ShowsIn(string popup, string button)
    {
        using var scope = Run.Enter();
        return InPopup(popup, button).Count > 0;
    }

    /// <summary>Taps a button of an open popup, found by name among its widgets: the first, or the last of that name.</summary>
    public bool TapIn(string popup, string button, bool last = false)
    {
        Vector2? at;
        using (Run.Enter())
        {
            var found = InPopup(popup, button);
            var widget = last ? found.LastOrDefault() : found.FirstOrDefault();
            at = widget is null ? null : OnScreen.Centre(widget);
        }
        return TapAt(at);
    }

    private bool TapAt(Vector2? at)
    {
        if (at is not { } point)
            return false;
        Runner.Run([new TapStep(0, point, null)]);
        Seconds += 2 * GameTime.FixedStep;
        return true;
    }

    /// <summary>The active widgets of that name in an open popup; call inside the run.</summary>
    private List<SceneObject> InPopup(string popup, string button)
    {
        var owner = Run.Scenes.FindAll<UIBase>().FirstOrDefault(p => p.IsShow && p.Owner.Name == popup)?.Owner;
        var found = new List<SceneObject>();
        if (owner is not null)
            Descendants(owner, button, found);
        return found;
    }

    private static void Descendants(SceneObject root, string name, List<SceneObject> found)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                found.Add(child);
            Descendants(child, name, found);
        }
    }

    public bool Shows(string widget)
    {
        using var scope = Run.Enter();
        return Run.Scenes.FindObject(widget) is not null;
    }

    /// <summary>The names of the popups open now, under any scene's popup holder.</summary>
    public IReadOnlyList<string> Popups() => OnScreen.Popups(Run);

    /// <summary>How many times the stage has come to that status in this sitting.</summary>
    public int Count(string status) => tee.Statuses.GetValueOrDefault(status);

    public Vector2? Locate(SceneObject widget) => OnScreen.Locate(Run, widget);

    public Vector2? Locate(string widget) => OnScreen.Locate(Run, widget);

    public void Dispose()
    {
        Run.Dispose();
        sink.Dispose();
    }
}

/// <summary>Writes the log to its file and counts the stage's status lines, which the bounded log may drop.</summary>
internal sealed class StatusTee(ILogSink inner) : ILogSink
{
    private const string StatusLine = "GameStatus ";

    public Dictionary<string, int> Statuses { get; } = new(StringComparer.Ordinal);

    public void Write(LogLine line)
    {
        if (line.Text.StartsWith(StatusLine, StringComparison.Ordinal))
            Statuses[line.Text[StatusLine.Length..]] = Statuses.GetValueOrDefault(line.Text[StatusLine.Length..]) + 1;
        inner.Write(line);
    }
}
