/*
 * Plays forty clears as a new player and checks how soon the bonus, cat and versus modes turn up
 * and how often a skin can be bought. The test alternates Journey.Settle, which answers waiting
 * screens until play runs, with run.Clear, which ends the stage. Settle notes modes in Met and
 * purchases in Purchases, and calls Buy when the coins cover the skin that Cheapest finds. The
 * limits are checked at the end, each with the whole story as its message.
 */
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
        var journey = new Journey(run);
        for (var clear = 1; clear <= Clears; clear++)
        {
            // Has to come before Clear: it returns only once the stage is in play, which is also
            // when the mode can be read.
            journey.Settle(cleared: clear - 1);
            if (run.Controller.Mode == GameMode.Bonus)
                journey.Met.TryAdd("bonus", clear);
            run.Clear();
        }
        // Handles the screens after the last clear, so a purchase made there still counts.
        journey.Settle(cleared: Clears);

        var story =
            $"met {string.Join(", ", journey.Met.Select(m => $"{m.Key} at clear {m.Value}"))}; "
            + $"bought after clears {string.Join(" ", journey.Purchases)}";
        // A mode never met counts as 99 and so fails the limit.
        Assert.True(journey.Met.GetValueOrDefault("bonus", 99) <= 8, story);
        Assert.True(journey.Met.GetValueOrDefault("cat", 99) <= 8, story);
        Assert.True(journey.Met.GetValueOrDefault("versus", 99) <= 12, story);
        // With 40 clears only 4 or 5 purchases pass: 40 / 5 is 8 and 40 / 4 is 10, while 40 / 3 is
        // above 13. The count is tested first to rule out dividing by zero.
        Assert.True(journey.Purchases.Count > 0 && Clears / (double)journey.Purchases.Count is >= 8 and <= 12, story);
    }

    private sealed class Journey(GameRun run)
    {
        public Dictionary<string, int> Met { get; } = [];
        public List<int> Purchases { get; } = [];

        /// <summary>The popups that wait over a fresh stage, answered in turn until play runs.</summary>
        public void Settle(int cleared)
        {
            // True after clears 3, 6, 9 and so on up to 39. Zero is excluded by hand because 0 % 3
            // is also 0.
            var watch = cleared > 0 && cleared % VideoEvery == 0;
            // Each round waits half a second and deals with one screen, so twelve rounds bound the
            // loop if a popup refuses to close.
            for (var shown = 0; shown < 12; shown++)
            {
                run.Seconds(0.5f);
                if (Runtime.Current.Scenes.Find<ModeUnlock>() is { IsShow: true } unlock)
                {
                    // Counted as the clear about to be played, to match the test's loop: after 3
                    // clears it records 4. TryAdd keeps the first meeting.
                    Met.TryAdd(unlock.Owner.Find("Root/Card/Pages/PageCat")!.ActiveSelf ? "cat" : "versus", cleared + 1);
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
                        // Reset only when the tap took, so the video is watched once even if the
                        // clear screen is still up in the next round.
                        watch = false;
                    }
                    // After a purchase the start button is left for a later round, which looks
                    // again at the coins and the next cheapest skin.
                    if (Cheapest() is { } skin && run.Game.Coin >= skin.Coin)
                    {
                        Purchases.Add(cleared);
                        Buy(result, skin);
                    }
                    else
                        run.Tap(result._BtnStart.Owner);
                }
                else if (run.Controller._StatusStream.Value == GameStatus.Play)
                    return;
                else
                    run.UntilStarted();
            }
            Assert.Fail($"after {cleared} clears play never started ({run.Controller._StatusStream.Value})");
        }

        /// <summary>
        /// Looks only at priced skins with a Video or Special lock that the save does not already
        /// list as unlocked. The caller takes null as nothing to buy.
        /// </summary>
        private DataAvatar.SkinData? Cheapest() =>
            Runtime
                .Current.Scenes.Find<Stage>()!
                ._DataAvatar!.Skins!.Where(s => s.Lock is DataAvatar.LockType.Video or DataAvatar.LockType.Special && s.Coin > 0)
                .Where(s => !run.Game.AvatarSkin.Skins.Exists(r => r.No == s.No && r.Status == SaveManager.SkinData.StatusType.Unlock))
                .MinBy(s => s.Coin);

        /// <summary>From the clear screen to the gallery, the skin's page and its detail, bought, celebrated, and back.</summary>
        private void Buy(Result result, DataAvatar.SkinData skin)
        {
            var coins = run.Game.Coin;
            Assert.True(run.Tap(result._BtnSkin.Owner), "the clear screen offers the gallery");
            run.Seconds(1f);
            var gallery = Runtime.Current.Scenes.Find<Skin>()!;
            // The gallery is paged by six, so the skin at index 13 is on page 2, counting from 0.
            Runtime.Current.Scenes.Find<ScrollRectEx>()!.Pages[gallery._DataAvatar!.Skins!.IndexOf(skin) / 6].OnFocus();
            run.Seconds(1f);
            // Single makes the test fail unless exactly one cell, shown or hidden, carries the
            // skin's number.
            var cell = Runtime.Current.Scenes.FindAll<SkinItem>(includeInactive: true).Single(c => c.Data?.No == skin.No);
            Assert.True(run.Tap(cell._BtnLock!.Owner), skin.Name);
            run.Seconds(0.5f);
            Assert.True(run.Tap(Runtime.Current.Scenes.Find<SkinPopup>()!.Owner.Find("Root/Card/ButtonDecide")), skin.Name);
            // Closes up to three reward popups in a row and stops as soon as none is showing.
            for (
                var shown = 0;
                shown < 3 && Runtime.Current.Scenes.FindAll<RewardBase>().FirstOrDefault(r => r.IsShow) is { } reward;
                shown++
            )
            {
                run.Seconds(2f);
                run.Tap(reward.Owner.Find("Root"));
                run.Seconds(0.5f);
            }
            // The balance must have dropped by exactly the price, so the celebration popups may
            // not add or take coins.
            Assert.Equal(coins - skin.Coin, run.Game.Coin);
            Assert.True(run.Tap(Runtime.Current.Scenes.FindObject("Skin/Canvas/ButtonBack")), "the gallery leads back");
            run.Seconds(1f);
        }
    }
}
