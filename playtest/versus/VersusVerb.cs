using System.Globalization;
using KestroContent.Versus.Course;
using KestroGame.App.Game.Multiple;

namespace Kestro.Playtest.Versus;

/// <summary>
/// Proves the race: each course piece alone, at every difficulty's speed and over many seeds, is crossed alive by its
/// cut script and by the rival's successful cuts and costs a death without a cut and after the rival's failed one
/// (<c>phase/</c> lines); then a race of each difficulty played from the menu (<c>race/</c> lines).
/// <c>--only PhaseNN</c> proves one piece and plays no race from the menu; <c>--only race</c> plays only those.
/// </summary>
public static class VersusVerb
{
    public const int Seeds = 20;

    /// <summary>How long a rope must be in sight before the racer reaches it, at the fastest speed.</summary>
    private const float SightNeeded = 3f;
    private const string RaceOnly = "race";

    /// <summary>Two races a seed: the user's script against the rival's failures, and no cut against its successes.</summary>
    private enum Play
    {
        Script,
        Idle,
    }

    /// <summary>What each count asks of a race, in the order printed, with the deaths it averages.</summary>
    private static readonly (string Name, Play Play, Func<PhaseRace.Outcome, bool> Holds, Func<PhaseRace.Outcome, int> Deaths)[] Counts =
    [
        ("script", Play.Script, o => o.Status == "Complete" && o.PlayerDeaths == 0, o => o.PlayerDeaths),
        ("success", Play.Idle, o => o.Status == "GameOver" && o.RivalDeaths == 0, o => o.RivalDeaths),
        ("idle", Play.Idle, o => o.PlayerDeaths > 0, o => o.PlayerDeaths),
        ("failure", Play.Script, o => o.RivalDeaths > 0, o => o.RivalDeaths),
    ];

    public static void Run(Options options, Report report)
    {
        if (options.Get("film") is { } film)
        {
            Film(film, options, report);
            return;
        }
        var pieces = CourseTemplates.Pieces.Keys.Where(p => options.Get("only") is not { } only || only == p).Order().ToList();
        var scripts = CutScript.LoadAll();
        var races = (
            from piece in pieces
            from play in Enum.GetValues<Play>()
            from mode in Enum.GetValues<Mode>()
            from i in Enumerable.Range(1, Seeds)
            select (piece, play, mode, seed: options.Seed * 1000 + i)
        ).ToList();
        var outcomes = races
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(Environment.ProcessorCount)
            .Select(r =>
                (
                    r.piece,
                    r.play,
                    r.mode,
                    r.seed,
                    Outcome: r.play == Play.Script
                        ? PhaseRace.Run(r.piece, r.mode, Cutter.Type.Failure, scripts[r.piece].Script, r.seed)
                        : PhaseRace.Run(r.piece, r.mode, Cutter.Type.Success, CutScript.Empty, r.seed)
                )
            )
            .ToList();
        foreach (var piece in pieces)
        {
            var problems = new List<string>(scripts[piece].Errors);
            var counts = new List<string>();
            var deaths = new List<string>();
            foreach (var (name, play, holds, died) in Counts)
            {
                var mine = outcomes.Where(o => o.piece == piece && o.play == play).ToList();
                var held = mine.Where(o => o.Outcome.Problems.Count == 0 && holds(o.Outcome)).ToList();
                counts.Add($"{name}={held.Count}/{mine.Count}");
                deaths.Add(Mean(mine.Select(o => died(o.Outcome))));
                foreach (var o in mine.Except(held).Take(3))
                    problems.Add(
                        $"{name}: {o.mode} seed {o.seed} ends {o.Outcome.Status}, deaths {o.Outcome.PlayerDeaths} (user) {o.Outcome.RivalDeaths} (rival)"
                    );
            }
            problems.AddRange(outcomes.Where(o => o.piece == piece).SelectMany(o => o.Outcome.Problems).Distinct().Take(3));
            // How long the ropes were in sight before the racer reached them, at the fastest speed, without a cut.
            var leads = outcomes.Where(o => o.piece == piece && o.play == Play.Idle && o.mode == Mode.Hard).Select(o => o.Outcome.Lead);
            var lead = leads.Min();
            if (lead is null or < SightNeeded)
                problems.Add(
                    $"a rope is in sight only {lead ?? 0:0.0} s before the racer reaches it at Hard speed; {SightNeeded:0} s are needed"
                );
            report.Line($"phase/{piece}", problems, $"{string.Join(' ', counts)} deaths={string.Join('/', deaths)} seen={lead ?? 0:0.0}s");
        }
        if (options.Get("only") is null or RaceOnly)
            MenuRace.Run(options, report, scripts);
    }

    /// <summary>
    /// Pictures of one race from the menu every 10 frames (<c>--film easy|normal|hard[-idle] --shots DIR</c>), and a
    /// contact sheet of them.
    /// </summary>
    private static void Film(string film, Options options, Report report)
    {
        var idle = film.EndsWith("-idle", StringComparison.Ordinal);
        var name = idle ? film[..^"-idle".Length] : film;
        if (!Enum.TryParse<Mode>(name, ignoreCase: true, out var mode))
        {
            report.Line($"film/{film}", [$"no difficulty {name}"]);
            return;
        }
        var folder = options.Get("shots") ?? Directory.CreateTempSubdirectory("kestro-film-").FullName;
        Directory.CreateDirectory(folder);
        using var pictures = Pictures.Open(640, 1136, out var why);
        if (pictures is null)
        {
            report.Line($"film/{film}", [why ?? "no display"]);
            return;
        }
        var strip = new Stages.Film(pictures, folder, "race-" + film, 10);
        var outcome = MenuRace.Play(mode, idle ? null : CutScript.LoadAll(), options.Seed, strip.Frame);
        report.Line($"film/{film}", outcome.Problems, $"{outcome.Status} {strip.Finish()}");
    }

    private static string Mean(IEnumerable<int> values) => values.DefaultIfEmpty(0).Average().ToString("0.0", CultureInfo.InvariantCulture);
}
