using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Ext;
using KestroGame.Tests.Screens.Daily;

namespace KestroGame.Tests.Content.Rules;

/// <summary>
/// The shipped rule, stage and skin tables as a new player lives them: stage after stage cleared through the real
/// clear path, the clear screen's video watched every third clear, every skin offer declined, and a skin bought as
/// soon as the coins reach the cheapest one on sale.
/// </summary>
public sealed class NewPlayerJourneyTests
{
    private const int Clears = 40;
    private const int VideoEvery = 3;

    [Fact]
    public void A_new_player_meets_the_modes_early_and_can_buy_a_skin_about_every_ten_clears()
    {
        using var run = new GameRun(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
        run.Host.Ready.UnionWith(["gift_mfzs", "goal_mfzs", "level_win_mfzs"]);
        var met = new Dictionary<string, int>();
        var purchases = new List<int>();
        for (var clear = 1; clear <= Clears; clear++)
        {
            Settle(run, clear, met, watch: clear % VideoEvery == 1 && clear > 1);
            if (run.Controller.Mode == GameMode.Bonus)
                met.TryAdd("bonus", clear);
            run.Clear();
            if (Cheapest(run) is { } skin && run.Game.Coin >= skin.Coin)
            {
                purchases.Add(clear);
                Buy(run, skin);
            }
        }
        var story =
            $"met {string.Join(", ", met.Select(m => $"{m.Key} at clear {m.Value}"))}; bought after clears {string.Join(" ", purchases)}";
        Assert.True(met.GetValueOrDefault("bonus", 99) <= 8, story);
        Assert.True(met.GetValueOrDefault("cat", 99) <= 8, story);
        Assert.True(met.GetValueOrDefault("versus", 99) <= 12, story);
        Assert.True(purchases.Count > 0 && Clears / (double)purchases.Count is >= 8 and <= 12, story);
    }

    /// <summary>The popups that wait over a fresh stage, answered in turn until play runs.</summary>
    private static void Settle(GameRun run, int clear, Dictionary<string, int> met, bool watch)
    {
        for (var shown = 0; shown < 12; shown++)
        {
            run.Seconds(0.5f);
            if (Runtime.Current.Scenes.Find<ModeUnlock>() is { IsShow: true } unlock)
            {
                met.TryAdd(unlock.Owner.Find("Root/Card/Pages/PageCat")!.ActiveSelf ? "cat" : "versus", clear);
                run.Tap(unlock.Owner.Find("Root"));
            }
            else if (Runtime.Current.Scenes.FindAll<RewardBase>().FirstOrDefault(r => r.IsShow) is { } reward)
            {
                // The decline appears only after the popup's own delay.
                run.Seconds(3.5f);
                var root = reward.Owner.Find("Root")!;
                Assert.True(run.Tap(root.FindObject("ButtonDontUse") ?? root.FindObject("ButtonNoThx")), reward.GetType().Name);
            }
            else if (Runtime.Current.Scenes.Find<Result>() is { IsShow: true } result)
            {
                if (watch && run.Tap(result.Owner.Find("Root/ButtonVideo")))
                {
                    run.Video("level_win_mfzs", true);
                    watch = false;
                }
                run.Tap(result.Owner.Find("Root/ButtonStart"));
            }
            else if (run.Controller._StatusStream.Value == GameStatus.Play)
                return;
            else
                run.UntilStarted();
        }
        Assert.Fail($"clear {clear}: play never started ({run.Controller._StatusStream.Value})");
    }

    private static DataAvatar.SkinData? Cheapest(GameRun run) =>
        Runtime
            .Current.Scenes.Find<Stage>()!
            ._DataAvatar!.Skins!.Where(s => s.Lock is DataAvatar.LockType.Video or DataAvatar.LockType.Special && s.Coin > 0)
            .Where(s => !run.Game.AvatarSkin.Skins.Exists(r => r.No == s.No && r.Status == SaveManager.SkinData.StatusType.Unlock))
            .MinBy(s => s.Coin);

    private static void Buy(GameRun run, DataAvatar.SkinData skin)
    {
        run.Game.Coin -= skin.Coin;
        SaveManager.Instance!.GetAvatarData(skin.No).Status = SaveManager.SkinData.StatusType.Unlock;
    }
}
