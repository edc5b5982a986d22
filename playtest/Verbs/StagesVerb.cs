using System.Collections.Concurrent;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.Data;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// Plays every stage's scripts, each in a fresh run, and prints one line a stage: the winning script, the tempting
/// mistake, no input at all, cutting everything at once, and the winning script played sloppily with other seeds.
/// <c>--only KIND/NN</c> plays one stage; <c>--sheet DIR</c> also pictures each played stage at its start and lays the
/// pictures out in <c>stages.png</c>.
/// </summary>
public static class StagesVerb
{
    public const int SloppyRuns = 20;
    public const int SloppyWinsNeeded = 19;
    private const float IdleSeconds = 10f;

    /// <summary>How long a stage waits, as behind the title or the result screen, before the late play of its win.</summary>
    private const float LateSeconds = 40f;

    /// <summary>How long a script's stage may take to end after its last step.</summary>
    private const float SettleSeconds = 15f;

    /// <summary>How long a mistake is watched after its last stroke: long enough for any fall or walk to end.</summary>
    private const float MistakeSeconds = 8f;

    private const float ReversePause = 0.4f;
    private const string SingleKind = "single";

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
        if (options.Get("film") is { } kind)
        {
            Film(stages[0], kind, options, report);
            return;
        }
        var ropes = new ConcurrentDictionary<StageRef, int>();
        var plays = stages.SelectMany(s => Plays(s, options.Seed, ropes)).ToList();
        var outcomes = plays.AsParallel().AsOrdered().Select(p => (p.Stage, p.Kind, Outcome: p.Play(null))).ToList();
        // The naive plays have counted each stage's ropes; each rope alone is a mistake of its own.
        var mistakes = stages.SelectMany(s => Mistakes(s, options.Seed, ropes.GetValueOrDefault(s))).ToList();
        outcomes.AddRange(mistakes.AsParallel().AsOrdered().Select(p => (p.Stage, p.Kind, Outcome: p.Play(null))));
        foreach (var stage in stages)
        {
            var mine = outcomes.Where(o => o.Stage == stage).ToDictionary(o => o.Kind, o => o.Outcome);
            Judge(stage, StageScripts.For(stage), mine, options, report);
        }
        if (options.Get("sheet") is { } folder)
        {
            var played = stages.Where(s => StageScripts.For(s).Win is not null).ToList();
            var (sheet, why) = StageSheet.Write(played, folder, options.Seed);
            report.Line("stages/sheet", why is null ? [] : [why], sheet ?? "");
        }
    }

    /// <summary>Pictures of one play of the first chosen stage (<c>--film win|lose|naive --shots DIR</c>), every 5 frames.</summary>
    private static void Film(StageRef stage, string kind, Options options, Report report)
    {
        var folder = options.Get("shots") ?? Directory.CreateTempSubdirectory("kestro-film-").FullName;
        Directory.CreateDirectory(folder);
        var single = kind.StartsWith(SingleKind, StringComparison.Ordinal) && int.TryParse(kind[SingleKind.Length..], out var n) ? n : 0;
        var play = Plays(stage, options.Seed, new()).Concat(Mistakes(stage, options.Seed, single)).FirstOrDefault(p => p.Kind == kind);
        using var pictures = Pictures.Open(640, 1136, out var why);
        if (play is null || pictures is null)
        {
            report.Line($"film/{stage.Label}", [play is null ? $"no {kind} play" : why ?? "no display"]);
            return;
        }
        var film = new Film(pictures, folder, $"{stage.Kind}-{stage.Number:00}-{kind}", 5);
        var outcome = play.Play(film.Frame);
        report.Line($"film/{stage.Label}", outcome.Problems, $"{kind}={outcome.Status} {film.Finish()}");
    }

    internal static List<StageRef> Tables()
    {
        using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-stages-").FullName, 1);
        using var scope = trial.Run.Enter();
        return StageRef.All(DataTables.Load<DataStage>("DataStage"), DataTables.Load<DataStage>("DataStageCat")).ToList();
    }

    private sealed record PlayOf(StageRef Stage, string Kind, Func<Action<Trial>?, Outcome> Play);

    private static IEnumerable<PlayOf> Plays(StageRef stage, int seed, ConcurrentDictionary<StageRef, int> ropes)
    {
        var scripts = StageScripts.For(stage);
        if (scripts.Win is not { } win)
            yield break;
        yield return new(stage, "win", f => StagePlay.Play(stage, seed, _ => win, SettleSeconds, f));
        if (scripts.Lose is { } lose)
            yield return new(stage, "lose", f => StagePlay.Play(stage, seed, _ => lose, SettleSeconds, f));
        yield return new(stage, "idle", f => StagePlay.Play(stage, seed, _ => [new WaitStep(0, IdleSeconds)], 0f, f));
        yield return new(stage, "late", f => StagePlay.Play(stage, seed, _ => [new WaitStep(0, LateSeconds), .. win], SettleSeconds, f));
        yield return new(
            stage,
            "naive",
            f =>
                StagePlay.Play(
                    stage,
                    seed,
                    s =>
                    {
                        var strokes = StageBuild.NaiveStrokes(s.Run);
                        ropes[stage] = strokes.Count;
                        // What a script author needs to aim at: where each rope is crossed, in design pixels.
                        if (Environment.GetEnvironmentVariable("KESTRO_SHOW_ROPES") is "1")
                            foreach (var k in strokes.OfType<StrokeStep>())
                                Console.WriteLine(
                                    $"      {stage.Label} rope across {string.Join(' ', k.Points.Select(p => $"{p.X:0},{p.Y:0}"))}"
                                );
                        return strokes;
                    },
                    SettleSeconds,
                    f
                )
        );
        for (var i = 1; i <= SloppyRuns; i++)
        {
            var other = seed * 1000 + i;
            yield return new(stage, $"sloppy{i}", f => StagePlay.Play(stage, other, _ => Sloppy.Shake(win, other), SettleSeconds, f));
        }
    }

    /// <summary>
    /// The other mistakes a player makes: one rope cut alone at the start (<c>singleN</c>, N from 1), and the winning
    /// strokes in reverse order, a short pause between. Each may lose or leave a dead end, but never a stuck character.
    /// </summary>
    private static IEnumerable<PlayOf> Mistakes(StageRef stage, int seed, int ropes)
    {
        if (StageScripts.For(stage).Win is not { } win)
            yield break;
        for (var i = 1; i <= ropes; i++)
        {
            var index = i - 1;
            yield return new(
                stage,
                SingleKind + i,
                f => StagePlay.Play(stage, seed, s => StageBuild.NaiveStrokes(s.Run).Skip(index).Take(1).ToList(), MistakeSeconds, f)
            );
        }
        IReadOnlyList<ScriptStep> reversed =
        [
            .. win.OfType<StrokeStep>().Reverse().SelectMany(k => new ScriptStep[] { new WaitStep(k.Line, ReversePause), k }),
        ];
        if (reversed.Count > 2)
            yield return new(stage, "reverse", f => StagePlay.Play(stage, seed, _ => reversed, MistakeSeconds, f));
    }

    private static bool IsMistake(string kind) => kind.StartsWith(SingleKind, StringComparison.Ordinal) || kind == "reverse";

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
        if (o["late"].Status != "Complete")
            problems.Add($"the winning script ends in {o["late"].Status} after a {LateSeconds:0} s wait");
        if (o["idle"].Status != "Play")
            problems.Add($"without input the stage ends in {o["idle"].Status}");
        if (sloppyWins < SloppyWinsNeeded)
        {
            var lost = Enumerable.Range(1, SloppyRuns).Where(i => o[$"sloppy{i}"].Status != "Complete");
            problems.Add(
                $"a sloppy hand wins only {sloppyWins} of {SloppyRuns}; lost: "
                    + string.Join(", ", lost.Select(i => $"sloppy{i} (seed {options.Seed * 1000 + i}) {o[$"sloppy{i}"].Status}"))
            );
        }
        foreach (var (kind, outcome) in o)
            problems.AddRange(outcome.Problems.Select(p => $"{kind}: {p}"));
        var stuck = o.SelectMany(p => p.Value.Faults.Select(f => $"{f}@{p.Key}")).ToList();
        if (stuck.Count > 0)
            problems.Add($"a character is left stuck: {string.Join(", ", stuck)}");
        var mistakes = o.Where(p => IsMistake(p.Key)).ToList();
        var uses = win.Uses.Count > 0 ? string.Join(',', win.Uses) : "-";
        var line =
            $"win={win.Status} lose={lose?.Status ?? "-"} idle={o["idle"].Status} late={o["late"].Status} naive={o["naive"].Status} sloppy={sloppyWins}/{SloppyRuns}"
            + $" mistakes={mistakes.Count(p => p.Value.Faults.Count == 0)}/{mistakes.Count}"
            + (stuck.Count > 0 ? $" stuck={string.Join(',', stuck)}" : "")
            + $" uses={uses} hash={win.Hash}";
        if (problems.Count > 0)
            problems.Add($"repeat with: dotnet run --project playtest -c Release -- stages --only {stage.Label} --seed {options.Seed}");
        report.Line(stage.Label, problems, line);
    }
}
