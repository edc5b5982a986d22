/*
 * Plays animation clips on a Rig and reads back the pose, the property values and the events they
 * produce. Playing wraps one clip in a graph with a single state, while the blend and layer tests
 * build their own graphs. The run advances in frames of 1/60 s, which is why events are expected
 * at frame numbers such as 30 for 0.5 s.
 */
using System.Numerics;
using Kestro.Engine.Animation;

namespace Kestro.Engine.Tests.Animation;

public sealed class ClipTests
{
    private static AnimatorGraph Playing(AnimationClip clip)
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Play", clip);
        return graph;
    }

    [Fact]
    public void A_looping_clip_drives_a_descendant_and_a_component_property_and_wraps()
    {
        using var run = new TestRun();
        var clip = new AnimationClip("Swing", loop: true)
            .Position("Body/Arm", Curve.Linear(0, 0, 1, 2), null, null)
            .Rotation("Body/Arm", null, null, Curve.Linear(0, 0, 1, 90))
            .Property<Glow>("", nameof(Glow.Level), Curve.Linear(0, 1, 1, 0));
        var rig = new Rig(run, Playing(clip));

        // At 0.25 s the arm's X is 0.25 * 2 = 0.5 and the glow, falling from 1 to 0, is 0.75. One
        // more second wraps the clip back to 0.25, so X is 0.5 again and the turn is 90 * 0.25 =
        // 22.5 degrees, while the normalized time keeps counting to 1.25.
        run.StepSeconds(0.25f);
        Assert.Equal(0.5f, rig.Arm.LocalPosition.X, 1e-3f);
        // An axis without a curve keeps the pose the object had when the clip was bound.
        Assert.Equal(Rig.ArmRest.Y, rig.Arm.LocalPosition.Y);
        Assert.Equal(0.75f, rig.Glow.Level, 1e-3f);
        run.StepSeconds(1f);
        Assert.Equal(0.5f, rig.Arm.LocalPosition.X, 1e-3f);
        Assert.Equal(22.5f, rig.Arm.LocalEulerAngles.Z, 1e-2f);
        Assert.Equal(1.25f, rig.Controller.GetCurrentStateInfo().NormalizedTime, 1e-3f);
    }

    [Fact]
    public void A_clamped_clip_holds_its_last_pose_while_normalized_time_runs_past_1()
    {
        using var run = new TestRun();
        // No length is given, so the last key at 0.5 s sets it: one second is then a normalized
        // time of 2.
        var rig = new Rig(run, Playing(new AnimationClip("Drop").Scale("", Curve.Linear(0, 1, 0.5f, 3), null, null)));
        run.StepSeconds(1f);
        Assert.Equal(3f, rig.Root.LocalScale.X, 1e-4f);
        Assert.Equal(2f, rig.Controller.GetCurrentStateInfo().NormalizedTime, 1e-3f);
    }

    [Fact]
    public void Events_fire_once_per_loop_in_the_frame_playback_passes_them()
    {
        using var run = new TestRun();
        var clip = new AnimationClip("Walk", loop: true, length: 1f).Event(0f, "Clap").Event(0.5f, "Step", 1).Event(0.75f, "Relay", 0);
        var rig = new Rig(run, Playing(clip));
        // 2.1 s are 126 frames: two full loops and the start of a third. The event at time 0 fires
        // in frame 1 and again at the wraps in frames 60 and 120. The next step would come in
        // frame 150. The 0 passed to Relay arrives as Beat.Strike.
        run.StepSeconds(2.1f);
        Assert.Equal(["clap @1", "step 1 @30", "Strike @45", "clap @60", "step 1 @90", "Strike @105", "clap @120"], rig.Listener.Heard);
    }

    [Fact]
    public void A_clamped_clip_sends_its_events_once_and_a_missing_receiver_is_no_fault()
    {
        using var run = new TestRun();
        var clip = new AnimationClip("Hit")
            .Event(0.2f, "Relay", Beat.Recover)
            .Event(0.3f, "NobodyListens")
            .Position("", null, Curve.Linear(0, 0, 0.5f, 1), null);
        var rig = new Rig(run, Playing(clip));
        // Four times the clip's length of 0.5 s, so a repeated event would show. 0.2 s is frame
        // 12.
        run.StepSeconds(2f);
        Assert.Equal(["Recover @12"], rig.Listener.Heard);
    }

    [Fact]
    public void A_blend_mixes_its_two_nearest_clips_by_the_parameter()
    {
        using var run = new TestRun();
        var still = new AnimationClip("Still", loop: true).Position("", Curve.Linear(0, 0, 1, 0), null, null);
        var run1 = new AnimationClip("Run", loop: true).Position("", Curve.Linear(0, 4, 1, 4), null, null);
        var graph = new AnimatorGraph().Float("MoveSpeed");
        graph.Layer("Base").State("Move", new Blend1D("MoveSpeed", (0f, still), (2f, run1)));
        var rig = new Rig(run, graph);
        // 0.5 lies a quarter of the way from threshold 0 to 2, so X is 0.25 * 4 = 1. A value of 5
        // is beyond the last threshold and gives the last clip alone.
        rig.Controller.SetFloat("MoveSpeed", 0.5f);
        run.Step();
        Assert.Equal(1f, rig.Root.LocalPosition.X, 1e-4f);
        rig.Controller.SetFloat("MoveSpeed", 5f);
        run.Step();
        Assert.Equal(4f, rig.Root.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_later_layer_overrides_what_it_animates_by_its_weight_and_leaves_the_rest()
    {
        using var run = new TestRun();
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Pose", new AnimationClip("Pose", loop: true).Position("", Curve.Constant(1f), Curve.Constant(1f), null));
        graph.Layer("Wave", weight: 0.5f).State("Wave", new AnimationClip("Wave", loop: true).Position("", Curve.Constant(3f), null, null));
        var rig = new Rig(run, graph);
        run.Step();
        // Half weight moves X halfway from 1 to 3. Y has no curve in the later layer, so the base
        // layer's 1 stands.
        Assert.Equal(2f, rig.Root.LocalPosition.X, 1e-4f);
        Assert.Equal(1f, rig.Root.LocalPosition.Y, 1e-4f);
        rig.Controller.SetLayerWeight(rig.Controller.GetLayerIndex("Wave"), 0f);
        run.Step();
        Assert.Equal(1f, rig.Root.LocalPosition.X, 1e-4f);
    }
}
