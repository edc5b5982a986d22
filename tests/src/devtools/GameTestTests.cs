/*
 * Checks the on-screen test overlay: its static switches, its survival across scene loads, its
 * frame rate reading and its panel. Most tests build it through two small scenes that hold nothing
 * else, while the channel test goes through the full start-up flow. GameTest.Instance gives the
 * overlay once a scene has loaded, and the tests then step the run with chosen frame times or tap
 * the widgets where they are drawn.
 */
using Kestro.Engine.Input;
using KestroContent.Devtools;
using KestroGame.Develop;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Devtools;

public sealed class GameTestTests
{
    /// <summary>
    /// Both scenes build the same overlay, so moving from First to Second makes a duplicate appear
    /// beside the surviving one.
    /// </summary>
    private static ContentCatalog Scenes() =>
        new ContentCatalog().AddScene("First", scene => TestOverlay.Build(scene)).AddScene("Second", scene => TestOverlay.Build(scene));

    [Fact]
    public void The_switches_start_on_in_every_run_and_a_disabled_overlay_removes_itself()
    {
        // The run is disposed at the end of this block, before the second one starts, because the
        // switches are static and a new run is what turns them back on.
        using (var first = new TestRun(content: Scenes()))
        {
            Assert.Equal((true, true, -1), (GameTest.isEnabled, GameTest.isTestAd, GameTest.StageNoSelected));
            // Switched off before the scene loads, so the overlay finds the flag down when it
            // starts.
            GameTest.isEnabled = false;
            GameTest.isTestAd = false;
            first.Runtime.Scenes.Load("First");
            first.Step(2);
            Assert.Null(GameTest.Instance);
            Assert.Null(first.Runtime.Scenes.FindObject(TestOverlay.Name));
        }
        using var second = new TestRun();
        Assert.Equal((true, true), (GameTest.isEnabled, GameTest.isTestAd));
    }

    [Fact]
    public void The_first_overlay_outlives_scene_loads_and_a_later_one_removes_itself()
    {
        using var run = new TestRun(content: Scenes());
        run.Runtime.Scenes.Load("First");
        run.Step();
        var first = GameTest.Instance!;
        run.Runtime.Scenes.Load("Second");
        run.Step(2);
        Assert.Same(first, GameTest.Instance);
        // Inactive objects are included, so a duplicate that was merely hidden would fail the
        // test.
        Assert.Single(run.Runtime.Scenes.FindAll<GameTest>(includeInactive: true));
        run.StepSeconds(1.1f);
        Assert.Equal("FPS:60", first._TextFps!.Text);
    }

    /// <summary>
    /// The last case has a time scale of 0 and still expects 20, so the reading must use real time
    /// and keep working while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 30f, 1f, 30)]
    [InlineData(1f / 20f, 0f, 20)]
    public void The_readout_counts_frames_over_each_half_second_of_real_time(float frameTime, float timeScale, int expected)
    {
        // The loop covers 1.2 s, which is 72, 36 or 24 frames. That passes two half-second
        // readings, so the text checked is a later one and not the inexact first.
        using var run = new TestRun(content: Scenes());
        run.Runtime.Scenes.LoadNow("First");
        var overlay = GameTest.Instance!;
        run.Runtime.Time.TimeScale = timeScale;
        // The first reading counts the frame that started the clock too; the ones after it are exact.
        for (var i = 0; i < (int)MathF.Round(1.2f / frameTime); i++)
            run.Runtime.Step(frameTime);
        Assert.Equal($"FPS:{expected}", overlay._TextFps!.Text);
        Assert.Equal(expected, overlay.FrameRate);
    }

    /// <summary>
    /// The first frame starts the clock, so its 0.0625 s is counted as a frame but not as elapsed
    /// time. In the first case that leaves 3 x 0.0625 + 1.8125 = 2 s for five frames. The times are
    /// sums of powers of two, so floats hold them exactly and the quotient falls precisely on the
    /// half.
    /// </summary>
    [Theory]
    // Five frames over 2 s of real time are 2.5 a second, seven are 3.5: halves go to the even neighbour.
    [InlineData(2, 0.0625f, 0.0625f, 0.0625f, 0.0625f, 1.8125f)]
    [InlineData(4, 0.0625f, 0.0625f, 0.0625f, 0.0625f, 0.0625f, 0.0625f, 1.6875f)]
    public void A_half_frame_rate_reads_as_its_even_neighbour(int expected, params float[] frameTimes)
    {
        using var run = new TestRun(content: Scenes());
        run.Runtime.Scenes.LoadNow("First");
        foreach (var frameTime in frameTimes)
            run.Runtime.Step(frameTime);
        Assert.Equal($"FPS:{expected}", GameTest.Instance!._TextFps!.Text);
    }

    [Fact]
    public void The_readout_shows_and_hides_the_panel_and_its_close_button_hides_it()
    {
        using var run = new TestRun(content: Scenes());
        // Taps go through the pointer input, which needs an event system. The additive load keeps
        // the one created here.
        run.Create("EventSystem").Add<Kestro.Engine.Ui.EventSystem>();
        run.Runtime.Scenes.LoadNow("First", LoadMode.Additive);
        var overlay = GameTest.Instance!;
        run.Step();
        Assert.False(overlay.root!.ActiveSelf);
        Assert.False(overlay._TextMemory!.Enabled);
        // The same text opens the panel on one tap and closes it on the next. The third tap opens
        // it again so the close button has something to hide.
        Tap(run, overlay._TextFps!.Owner);
        Assert.True(overlay.root.ActiveSelf);
        Tap(run, overlay._TextFps.Owner);
        Assert.False(overlay.root.ActiveSelf);
        Tap(run, overlay._TextFps.Owner);
        Tap(run, overlay.btnCancel!.Owner);
        Assert.False(overlay.root.ActiveSelf);
        // The stage number and its OK button are only for the eye: pressing OK changes nothing.
        overlay.btnOK!.Click();
        run.Step();
        Assert.Equal(-1, GameTest.StageNoSelected);
    }

    /// <summary>
    /// The channel is answered by the host and decides whether the stage scene carries an overlay.
    /// </summary>
    [Theory]
    [InlineData("oppo_test", true)]
    [InlineData("desktop", false)]
    [InlineData("", true)]
    public void The_stage_scene_carries_the_overlay_only_on_a_test_channel_and_keeps_one_across_reloads(string channel, bool shown)
    {
        // The answer is put in place through the set-up callback, before the game starts and can
        // ask for it.
        using var run = new FlowRun(r => r.Host.Answers["getChannel"] = channel);
        run.UntilStarted();
        run.Runtime.Scenes.Load(KestroContent.Scenes.GameScene.Name);
        run.Step(3);
        var overlays = run.Runtime.Scenes.FindAll<GameTest>(includeInactive: true);
        // The stage scene is loaded again after start-up, so a count of 1 also shows that the
        // reload left no second overlay.
        Assert.Equal(shown ? 1 : 0, overlays.Count);
        if (!shown)
            return;
        run.Seconds(1.1f);
        // The exact rate isn't fixed here, only that a number other than zero was measured.
        Assert.Matches(@"^FPS:\d+$", overlays[0]._TextFps!.Text);
        Assert.NotEqual("FPS:0", overlays[0]._TextFps!.Text);
    }

    /// <summary>A press and a release where the widget is drawn, as the window delivers a click.</summary>
    private static void Tap(TestRun run, SceneObject widget)
    {
        // The canvas is refreshed first so that WorldRect reflects the current layout. Without it
        // the tap could aim at an outdated position.
        widget.GetInParent<Kestro.Engine.Ui.Canvas>(includeInactive: true)!.Refresh();
        var rect = widget.Get<Kestro.Engine.Ui.UiRect>()!.WorldRect;
        var (x, y) = (rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        // Move, down and up arrive within one step, unlike a press held over frames. The extra
        // step lets the effects of the click settle.
        run.Step(1, InputEvent.Move(x, y), InputEvent.Down(x, y), InputEvent.Up(x, y));
        run.Step();
    }
}
