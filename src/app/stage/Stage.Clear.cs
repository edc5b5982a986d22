/*
 * Carries an attempt from its end to the next start. WireClear and WireRetry subscribe to the
 * controller's status and the stage actions, and their handlers need controller, save, record and
 * stageIndex set. A clear or a skip only writes what comes next into the save and, outside the Cat
 * mode, the static GameMode; the scene reload that follows reads them and picks the stage.
 */
using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Scene;

// What ends an attempt: the clear in each mode, the retry and its skip offer, and the skip itself.
public sealed partial class Stage
{
    private DataSystem Rules => _DataSystem ??= new DataSystem();

    private void WireClear()
    {
        OnComplete(GameMode.Normal).Subscribe(this, static (_, s) => s.CompletedNormalWithAnalytics());
        OnComplete(GameMode.Bonus).Subscribe(this, static (_, s) => s.completedBonus());
        OnComplete(GameMode.Cat).Subscribe(this, static (_, s) => s.CompletedCat());
        OnStatus(GameStatus.Complete).Where(_ => uiManager is not { IsQueue: true }).Subscribe(_ => CountInterstitial());
        // One frame later, when the clear handlers above have changed the save, so that one write
        // stores the whole clear.
        OnStatus(GameStatus.Complete).DelayFrame(1, Runtime.Frames).Subscribe(this, static (_, s) => s.save.Save());
        // The queue is checked after the two game seconds, not before them; OnNext then raises
        // Action.Next, which reloads the scene.
        OnStatus(GameStatus.Complete)
            .Delay(TimeSpan.FromSeconds(2), Runtime.GameClock)
            .Where(_ => uiManager is not { IsQueue: true })
            .Subscribe(_ =>
            {
                GameController.Transition = GameController.TransitionType.Startup;
                OnNext();
            })
            .AddTo(this);
    }

    private void WireRetry()
    {
        // The static _IsRetry outlives the reload: the next start reads it to skip the start
        // analytics and the new-round reset, then clears it.
        OnActions(a => a == Action.Reload && controller.Mode == GameMode.Normal)
            .Subscribe(
                this,
                static (_, s) =>
                {
                    _IsRetry = true;
                    if (s.controller.StageDisplayNo <= AnalyticsMaxStageNo)
                        GAUtility.SendLevelFail(s.controller.StageDisplayNo);
                    GameTJ.Level_Fail();
                }
            );
        OnActions(a => a == Action.Reload && controller.Mode == GameMode.Cat)
            .Subscribe(
                this,
                static (_, s) =>
                {
                    _IsRetry = true;
                    GAUtility.SendCatFail(s.controller.StageDisplayNo);
                }
            );
        OnActions(a => a == Action.Skip).Take(1).Subscribe(this, static (_, s) => s.OnSkipAction());
        // Once CountRetry sets the Skip transition, further retries are not counted until the
        // transition is None again.
        OnActions(a =>
                a == Action.Reload
                && controller.Mode is GameMode.Normal or GameMode.Bonus
                && GameController.Transition == GameController.TransitionType.None
            )
            .Subscribe(this, static (_, s) => s.CountRetry());
    }

    private Observable<GameStatus> OnComplete(GameMode mode) => OnStatus(GameStatus.Complete).Where(_ => controller.Mode == mode);

    private void CompletedNormalWithAnalytics()
    {
        completedNormal();
        var d = controller.StageDisplayNo;
        if (!record.Analytics.IsGAComplete && d <= AnalyticsMaxStageNo)
        {
            GAUtility.SendLevelComplete(d, 0);
            record.Analytics.IsGAComplete = true;
        }
    }

    /// <summary>The clear of a normal stage: the next stage, the bonus schedule, coins, the number and the offer counter.</summary>
    private void completedNormal()
    {
        var game = save.Game;
        GameTJ.Level_Succ();
        var round = game.Round;
        record.IsClear = true;
        // Stored before NextNormal can raise the round, so this stage counts as played in the
        // round it was cleared in.
        record.Round = round;
        var next = NextNormal(ref round);
        game.PlayingMode = GameMode.Normal;
        var d = controller.StageDisplayNo;
        // With a start of 5 and an interval of 3, stages 5, 8 and 11 schedule a bonus; an interval
        // of 0 schedules none and never reaches the division.
        if (Rules.BonusInterval > 0 && d >= Rules.BonusStartStageNo && (d - Rules.BonusStartStageNo) % Rules.BonusInterval == 0)
            ScheduleBonus(d);
        // Must follow ScheduleBonus, which may have switched PlayingMode to Bonus.
        GameMode = game.PlayingMode;
        game.Coin += Rules.CoinGetNormal;
        // Must run before PlayingStageNo is overwritten: the shown number rises only if the save
        // still points at this stage.
        if (game.PlayingStageNo == controller.StageNo)
            game.StageDisplayNo++;
        game.PlayingStageNo = next;
        Log.Info($"next round:{game.Round} no:{game.PlayingStageNo}, disp:{game.StageDisplayNo}");

        var skins = game.AvatarSkin;
        if (d >= Rules.SkinRewardStartStageNo)
            skins.RewardCount++;
        if (skins.RewardCount >= Rules.SkinRewardInterval && !MyAD.IsVideoReady("goal_mfzs"))
        {
            uiManager?.RemoveQueue(typeof(KestroGame.App.Presenter.Reward));
            skins.RewardCount = 0;
        }
    }

    /// <summary>
    /// The next normal stage: the following row in the first round; then rows the player has never entered; then a
    /// random stage of the loop range not yet played this round, other than the one just cleared.
    /// </summary>
    private int NextNormal(ref int round)
    {
        var game = save.Game;
        var order = _DataStage?.Order ?? [];
        if (round == 1)
        {
            if (stageIndex + 1 < order.Count)
            {
                var following = order[stageIndex + 1].StageNo;
                if (following != 0)
                    return following;
            }
            else
            {
                game.Round = 2;
                round = 2;
            }
        }
        var fresh = order.Find(r => !game.Stages.Exists(s => s.StageNo == r.StageNo));
        if (fresh is not null && fresh.StageNo != 0)
            return fresh.StageNo;
        // When all loop stages were played in round 2, no record is below 2; the round becomes 3
        // and the second pass accepts the records of round 2.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var limit = round;
            // Here i is the row's zero-based place, so a StageNoLoopStart of 11 admits index 10
            // and later; a stage no longer in the list gives -1 and drops out.
            var candidates = game
                .Stages.Where(s =>
                    s.Mode == GameMode.Normal
                    && s.Round < limit
                    && s.StageNo != controller.StageNo
                    && order.FindIndex(r => r.StageNo == s.StageNo) is var i
                    && i >= 0
                    && i + 1 >= Rules.StageNoLoopStart
                )
                .ToList();
            if (candidates.Count > 0)
                return candidates[Runtime.Random.Next(candidates.Count)].StageNo;
            game.Round++;
            round = game.Round;
        }
        // Both passes found nothing; unless a row is numbered 0, the next start falls back to the
        // first row and renumbers the save.
        return 0;
    }

    /// <summary>Offers the next Special skin the player lacks, in a bonus stage that suits the number just cleared.</summary>
    private void ScheduleBonus(int d)
    {
        var game = save.Game;
        var rows = _DataAvatar?.Skins ?? [];
        var skins = rows.Where(s => s.Lock == DataAvatar.LockType.Special && !game.AvatarSkin.Skins.Exists(r => r.No == s.No))
            .OrderBy(s => s.Amount)
            .ToList();
        var bonus = _DataStage?.Bonus ?? [];
        if (skins.Count == 0 || bonus.Count == 0)
            return;
        var prev = rows.Find(s => s.No == game.AvatarSkin.BonusAvatarNo)?.Amount ?? -1;
        // Amounts 10, 20 and 30 are offered in turn: after 20 comes 30, and after 30 none is
        // greater, so 10 returns.
        var pick = skins.Find(s => s.Amount > prev) ?? skins[0];
        game.AvatarSkin.BonusAvatarNo = pick.No;
        var list = bonus.Where(r => d >= r.StartStageNo && (r.EndStageNo <= 0 || r.EndStageNo >= d)).ToList();
        if (list.Count == 0)
            list = [bonus[0]];
        var i = list.FindIndex(r => r.StageNo == game.BonusStageNo);
        // Takes the next suitable row and wraps: with three rows, index 2 leads to 0, and so does
        // -1 for a number not among them.
        game.BonusStageNo = list[i + 1 < list.Count ? i + 1 : 0].StageNo;
        game.PlayingMode = GameMode.Bonus;
    }

    /// <summary>
    /// PlayingStageNo and StageDisplayNo stay untouched, since the normal clear that scheduled the
    /// bonus has already moved them on.
    /// </summary>
    private void completedBonus()
    {
        var game = save.Game;
        record.IsClear = true;
        game.PlayingMode = GameMode.Normal;
        GameMode = GameMode.Normal;
        game.Coin += Rules.CoinGetNormal;
    }

    private void CompletedCat()
    {
        var game = save.Game;
        record.IsClear = true;
        var cats = _DataStageCat?.Order ?? [];
        if (cats.Count > 0)
        {
            var next = stageIndex + 1 < cats.Count ? cats[stageIndex + 1] : cats[0];
            game.CatStageNo = next.StageNo;
        }
        // Only moves forward: clearing an earlier cat stage again leaves the index as it is.
        if (stageIndex >= game.CurrentStageIndex)
            game.CurrentStageIndex = stageIndex + 1;
        game.Coin += Rules.CoinGetCat;
        if (!record.Analytics.IsGAComplete)
        {
            GAUtility.SendCatComplete(controller.StageDisplayNo);
            record.Analytics.IsGAComplete = true;
        }
    }

    private void CountInterstitial()
    {
        // Lowered first, so that each early return below leaves no ad due.
        UIManager.IsAds = false;
        if (controller.StageDisplayNo < Rules.AdInterstitialStartStageNo || uiManager is { IsShowReview: true })
            return;
        var ad = save.Game.Ad;
        // With an interval of 3 the count falls to 2, 1, then 0; the third counted clear raises
        // IsAds and restarts at 3.
        ad.InterstitialCount--;
        if (ad.InterstitialCount > 0)
            return;
        ad.InterstitialCount = Rules.AdInterstitialInterval;
        UIManager.IsAds = true;
    }

    private void CountRetry()
    {
        var game = save.Game;
        game.RetryCount++;
        save.Save();
        if (game.RetryCount >= Rules.SkipRetryNum && MyAD.IsVideoReady("pass_mfzs"))
            GameController.Transition = GameController.TransitionType.Skip;
    }

    private void OnSkipAction()
    {
        // Advances and pays like a clear but bypasses CompletedNormalWithAnalytics, so no
        // level-complete event is sent.
        if (controller.Mode == GameMode.Normal)
            completedNormal();
        else
            completedBonus();
        save.Game.RetryCount = 0;
        save.Save();
        GameController.Transition = GameController.TransitionType.None;
        // Comes last, because the new start picks its stage from the values set above.
        sceneManager?.Reload();
    }
}
