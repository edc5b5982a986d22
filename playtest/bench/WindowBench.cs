using System.Diagnostics;
using System.Globalization;
using Kestro.Desktop.Rendering;
using Kestro.Engine;
using Kestro.Playtest.Stages;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Bench;

/// <summary>The lines measured in the window: the heaviest stage's frame against a bare one, and memory over many loads.</summary>
public static class WindowBench
{
    private const int DrawnFrames = 60;
    private const int ProfiledFrames = 30;
    private const int FewLoads = 100;
    private const int ManyLoads = 1000;

    /// <summary>
    /// The ratio; with <paramref name="passes"/>, also a line of the stage frame's time by section. The bare frames
    /// are drawn before the stage's and again after them, so that a machine that slows down or speeds up in between
    /// weighs on both sides alike.
    /// </summary>
    public static void DrawRatio(BenchWindow window, StageRef busiest, int seed, bool passes)
    {
        var bare = new Sample();
        DrawBare(window, bare, passes);
        var stage = new Sample();
        using (var trial = BenchStage.Open(busiest, seed))
        {
            // The first frames upload the stage's meshes and textures, and the drawing code settles into its compiled form.
            CodeWarmth.Settle(() =>
            {
                trial.Run.Step(GameTime.FixedStep);
                window.Draw(trial.Run);
            });
            for (var f = 0; f < DrawnFrames; f++)
            {
                trial.Run.Step(GameTime.FixedStep);
                stage.Add(window.TimedDraw(trial.Run));
            }
            if (passes)
                PrintPasses(window, trial.Run, busiest.Label);
        }
        DrawBare(window, bare, passes: false);
        BenchLine.Print(
            "draw_ratio",
            stage.Median() / bare.Median(),
            "at most 8",
            $"stage={BenchLine.Ms(stage.Median())} bare={BenchLine.Ms(bare.Median())} at 640x1136, 4x multisampled, {busiest.Label}"
        );
    }

    private static void DrawBare(BenchWindow window, Sample bare, bool passes)
    {
        var folder = Directory.CreateTempSubdirectory("kestro-bench-bare-").FullName;
        using (var run = new Runtime(new RuntimePorts { DataFolder = folder }))
        {
            run.Step(GameTime.FixedStep);
            CodeWarmth.Settle(() => window.Draw(run));
            for (var f = 0; f < DrawnFrames; f++)
                bare.Add(window.TimedDraw(run));
            if (passes)
                PrintPasses(window, run, "bare");
        }
        Folders.TryDelete(folder);
    }

    private static void PrintPasses(BenchWindow window, Runtime run, string label)
    {
        // The whole frame's processor time first, undisturbed by the waits between sections.
        var whole = TimeSpan.Zero;
        for (var f = 0; f < ProfiledFrames; f++)
        {
            run.Step(GameTime.FixedStep);
            var before = Environment.CpuUsage.TotalTime;
            window.Draw(run);
            whole += Environment.CpuUsage.TotalTime - before;
        }
        var profile = new FrameProfile();
        window.Profile = profile;
        for (var f = 0; f < ProfiledFrames; f++)
        {
            run.Step(GameTime.FixedStep);
            window.Draw(run);
        }
        window.Profile = null;
        var sections = string.Join(
            ' ',
            Enum.GetValues<FrameSection>().Select(s => $"{s}={BenchLine.Ms(profile.Seconds(s))}/{BenchLine.Ms(profile.CpuSeconds(s))}")
        );
        var counts = string.Create(
            CultureInfo.InvariantCulture,
            $"draws={profile.Draws / profile.Frames} triangles={profile.Triangles / profile.Frames}"
        );
        var frame = BenchLine.Ms(whole.TotalSeconds / ProfiledFrames);
        Console.WriteLine(
            $"draw_passes {label} processor={frame} {sections} {counts} a frame, clock/processor time, mean of {ProfiledFrames}"
        );
    }

    /// <summary>Loads stage after stage in one run, each drawn once, and compares resident memory after few and many.</summary>
    public static void Growth(BenchWindow window, IReadOnlyList<StageRef> stages, int seed, BenchSelection only)
    {
        using var trial = BenchStage.Open(stages[0], seed);
        var run = trial.Run;
        var next = 0;
        void Load()
        {
            StagePlay.Choose(run, stages[++next % stages.Count]);
            using (run.Enter())
                SceneManager.Instance?.Reload();
            BenchStage.WaitForPlay(run);
            window.Draw(run);
        }
        // The code that loads compiles as the first loads run, and the compiled code stays resident: that is the
        // program settling, not what a load keeps, so the loads are counted once it has settled, or after 100 loads
        // (new stage content still compiles a little at each of the first visits).
        var warmLoads = CodeWarmth.Settle(Load, most: FewLoads);
        // The peak of the loads themselves, not of the bench's own work before them (it opens every stage at once
        // to find the busiest).
        var peakOfLoads = PeakMeter.Reset();
        long few = 0;
        for (var load = 1; load <= ManyLoads; load++)
        {
            Load();
            if (load == FewLoads)
                few = Resident();
        }
        var many = Resident();
        if (only.Wants("growth_percent"))
            BenchLine.Print(
                "growth_percent",
                (many - few) * 100.0 / few,
                "at most 5",
                $"after {ManyLoads}={many >> 20}MB after {FewLoads}={few >> 20}MB then {HeapUse.Describe()} in use/held; counted after {warmLoads} loads that compiled the code"
            );
        if (only.Wants("peak_mb"))
            BenchLine.Print(
                "peak_mb",
                PeakMeter.PeakBytes() / 1048576.0,
                "at most 500",
                peakOfLoads
                    ? "the process's peak resident memory over the loads"
                    : "the process's peak resident memory (its peak could not be reset here)"
            );
    }

    /// <summary>
    /// The resident memory of what the process holds: the collector and the C library give back their free space
    /// first, which they would otherwise keep for a while at their own discretion, differently at each measurement.
    /// </summary>
    private static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        HeapUse.GiveBack();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
