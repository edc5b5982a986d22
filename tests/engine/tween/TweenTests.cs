/*
 * Covers the tween system over simulated frames: moves, paths, plain values, fades, loops, delays,
 * cancelling and delayed calls. Tweens are started either from an object or component or from
 * run.Runtime.Tweens, and they advance only while the test steps the run. A frame is 1/60 s, so
 * the expected values follow from counting frames: 0.5 s is 30 steps. Runtime.Tweens.Count tells
 * whether finished tweens have been let go.
 */
using System.Numerics;
using Kestro.Engine.Tween;

namespace Kestro.Engine.Tests.Tween;

public sealed class TweenTests
{
    /// <summary>
    /// The smallest component that FadeTo can work on: it has an Alpha and nothing else.
    /// </summary>
    private sealed class Fader : Component, IHasAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void A_move_ends_on_its_target_in_the_frame_its_duration_has_passed_and_completes_once()
    {
        using var run = new TestRun();
        var o = run.Create();
        var completed = 0;
        var tween = o.MoveTo(new Vector3(3, 0, 0), 0.5f).SetEase(Ease.OutBack).OnComplete(() => completed++);

        // Frame 29 of 30: the tween still runs and the object is off its target. The next step
        // must land on the target exactly, with no rounding left over from the curve.
        run.Step(29);
        Assert.True(tween.IsActive);
        Assert.NotEqual(3f, o.Position.X);
        run.Step();
        Assert.Equal(new Vector3(3, 0, 0), o.Position);
        run.Step(10);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, run.Runtime.Tweens.Count);
    }

    [Fact]
    public void The_start_is_read_when_the_delay_has_passed()
    {
        using var run = new TestRun();
        var o = run.Create();
        o.MoveTo(new Vector3(0, 2, 0), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        // The object is moved 10 frames into the 30 frame delay. As the start is read only when
        // the delay ends, the tween runs from 1 to 2 and is at 1.5 halfway; a start read at
        // creation would give 1.
        run.Step(10);
        o.Position = new Vector3(0, 1, 0);
        run.StepSeconds(0.5f - 10 * GameTime.FixedStep);
        Assert.Equal(1f, o.Position.Y, 1e-4f);
        run.StepSeconds(0.25f);
        Assert.Equal(1.5f, o.Position.Y, 1e-3f);
    }

    [Fact]
    public void A_path_is_travelled_at_constant_speed_and_ends_on_its_end()
    {
        using var run = new TestRun();
        var o = run.Create();
        // A sweep that bows far out and comes back: its parameter speed varies a lot along it.
        var path = BezierPath.Cubic(new(0, 0, 0), new(-4, 3, 0), new(-4, -3, 0), new(0, 0.5f, 0));
        o.MoveAlong(path, 1f).SetEase(Ease.Linear);
        var steps = new List<float>();
        var last = o.Position;
        for (var i = 0; i < 60; i++)
        {
            run.Step();
            steps.Add(Vector3.Distance(last, o.Position));
            last = o.Position;
        }
        var mean = steps.Average();
        // Linear ease over 60 frames should cover a sixtieth of the path's length per frame. The 3
        // percent band on single steps is what catches a tween that feeds time straight into the
        // curve parameter.
        Assert.Equal(path.Length / 60f, mean, 1e-3f);
        Assert.All(steps, s => Assert.InRange(s, mean * 0.97f, mean * 1.03f));
        Assert.Equal(0.5f, o.Position.Y, 1e-4f);
    }

    [Fact]
    public void Ping_pong_loops_run_back_along_the_same_values_and_complete_once()
    {
        using var run = new TestRun();
        var seen = new List<float>();
        var completed = 0;
        // Two loops here are one run forward and one back, 1 s in all.
        run.Runtime.Tweens.Value(0f, 1f, 0.5f, seen.Add).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);

        run.StepSeconds(0.25f);
        var forward = seen[^1];
        run.StepSeconds(0.25f);
        Assert.Equal(1f, seen[^1], 1e-4f);
        run.StepSeconds(0.25f);
        // At 0.75 s the value equals the one at 0.25 s, which is 0.25 for InQuad. Easing the way
        // back afresh would give 0.75 instead.
        Assert.Equal(forward, seen[^1], 1e-4f);
        run.StepSeconds(0.5f);
        Assert.Equal(0f, seen[^1]);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_and_endless_loops_never_complete()
    {
        using var run = new TestRun();
        var value = 0f;
        var completed = false;
        run.Runtime.Tweens.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);
        // 0.75 s is one and a half loops, so the value has jumped to 0 and climbed to 0.5 again.
        run.StepSeconds(0.75f);
        Assert.Equal(0.5f, value, 1e-3f);
        run.StepSeconds(10f);
        Assert.False(completed);
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 2f, 1)]
    public void Cancelling_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, int expectedCompletions)
    {
        using var run = new TestRun();
        var o = run.Create();
        var completed = 0;
        var tween = o.MoveTo(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // A quarter of the 1 s move to X = 2 gives 0.5, where a plain Kill leaves the object.
        // Kill(true) goes to 2 and reports completion.
        run.StepSeconds(0.25f);
        tween.Kill(complete);
        // The repeated Kill must do nothing; otherwise the completing case would count two
        // completions.
        tween.Kill(complete);
        run.StepSeconds(1f);
        Assert.Equal(expectedX, o.Position.X, 1e-3f);
        Assert.Equal(expectedCompletions, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        using var run = new TestRun();
        var o = run.Create();
        var fader = o.Add<Fader>();
        var calls = 0;
        // Completion adds 100 and an update adds 1, so the final count shows which of the two
        // callbacks ran.
        o.ScaleTo(2f, 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        fader.FadeTo(0f, 1f).OnComplete(() => calls += 100);
        run.StepSeconds(0.25f);
        var before = calls;
        run.Runtime.Destroy(o);
        run.StepSeconds(2f);
        // Exactly one more update arrives after Destroy, then both tweens are dropped without
        // completing.
        Assert.Equal(before + 1, calls);
        Assert.Equal(0, run.Runtime.Tweens.Count);
    }

    [Fact]
    public void Tweens_stand_still_at_time_scale_0()
    {
        using var run = new TestRun();
        var scaled = 0f;
        var called = false;
        run.Runtime.Tweens.Value(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        run.Runtime.Tweens.DelayedCall(0.1f, () => called = true);
        // These 15 frames at normal speed bring the value to 0.25 and let the 0.1 s call fire. The
        // half second at scale 0 must leave the value there.
        run.StepSeconds(0.25f);
        run.Runtime.Time.TimeScale = 0f;
        run.StepSeconds(0.5f);
        Assert.Equal(0.25f, scaled, 1e-3f);
        Assert.True(called);
    }

    [Fact]
    public void Tweens_advance_in_creation_order_and_one_made_in_a_callback_starts_next_frame()
    {
        using var run = new TestRun();
        var trace = new List<string>();
        var tweens = run.Runtime.Tweens;
        tweens.DelayedCall(
            0f,
            () =>
            {
                trace.Add("first");
                // Even with no delay this call waits for the next step, so a callback that keeps
                // making calls cannot hold up a frame forever.
                tweens.DelayedCall(0f, () => trace.Add("made"));
            }
        );
        tweens.DelayedCall(0f, () => trace.Add("second"));
        run.Step();
        Assert.Equal(["first", "second"], trace);
        run.Step();
        Assert.Equal(["first", "second", "made"], trace);
    }

    [Fact]
    public void A_delayed_call_fires_once_in_the_first_frame_its_delay_has_passed()
    {
        using var run = new TestRun();
        var calls = new List<int>();
        run.Runtime.Tweens.DelayedCall(1f, () => calls.Add(run.Runtime.Time.FrameCount));
        // Stepping 3 s, well past the delay, shows that the call does not repeat; the single entry
        // is frame 60.
        run.StepSeconds(3f);
        Assert.Equal([60], calls);
    }
}
