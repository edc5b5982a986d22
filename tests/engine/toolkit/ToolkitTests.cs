/*
 * Exercises the toolkit layer through a UiRoot: controllers, timers, transitions, touch input and
 * packages. A test makes a TestRun, takes the root for its runtime, builds nodes below the root's
 * Group and then steps frames by hand, so time passes and input arrives only when the test says
 * so. The run is disposed at the end of the test. The tests that build nodes also keep the runtime
 * entered while they do it.
 */
using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Tween;
using R3;

namespace Kestro.Engine.Tests.Toolkit;

public sealed class ToolkitTests
{
    /// <summary>
    /// Enters the runtime for the lookup alone, so it also works for a caller that has not entered
    /// it, such as the timer test; inside an already entered runtime the scopes simply nest.
    /// </summary>
    private static UiRoot Root(TestRun run)
    {
        using var scope = run.Runtime.Enter();
        return UiRoot.Of(run.Runtime);
    }

    [Fact]
    public void A_controller_shows_each_bound_node_on_its_pages_and_tells_only_real_changes()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var view = Root(run).Group.AddGroup("View", new Vector2(100, 100));
        var lang = view.AddController("lang", "cn", "en");
        var cn = view.AddText("cn", "中文", new Vector2(50, 20));
        var en = view.AddText("en", "English", new Vector2(50, 20));
        cn.ShowOnPages(lang, 0);
        en.ShowOnPages(lang, 1);
        var seen = new List<int>();
        lang.OnChanged.Subscribe(seen.Add);

        Assert.Equal((true, false), (cn.VisibleInTree, en.VisibleInTree));
        // Three writes but one change: the second repeats the current index, and 5 lies beyond the
        // two pages and is ignored, so only 1 is reported. Going back to "cn" by name then reports
        // its index, 0.
        lang.SelectedIndex = 1;
        lang.SelectedIndex = 1;
        lang.SelectedIndex = 5;
        Assert.Equal((false, true), (cn.VisibleInTree, en.VisibleInTree));
        lang.SelectedPage = "cn";
        Assert.Equal([1, 0], seen);
        // A node shows only if its page and its own flag both agree: page 0 is selected here, yet
        // the node is hidden.
        cn.Visible = false;
        Assert.False(cn.VisibleInTree);
    }

    [Fact]
    public void Timers_count_unscaled_time_repeat_or_stop_and_end_when_removed()
    {
        using var run = new TestRun();
        var timers = Root(run).Timers;
        var (loop, once, frame) = (0, 0, 0);
        Action onLoop = () => loop++;
        // A repeat count of 0 goes on until removed, while 1 fires a single time.
        timers.Add(0.5f, 0, onLoop);
        timers.Add(0.25f, 1, () => once++);
        timers.AddUpdate(() => frame++);
        run.Runtime.Time.TimeScale = 0f;
        // 1.05 s is 63 frames of 1/60 s, so the loop fires at 0.5 and 1.0 s, although the time
        // scale is 0.
        run.StepSeconds(1.05f);
        Assert.Equal((2, 1, 63), (loop, once, frame));
        timers.Remove(onLoop);
        run.StepSeconds(1f);
        Assert.Equal(2, loop);
        // The finished single call and the removed loop are both gone; what is left is the
        // per-frame update.
        Assert.Equal(1, timers.Count);
    }

    [Fact]
    public void A_transition_plays_its_spans_in_turn_repeats_and_calls_back_after_the_last_play()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var view = Root(run).Group.AddGroup("View", new Vector2(100, 100));
        var dot = view.AddGraph("dot", new Vector2(10, 10));
        var done = 0;
        view.AddTransition("t0")
            .Add(dot, TransitionProperty.Position, 0f, 0.5f, new Vector2(0, 0), new Vector2(100, 0))
            .Add(dot, TransitionProperty.Position, 0.5f, 0.5f, new Vector2(100, 0), new Vector2(100, 50), Ease.Linear);
        // One play lasts 1 s, two spans of 0.5 s end to end, so two plays take 2 s.
        view.GetTransition("t0")!.Play(2, 0f, () => done++);
        Assert.Equal(Vector2.Zero, dot.Position);
        run.StepSeconds(0.25f);
        Assert.Equal(50f, dot.X, 1f);
        // At 0.75 s the second span is half done: X stays where the first span left it and Y is 25
        // of 50.
        run.StepSeconds(0.5f);
        Assert.Equal((100f, 25f), (dot.X, MathF.Round(dot.Y)));
        run.StepSeconds(1.5f);
        Assert.Equal(new Vector2(100, 50), dot.Position);
        Assert.Equal(1, done);
        Assert.False(view.GetTransition("t0")!.IsPlaying);
    }

    [Fact]
    public void A_press_reaches_the_nodes_under_it_in_root_units_and_a_disposed_view_is_gone_with_its_children()
    {
        using var run = new TestRun(screen: (1280, 2272));
        using var scope = run.Runtime.Enter();
        var root = Root(run);
        root.SetContentScale(640, 1136);
        var view = root.Group.AddGroup("View", new Vector2(200, 100), new Vector2(100, 100));
        var child = view.AddGraph("bit", new Vector2(20, 20));
        var hits = new List<Vector2>();
        view.OnTouchBegin.Subscribe(hits.Add);

        // Input counts pixels from the bottom, the root counts units from the top. The screen is
        // twice the content size, so 400 across and 300 down become (200, 150), which is inside
        // the view.
        run.Step(1, InputEvent.Move(400, 2272 - 300), InputEvent.Down(400, 2272 - 300));
        run.Step(1, InputEvent.Up(400, 2272 - 300));
        // This press lands in the bottom left corner, outside the view, and must add no hit.
        run.Step(1, InputEvent.Down(10, 10));
        Assert.Equal([new Vector2(200, 150)], hits);

        Assert.Same(child, view.GetChild("bit"));
        view.Dispose();
        Assert.True(child.IsDisposed && view.Object.IsDestroyed && child.Object.IsDestroyed);
        Assert.Empty(root.Group.Children);
    }

    [Fact]
    public void A_package_builds_a_fresh_copy_of_a_component_each_time_and_knows_no_other()
    {
        var content = new ContentCatalog().AddResource(
            "UI/Kit",
            () => new UiPackage("Kit").AddComponent("Box", new Vector2(30, 40), g => g.AddText("n2", "hi", new Vector2(30, 10)))
        );
        using var run = new TestRun(content: content);
        using var scope = run.Runtime.Enter();
        var packages = Root(run).Packages;
        var package = packages.AddPackage("UI/Kit")!;
        Assert.Same(package, packages.GetByName("Kit"));
        Assert.Null(packages.AddPackage("UI/Missing"));
        var a = package.CreateObject(Root(run), "Box")!;
        var b = package.CreateObject(Root(run), "Box")!;
        Assert.NotSame(a.GetChild("n2"), b.GetChild("n2"));
        Assert.Equal(new Vector2(30, 40), a.Size);
        Assert.Null(package.CreateObject(Root(run), "Nothing"));
    }
}
