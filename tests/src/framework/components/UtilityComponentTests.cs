/*
 * Exercises small scene components and input helpers one at a time: following, switching, input
 * locking, click forwarding, collision ignoring and texture scrolling. Each test builds its
 * objects in a fresh run, sets the component's fields in the Add callback so they are ready before
 * it starts, and then steps the run or calls the component directly. Only the Follow helper is
 * shared between tests.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Utility;
using R3;

namespace KestroGame.Tests.Framework.Components;

public sealed class UtilityComponentTests
{
    /// <summary>
    /// The source is tagged Player and created before the follower, whose axis settings carry no
    /// reference to it. The axes are given in order, X first, and may be fewer than three.
    /// </summary>
    private static (SceneObject Follower, SceneObject Source) Follow(TestRun run, params Follower.AxisData[] axes)
    {
        var source = run.Create("Source");
        source.Tag = "Player";
        var follower = run.Create("Follower");
        follower.Add<Follower>(f => f._Axis = axes);
        return (follower, source);
    }

    [Fact]
    public void A_follower_follows_forward_only_and_stops_at_its_limit()
    {
        using var run = new TestRun();
        var (follower, source) = Follow(
            run,
            new Follower.AxisData { Follow = Follower.Follow.Plus },
            new Follower.AxisData
            {
                Follow = Follower.Follow.Free,
                Limit = Follower.Limit.Value,
                LimitAmount = -3,
            }
        );
        // This step lets the follower start while both objects are at the origin, which fixes the
        // positions it measures from.
        run.Step();
        // X follows forward only, so a source at -4 leaves it at 0, its start, and not at 5, the
        // farthest point reached. Y follows freely but stops at -3 when the source is at -10. The
        // third pair shows that both pick up again once the source is back in range.
        foreach (var (at, expected) in new[] { ((5f, 1f), (5f, 1f)), ((-4f, -10f), (0f, -3f)), ((2f, -2f), (2f, -2f)) })
        {
            source.Position = new Vector3(at.Item1, at.Item2, 0);
            run.Step();
            Assert.Equal(new Vector3(expected.Item1, expected.Item2, 0), follower.Position);
        }
    }

    [Fact]
    public void A_follower_keeps_its_offset_and_holds_still_outside_play()
    {
        using var run = new TestRun();
        var controller = run.Create("GameController").Add<GameController>();
        var (follower, source) = Follow(run, new Follower.AxisData { Follow = Follower.Follow.Offset });
        // Placed before the first step, so the offset is taken as 2 - 0 = 2.
        follower.Position = new Vector3(2, 0, 0);
        run.Step();
        // In Startup the follower must stay at 2 although its source jumps to 10.
        controller.SetStatus(GameStatus.Startup);

        source.Position = new Vector3(10, 0, 0);
        run.Step();
        Assert.Equal(2f, follower.Position.X);

        controller.SetStatus(GameStatus.Play);
        source.Position = new Vector3(11, 0, 0);
        run.Step();
        // 11 + 2 = 13, so the offset from the start still applies. One taken afresh when play
        // began would have given 3.
        Assert.Equal(13f, follower.Position.X);
    }

    /// <summary>
    /// Two clicks one step apart count as a single toggle. The subscription delivers the current
    /// state at once, which is why the list starts with false.
    /// </summary>
    [Fact]
    public void A_switch_toggles_once_for_taps_within_a_tenth_of_a_second_and_streams_its_state()
    {
        using var run = new TestRun();
        var (on, off) = (new Sprite(new Texture("on", 1, 1)), new Sprite(new Texture("off", 1, 1)));
        var button = run.Create("Button").Add<Button>();
        var image = button.Owner.Add<Image>();
        var toggle = run.Create("Switch").Add<SwitchUI>(s => (s._Btn, s._SpriteOn, s._SpriteOff) = (button, on, off));
        var seen = new List<bool>();
        toggle.OnStream().Subscribe(seen.Add).AddTo(toggle);
        run.Step();

        button.Click();
        run.Step();
        button.Click();
        // Waiting 0.2 s ends the tenth of a second in which further clicks are ignored, so the
        // next click counts.
        run.StepSeconds(0.2f);
        Assert.Equal([false, true], seen);
        Assert.Same(on, image.Sprite);

        // The results are read without a step in between, so the toggle has to take effect inside
        // the click itself.
        button.Click();
        Assert.Equal([false, true, false], seen);
        Assert.Same(off, image.Sprite);
    }

    /// <summary>
    /// The threshold of 12 is the system's own. Setting 0 leaves it there, 40 replaces it, and -1
    /// brings back 12 and not the last value set.
    /// </summary>
    [Fact]
    public void The_drag_threshold_is_set_and_restored_to_the_one_first_seen()
    {
        using var run = new TestRun();
        var system = run.Create("Events").Add<EventSystem>(e => e.DragThreshold = 12);
        EventSystemController.SetDragThreshold(0);
        Assert.Equal(12f, system.DragThreshold);
        EventSystemController.SetDragThreshold(40);
        Assert.Equal(40f, system.DragThreshold);
        EventSystemController.SetDragThreshold(-1);
        Assert.Equal(12f, system.DragThreshold);

        // Locking disables the event system and starts the activity indicator together, and
        // unlocking undoes both.
        EventSystemController.SetLock(true);
        Assert.False(system.Enabled);
        Assert.True(ActivityIndicator.IsRunning);
        EventSystemController.SetLock(false);
        Assert.True(system.Enabled);
        Assert.False(ActivityIndicator.IsRunning);
    }

    [Fact]
    public void A_raycaster_hands_its_clicks_to_the_target_button_and_never_to_itself()
    {
        using var run = new TestRun();
        var button = run.Create("Target").Add<Button>();
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++).AddTo(button);
        var forwarder = run.Create("Cover").Add<ButtonRaycaster>();
        // With no target set this click must pass without an exception and without being counted,
        // so the total after the next one is 1.
        forwarder.OnPointerClick(new PointerEvent());
        forwarder.TargetButton = button;
        forwarder.OnPointerClick(new PointerEvent());
        Assert.Equal(1, clicks);

        // Here the forwarder sits on the very button it targets. Passing the click on would send
        // it back to the same object, so it must be dropped and the count stay at 1.
        var looped = button.Owner.Add<ButtonRaycaster>();
        looped.TargetButton = button;
        looped.OnPointerClick(new PointerEvent());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_collision_group_ignores_every_pair_across_the_two_active_hierarchies()
    {
        using var run = new TestRun();
        var a = run.Create("A");
        var a1 = a.Add<BoxShape>();
        var a2 = a.AddChild("Arm").Add<BoxShape>();
        var hidden = a.AddChild("Hidden");
        var a3 = hidden.Add<BoxShape>();
        // Hidden is switched off before the group starts, so its shape isn't among those paired
        // with B.
        hidden.SetActive(false);
        var b = run.Create("B");
        var b1 = b.Add<BoxShape>();
        var other = run.Create("C").Add<BoxShape>();
        run.Create("Ignore").Add<IgnoreCollisionGroup>(g => (g._Object0, g._Object1) = (a, b));
        run.Step();

        var physics = run.Runtime.Physics;
        Assert.True(physics.IsIgnored(a1, b1) && physics.IsIgnored(a2, b1));
        // Three pairs must still collide: the inactive shape with B, A with an object outside the
        // group, and two shapes on the same side.
        Assert.False(physics.IsIgnored(a3, b1) || physics.IsIgnored(a1, other) || physics.IsIgnored(a1, a2));
    }

    /// <summary>
    /// The tile count is the rectangle's size divided by the texture's: 640 / 128 = 5 across and
    /// 256 / 128 = 2 down.
    /// </summary>
    [Fact]
    public void A_scrolling_image_tiles_at_its_pixel_size_and_wraps()
    {
        using var run = new TestRun();
        var o = run.Create("Scroll");
        o.Add<UiRect>(r => r.SizeDelta = new Vector2(640, 256));
        var image = o.Add<RawImage>(i => i.Texture = new Texture("tile", 128, 128));
        o.Add<ScrollUVCanvas>(s => s._Speed = new Vector2(-0.5f, 0));
        run.StepSeconds(1);
        Assert.Equal(5f, image.UvRect.Width);
        Assert.Equal(2f, image.UvRect.Height);
        // One second at -0.5 gives an offset of -0.5, which wraps to 0.5. The margin of 0.05
        // allows for a few frames more or less of scrolling.
        Assert.InRange(image.UvRect.X, 0.45f, 0.55f);
    }
}
