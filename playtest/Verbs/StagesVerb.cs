using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.Data;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// Plays every stage's scripts, each in a fresh run, and prints one line a stage: the winning script, the tempting
/// mistake, no input at all, cutting everything at once, and the winning script played sloppily with other seeds.
/// <c>--only KIND/NN</c> plays one stage.
/// </summary>
public static class StagesVerb
{
    public const int SloppyRuns = 20;
    public const int SloppyWinsNeeded = 19;
    private const float IdleSeconds = 10f;

    /// <summary>How long a script's stage may take to end after its last step.</summary>
    private const float SettleSeconds = 15f;

    public static void Run(Options options, Report report)
    {
        var stages = Tables();
        if (options.Get("only") is { } only)
            stages = stages.Where(s => s.Label == only).ToList();
        if (stages.Count == 0)
        {
            report.Line("stages", [$"no stage {options.Get("only")}"]);
            return;
        }
        var plays = stages.SelectMany(s => Plays(s, options.Seed)).ToList();
        var outcomes = plays.AsParallel().AsOrdered().Select(p => (p.Stage, p.Kind, Outcome: p.Play())).ToList();
        foreach (var stage in stages)
        {
            var mine = outcomes.Where(o => o.Stage == stage).ToDictionary(o => o.Kind, o => o.Outcome);
            Judge(stage, StageScripts.For(stage), mine, options, report);
        }
    }

    private static List<StageRef> Tables()
    {
        using var session = new Session(Directory.CreateTempSubdirectory("kestro-stages-").FullName, 1);
        using var scope = session.Run.Enter();
        return StageRef.All(DataTables.Load<DataStage>("DataStage"), DataTables.Load<DataStage>("DataStageCat")).ToList();
    }

    private sealed record PlayOf(StageRef Stage, string Kind, Func<Outcome> Play);

    private static IEnumerable<PlayOf> Plays(StageRef stage, int seed)
    {
        var scripts = StageScripts.For(stage);
        if (scripts.Win is not { } win)
            yield break;
        yield return new(stage, "win", () => StagePlay.Play(stage, seed, _ => win, SettleSeconds));
        if (scripts.Lose is { } lose)
            yield return new(stage, "lose", () => StagePlay.Play(stage, seed, _ => lose, SettleSeconds));
        yield return new(stage, "idle", () => StagePlay.Play(stage, seed, _ => [new WaitStep(0, IdleSeconds)], 0f));
        yield return new(stage, "naive", () => StagePlay.Play(stage, seed, s => StageBuild.NaiveStrokes(s.Run), SettleSeconds));
        for (var i = 1; i <= SloppyRuns; i++)
        {
            var other = seed * 1000 + i;
            yield return new(stage, $"sloppy{i}", () => StagePlay.Play(stage, other, _ => Sloppy.Shake(win, other), SettleSeconds));
        }
    }

    private static void Judge(StageRef stage, StageScripts scripts, Dictionary<string, Outcome> o, Options options, Report report)
    {
        var problems = new List<string>(scripts.Errors);
        if (scripts.Win is null)
        {
            // A row whose stage is not written yet still plays a stand-in, which has nothing to win.
            report.Skip(stage.Label, $"has no winning script {stage.Kind}/{stage.Number:00}.win");
            return;
        }
        var win = o["win"];
        var lose = o.GetValueOrDefault("lose");
        var sloppyWins = Enumerable.Range(1, SloppyRuns).Count(i => o[$"sloppy{i}"].Status == "Complete");
        if (win.Status != "Complete")
            problems.Add($"the winning script ends in {win.Status}");
        if (lose is not null && lose.Status != "GameOver")
            problems.Add($"the tempting mistake ends in {lose.Status}, not GameOver");
        if (o["idle"].Status != "Play")
            problems.Add($"without input the stage ends in {o["idle"].Status}");
        if (sloppyWins < SloppyWinsNeeded)
            problems.Add($"a sloppy hand wins only {sloppyWins} of {SloppyRuns}");
        foreach (var (kind, outcome) in o)
            problems.AddRange(outcome.Problems.Select(p => $"{kind}: {p}"));
        var uses = win.Uses.Count > 0 ? string.Join(',', win.Uses) : "-";
        var line =
            $"win={win.Status} lose={lose?.Status ?? "-"} idle={o["idle"].Status} naive={o["naive"].Status} sloppy={sloppyWins}/{SloppyRuns} uses={uses} hash={win.Hash}";
        if (problems.Count > 0)
            problems.Add($"repeat with: dotnet run --project playtest -c Release -- stages --only {stage.Label} --seed {options.Seed}");
        report.Line(stage.Label, problems, line);
    }
}
