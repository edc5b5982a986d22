/*
 * Follows rewards from the queue through the end of a stage. Popups are queued with an order and
 * an owner, the controller's status is set to Complete, and after a delay the queue shows them one
 * after another. The last popup hands over to the next stage; with an empty queue the stage moves
 * on by itself. Timing matters in these tests, because the popups are opened by elapsed time and
 * not by a call.
 */
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using R3;
using static KestroGame.Tests.Screens.Reward.RewardRun;

namespace KestroGame.Tests.Screens.Reward;

using RewardPopup = KestroGame.App.Presenter.Reward;

public sealed class RewardQueueTests
{
    /// <summary>Queues a popup as the cage and the unlock rules do, owned by the stage's reward controller.</summary>
    private static void Queue(string popup, int skin, int order) =>
        UIManager.Instance!.AddQueue(
            popup,
            new PopupParam().SetParam(new RewardBase.Param { Data = RewardRun.Data(skin) }),
            order,
            Runtime.Current.Scenes.Find<RewardController>()
        );

    [Fact]
    public void Three_rewards_after_a_clear_show_in_skin_order_and_the_last_leads_once_into_play_on_the_next_stage()
    {
        // The stage skin is earned by this clear: the unlock rules queue it themselves.
        using var run = new RewardRun(r => r.Table("DataAvatar", t => t["Skins"]![3]!["Amount"] = 1));
        // Added in the reverse of the order they should show in, so a queue that went by insertion
        // would open the special popup first.
        Queue("RewardSpecial", SpecialSkin, order: 2);
        Queue("Reward", VideoSkin, order: 1);
        var reward = run.Popup<RewardPopup>();
        var special = run.Popup<RewardSpecial>();
        var achievement = run.Popup<RewardAchievement>();
        var opened = new List<string>();
        var closed = new List<string>();
        // Subscribed before the stage completes, so that no opening or closing is missed and both
        // lists keep the sequence.
        foreach (var popup in new UIBase[] { reward, special, achievement })
        {
            popup.OnOpen().Subscribe(_ => opened.Add(popup.GetType().Name));
            popup.OnClose().Subscribe(_ => closed.Add(popup.GetType().Name));
        }
        var nexts = 0;
        ((ICleanup)run.Flow.Stage).OnObservable().Subscribe(_ => nexts++);
        var displayNo = run.Game.StageDisplayNo;

        run.Flow.Controller.SetStatus(GameStatus.Complete);
        run.Seconds(2.05f);
        // Nothing may open within 2.05 seconds of the clear; by 2.25 seconds the first popup must
        // be there.
        Assert.Empty(opened);
        run.Seconds(0.2f);
        Assert.Equal(["Reward"], opened);

        // Waits for the decline button, which an offer shows late. The next popup opens within the
        // half second after this one is declined.
        run.Seconds(3.2f);
        run.Tap(reward, "ButtonNoThx");
        run.Seconds(0.5f);
        Assert.False(run.IsOpen(reward));
        Assert.Equal(["Reward", "RewardSpecial"], opened);

        run.Seconds(3.2f);
        run.Tap(special, "ButtonNoThx");
        run.Seconds(0.5f);
        Assert.False(run.IsOpen(special));
        Assert.Equal(["Reward", "RewardSpecial", "RewardAchievement"], opened);

        run.Seconds(0.4f);
        run.Tap(achievement, "ButtonDontUse", times: 3);
        // The last one does not fade: it stays up until the reload of the stage scene takes it away, and the stage
        // moves on once.
        Assert.Equal(["Reward", "RewardSpecial"], closed);
        // Three taps on the last popup must signal the next stage once; a second signal would mean
        // that the later taps got through.
        Assert.Equal(1, nexts);
        run.Flow.UntilStarted();
        Assert.Equal(GameStatus.Play, run.Flow.Status);
        // The display number rises by exactly one, and the stage comes up in Play without stopping
        // at Startup.
        Assert.Equal(displayNo + 1, run.Game.StageDisplayNo);
        // Declining to wear the skin does not take it back.
        Assert.Equal(SaveManager.SkinData.StatusType.Unlock, SaveManager.Instance!.GetAvatarData(StageSkin).Status);
    }

    [Fact]
    public void A_retry_drops_what_the_attempt_queued_and_a_clear_without_rewards_is_left_to_the_stage()
    {
        using var run = new RewardRun();
        Queue("Reward", VideoSkin, order: 1);
        run.Flow.Stage.OnReload();
        // The queue has to be empty right after the reload call, or the reward of the abandoned
        // attempt would show after the next clear.
        Assert.False(UIManager.Instance!.IsQueue);

        run.Flow.UntilStarted();
        run.Flow.Controller.SetStatus(GameStatus.Complete);
        run.Seconds(2.3f);
        // By 2.3 seconds a queued popup would have opened, as the test above shows, so a closed
        // one here means that nothing was left over.
        Assert.False(run.IsOpen(run.Popup<RewardPopup>()));
        // With nothing queued the stage itself moves on, to the result screen first.
        run.Flow.UntilStarted();
        Assert.Equal(GameStatus.Startup, run.Flow.Status);
    }

    [Theory]
    [InlineData(GameMode.Normal, GameStatus.Play)]
    [InlineData(GameMode.Cat, GameStatus.Startup)]
    public void After_the_last_reward_a_normal_stage_goes_on_in_play_and_a_cat_stage_with_its_result(GameMode mode, GameStatus next)
    {
        using var run = new RewardRun(mode: mode);
        Assert.Equal(mode, run.Flow.Controller.Mode);
        // A single entry is both first and last, so its button leads straight out of the stage;
        // the mode alone then decides between Play and Startup.
        Queue("RewardAchievement", StageSkin, order: 3);
        run.Flow.Controller.SetStatus(GameStatus.Complete);
        run.Seconds(2.3f);
        run.Tap(run.Popup<RewardAchievement>(), "ButtonDontUse");
        run.Flow.UntilStarted();
        Assert.Equal(next, run.Flow.Status);
    }
}
