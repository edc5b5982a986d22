/*
 * Checks small helpers for object hierarchies, screen proportions and timers. Each test sets up
 * its own run and compares plain values, the timer by stepping frames.
 */
using System.Numerics;
using KestroGame.Ext;
using KestroGame.Utility;

namespace KestroGame.Tests.Framework.Ext;

public sealed class SmallPiecesTests
{
    [Fact]
    public void Hierarchy_operations_reach_inactive_parts_and_touch_only_what_they_name()
    {
        using var run = new TestRun();
        var root = run.Create("Target");
        var child = root.AddChild("Child");
        var grandchild = child.AddChild("Deep");
        // Switched off so that the searches and the layer change below have to pass through an
        // inactive object to reach the leaf.
        grandchild.SetActive(false);
        var leaf = grandchild.AddChild("Leaf");

        // FindObject searches by name and counts the root itself; FindEx follows a path that
        // starts below the root.
        Assert.Same(root, root.FindObject("Target"));
        Assert.Same(leaf, root.FindObject("Leaf"));
        Assert.Same(grandchild, root.FindEx("Child/Deep"));

        root.SetLayer(5);
        Assert.Equal(5, leaf.Layer);

        root.SetActiveChild(false);
        Assert.True(root.ActiveSelf);
        Assert.False(child.ActiveSelf);
        Assert.False(grandchild.ActiveSelf);
        // Only direct children are switched, so the grandchild keeps the inactive state it was
        // given.
        root.SetActiveChild(true);
        Assert.False(grandchild.ActiveSelf);

        root.LocalPosition = Vector3.One;
        root.AddLocalPositionY(2);
        Assert.Equal(new Vector3(1, 3, 1), root.LocalPosition);
    }

    /// <summary>
    /// Width over height is 0.5625, 0.4618 and 0.5, and a ratio of exactly 0.5 already counts as
    /// tall.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 0.99844f)]
    [InlineData(1125, 2436, true, 1.21991f)]
    [InlineData(720, 1440, true, 1.12676f)]
    public void Tall_screens_are_told_apart_and_scaled_to_the_design(int width, int height, bool tall, float aspect)
    {
        using var run = new TestRun(screen: (width, height));
        Assert.Equal(tall, ScreenUtility.IsVerticallyLong());
        Assert.Equal(aspect, tall ? ScreenUtility.ScalingAspect2() : ScreenUtility.ScalingAspect(), 4);
    }

    [Fact]
    public void A_timer_calls_back_once_when_its_time_has_passed_and_takes_its_object()
    {
        using var run = new TestRun();
        var calls = new List<int>();
        var timer = KestroGame.Utility.Timer.Set(1.5f, () => calls.Add(run.Runtime.Time.FrameCount));
        // 89 frames at 60 a second are 1.48 seconds, just under 1.5; five more reach 1.57.
        run.Step(89);
        Assert.Empty(calls);
        run.Step(5);
        Assert.Single(calls);
        Assert.True(timer.Owner.IsDestroyed);
    }
}
