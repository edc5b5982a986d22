using Kestro.Playtest.Verbs;

namespace Kestro.Playtest.Bench;

/// <summary>
/// Measures the game's speed and memory and prints one line a measure, each a ratio of two measurements of this
/// run. A benchmark: it never fails on what it measures.
/// </summary>
public static class BenchVerb
{
    public static void Run(Options options)
    {
        var stages = StagesVerb.Tables();
        var (busiest, weight) = BenchStage.Busiest(stages, options.Seed);
        using var window = BenchWindow.Open(640, 1136, out var why);
        HeadlessBench.Run(stages, busiest, weight, options.Seed, window);
        if (window is null)
        {
            BenchLine.Missing("draw_ratio", "at most 8", why ?? "");
            BenchLine.Missing("start_ratio", "at most 4", why ?? "");
            BenchLine.Missing("growth_percent", "at most 5", why ?? "");
            BenchLine.Missing("peak_mb", "at most 500", why ?? "");
            return;
        }
        WindowBench.DrawRatio(window, busiest, options.Seed);
        StartBench.Run();
        WindowBench.Growth(window, stages, options.Seed);
    }
}
