using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The video skin offered now and then after a clear: shown as a silhouette until the video is watched. Opening
/// the offer counts as the invitation, whatever the player then does.
/// </summary>
public sealed class Reward : RewardOffer
{
    public const int DanceMotionMax = RewardModel.DanceMotionMax;

    protected override string VideoName => "goal_mfzs";

    protected override bool IsSilhouette => true;

    protected override void SubscribeWatched(Observable<Unit> watched) =>
        watched
            .Where(static _ => GameController.Instance is not null)
            .Subscribe(static _ => GAUtility.SendRewardNormal(GameController.Instance!.StageDisplayNo))
            .AddTo(this);

    protected override void OnOffered()
    {
        if (SaveManager.Instance is not { } save)
            return;
        save.Game.AvatarSkin.IsFirstInvitation = true;
        save.Game.AvatarSkin.RewardCount = 0;
        save.Save();
    }

    protected override void OnNoVideo() => Log.Info("Reward - no video ready");
}
