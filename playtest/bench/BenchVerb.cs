using Kestro.Engine;
using Kestro.Playtest.Verbs;
using KestroContent.Sound;

namespace Kestro.Playtest.Bench;

/// <summary>
/// Measures the game's speed and memory and prints one line a measure, each a ratio of two measurements of this
/// run. A benchmark: it never fails on what it measures. <c>--only NAME[,NAME]</c> measures only those lines;
/// <c>--passes on</c> adds where the drawn frame's time goes.
/// </summary>
public static class BenchVerb
{
    /// <summary>0, or 64 when <c>--only</c> names a line the bench does not have.</summary>
    public static int Run(Options options)
    {
        var only = new BenchSelection(options.Get("only"));
        if (only.Unknown.FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"bench has no line {unknown}; its lines are {string.Join(", ", BenchSelection.Lines)}");
            return 64;
        }
        var stages = StagesVerb.Tables();
        var (busiest, weight) = BenchStage.Busiest(stages, options.Seed);
        // The tunes are written once, on a thread of their own, over the first seconds of a run: a job of the
        // start that would otherwise take a core from whichever frames it overlaps, and from those alone.
        SoundShelf.Written.ContinueWith(_ => { }).Wait();
        string? why = null;
        using var window = only.NeedsWindow
            ? BenchWindow.Open(RuntimePorts.DefaultScreenWidth, RuntimePorts.DefaultScreenHeight, out why)
            : null;
        HeadlessBench.Run(stages, busiest, weight, options.Seed, window, only);
        if (window is null)
        {
            foreach (var (name, target) in BenchSelection.WindowLines)
                if (only.Wants(name))
                    BenchLine.Missing(name, target, why ?? "");
            return 0;
        }
        if (only.Wants("draw_ratio"))
            WindowBench.DrawRatio(window, busiest, options.Seed, options.Get("passes") == "on");
        if (only.Wants("start_ratio"))
            StartBench.Run();
        if (only.Wants("growth_percent") || only.Wants("peak_mb"))
            WindowBench.Growth(window, stages, options.Seed, only);
        return 0;
    }
}
