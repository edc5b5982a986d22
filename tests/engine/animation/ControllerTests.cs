/*
 * Drives an animation controller through a small character graph and checks which state it is in
 * after a given number of frames. Character supplies the same graph to the tests, each of which
 * builds its own Rig, changes parameters or calls Play, and then steps the run. A changed
 * parameter takes effect at the next step, not at the call. Tests about the order of enter and
 * exit also read the list that Tracer fills.
 */
using Kestro.Engine.Animation;

namespace Kestro.Engine.Tests.Animation;

public sealed class ControllerTests
{
    /// <summary>
    /// These clips have no curves or events to take a length from, so it is given: 60 frames for
    /// Idle and 30 for Short.
    /// </summary>
    private static readonly AnimationClip Idle = new("Idle", loop: true, length: 1f);
    private static readonly AnimationClip Short = new("Short", length: 0.5f);

    /// <summary>Hang, released by a trigger into a half-second fall, which lands by exit time; walking by a bool; death from anywhere.</summary>
    private static AnimatorGraph Character()
    {
        // Hang is declared first and is therefore the state a controller starts in. Dead has no
        // way out.
        var graph = new AnimatorGraph().Trigger("Release").Bool("Walking").Bool("Dead").Behaviour<Tracer>();
        var layer = graph.Layer("Base");
        var hang = layer.State("Hang", Idle).Tagged("Caught");
        var fall = layer.State("Fall", Short).Tagged("Air");
        var stand = layer.State("Stand", Idle);
        var walk = layer.State("Walk", Idle).Tagged("Move");
        var dead = layer.State("Dead", Short);
        hang.To(fall).If("Release");
        fall.To(stand).AfterExitTime(1f);
        stand.To(walk, fade: 0.25f).If("Walking");
        walk.To(stand).IfNot("Walking");
        layer.FromAnyState(dead).If("Dead");
        return graph;
    }

    [Fact]
    public void A_trigger_moves_the_state_once_and_is_used_up()
    {
        using var run = new TestRun();
        var rig = new Rig(run, Character());
        run.Step();
        Assert.Equal("Hang", rig.State);
        Assert.True(rig.Controller.GetCurrentStateInfo().IsTag("Caught"));

        // Set twice before a step, the trigger is still one flag: a single transition uses it up,
        // and GetBool then reads false.
        rig.Controller.SetTrigger("Release");
        rig.Controller.SetTrigger("Release");
        run.Step();
        Assert.Equal("Fall", rig.State);
        Assert.False(rig.Controller.GetBool("Release"));
    }

    [Fact]
    public void A_trigger_that_no_transition_tests_stays_set_until_one_does()
    {
        using var run = new TestRun();
        var rig = new Rig(run, Character());
        // Stand's only own transition tests Walking, so Release waits through five frames until
        // Hang, which does test it, is played.
        rig.Controller.Play("Stand");
        rig.Controller.SetTrigger("Release");
        run.Step(5);
        Assert.True(rig.Controller.GetBool("Release"));
        rig.Controller.Play("Hang");
        run.Step();
        Assert.Equal("Fall", rig.State);
    }

    [Fact]
    public void Exit_time_leaves_a_state_in_the_frame_it_has_played_through()
    {
        using var run = new TestRun();
        var rig = new Rig(run, Character());
        rig.Controller.Play("Fall");
        // Short lasts 30 frames: after 29 its normalized time is 29/30, and the 30th reaches the
        // exit time of 1.
        run.Step(29);
        Assert.Equal("Fall", rig.State);
        Assert.Equal(29 / 30f, rig.Controller.GetCurrentStateInfo().NormalizedTime, 1e-3f);
        run.Step();
        Assert.Equal("Stand", rig.State);
    }

    [Fact]
    public void A_cross_fade_enters_the_new_state_at_its_start_and_exits_the_old_one_at_its_end()
    {
        using var run = new TestRun();
        // Set before the rig is built, because the first state is entered during construction and
        // would otherwise be missing from the trace.
        var trace = Tracer.Trace.Value = [];
        var rig = new Rig(run, Character());
        rig.Controller.Play("Stand");
        run.Step(10);
        rig.Controller.SetBool("Walking", true);
        run.Step();
        Assert.True(rig.Controller.IsInTransition());
        Assert.Equal("Stand", rig.State);
        Assert.Equal("Walk", rig.Controller.GetNextStateInfo().Name);
        // The fade of 0.25 s takes 15 frames, from frame 11 to frame 26. Until it ends, the
        // current state is still Stand and Walk is only the next one. Stand has then played 26 of
        // its 60 frames, which is the 0.43 in its exit line.
        run.Step(15);
        Assert.False(rig.Controller.IsInTransition());
        Assert.Equal("Walk", rig.State);
        Assert.Equal(
            [
                "Hang.enter @0",
                "Hang.exit @0 n=0.00",
                "Stand.enter @0",
                "Stand.update @1",
                "Walk.enter @11",
                "Walk.update @11",
                "Stand.exit @26 n=0.43",
            ],
            trace
        );
    }

    [Fact]
    public void An_any_state_transition_interrupts_anything_once_and_unknown_parameters_are_ignored()
    {
        using var run = new TestRun();
        var trace = Tracer.Trace.Value = [];
        var rig = new Rig(run, Character());
        rig.Controller.Play("Stand");
        rig.Controller.SetBool("Walking", true);
        // Three frames are fewer than the 15 of the fade, so Dead interrupts a cross-fade that is
        // still running.
        run.Step(3);
        rig.Controller.SetBool("Dead", true);
        // Names the graph lacks change nothing and read as 0, and a float written to the bool
        // Walking leaves it true.
        rig.Controller.SetTrigger("NoSuchTrigger");
        rig.Controller.SetFloat("Walking", 3f);
        rig.Controller.SetInt("Nothing", 2);
        run.Step(30);
        Assert.Equal("Dead", rig.State);
        // Dead stays true for 30 frames, yet the state is entered once: the any-state transition
        // does not restart its own target.
        Assert.Single(trace, t => t.StartsWith("Dead.enter", StringComparison.Ordinal));
        Assert.Contains(trace, t => t.StartsWith("Walk.exit", StringComparison.Ordinal));
        Assert.False(rig.Controller.HasParameter("NoSuchTrigger"));
        Assert.Equal(0, rig.Controller.GetInt("Nothing"));
        Assert.True(rig.Controller.GetBool("Walking"));
    }

    [Fact]
    public void Disabling_restarts_the_graph_unless_the_controller_keeps_its_state()
    {
        using var run = new TestRun();
        var forgetful = new Rig(run, Character());
        var keeper = new Rig(run, Character(), c => c.KeepStateOnDisable = true);
        foreach (var rig in new[] { forgetful, keeper })
        {
            rig.Controller.SetBool("Dead", true);
            run.Step();
            // Turning the controller off and on resets parameters as well as state. Had Dead
            // stayed true, the next step would have led the forgetful rig back to Dead.
            rig.Controller.Enabled = false;
            rig.Controller.Enabled = true;
            run.Step();
        }
        Assert.Equal("Hang", forgetful.State);
        Assert.False(forgetful.Controller.GetBool("Dead"));
        Assert.Equal("Dead", keeper.State);
    }

    [Fact]
    public void Controller_speed_and_time_scale_0_hold_playback_still_and_unscaled_controllers_play_on()
    {
        using var run = new TestRun();
        var fast = new Rig(run, Character(), c => c.Speed = 2f);
        var real = new Rig(run, Character(), c => c.UnscaledTime = true);
        run.StepSeconds(0.25f);
        run.Runtime.Time.TimeScale = 0f;
        run.StepSeconds(0.25f);
        // At double speed the first 0.25 s play half of the one-second clip, and the stopped time
        // adds nothing. The unscaled controller gets there with 0.25 s from each half.
        Assert.Equal(0.5f, fast.Controller.GetCurrentStateInfo().NormalizedTime, 1e-3f);
        Assert.Equal(0.5f, real.Controller.GetCurrentStateInfo().NormalizedTime, 1e-3f);
    }
}
