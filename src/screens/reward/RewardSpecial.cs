using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>The special skin freed from a bonus stage's cage, granted for a video; the cage queues it by this name.</summary>
public sealed class RewardSpecial : RewardOffer
{
    protected override string VideoName => "gift_mfzs";

    /// <summary>The stage's first take of this skin is reported once, however often the stage is played.</summary>
    protected override void OnOffered()
    {
        if (SaveManager.Instance is not { } save || GameController.Instance is not { } game)
            return;
        var record = save.GetStageData(game.Mode, game.StageNo);
        completedVideo
            .Where(record, static (_, r) => !r.Analytics.IsGABonusGet)
            .Take(1)
            .Subscribe(
                (save, game, record),
                static (_, s) =>
                {
                    GAUtility.SendBonusGet(s.game.StageDisplayNo - 1, s.save.Game.AvatarSkin.BonusAvatarNo);
                    s.record.Analytics.IsGABonusGet = true;
                    s.save.Save();
                }
            )
            .AddTo(this);
    }
}
