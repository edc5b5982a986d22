/*
 * Steps game runs inside this process and prints one line for each wanted measure of step cost,
 * speed, allocation and reload time. Run picks among three independent groups: Speed never draws,
 * Allocation draws when it is given a window, and Reload times repeated retries of one stage. Each
 * group opens its own trials and disposes of one before opening the next, so a play never runs on
 * into another measurement, though compiled code stays warm for the whole process. Per-frame
 * figures pass from FrameMeter into Sample, and are printed mostly as medians so that a few odd
 * frames do not decide a result.
 */
using System.Diagnostics;
using Kestro.Engine;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Bench;

/// <summary>The lines measured without a window: the frame against its solver, speed, allocation, and a warm retry.</summary>
public static class HeadlessBench
{
    private const int HangingFrames = 300;
    private const int SettleFrames = 120;

    /// <summary>Each race compiles a little more, as its rare paths come round again; a few cover what it runs often.</summary>
    private const int WarmRaces = 3;
    private const int WalkingFrames = 240;
    /// <summary>
    /// Only Allocation hands this to BenchRace.Run; the races in Speed leave that argument out.
    /// </summary>
    private const int RaceAllocFrames = 300;
    /// <summary>
    /// The retries that count; Reload makes one more first and drops it. An odd number makes the
    /// median one of the measured times.
    /// </summary>
    private const int Retries = 5;

    public static void Run(IReadOnlyList<StageRef> stages, StageRef busiest, int weight, int seed, BenchWindow? window, BenchSelection only)
    {
        // Both lines come from the same measured frames, so either name runs the whole of Speed,
        // which asks again before printing each.
        if (only.Wants("step_ratio") || only.Wants("realtime"))
            Speed(busiest, weight, seed, only);
        if (only.Wants("alloc_bytes"))
            Allocation(stages, busiest, seed, window);
        if (only.Wants("reload_frames"))
        {
            var (seconds, frames) = Reload(busiest, seed);
            // The value is clock time in units of one fixed step, so a retry taking half a step
            // prints 0.5. The frames stepped appear only in the detail.
            BenchLine.Print(
                "reload_frames",
                seconds / GameTime.FixedStep,
                "at most 1",
                $"reload={BenchLine.Ms(seconds)} frame={BenchLine.Ms(GameTime.FixedStep)} stepped={frames} frames, median of {Retries} warm retries"
            );
        }
    }

    private static void Speed(StageRef busiest, int weight, int seed, BenchSelection only)
    {
        // A game runs for minutes: both are measured once the code they run is compiled in its optimised form.
        int warmFrames;
        // With no cap on rounds, this ends after a second without a compile or at Settle's time
        // limit. The warmed trial is then dropped, and measuring starts on a fresh one.
        using (var warm = BenchStage.Open(busiest, seed))
            warmFrames = CodeWarmth.Settle(() => warm.Run.Step(GameTime.FixedStep));
        // A round here is a whole race, opened and disposed inside the call, and its meter is
        // thrown away. Settle checks its limits only between rounds.
        var warmRaces = CodeWarmth.Settle(
            () =>
            {
                using var warm = BenchRace.Open(Mode.Hard, seed);
                BenchRace.Run(warm, new FrameMeter(null));
            },
            WarmRaces
        );

        var hanging = new FrameMeter(null);
        using (var trial = BenchStage.Open(busiest, seed))
        {
            // Past the stage's first moments, when the rules are still setting it up.
            for (var f = 0; f < SettleFrames; f++)
                trial.Run.Step(GameTime.FixedStep);
            for (var f = 0; f < HangingFrames; f++)
                hanging.Frame(trial.Run);
        }
        var race = new FrameMeter(null);
        using (var trial = BenchRace.Open(Mode.Hard, seed))
            BenchRace.Run(trial, race);

        // The two medians are taken separately, so the ratio is not a median of per-frame ratios:
        // 3 ms against 2 ms prints 1.5.
        var frame = hanging.FrameSeconds.Median();
        var solver = hanging.SolverSeconds.Median();
        if (only.Wants("step_ratio"))
            BenchLine.Print(
                "step_ratio",
                frame / solver,
                "at most 1.5",
                $"frame={BenchLine.Ms(frame)} solver={BenchLine.Ms(solver)} stage={busiest.Label} bodies+joints={weight}"
            );
        // Realtime divides by the total time, so slow frames count here as they do not in a
        // median. The slower scene decides: 40 and 25 print 25.
        var slowest = Math.Min(hanging.Realtime, race.Realtime);
        if (only.Wants("realtime"))
            BenchLine.Print(
                "realtime",
                slowest,
                "at least 15",
                $"stage={hanging.Realtime:0.#} race/hard={race.Realtime:0.#} over {hanging.FrameSeconds.Count} frames (after {SettleFrames}) and {race.FrameSeconds.Count} frames, warmed by {warmFrames} frames and {warmRaces} races"
            );
    }

    private static void Allocation(IReadOnlyList<StageRef> stages, StageRef busiest, int seed, BenchWindow? window)
    {
        // First throws when the list has no stage with this label, so a list without it ends the
        // bench here.
        var walker = stages.First(s => s.Label == WalkerLabel);
        var (hangs, walks, races) = Allocations(busiest, walker, seed, window);
        // The worst of the three medians is the result, so one allocating scene is enough: 0, 0
        // and 48 print 48.
        BenchLine.Print(
            "alloc_bytes",
            Math.Max(hangs.Median(), Math.Max(walks.Median(), races.Median())),
            "0",
            $"hanging={hangs.Median():0} walking={walks.Median():0} racing={races.Median():0} median bytes a frame{(window is null ? ", drawing not included (no display)" : ", drawing included")}; "
                + $"mean {hangs.Mean:0}/{walks.Mean:0}/{races.Mean:0}, 90th percentile {hangs.Percentile(0.9):0}/{walks.Percentile(0.9):0}/{races.Percentile(0.9):0}"
        );
    }

    private static (Sample Hanging, Sample Walking, Sample Racing) Allocations(
        StageRef busiest,
        StageRef walker,
        int seed,
        BenchWindow? window
    )
    {
        var hanging = new FrameMeter(window);
        var walking = new FrameMeter(window);
        using (var trial = BenchStage.Open(busiest, seed))
        {
            // Recording starts at the first frame after opening, without settling; set-up frames
            // leave the median alone while they are well under half of the total.
            for (var f = 0; f < HangingFrames; f++)
                hanging.Frame(trial.Run);
        }
        using (var trial = BenchStage.Open(walker, seed))
        {
            // The script plays before the meter is used, so its own steps are not recorded. A
            // stage without a winning script is still measured, just as it opened.
            if (StageScripts.For(walker).Win is { } win)
                new ScriptRunner(trial.Run, trial.Locate, _ => { }).Run(win);
            for (var f = 0; f < WalkingFrames; f++)
                walking.Frame(trial.Run);
        }
        var racing = new FrameMeter(window);
        using (var trial = BenchRace.Open(Mode.Hard, seed))
            BenchRace.Run(trial, racing, RaceAllocFrames);
        return (hanging.AllocatedBytes, walking.AllocatedBytes, racing.AllocatedBytes);
    }

    /// <summary>The first stage: its one cut drops the prisoner, who walks to the door.</summary>
    private const string WalkerLabel = "normal/01";

    /// <summary>The clock time of a warm retry, from the call to the first frame of the new play, and its frames.</summary>
    private static (double Seconds, int Frames) Reload(StageRef stage, int seed)
    {
        // One trial serves all the retries, so each reload replaces the play that the one before
        // it left.
        using var trial = BenchStage.Open(stage, seed);
        var times = new Sample();
        var frames = new Sample();
        for (var i = 0; i <= Retries; i++)
        {
            var started = Stopwatch.GetTimestamp();
            // The scope covers only the reload call and is closed before WaitForPlay goes on with
            // the run. The clock covers both.
            using (trial.Run.Enter())
                SceneManager.Instance?.Reload();
            var stepped = BenchStage.WaitForPlay(trial.Run);
            var elapsed = Stopwatch.GetElapsedTime(started).TotalSeconds;
            // The first retry warms what a retry touches.
            if (i == 0)
                continue;
            times.Add(elapsed);
            frames.Add(stepped);
        }
        return (times.Median(), (int)frames.Median());
    }
}
