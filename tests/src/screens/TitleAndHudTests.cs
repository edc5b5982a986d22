/*
 * Checks the title, the stage HUD and the daily bonus popup by running the stage scene, sending it
 * clicks and reading scene objects, game state and settings. AtTitle and Playing prepare a run:
 * they let the first load finish, write the state wanted, reload the stage and wait again, because
 * the reload has to see what was written. Tests then click or set a status on the controller, and
 * step time forward before they assert. Part of the state sits behind statics such as
 * SaveManager.Instance and Stage.GameMode, which the helpers touch only once the run has started.
 */
using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Tests.App.Flow;
using KestroGame.Utility;
using R3;

namespace KestroGame.Tests.Screens.Title;

public sealed class TitleAndHudTests
{
    /// <summary>
    /// Clicks the centre of the object at path, one click per frame. The point is worked out once,
    /// so with times: 2 the second click lands on the same spot in the very next frame, whatever
    /// the first one changed. The two steps at the end follow the last click only and let the game
    /// act on it.
    /// </summary>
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
        // Past the first-run hints and today's daily bonus, so that nothing lies over the title.
        run.Runtime.Settings.SetInt("Level", 1);
        // The calendar day test below shows the title opening the popup by itself only once this
        // key is set; the mark on the next line then records today's opening as done.
        run.Runtime.Settings.SetInt("Tollibran", 1);
        run.Runtime.Settings.SetString(KestroGame.App.Presenter.Top.AutoOpenSign, KestroGame.App.Presenter.Top.TodayText(run.Runtime));
        // The returned data is dropped: the calls are made for the two records they leave in the
        // save.
        SaveManager.Instance!.GetStageData(GameMode.Normal, 901);
        SaveManager.Instance!.GetStageData(GameMode.Normal, 902);
        run.Game.StageDisplayNo = 2;
        // Set before OnReload, so that the reloaded stage comes up at the title; the assertion on
        // the status holds the helper to that.
        GameController.Transition = GameController.TransitionType.Top;
        run.Stage.OnReload();
        run.Step(3);
        run.UntilStarted();
        run.Seconds(0.5f);
        Assert.Equal(GameStatus.Top, run.Status);
        return run;
    }

    /// <summary>
    /// The pattern on ButtonRetry is false for a missing object as well as for an inactive one, so
    /// the first check accepts either, while the last needs the button found and active.
    /// </summary>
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

    /// <summary>
    /// Openings are counted through OnOpen, and ResultPopup is compared with its value after the
    /// first opening, so a second hold would show even without a second event. The tap after
    /// closing brings the count to 2: the button is without effect only while the popup is open,
    /// not for the rest of the day.
    /// </summary>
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
        // The open popup lies over the button, so the title's own opening is asked for directly, twice.
        var top = run.Runtime.Scenes.Find<KestroGame.App.Presenter.Top>()!;
        top.OpenSign();
        top.OpenSign();
        run.Step();
        Assert.Equal(1, openings);
        Assert.Equal(held, UIManager.Instance!.ResultPopup);
        daily.Close();
        run.Seconds(0.5f);
        Tap(run, "Stage/Canvas/Top/Root/ButtonSign");
        Assert.Equal(2, openings);
    }

    /// <summary>
    /// RetryCount is compared with its value before the taps, so the two clicks together must add
    /// exactly 1. Home is tapped only after the reload has finished, since the button belongs to
    /// the reloaded stage.
    /// </summary>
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
        // On failure the message carries the last 15 log lines, as the status alone would not tell
        // what happened on the way.
        Assert.True(run.Status == GameStatus.Top, string.Join("\n", run.Runtime.Log.Lines.TakeLast(15)));
    }

    /// <summary>The stage scene loaded again on a save that plays the given mode at the given number.</summary>
    private static FlowRun Playing(GameMode mode, int displayNo)
    {
        var run = new FlowRun(static r => r.Settings.SetInt("Level", 1));
        run.UntilStarted();
        // Mode and numbers must be in place and saved before OnReload, or the second load would
        // still play what the first one did.
        KestroGame.App.Scene.Stage.GameMode = mode;
        run.Game.StageDisplayNo = displayNo;
        run.Game.BonusStageNo = 101;
        SaveManager.Instance!.Save();
        run.Stage.OnReload();
        run.Step(3);
        run.UntilStarted();
        return run;
    }

    /// <summary>
    /// Apart from the few frames stepped first, the checks fall at about 0.4, 1.0 and 2.1 seconds
    /// after the clear. At 0.4 the buttons and number are gone but the group is still at full
    /// alpha; at 1.0 the group is at 0 and the banner still up; at 2.1 the banner is down. Moving a
    /// wait moves every later check with it.
    /// </summary>
    [Fact]
    public void At_a_clear_the_buttons_stop_and_shrink_away_the_number_fades_the_hud_goes_a_second_later_and_the_banner_after_two()
    {
        using var run = Playing(GameMode.Normal, 3);
        var hud = run.Runtime.Scenes.Find<KestroGame.App.Presenter.Hud>()!;
        var group = hud.Owner.Get<CanvasGroup>()!;
        var retries = run.Game.RetryCount;
        run.Controller.SetStatus(GameStatus.Complete);
        run.Step();
        Assert.False(hud._BtnRetry!.Interactable || hud._BtnHome!.Interactable);
        // The button no longer answers, so this tap must leave RetryCount as it was.
        Tap(run, "Stage/Canvas/Hud/ButtonRetry");
        run.Seconds(0.4f);
        Assert.Equal(retries, run.Game.RetryCount);
        Assert.True(hud._BtnRetry.Owner.LocalScale.X < 0.05f && hud._BtnHome.Owner.LocalScale.X < 0.05f);
        Assert.Equal(0f, hud._StageNumber!.Alpha);
        Assert.Equal(1f, group.Alpha);
        run.Seconds(0.6f);
        Assert.Equal(0f, group.Alpha);
        var banner = run.Runtime.Scenes.Find<Excellect>()!;
        Assert.True(banner.IsShow);
        run.Seconds(1.1f);
        Assert.False(banner.IsShow);
    }

    [Theory]
    [InlineData(GameMode.Cat)]
    [InlineData(GameMode.Multiple)]
    public void The_hud_puts_itself_away_in_the_cat_and_versus_stages(GameMode mode)
    {
        using var run = Playing(mode, 3);
        // Shows that the parent of the path exists, so the null that follows is about the Hud
        // alone.
        Assert.NotNull(run.Runtime.Scenes.FindObject("Stage/Canvas"));
        Assert.Null(run.Runtime.Scenes.FindObject("Stage/Canvas/Hud"));
    }

    /// <summary>
    /// The bonus label is a fixed text at size 32, without the number. On stage 1 Home is still
    /// found in the scene; only its images are disabled, which is why the test reads Enabled on
    /// each image and not whether the button is active.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Bonus, 6, true)]
    [InlineData(GameMode.Normal, 1, false)]
    [InlineData(GameMode.Normal, 12, true)]
    public void The_label_names_the_stage_and_home_is_drawn_once_there_is_a_title(GameMode mode, int displayNo, bool homeDrawn)
    {
        using var run = Playing(mode, displayNo);
        Assert.Equal(mode, run.Controller.Mode);
        var label = run.Runtime.Scenes.FindObject("Stage/Canvas/Hud/StageNumber/Text")!.Get<Label>()!;
        if (mode == GameMode.Bonus)
        {
            Assert.Equal(TextData.Get("Bonus"), label.Text);
            Assert.Equal(32, label.FontSize);
        }
        else
            Assert.Equal(TextData.Get("StageNo", displayNo), label.Text);
        // Guards the comparison above: a StageNo text that ignored its argument would match itself
        // and prove nothing. For 12 the text has to contain "12".
        Assert.Contains(displayNo.ToString(), TextData.Get("StageNo", displayNo));
        var home = run.Runtime.Scenes.FindObject("Stage/Canvas/Hud/ButtonHome")!;
        Assert.All(home.GetAllInChildren<Image>(includeInactive: true), i => Assert.Equal(homeDrawn, i.Enabled));
    }

    /// <summary>
    /// Every load of the stage scene runs the title's first frame; a title is made again here beside the scene's
    /// daily bonus, on a clock that moves from one evening to the next morning.
    /// </summary>
    [Fact]
    public void The_title_opens_the_daily_bonus_itself_once_a_calendar_day_and_only_after_the_hints()
    {
        var clock = new ManualWallClock(new DateTimeOffset(2026, 3, 14, 22, 30, 0, TimeSpan.Zero));
        using var run = new FlowRun(static r => r.Settings.SetInt("Level", 1), clock: clock);
        run.UntilStarted();
        var canvas = run.Runtime.Scenes.FindObject("Stage/Canvas")!;
        var daily = run.Runtime.Scenes.Find<KestroGame.App.Presenter.DailyBonus.DailyBonus>()!;
        // The first load may have left the popup open. It is closed before the subscription, so
        // that counting starts from a closed popup and from zero.
        if (daily.IsShow)
            daily.Close();
        run.Seconds(0.5f);
        var openings = 0;
        daily.OnOpen().Subscribe(_ => openings++);
        // Builds a fresh title, lets it run its first frames, closes the popup if it opened and
        // destroys the title again. The result is the running total of openings, not the number
        // for this load, so an unchanged total means that the popup stayed shut.
        int Load()
        {
            var title = UiKit.Rect(canvas, "Probe", Vector2.Zero).Owner;
            var top = UiKit.Rect(title, "Top", Vector2.Zero).Owner;
            // Root is created before the Top component is added, so the component finds it in its
            // first frame.
            UiKit.Rect(top, "Root", Vector2.Zero).Owner.SetActive(false);
            top.Add<KestroGame.App.Presenter.Top>();
            run.Step(2);
            if (daily.IsShow)
                daily.Close();
            run.Seconds(0.5f);
            run.Runtime.Destroy(title);
            run.Step();
            return openings;
        }

        // Without the "Tollibran" setting nothing opens and no day is marked, so the day's opening
        // is still to be had once the hints are done.
        Assert.Equal(0, Load());
        Assert.Equal("", run.Runtime.Settings.GetString("auto_open_sign"));
        run.Runtime.Settings.SetInt("Tollibran", 1);
        Assert.Equal(1, Load());
        Assert.Equal(KestroGame.App.Presenter.Top.TodayText(run.Runtime), run.Runtime.Settings.GetString("auto_open_sign"));
        // 22:30 plus 80 minutes is 23:50, the same date, so the total stays at 1. Eight hours
        // later it is 07:50 on the next day and the total rises to 2, although far less than 24
        // hours have passed.
        clock.Advance(TimeSpan.FromMinutes(80));
        Assert.Equal(1, Load());
        clock.Advance(TimeSpan.FromHours(8));
        Assert.Equal(2, Load());
        // An unreadable mark counts as a day not yet opened. That opening replaces it with a
        // proper one, since the load after it adds nothing.
        run.Runtime.Settings.SetString("auto_open_sign", "not a date");
        Assert.Equal(3, Load());
        Assert.Equal(3, Load());
    }

    [Fact]
    public void Start_answers_the_finger_going_down_a_frame_later_without_waiting_for_the_release()
    {
        using var run = AtTitle();
        var rect = run.Runtime.Scenes.FindObject("Stage/Canvas/Top/Root/ButtonStart")!.Get<UiRect>()!;
        foreach (var canvas in run.Runtime.Scenes.FindAll<Canvas>())
            canvas.Refresh();
        var at = new Vector2(rect.WorldRect.X + rect.WorldRect.Width / 2, rect.WorldRect.Y + rect.WorldRect.Height / 2);
        // Sends no release: the status is still Top in the frame of the press and Play one step
        // later.
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y)]);
        Assert.Equal(GameStatus.Top, run.Status);
        run.Step();
        Assert.Equal(GameStatus.Play, run.Status);
    }

    [Fact]
    public void The_press_that_starts_play_is_not_a_touch_that_sends_the_help_bubble_away()
    {
        using var run = AtTitle();
        var bubble = run.Runtime.Scenes.Find<Helpme>()!.Owner;
        Tap(run, "Stage/Canvas/Top/Root/ButtonStart");
        run.Seconds(1f);
        // A bubble sent away would be inactive or shrunken by now; a scale above 0.9 shows that it
        // has not begun to leave.
        Assert.True(bubble.ActiveSelf && bubble.FindChild("Art")!.LocalScale.X > 0.9f);
    }
}
