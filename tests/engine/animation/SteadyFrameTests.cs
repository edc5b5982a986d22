/*
 * Measures that animation and tweens, once warmed up, run without allocating managed memory. The
 * graph combines a blend, an event-sending clip, a behaviour and an endless tween, so the usual
 * per-frame work is all under way. The run is stepped first, then the listener is silenced, and
 * only then are the two systems stepped directly between two readings of the allocation counter.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Tween;
using R3;

namespace Kestro.Engine.Tests.Animation;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Steady_playback_and_running_tweens_allocate_nothing_per_frame()
    {
        using var run = new TestRun();
        var walk = new AnimationClip("Walk", loop: true)
            .Rotation("Body/Arm", Curve.Smooth(0, 0, 0.5f, 30, 1, 0), null, null)
            .Property<Glow>("", nameof(Glow.Level), Curve.Linear(0, 0, 1, 1))
            .Event(0.25f, "Step", 1)
            .Event(0.5f, "Relay", Beat.Strike)
            .Event(0.75f, "Clap");
        var still = new AnimationClip("Still", loop: true).Position("Body", Curve.Stepped(0, 0, 0.5f, 1), null, null);
        // A behaviour hears every state each frame, so each frame describes the blend state to it.
        var graph = new AnimatorGraph().Float("MoveSpeed", 0.75f).Bool("Walking").Behaviour<StateEvents>();
        var layer = graph.Layer("Base");
        // The speed of 0.75 lies between the thresholds, so both clips are mixed in each frame.
        var move = layer.State("Move", new Blend1D("MoveSpeed", (0f, still), (1f, walk)));
        var stop = layer.State("Stop", still);
        move.To(stop, 0.2f).IfNot("Walking");
        var rig = new Rig(run, graph);
        rig.Root.MoveTo(new Vector3(5, 0, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        // Must be set before the first step, or the transition to Stop would be taken and the
        // blend would not be measured.
        rig.Controller.SetBool("Walking", true);
        // Two seconds of playback let one-time allocations happen before the measurement.
        run.Step(120);
        rig.Listener.Quiet = true;
        var heard = rig.Listener.Count;
        var updates = 0;
        rig.Controller.GetBehaviour<StateEvents>()!.OnStateUpdate.Subscribe(_ => updates++);

        // The two systems' own steps, at the frame time of the last frame.
        long allocated;
        using (run.Runtime.Enter())
        {
            // Counts this thread only, so what other threads allocate does not disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 240; i++)
            {
                run.Runtime.Tweens.Step();
                run.Runtime.Animation.Step();
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // 240 steps of 1/60 s are four loops with three events each, so 12. This and the update
        // count prove that the measured steps did real work.
        Assert.True(rig.Listener.Count - heard >= 12);
        Assert.Equal(240, updates);
        Assert.Equal(0L, allocated);
    }
}
