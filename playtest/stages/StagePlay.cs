using Kestro.Engine;
using Kestro.Playtest.Scripting;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Stages;

/// <summary>
/// Plays one stage in a fresh run: the save names the stage before the stage scene starts, then the steps are played
/// through the real input path, and the first ending status (clear or death) is what the play came to.
/// </summary>
public static class StagePlay
{
    private const string StatusLine = "GameStatus ";
    private const float StartLimitSeconds = 5f;
    private const float RetrySeconds = 4f;

    /// <summary>The setting that remembers the first-run guide was seen; until then it covers the stage.</summary>
    internal const string GuideSetting = "Level";

    /// <summary>Plays the steps, then waits at most <paramref name="settleSeconds"/> for the stage to end.</summary>
    public static Outcome Play(
        StageRef stage,
        int seed,
        Func<Trial, IReadOnlyList<ScriptStep>> steps,
        float settleSeconds,
        Action<Trial>? afterFrame = null,
        PlaySetup? setup = null
    )
    {
        var folder = Directory.CreateTempSubdirectory("kestro-stage-").FullName;
        var problems = new List<string>();
        string status;
        string hash;
        IReadOnlyList<string> uses;
        IReadOnlyList<Doing> doings;
        using (var trial = new Trial(folder, seed, setup?.Content, scratch: true))
        {
            Choose(trial.Run, stage);
            if (setup?.GuideSeen ?? true)
                trial.Run.Settings.SetInt(GuideSetting, 1);
            var shoot = setup?.Shot;
            var runner = new ScriptRunner(trial.Run, trial.Locate, name => shoot?.Invoke(trial, name));
            var watch = new CharacterWatch();
            runner.AfterFrame = () =>
            {
                watch.Frame(trial.Run);
                afterFrame?.Invoke(trial);
            };
            var frames = 0;
            while (!trial.Run.Log.Contains(StatusLine + "Play") && frames++ < StartLimitSeconds / GameTime.FixedStep)
                runner.Frames(1);
            if (!trial.Run.Log.Contains(StatusLine + "Play"))
                problems.Add($"the stage did not start within {StartLimitSeconds} s");
            uses = StageBuild.Uses(trial.Run);
            runner.Run(steps(trial));
            for (var f = 0; Ending(trial.Run) is null && f < settleSeconds / GameTime.FixedStep; f++)
                runner.Frames(1);
            status = Ending(trial.Run) ?? Current(trial.Run);
            hash = StageBuild.Hash(trial.Run);
            doings = watch.Doings();
            if (status == nameof(GameStatus.GameOver) && !Retries(trial.Run, runner))
                problems.Add($"a death does not fade and retry the stage within {RetrySeconds} s");
            problems.AddRange(runner.Failures);
            problems.AddRange(trial.Problems);
        }
        return new Outcome(status, hash, uses, problems, doings);
    }

    /// <summary>After a death the screen fades to black and the same stage starts again.</summary>
    private static bool Retries(Runtime run, ScriptRunner runner)
    {
        bool Again() => Statuses(run).SkipWhile(s => s != nameof(GameStatus.GameOver)).Contains(nameof(GameStatus.Play));
        for (var f = 0; !Again() && f < RetrySeconds / GameTime.FixedStep; f++)
            runner.Frames(1);
        return Again();
    }

    /// <summary>The save of a fresh run names the stage; the stage scene reads it at its first frame.</summary>
    internal static void Choose(Runtime run, StageRef stage)
    {
        using var scope = run.Enter();
        if (SaveManager.Instance is not { } save)
            return;
        var game = save.Game;
        game.PlayingMode = stage.Mode;
        switch (stage.Mode)
        {
            case GameMode.Cat:
                game.CatStageNo = stage.StageNo;
                break;
            case GameMode.Bonus:
                game.BonusStageNo = stage.StageNo;
                break;
            default:
                game.PlayingStageNo = stage.StageNo;
                // The stage plate shows the place in the list, as a player reaching it would see it.
                game.StageDisplayNo = stage.Number;
                break;
        }
    }

    /// <summary>The first clear or death of the attempt; what follows it (the retry, the next stage) does not count.</summary>
    private static string? Ending(Runtime run) =>
        Statuses(run).FirstOrDefault(s => s is nameof(GameStatus.Complete) or nameof(GameStatus.GameOver));

    private static string Current(Runtime run) => Statuses(run).LastOrDefault() ?? "-";

    private static IEnumerable<string> Statuses(Runtime run) =>
        run.Log.Lines.Where(l => l.Text.StartsWith(StatusLine, StringComparison.Ordinal)).Select(l => l.Text[StatusLine.Length..]);
}

/// <summary>
/// What a play may change from the shipped game: the content it runs (a demo in a table's slot), what a script's
/// <c>shot</c> step does, and whether the first-run guide is already seen. A stage is played as by a returning
/// player: while the guide covers the stage its movers wait, which would hide what a wait does to them.
/// </summary>
public sealed record PlaySetup(ContentCatalog? Content = null, Action<Trial, string>? Shot = null, bool GuideSeen = true);
