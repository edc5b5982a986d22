/*
 * Exercises the touch, double press, long press and swipe components with timed pointer strokes.
 * TouchScene supplies the frames and the camera, Target builds an object with a collider at the
 * origin, and StepTo places a press at a chosen moment. Results are counted or logged through
 * subscriptions made before the first step. The components do not share one clock: double presses
 * run on real time, while long presses and swipes stop measuring when the time scale is zero.
 */
using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Physics;
using KestroGame.Touch;
using R3;

namespace KestroGame.Tests.Framework.Touch;

public sealed class GestureTests
{
    /// <summary>
    /// World units per pixel: 1136 pixels cover 10 units, so dividing a world distance by this
    /// gives pixels, and 3 units are 340.8 pixels.
    /// </summary>
    private const float ToWorld = 10f / 1136f;

    /// <summary>
    /// The box reaches one unit from the origin, or 113.6 pixels from the screen centre (320, 568).
    /// A pointer 3 units to the side therefore misses it.
    /// </summary>
    private static SceneObject Target(TouchScene scene)
    {
        var target = scene.Run.Create("Target");
        target.Add<BoxShape2D>(b => b.Size = new Vector2(2, 2));
        return target;
    }

    /// <summary>Steps until the next frame is the one at <paramref name="seconds"/> of real time.</summary>
    private static void StepTo(TouchScene scene, double seconds)
    {
        // Stops one fixed step short, because the press that follows advances the clock by that
        // step itself. The small margin keeps rounding in the summed time from adding an extra
        // frame.
        while (scene.Run.Runtime.Time.RealTimeExact + GameTime.FixedStep < seconds - 1e-4)
            scene.Run.Step();
    }

    [Fact]
    public void A_touch_goes_down_on_the_object_and_up_only_when_released_over_it_after_such_a_press()
    {
        using var scene = new TouchScene();
        var touch = Target(scene).Add<Touch2D>();
        var log = new List<string>();
        TouchScene.Log(log, "down", touch.OnTouchDown());
        TouchScene.Log(log, "up", touch.OnTouchUp());
        scene.Run.Step();
        var beside = 320 + 3f / ToWorld;

        // Three strokes: on then off gives a down alone, off then on gives nothing, and on then on
        // gives both. A release over the object counts only if its own press was there too.
        scene.Press(320, 568);
        scene.Release(beside, 568);
        scene.Press(beside, 568);
        scene.Release(320, 568);
        scene.Press(320, 568);
        scene.Release(320, 568);
        Assert.Equal(["down <0, 0, 0>", "down <0, 0, 0>", "up <0, 0, 0>"], log);
    }

    [Fact]
    public void A_double_press_is_the_second_of_two_quick_presses_after_a_pause_timed_on_real_time()
    {
        using var scene = new TouchScene();
        var clicks = scene.Run.Create("Screen").Add<DoubleClick>();
        var downs = new List<double>();
        var ups = 0;
        // Rounded to hundredths because frames come every 1/60 s and the summed time is not exact.
        clicks.OnDoubleClickDown().Subscribe(_ => downs.Add(Math.Round(scene.Run.Runtime.Time.RealTimeExact, 2)));
        clicks.OnDoubleClickUp().Subscribe(_ => ups++);
        scene.Run.Step();

        // A quick pair right after the first frame has no pause before it.
        scene.Press(10, 10);
        scene.Release();
        scene.Press(10, 10);
        scene.Release();
        // The time scale does not stretch the measure.
        scene.Run.Runtime.Time.TimeScale = 0f;
        // 5.25 follows 5.00 by 0.25 s and counts. 5.40 is quick as well but has no pause before
        // its pair. 6.00 starts afresh, so 6.20 counts, while 7.35 comes 0.35 s after 7.00 and is
        // too slow.
        foreach (var at in new[] { 5.00, 5.25, 5.40, 6.00, 6.20, 7.00, 7.35 })
        {
            StepTo(scene, at);
            scene.Press(10, 10);
            scene.Release();
        }
        Assert.Equal([5.25, 6.20], downs);
        Assert.Equal(2, ups);
    }

    [Fact]
    public void A_double_touch_counts_presses_on_the_object_alone_and_a_double_release_needs_a_double_press_first()
    {
        using var scene = new TouchScene();
        var touch = Target(scene).Add<DoubleTouch2D>();
        var log = new List<string>();
        TouchScene.Log(log, "down", touch.OnDoubleTouchDown());
        TouchScene.Log(log, "up", touch.OnDoubleTouchUp());
        scene.Run.Step();
        var beside = 320 + 3f / ToWorld;

        // Quick releases over it after presses beside it: no double press, so no double release.
        StepTo(scene, 2.0);
        scene.Press(beside, 568);
        scene.Release(320, 568);
        scene.Press(beside, 568);
        scene.Release(320, 568);
        Assert.Empty(log);

        StepTo(scene, 4.0);
        // The press beside the object neither counts nor breaks the pair, so the second press on
        // the object completes a double press.
        scene.Press(320, 568);
        scene.Release(beside, 568);
        scene.Press(beside, 568);
        scene.Release(beside, 568);
        scene.Press(320, 568);
        Assert.Equal(["down <0, 0, 0>"], log);
        // This is only the first release over the object since the pair began, so no double
        // release follows. The stroke pair after the next pause has two and gives one.
        scene.Release(320, 568);
        Assert.Equal(["down <0, 0, 0>"], log);
        StepTo(scene, 6.0);
        scene.Press(320, 568);
        scene.Release(320, 568);
        scene.Press(320, 568);
        scene.Release(320, 568);
        Assert.Equal(["down <0, 0, 0>", "down <0, 0, 0>", "up <0, 0, 0>"], log);
    }

    /// <summary>
    /// The threshold is one second, or 60 frames. Held for 2.5 s, frames 61 to 149 after the press
    /// report, which makes 89; the release frame does not. At 0.9 s the count stops at 53 and
    /// nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 89)]
    [InlineData(0.9f, 0)]
    public void A_long_press_reports_every_held_frame_after_its_threshold(float hold, int events)
    {
        using var scene = new TouchScene();
        var tap = scene.Run.Create("Screen").Add<LongTap>();
        var count = 0;
        ((IObservableLongTap)tap).OnLongTap().Subscribe(_ => count++);
        scene.Run.Step();
        scene.Press(10, 10);
        // The release takes a frame of its own, so one frame less is held and the release falls
        // exactly the wanted time after the press.
        scene.Hold((int)MathF.Round(hold * 60f) - 1);
        scene.Release();
        Assert.Equal(events, count);
    }

    [Fact]
    public void A_long_press_never_arrives_while_time_stands_still()
    {
        using var scene = new TouchScene();
        var tap = scene.Run.Create("Screen").Add<LongTap>();
        var count = 0;
        ((IObservableLongTap)tap).OnLongTap().Subscribe(_ => count++);
        scene.Run.Step();
        scene.Run.Runtime.Time.TimeScale = 0f;
        scene.Press(10, 10);
        // 300 frames are five seconds of real time, well past the threshold, but scaled time has
        // not advanced.
        scene.Hold(300);
        Assert.Equal(0, count);
    }

    /// <summary>
    /// Length is measured along the straight line: 80 pixels make a tap, but 80 across and 80 down
    /// make about 113 and a swipe. That tie between the axes goes to the horizontal one. A stroke
    /// of exactly 1.0 s still counts; 1.02 s rounds to 61 frames and gives neither swipe nor tap.
    /// </summary>
    [Theory]
    [InlineData(100, 500, 300, 520, 0.4f, "right")]
    [InlineData(100, 500, 100, 420, 0.4f, "tap <100, 420, 0>")]
    [InlineData(0, 200, 80, 120, 0.4f, "right")]
    [InlineData(300, 500, 100, 500, 0.4f, "left")]
    [InlineData(100, 500, 100, 700, 0.4f, "up")]
    [InlineData(100, 700, 100, 500, 0.4f, "down")]
    [InlineData(100, 500, 300, 500, 1.0f, "right")]
    [InlineData(100, 500, 300, 500, 1.02f, "")]
    public void A_quick_stroke_is_a_swipe_by_its_straight_line_or_a_tap(float x0, float y0, float x1, float y1, float after, string outcome)
    {
        using var scene = new TouchScene();
        var swipe = scene.Run.Create("Screen").Add<Swipe>();
        var log = new List<string>();
        TouchScene.Log(log, "up", ((IObservableSwipeUp)swipe).OnSwipeUp());
        TouchScene.Log(log, "down", ((IObservableSwipeDown)swipe).OnSwipeDown());
        TouchScene.Log(log, "left", ((IObservableSwipeLeft)swipe).OnSwipeLeft());
        TouchScene.Log(log, "right", ((IObservableSwipeRight)swipe).OnSwipeRight());
        TouchScene.Log(log, "tap", ((IObservableTouchUp)swipe).OnTouchUp());
        scene.Run.Step();
        scene.Press(x0, y0);
        scene.Hold((int)MathF.Round(after * 60f) - 1, x1, y1);
        scene.Release(x1, y1);
        // Swipe streams carry a unit value that prints as "()", which is cut away so that the
        // cases can name the direction alone. A tap keeps its point, in screen pixels.
        Assert.Equal(outcome, string.Join(",", log).Replace(" ()", ""));
    }

    [Fact]
    public void A_stroke_has_no_time_limit_while_time_stands_still()
    {
        using var scene = new TouchScene();
        var swipe = scene.Run.Create("Screen").Add<Swipe>();
        var rights = 0;
        ((IObservableSwipeRight)swipe).OnSwipeRight().Subscribe(_ => rights++);
        scene.Run.Step();
        scene.Run.Runtime.Time.TimeScale = 0f;
        scene.Press(100, 500);
        // Five seconds of real time pass before the release, yet the stroke is still taken as
        // quick because its duration is measured in scaled time.
        scene.Hold(300, 400, 500);
        scene.Release(400, 500);
        Assert.Equal(1, rights);
    }

    [Fact]
    public void A_press_and_a_release_count_where_they_happened_though_the_pointer_moved_on_in_their_frames()
    {
        using var scene = new TouchScene();
        var touch = Target(scene).Add<Touch2D>();
        var swipe = scene.Run.Create("Screen").Add<Swipe>();
        var log = new List<string>();
        TouchScene.Log(log, "down", touch.OnTouchDown());
        TouchScene.Log(log, "up", touch.OnTouchUp());
        TouchScene.Log(log, "right", ((IObservableSwipeRight)swipe).OnSwipeRight());
        TouchScene.Log(log, "tap", ((IObservableTouchUp)swipe).OnTouchUp());
        scene.Run.Step();
        var beside = 320 + 3f / ToWorld;

        // Pressed on the object and off it within the frame: a touch down, and a swipe from the press.
        scene.Run.Step(1, InputEvent.Move(320, 568), InputEvent.Down(320, 568), InputEvent.Move(beside, 568));
        scene.Release(beside, 568);
        // Released over the object and moved off it within the frame: a touch up, and a tap where it let go.
        scene.Press(320, 568);
        scene.Run.Step(1, InputEvent.Move(320, 568), InputEvent.Up(320, 568), InputEvent.Move(beside, 568));
        Assert.Equal(["down <0, 0, 0>", "right ()", "down <0, 0, 0>", "up <0, 0, 0>", "tap <320, 568, 0>"], log);
    }
}
