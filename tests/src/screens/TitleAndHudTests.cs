using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Tests.App.Flow;
using R3;

namespace KestroGame.Tests.Screens.Title;

public sealed class TitleAndHudTests
{
    private static void Tap(FlowRun run, string path, int times = 1)
    {
        var rect = run.Runtime.Scenes.FindObject(path)!.Get<UiRect>()!;
        foreach (var canvas in run.Runtime.Scenes.FindAll<Canvas>())
            canvas.Refresh();
        var at = new Vector2(rect.WorldRect.X + rect.WorldRect.Width / 2, rect.WorldRect.Y + rect.WorldRect.Height / 2);
        for (var i = 0; i < times; i++)
            run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y)]);
        run.Step(2);
    }

    /// <summary>A player with two stages on record comes back to the title.</summary>
    private static FlowRun AtTitle()
    {
        var run = new FlowRun();
        run.UntilStarted();
        run.Runtime.Settings.SetInt("Level", 1);
        SaveManager.Instance!.GetStageData(GameMode.Normal, 901);
        SaveManager.Instance!.GetStageData(GameMode.Normal, 902);
        run.Game.StageDisplayNo = 2;
        GameController.Transition = GameController.TransitionType.Top;
        run.Stage.OnReload();
        run.Step(3);
        run.UntilStarted();
        run.Seconds(0.5f);
        Assert.Equal(GameStatus.Top, run.Status);
        return run;
    }

    [Fact]
    public void Start_plays_once_however_often_it_is_pressed_and_the_title_steps_aside()
    {
        using var run = AtTitle();
        Assert.False(run.Runtime.Scenes.FindObject("Stage/Canvas/Hud/ButtonRetry") is { ActiveInHierarchy: true });
        Tap(run, "Stage/Canvas/Top/Root/ButtonStart", times: 2);
        Assert.Equal(GameStatus.Play, run.Status);
        run.Seconds(0.5f);
        Assert.False(run.Runtime.Scenes.Find<KestroGame.App.Presenter.Top>()!.IsShow);
        Assert.True(run.Runtime.Scenes.FindObject("Stage/Canvas/Hud/ButtonRetry") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void The_menu_button_changes_to_the_mode_menu_as_the_only_scene()
    {
        using var run = AtTitle();
        Tap(run, "Stage/Canvas/Top/Root/ButtonMenu");
        run.Seconds(1f);
        Assert.Equal("Menu", SceneManager.Instance!.ActiveName);
    }

    [Fact]
    public void The_sign_button_opens_the_daily_bonus_once_even_when_it_is_open_already()
    {
        using var run = AtTitle();
        var daily = run.Runtime.Scenes.Find<KestroGame.App.Presenter.DailyBonus.DailyBonus>()!;
        var openings = 0;
        daily.OnOpen().Subscribe(_ => openings++);
        // The popup's own daily rule got there first; the title's button must not open it a second time.
        daily.Open();
        run.Step();
        var held = UIManager.Instance!.ResultPopup;
        // The popup's panel may lie over the button, so the title's own opening is asked for as well.
        Tap(run, "Stage/Canvas/Top/Root/ButtonSign", times: 2);
        run.Runtime.Scenes.Find<KestroGame.App.Presenter.Top>()!.OpenSign();
        run.Step();
        Assert.Equal(1, openings);
        Assert.Equal(held, UIManager.Instance!.ResultPopup);
        daily.Close();
        run.Seconds(0.5f);
        Tap(run, "Stage/Canvas/Top/Root/ButtonSign");
        Assert.Equal(2, openings);
    }

    [Fact]
    public void Retry_reloads_the_stage_once_for_a_double_tap_and_home_goes_back_to_the_title()
    {
        using var run = AtTitle();
        Tap(run, "Stage/Canvas/Top/Root/ButtonStart");
        var retries = run.Game.RetryCount;
        Tap(run, "Stage/Canvas/Hud/ButtonRetry", times: 2);
        run.Step(3);
        run.UntilStarted();
        Assert.Equal(retries + 1, run.Game.RetryCount);
        Assert.Equal(GameStatus.Play, run.Status);
        run.Seconds(0.5f);
        Tap(run, "Stage/Canvas/Hud/ButtonHome");
        run.Step(3);
        run.UntilStarted();
        Assert.True(run.Status == GameStatus.Top, string.Join("\n", run.Runtime.Log.Lines.TakeLast(15)));
    }
}
