using Kestro.Desktop.Bridge;
using Kestro.Desktop.Host;
using Kestro.Engine;
using Kestro.Engine.Ui;
using Kestro.Playtest.Scripting;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;

namespace Kestro.Playtest.Mutate;

/// <summary>
/// Starts the game on a data folder as the window does and plays the first taps a player makes, until a stage is in
/// Play: at the title the daily bonus first, which reads the calendar, then the start; whatever popup stands in the way
/// is answered by its first button. A first-run hint may
/// hold the title's start back, so the title counts as playable too.
/// </summary>
public static class Boot
{
    private const float LimitSeconds = 30f;

    /// <summary>The problems of the start (faults, errors, no playable screen within the limit) and the screen reached.</summary>
    public static (List<string> Problems, string Screen) ToPlay(
        string dataFolder,
        int seed,
        ContentCatalog content,
        string? shippedFolder = null,
        Func<Runtime, IEnumerable<string>>? onLoaded = null
    )
    {
        var problems = new List<string>();
        using var sink = new FileLogSink(Path.Combine(dataFolder, GameStart.LogFileName));
        Runtime run;
        try
        {
            run = GameStart.CreateRun(dataFolder, seed, content, sink, shippedFolder: shippedFolder);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return ([$"the start threw {e.GetType().Name}: {e.Message}"], "none");
        }
        using (run)
        {
            var runner = new ScriptRunner(run, widget => OnScreen.Locate(run, widget), _ => { });
            if (onLoaded is not null)
                problems.AddRange(onLoaded(run));
            var reached = false;
            var title = false;
            var signed = false;
            var daily = false;
            for (var f = 0; f < LimitSeconds / GameTime.FixedStep && run.Faults.Count == 0; f += 30)
            {
                if (Playing(run))
                {
                    reached = true;
                    break;
                }
                var shown = OnScreen.Popups(run);
                title |= shown is ["Top"];
                daily |= shown.Contains("DailyBonus");
                if (NextTap(run, ref signed) is { } widget && OnScreen.Locate(run, widget) is { } at)
                    runner.Run([new TapStep(0, at, null)]);
                runner.Frames(30);
            }
            problems.AddRange(run.Faults.Select(f => "fault: " + f));
            problems.AddRange(
                run.Log.Lines.Where(l => l.Level == LogLevel.Error && !Expected(l.Text)).Select(l => "error: " + l.Text).Distinct()
            );
            if (!reached && !title && problems.Count == 0)
                problems.Add($"no stage in play within {LimitSeconds} s; on screen: {string.Join(',', OnScreen.Popups(run))}");
            var screen =
                reached ? "play"
                : title ? "title"
                : "none";
            return (problems, daily ? screen + "+daily" : screen);
        }
    }

    /// <summary>The error a damaged save logs by design; the start goes on from the defaults.</summary>
    private static bool Expected(string line) => line == "ファイル破損";

    private static bool Playing(Runtime run)
    {
        using var scope = run.Enter();
        return GameController.Instance is { } c && c._StatusStream.Value == GameStatus.Play && OnScreen.Popups(run).Count == 0;
    }

    /// <summary>The title's daily bonus once, then its start, or the first button of the popup on top.</summary>
    private static SceneObject? NextTap(Runtime run, ref bool signed)
    {
        using var scope = run.Enter();
        var open = run.Scenes.FindAll<UIBase>().Where(p => p.IsShow && p.Owner.ActiveInHierarchy).ToList();
        if (open.Count == 0)
            return null;
        var top = open[^1];
        if (top is Top title)
        {
            var sign = title._BtnSign?.Owner;
            var first = !signed && sign is { ActiveInHierarchy: true };
            signed = true;
            return first ? sign : title._BtnStart?.Owner;
        }
        return FirstButton(top.Owner);
    }

    private static SceneObject? FirstButton(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Get<Button>() is not null)
                return child;
            if (FirstButton(child) is { } found)
                return found;
        }
        return null;
    }
}
