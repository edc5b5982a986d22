/*
 * Plays the reward popups one at a time, shown directly through RewardRun rather than from the
 * queue. An offer goes from Show over a tap on its button to a video request, and the host's
 * answer posted by Video decides whether the skin is granted and the popup turns from Page1 to
 * Page2. The tests then read the skin's status from the save and the equipped skin and dance index
 * from the run's game data. Half a second is usually left after Show or a closing tap, so that the
 * popup's opening or closing can finish.
 */
using Kestro.Engine.Drawing;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using static KestroGame.Tests.Screens.Reward.RewardRun;

namespace KestroGame.Tests.Screens.Reward;

using RewardPopup = KestroGame.App.Presenter.Reward;

public sealed class RewardPopupTests
{
    /// <summary>
    /// Reads the saved status anew at each call, so it can be compared before and after a grant.
    /// </summary>
    private static SaveManager.SkinData.StatusType Status(RewardRun run, int no) => SaveManager.Instance!.GetAvatarData(no).Status;

    /// <summary>
    /// One renderer with another material is enough to make this false; inactive parts count too,
    /// so a hidden part cannot keep a stale material unnoticed.
    /// </summary>
    private static bool IsSilhouette(RewardOffer popup) =>
        popup.Model!.GetAllInChildren<MeshRenderer>(includeInactive: true).All(r => r.Material?.Name == "Silhouette");

    [Fact]
    public void A_video_answer_that_comes_after_the_popup_has_gone_grants_nothing_and_faults_nothing()
    {
        using var run = new RewardRun();
        var reward = run.Popup<RewardPopup>();
        run.Show("Reward", VideoSkin);
        run.Seconds(0.5f);
        run.Tap(reward, "ButtonGet");
        Assert.Equal(1, run.VideoRequests);

        // The popup is gone before the host answers, as when the stage it was offered on reloads.
        run.Flow.Runtime.Destroy(reward.Owner);
        run.Step();
        // The answer still reaches the ad manager, although the popup that asked for it no longer
        // exists.
        run.Video("goal_mfzs", watched: true);

        Assert.NotEqual(SaveManager.SkinData.StatusType.Unlock, Status(run, VideoSkin));
        Assert.Empty(run.Flow.Runtime.Faults);
    }

    [Fact]
    public void A_watched_video_grants_the_silhouetted_skin_once_and_turns_to_the_celebration_however_often_it_is_tapped()
    {
        using var run = new RewardRun();
        var reward = run.Popup<RewardPopup>();
        // Starts from a value other than 0, so the reset that comes with showing the offer can be
        // seen.
        run.Game.AvatarSkin.RewardCount = 5;
        run.Show("Reward", VideoSkin);
        run.Seconds(0.5f);

        Assert.True(IsSilhouette(reward));
        Assert.True(Shown(reward, "Page1/ButtonGet"));
        // The invitation counts as soon as the offer shows.
        Assert.True(run.Game.AvatarSkin.IsFirstInvitation);
        Assert.Equal(0, run.Game.AvatarSkin.RewardCount);

        // Three taps may cause one request: the first one has to block the button until the host
        // answers.
        run.Tap(reward, "ButtonGet", times: 3);
        Assert.Equal(1, run.VideoRequests);
        run.Video("goal_mfzs", watched: true);
        // The second answer must have no effect. If it celebrated again, the dance index checked
        // below would be 2 instead of 1.
        run.Video("goal_mfzs", watched: true);

        Assert.Equal(SaveManager.SkinData.StatusType.Unlock, Status(run, VideoSkin));
        Assert.Equal(VideoSkin, run.Game.AvatarSkin.EquipNo);
        Assert.Equal(1, run.Game.AvatarSkin.BonusAvatarAnimationIndex);
        Assert.False(IsSilhouette(reward));
        Assert.True(Shown(reward, "Page2"));
        Assert.False(Shown(reward, "Page1"));

        // The video's card took the press that started it; a fresh tap on the celebration ends it.
        run.Seconds(0.2f);
        run.TapScreen();
        run.Seconds(0.5f);
        Assert.False(run.IsOpen(reward));
    }

    [Fact]
    public void A_declined_offer_waits_for_its_decline_button_and_a_video_cut_short_grants_nothing()
    {
        using var run = new RewardRun();
        var special = run.Popup<RewardSpecial>();
        run.Show("RewardSpecial", SpecialSkin);
        run.Seconds(0.5f);
        // The decline button is held back at first: hidden after half a second, and there once 3.5
        // seconds have passed in total.
        Assert.False(Shown(special, "Page1/ButtonNoThx"));
        Assert.False(IsSilhouette(special));

        run.Tap(special, "ButtonGet");
        // An answer of False leaves the offer on its first page, with the skin locked and the
        // decline button still to come.
        run.Video("gift_mfzs", watched: false);
        Assert.True(Shown(special, "Page1"));
        Assert.Equal(SaveManager.SkinData.StatusType.Lock, Status(run, SpecialSkin));

        run.Seconds(3f);
        Assert.True(Shown(special, "Page1/ButtonNoThx"));
        run.Tap(special, "ButtonNoThx");
        run.Seconds(0.5f);
        Assert.False(run.IsOpen(special));
        Assert.Equal(SaveManager.SkinData.StatusType.Lock, Status(run, SpecialSkin));
    }

    [Fact]
    public void An_offer_without_a_ready_video_dismisses_itself()
    {
        // The given action runs after RewardRun has added its ready video, so the removal here
        // takes effect.
        using var run = new RewardRun(r => r.Host.Ready.Remove("goal_mfzs"));
        var reward = run.Popup<RewardPopup>();
        run.Show("Reward", VideoSkin);
        run.Seconds(0.5f);
        Assert.False(run.IsOpen(reward));
        Assert.Equal(0, run.VideoRequests);
        // An offer that closes by itself still uses up the first invitation, since that is counted
        // on showing and not on an answer.
        Assert.True(run.Game.AvatarSkin.IsFirstInvitation);
    }

    [Fact]
    public void The_special_skin_is_reported_once_per_stage_record_but_granted_every_time()
    {
        using var run = new RewardRun();
        var game = GameController.Instance!;
        var record = SaveManager.Instance!.GetStageData(game.Mode, game.StageNo);
        // Set beforehand, as on a record whose stage has already had its bonus. The grant must not
        // depend on this flag, and the flag must stay set.
        record.Analytics.IsGABonusGet = true;
        run.Show("RewardSpecial", SpecialSkin);
        run.Seconds(0.5f);
        run.Tap(run.Popup<RewardSpecial>(), "ButtonGet");
        run.Video("gift_mfzs", watched: true);
        Assert.Equal(SaveManager.SkinData.StatusType.Unlock, Status(run, SpecialSkin));
        Assert.True(record.Analytics.IsGABonusGet);
    }

    [Fact]
    public void An_earned_skin_is_owned_at_once_and_worn_only_when_the_player_says_so()
    {
        using var run = new RewardRun();
        var achievement = run.Popup<RewardAchievement>();
        run.Show("RewardAchievement", StageSkin);
        run.Step();
        Assert.Equal(SaveManager.SkinData.StatusType.Unlock, Status(run, StageSkin));
        // The amount from the skin table, 50 for the stage skin, has to appear in the description.
        Assert.Contains("50", achievement._TextDesc!.Text);

        run.Tap(achievement, "ButtonDontUse", times: 2);
        run.Seconds(0.5f);
        Assert.False(run.IsOpen(achievement));
        // Owning and wearing are separate: the skin was unlocked on showing, but declining leaves
        // the equipped one alone and plays no dance, so the index stays 0.
        Assert.NotEqual(StageSkin, run.Game.AvatarSkin.EquipNo);
        Assert.Equal(0, run.Game.AvatarSkin.BonusAvatarAnimationIndex);

        // Showing the skin again without isGot still offers the choice, even though it is already
        // unlocked.
        run.Show("RewardAchievement", StageSkin);
        run.Seconds(0.5f);
        // The click that turns the page does not also end the celebration.
        run.Tap(achievement, "ButtonUse");
        Assert.True(Shown(achievement, "Page2"));
        Assert.Equal(StageSkin, run.Game.AvatarSkin.EquipNo);
        run.Seconds(0.2f);
        run.TapScreen();
        run.Seconds(0.5f);
        Assert.False(run.IsOpen(achievement));
    }

    [Fact]
    public void Owned_skins_only_celebrate_and_every_celebration_plays_the_next_of_four_dances()
    {
        using var run = new RewardRun();
        var reward = run.Popup<RewardPopup>();
        var indices = new List<int>();
        // Both kinds of popup advance one shared counter that wraps after 3, so five celebrations
        // give 1, 2, 3, 0, 1 rather than a count for each popup.
        foreach (var popup in new[] { "Reward", "RewardSpecial", "Reward", "RewardSpecial", "Reward" })
        {
            run.Show(popup, VideoSkin, isGot: true);
            run.Step();
            indices.Add(run.Game.AvatarSkin.BonusAvatarAnimationIndex);
            run.Seconds(0.2f);
            run.TapScreen();
            run.Seconds(0.5f);
        }
        Assert.Equal([1, 2, 3, 0, 1], indices);
        Assert.Equal(0, run.VideoRequests);
        // isGot affects just what the popup shows. The save is not written, so the skin stays
        // locked here.
        Assert.Equal(SaveManager.SkinData.StatusType.Lock, Status(run, VideoSkin));
        Assert.False(run.IsOpen(reward));
        // The marker only hides behind a celebrated skin, so an owned skin can be shown again.
        Assert.NotNull(reward._SrcAvatar);
    }
}
