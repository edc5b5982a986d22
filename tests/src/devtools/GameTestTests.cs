using Kestro.Engine.Input;
using KestroGame.Develop;

namespace KestroGame.Tests.Devtools;

public sealed class GameTestTests
{
    private static ContentCatalog Scenes() =>
        new ContentCatalog()
            .AddScene("First", scene => scene.CreateRoot("Overlay").Add<GameTest>())
            .AddScene("Second", scene => scene.CreateRoot("Overlay").Add<GameTest>());

    [Fact]
    public void The_switches_start_on_in_every_run_and_a_disabled_overlay_removes_itself()
    {
        using (var first = new TestRun(content: Scenes()))
        {
            Assert.Equal((true, true, -1), (GameTest.isEnabled, GameTest.isTestAd, GameTest.StageNoSelected));
            GameTest.isEnabled = false;
            GameTest.isTestAd = false;
            first.Runtime.Scenes.Load("First");
            first.Step(2);
            Assert.Null(GameTest.Instance);
            Assert.Null(first.Runtime.Scenes.FindObject("Overlay"));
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
        Assert.Single(run.Runtime.Scenes.FindAll<GameTest>(includeInactive: true));
        run.StepSeconds(1.1f);
        Assert.Equal("FPS:60", first.FpsText);
    }

    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 30f, 1f, 30)]
    [InlineData(1f / 20f, 0f, 20)]
    public void The_readout_counts_frames_over_each_half_second_of_real_time(float frameTime, float timeScale, int expected)
    {
        using var run = new TestRun();
        var overlay = run.Create("Overlay").Add<GameTest>();
        run.Runtime.Time.TimeScale = timeScale;
        // The first reading counts the frame that started the clock too; the ones after it are exact.
        for (var i = 0; i < (int)MathF.Round(1.2f / frameTime); i++)
            run.Runtime.Step(frameTime);
        Assert.Equal($"FPS:{expected}", overlay.FpsText);
    }

    [Fact]
    public void The_readout_shows_and_hides_the_panel_and_the_panel_closes_itself()
    {
        using var run = new TestRun();
        var overlay = run.Create("Overlay").Add<GameTest>();
        run.Step();
        Assert.False(overlay.IsPanelShown);
        Tap(run, GameTest.FpsButton);
        Assert.True(overlay.IsPanelShown);
        Tap(run, GameTest.FpsButton);
        Assert.False(overlay.IsPanelShown);
        Tap(run, GameTest.FpsButton);
        Tap(run, GameTest.CloseButton);
        Assert.False(overlay.IsPanelShown);
    }

    /// <summary>Presses and releases at the middle of a rectangle of the 640 x 1136 design, y from the top.</summary>
    private static void Tap(TestRun run, System.Drawing.RectangleF rect)
    {
        var x = rect.X + rect.Width / 2;
        var y = 1136 - (rect.Y + rect.Height / 2);
        run.Step(1, InputEvent.Move(x, y), InputEvent.Down(x, y));
        run.Step(1, InputEvent.Up(x, y));
    }
}
