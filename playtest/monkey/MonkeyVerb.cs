/*
 * Turns the options into a row of consecutive seeds and plays one MonkeyRun for each, one after
 * another. The seed also picks the starting save and the video answer unless options fix them, so
 * the same seed with the same options gives the same setup. The runs share one content catalog
 * and, when shots are wanted, one picture target; some of their counters are summed for the
 * closing line.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kestro.Playtest.Monkey;

/// <summary>
/// Plays the game with random but seeded input for some minutes of game time a seed, from a new or an advanced save,
/// with the seed's way of answering videos; one line a seed and a summary.
/// </summary>
public static class MonkeyVerb
{
    public static void Run(Options options, Report report)
    {
        var seeds = Number(options, "seeds", 20);
        var minutes = Number(options, "minutes", 30);
        var from = options.Get("from") ?? "both";
        if (from is not ("new" or "advanced" or "both"))
            throw new ArgumentException("--from is new, advanced or both");
        var content = Trial.Content();
        var first = options.Get("seed") is null ? 1 : options.Seed;
        var shots = options.Get("shots");
        using var pictures = shots is null ? null : Pictures.Open(640, 1136, out _);
        if (shots is not null)
            Directory.CreateDirectory(shots);
        var wall = Stopwatch.StartNew();
        var (taps, strokes, stages, races, failed) = (0, 0, 0, 0, 0);
        for (var seed = first; seed < first + seeds; seed++)
        {
            var advanced = from == "advanced" || from == "both" && seed % 2 == 0;
            // Without a video option the mode follows the seed modulo 4: seed 1 is Refused, 2
            // Late, 3 Never and 4 Watched. With "both" above, even seeds are the advanced ones, so
            // they meet only Watched and Late; other pairings need --from or --video.
            var video = options.Get("video") is { } v ? Enum.Parse<VideoMode>(v, ignoreCase: true) : (VideoMode)(seed % 4);
            var run = new MonkeyRun(seed, advanced, video, minutes, content, options.Get("trace") is "1", pictures, shots);
            run.Play();
            (taps, strokes, stages, races) = (taps + run.Taps, strokes + run.Strokes, stages + run.Stages, races + run.Races);
            // Counts seeds that had a problem, not the problems themselves.
            failed += run.Problems.Count > 0 ? 1 : 0;
            report.Line(
                $"monkey/seed={seed} from={(advanced ? "advanced" : "new")} video={video.ToString().ToLowerInvariant()} minutes={minutes}",
                run.Problems,
                $"taps={run.Taps} strokes={run.Strokes} keys={run.Keys} quits={run.Quits} stages={run.Stages} races={run.Races} slowest={run.SlowestFrame * 1000:0}ms"
            );
        }
        // Real seconds spent per game minute: 20 seeds of 30 minutes in 300 s give 0.50. The lower
        // bound of 1 avoids dividing by zero when no seeds or minutes are asked for.
        var perMinute = wall.Elapsed.TotalSeconds / Math.Max(1, seeds * minutes);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"monkey/summary seeds={seeds} minutes={seeds * minutes} failed={failed} taps={taps} strokes={strokes} stages={stages} races={races} wall={wall.Elapsed.TotalSeconds:0}s per-game-minute={perMinute:0.00}s"
            )
        );
    }

    private static int Number(Options options, string name, int fallback) =>
        options.Get(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
