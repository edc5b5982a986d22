using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

/// <summary>A stage-like scene stepping steadily: what a frame allocates, and what it costs.</summary>
public sealed class SteadyStepTests(ITestOutputHelper output)
{
    [Fact]
    public void A_steady_stage_frame_allocates_nothing_while_contacts_and_triggers_come_and_go()
    {
        using var t = new TestRun();
        var stage = StageScene.Build(t.Runtime, t.Scene);
        // Warm-up: each walker crosses every tile and trigger both ways, so that the pools of contacts have grown.
        t.StepSeconds(10f);
        const int frames = 1200;
        var worst = 0L;
        var total = 0L;
        var allocatingFrames = 0;
        var frameTimes = new double[frames];
        var solverTimes = new double[frames];
        var counters = t.Scene.Roots.Select(o => o.Get<StageScene.EventCounter>()).OfType<StageScene.EventCounter>().ToList();
        var heardBefore = counters.Sum(c => c.Begun + c.Ended + c.Entered + c.Exited);
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            t.Runtime.Step(GameTime.FixedStep);
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            worst = Math.Max(worst, spent);
            total += spent;
            if (spent > 0)
                allocatingFrames++;
            frameTimes[i] = t.Runtime.Physics.LastStepTime.TotalMicroseconds;
            solverTimes[i] = t.Runtime.Physics.LastSolverTime.TotalMicroseconds;
        }
        var heard = counters.Sum(c => c.Begun + c.Ended + c.Entered + c.Exited) - heardBefore;
        output.WriteLine(
            $"allocated {total} bytes in {frames} frames (worst frame {worst}); {heard} events; "
                + $"median physics step {Median(frameTimes):F0} us, of which the solver {Median(solverTimes):F0} us"
        );
        Assert.True(heard > 50, $"only {heard} contact and trigger events: the scene is not exercising them");
        Assert.True(stage.Walkers.All(w => w.Position.Y is > 0.3f and < 0.7f), "a walker left the floor");
        // A loaded machine can make the runtime itself allocate once (a worker thread started late); what must
        // never happen is a frame that allocates as a matter of course.
        Assert.True(allocatingFrames <= 1 && total <= 1024, $"{allocatingFrames} of {frames} frames allocated, {total} bytes in all");
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
