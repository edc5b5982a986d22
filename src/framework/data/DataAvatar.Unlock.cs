using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Utility;
using R3;

namespace KestroGame.Data;

// The skin-unlock rules: which skins the player has earned, queued as reward popups for whoever shows the queue.
public sealed partial class DataAvatar
{
    private const string Offer = "Reward";
    private const string Achievement = "RewardAchievement";
    private const int Hard = 2;

    /// <summary>
    /// Queues a reward popup for each skin whose counter has been reached and that the player lacks; the stage and
    /// cat skins wait for the clear of the play that is starting, the death skins are checked again when the player
    /// leaves the stage, and a normal play also queues the periodic offer.
    /// </summary>
    public void CheckUnlock(Component addTo, bool isClose, DataSystem? system)
    {
        var save = SaveManager.Instance;
        var queue = UIManager.Instance;
        if (save is null || queue is null)
            return;
        var game = save.Game;
        var skins = Skins ?? [];
        void Queue(SkinData skin, string popup) =>
            queue.AddQueue(
                popup,
                new PopupParam().SetParam(
                    new RewardBase.Param
                    {
                        Data = skin,
                        IsGot = false,
                        IsClose = isClose,
                    }
                ),
                skins.IndexOf(skin),
                addTo
            );
        bool Owned(SkinData skin) =>
            game.AvatarSkin.Skins.Exists(s => s.No == skin.No && s.Status == SaveManager.SkinData.StatusType.Unlock);
        IEnumerable<SkinData> Due(LockType kind, int count) => skins.Where(s => s.Lock == kind && !Owned(s) && count >= s.Amount);

        var hard = game.Multiple.Modes![Hard];
        foreach (
            var (kind, count) in new[]
            {
                (LockType.MultiplePlay, game.Multiple.PlayCount),
                (LockType.MultipleHardPlay, hard.PlayCount),
                (LockType.MultipleWin, game.Multiple.WinCount),
                (LockType.MultipleHardWin, hard.WinCount),
            }
        )
        foreach (var skin in Due(kind, count).ToList())
            Queue(skin, Achievement);

        var controller = GameController.Instance;
        void DeathCheck()
        {
            foreach (var skin in Due(LockType.Death, game.DeathCount).ToList())
                Queue(skin, Achievement);
        }
        DeathCheck();
        if (controller is not null && addTo.Owner.GetInParent<IBack>(includeInactive: true)?.OnObservable() is { } back)
            back.Subscribe(_ =>
            {
                queue.ClearQueue(addTo);
                DeathCheck();
            });

        if (controller is { Mode: GameMode.Normal } && system is not null && game.AvatarSkin.RewardCount + 1 >= system.SkinRewardInterval)
        {
            var first = game.AvatarSkin.IsFirstInvitation ? null : skins.Find(s => s.No == system.SkinRewardFirstUnlockNo);
            var random = addTo.Runtime.Random;
            var offer =
                first
                ?? random
                    .Shuffled(skins.Where(s => s.Lock == LockType.Video && !game.AvatarSkin.Skins.Exists(r => r.No == s.No)))
                    .FirstOrDefault();
            if (offer is not null)
                Queue(offer, Offer);
        }

        var stageSkins = Due(LockType.Stage, game.StageDisplayNo).ToList();
        if (controller is null)
            stageSkins.ForEach(s => Queue(s, Achievement));
        else
            controller
                .OnStatusObservable()
                .Where(_ => controller.Mode == GameMode.Normal)
                .Where(status => status == GameStatus.Complete)
                .Where(_ => stageSkins.Count > 0)
                .Subscribe(_ => stageSkins.ForEach(s => Queue(s, Achievement)))
                .AddTo(addTo);

        // A cat skin is due once the cleared cat stages reach its amount. In a play, the stage being cleared counts
        // once whether or not the stage has already recorded its clear when the status arrives; a replay of a cleared
        // stage adds nothing. Outside a play only the recorded clears count.
        var catSkins = skins.Where(s => s.Lock == LockType.Cat && !Owned(s)).ToList();
        int ClearedCat(int? besides) => game.Stages.Count(s => s.Mode == GameMode.Cat && s.IsClear && s.StageNo != besides);
        void QueueCat(int cleared)
        {
            foreach (var skin in catSkins.Where(s => s.Amount <= cleared))
                Queue(skin, Achievement);
        }
        if (controller is null)
            QueueCat(ClearedCat(null));
        else
        {
            var played = controller.StageNo;
            var replay = game.Stages.Exists(s => s.Mode == GameMode.Cat && s.StageNo == played && s.IsClear);
            controller
                .OnStatusObservable()
                .Where(_ => controller.Mode == GameMode.Cat)
                .Where(status => status == GameStatus.Complete)
                .Where(_ => catSkins.Count > 0 && !replay)
                .Subscribe(_ => QueueCat(ClearedCat(played) + 1))
                .AddTo(addTo);
        }
    }

    /// <summary>The hint that tells how a locked skin is earned, or "" for the kinds that have none.</summary>
    public static string LockDescText(DataDailyBonus daily, SkinData data)
    {
        var key = data.Lock switch
        {
            LockType.Stage => "Skin_Lock_StageClear",
            LockType.Cat => "Skin_Lock_Cat",
            LockType.MultiplePlay => "Skin_Lock_Multiple_Play",
            LockType.MultipleHardPlay => "Skin_Lock_Multiple_HardPlay",
            LockType.MultipleWin => "Skin_Lock_Multiple_Win",
            LockType.Death => "Skin_Lock_Multiple_Dead",
            LockType.Daily => "Skin_Lock_Daily",
            LockType.MultipleHardWin => "Skin_Lock_Multiple_HardWin",
            _ => null,
        };
        if (key is null)
            return "";
        return TextData.Get(key, data.Lock == LockType.Daily ? DayOf(daily, data.No) : data.Amount);
    }

    /// <summary>The day, counted through the numbered tables, on which the daily bonus gives the skin; else their day count.</summary>
    private static int DayOf(DataDailyBonus daily, int skinNo)
    {
        var day = 0;
        foreach (var table in daily.Bonus ?? [])
        {
            if (table.No <= 0)
                continue;
            foreach (var item in table.Items ?? [])
            {
                day++;
                if (item.Item == DataDailyBonus.ItemType.Skin && item.Amount == skinNo)
                    return day;
            }
        }
        return day;
    }
}
