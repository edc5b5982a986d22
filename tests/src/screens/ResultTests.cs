using Kestro.Engine.Drawing;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens;

public sealed class ResultTests
{
    private const string Video = "level_win_mfzs";

    /// <summary>A first stage cleared for 50 coins, a video paying three times that; the clear screen is up over stage two.</summary>
    private static FlowRun Cleared(bool videoReady = true)
    {
        var run = new FlowRun(r =>
        {
            r.Rules(("CoinGetNormal", 50), ("CoinGetNormalRewardRate", 3));
            if (videoReady)
                r.Host.Ready.Add(Video);
        });
        run.UntilStarted();
        run.Clear();
        return run;
    }

    private static ParticleSystem? Rain(FlowRun run) =>
        run.Runtime.Scenes.FindAll<ParticleSystem>().FirstOrDefault(p => p.Owner.Name == "Drops");

    [Fact]
    public void The_clear_screen_shows_the_coins_earned_celebrates_and_next_starts_play()
    {
        using var run = Cleared();
        var result = run.Result();
        Assert.Equal(GameStatus.Startup, run.Status);
        Assert.True(result.IsShow);
        Assert.Equal("+50", result._TextCoin.Text);
        Assert.Equal("3倍领取", result._TextVideoRate.Text);
        Assert.True(StageScreens.Shown(result, "ButtonVideo"));
        Assert.True(StageScreens.Shown(result, "Ways/ButtonHome"));
        Assert.False(StageScreens.Shown(result, "Ways/ButtonStage"), "the cat stage list is for cat clears");
        Assert.False(StageScreens.Shown(result, "Ways/ButtonMore"), "this host offers no more games");
        Assert.Equal(GameController.TransitionType.None, GameController.Transition);
        Assert.True(Rain(run)?.IsEmitting, "it rains as the screen opens");
        run.Seconds(0.6f);
        Assert.Equal("50", run.Counter().Shown);

        run.Tap(result, "ButtonStart");
        run.Tap(result, "ButtonStart");
        Assert.Equal(GameStatus.Play, run.Status);
        Assert.False(result.IsShow);
        Assert.Null(Rain(run));
        run.Seconds(0.4f);
        Assert.False(run.Counter()._IsShow);
        Assert.Equal(50, run.Game.Coin);
    }

    [Fact]
    public void A_watched_video_pays_the_multiple_once_however_often_it_is_tapped_and_the_coins_fly_to_the_counter()
    {
        using var run = Cleared();
        var result = run.Result();
        run.Seconds(0.6f);
        run.Tap(result, "ButtonVideo");
        run.Tap(result, "ButtonVideo");
        run.Seconds(0.3f);
        run.Tap(result, "ButtonVideo");
        Assert.Equal(1, run.VideosOpened(Video));

        run.AnswerVideo(Video, watched: true);
        run.AnswerVideo(Video, watched: true);
        Assert.Equal(150, run.Game.Coin);
        Assert.False(StageScreens.Shown(result, "ButtonVideo"));
        run.Seconds(0.25f);
        var coins = run.Counter().Owner.GetAllInChildren<CoinUnit>();
        Assert.Equal(10, coins.Count);
        Assert.InRange(int.Parse(result._TextCoin.Text[1..]), 51, 149);
        Assert.Equal("50", run.Counter().Shown);

        run.Seconds(0.4f);
        Assert.Equal("+150", result._TextCoin.Text);
        Assert.Equal("50", run.Counter().Shown); // the counter waits for the coins to arrive
        run.Seconds(0.3f);
        Assert.InRange(int.Parse(run.Counter().Shown), 51, 149);
        run.Seconds(0.6f);
        Assert.Empty(run.Counter().Owner.GetAllInChildren<CoinUnit>());
        Assert.Equal("150", run.Counter().Shown);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_may_be_asked_for_again()
    {
        using var run = Cleared();
        var result = run.Result();
        run.Tap(result, "ButtonVideo");
        run.AnswerVideo(Video, watched: false);
        Assert.Equal(50, run.Game.Coin);
        Assert.True(StageScreens.Shown(result, "ButtonVideo"));
        Assert.Equal("+50", result._TextCoin.Text);

        run.Seconds(0.2f);
        run.Tap(result, "ButtonVideo");
        Assert.Equal(2, run.VideosOpened(Video));
    }

    [Fact]
    public void A_cat_clear_pays_the_cat_coins_and_leads_back_to_the_cat_stages_instead_of_home()
    {
        using var run = new FlowRun(r =>
        {
            r.Rules(("CoinGetCat", 30), ("CoinGetCatRewardRate", 2));
            // No skin is earned by the clear, so that no reward popup waits for a tap before the next load.
            r.Table("DataAvatar", t => t["Skins"] = new global::System.Text.Json.Nodes.JsonArray());
        });
        KestroGame.App.Scene.Stage.GameMode = GameMode.Cat;
        run.UntilStarted();
        run.Clear();
        var result = run.Result();
        Assert.Equal("+30", result._TextCoin.Text);
        Assert.Equal("2倍领取", result._TextVideoRate.Text);
        Assert.True(StageScreens.Shown(result, "Ways/ButtonStage"));
        Assert.False(StageScreens.Shown(result, "Ways/ButtonHome"));
    }

    [Fact]
    public void Without_a_ready_video_the_screen_offers_none()
    {
        using var run = Cleared(videoReady: false);
        Assert.False(StageScreens.Shown(run.Result(), "ButtonVideo"));
    }

    [Fact]
    public void The_rain_waits_for_the_other_startup_popups_and_stops_emitting_two_seconds_after_it_starts()
    {
        using var run = new FlowRun();
        run.UntilStarted();
        run.Controller.SetStatus(GameStatus.Complete);
        UIManager.Instance!.ResultPopup = 1;
        run.Seconds(2.2f);
        run.UntilStarted();
        Assert.True(run.Result().IsShow);
        run.Seconds(1f);
        Assert.Null(Rain(run));

        UIManager.Instance.ResultPopup = 0;
        run.Step(2);
        Assert.True(Rain(run)?.IsEmitting);
        run.Seconds(2.1f);
        Assert.False(Rain(run)?.IsEmitting ?? false);
    }

    [Fact]
    public void Home_goes_back_to_the_title_once()
    {
        using var run = Cleared();
        var result = run.Result();
        run.Tap(result, "Ways/ButtonHome");
        run.Tap(result, "Ways/ButtonHome");
        run.UntilStarted();
        Assert.Equal(GameStatus.Top, run.Status);
        Assert.Equal(2, run.Controller.StageDisplayNo);
    }

    [Theory]
    [InlineData(1, 3, 3)] // the countdown runs out: back to the interval
    [InlineData(3, 3, 2)]
    public void Each_clear_counts_the_saved_interstitial_countdown_down(int before, int interval, int after)
    {
        using var run = new FlowRun(r => r.Rules(("AdInterstitialInterval", interval), ("AdInterstitialStartStageNo", 99)));
        run.UntilStarted();
        run.Game.Ad.InterstitialCount = before;
        run.Controller.SetStatus(GameStatus.Complete);
        run.Step(2);
        Assert.Equal(after, run.Game.Ad.InterstitialCount);
    }

    [Fact]
    public void A_listed_normal_stage_is_marked_for_review_and_its_clear_logged()
    {
        using var run = new FlowRun(r => r.Table("DataSystem", t => t["ReviewStageNo"] = new global::System.Text.Json.Nodes.JsonArray(1)));
        run.UntilStarted();
        Assert.True(UIManager.Instance!.IsShowReview);
        run.Controller.SetStatus(GameStatus.Complete);
        Assert.True(run.Runtime.Log.Contains("Open Review"));
        run.Seconds(2.2f);
        run.UntilStarted();
        Assert.False(UIManager.Instance.IsShowReview);
    }
}
