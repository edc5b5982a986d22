/*
 * Plays twelve stages in a row as a new player on the unchanged tables and records at which stage
 * the bonus stage, the cat page and the versus page first turn up. Each round notes what the stage
 * start shows, taps the unlock pages away, clears the stage and then turns down the rewards that
 * hold back the next one.
 */
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Ext;
using KestroGame.Tests.Screens.Daily;

namespace KestroGame.Tests.Screens.Unlock;

public sealed class NewPlayerTests
{
    [Fact]
    public void A_new_player_meets_a_bonus_stage_and_the_cat_mode_within_eight_stages_and_versus_by_the_twelfth()
    {
        using var run = new GameRun(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
        run.Host.Ready.Add("gift_mfzs");
        // Maps each find to the stage it was first met at; TryAdd keeps the earliest number when
        // it turns up again.
        var met = new Dictionary<string, int>();
        var popup = Runtime.Current.Scenes.Find<ModeUnlock>()!;
        for (var played = 1; played <= 12; played++)
        {
            popup = Runtime.Current.Scenes.Find<ModeUnlock>()!;
            if (run.Controller.Mode == GameMode.Bonus)
                met.TryAdd("bonus", played);
            // Loops because one clear can queue several pages. The waits around the tap let the
            // page's fade finish, as a tap during it is lost.
            while (popup.IsShow)
            {
                met.TryAdd(popup.Owner.Find("Root/Card/Pages/PageCat")!.ActiveSelf ? "cat" : "versus", played);
                run.Seconds(0.4f);
                run.Tap(popup.Owner.Find("Root"));
                run.Seconds(0.4f);
            }
            run.Clear();
            DeclineRewards(run);
        }
        // The fallback 99 lies outside all three ranges, so something never met fails.
        Assert.InRange(met.GetValueOrDefault("bonus", 99), 1, 8);
        Assert.InRange(met.GetValueOrDefault("cat", 99), 1, 8);
        Assert.InRange(met.GetValueOrDefault("versus", 99), 1, 12);
    }

    /// <summary>The skins a clear earns wait for the player; this one passes on each, and the last leads to the next stage.</summary>
    private static void DeclineRewards(GameRun run)
    {
        // Searches again on each pass, as one reward may follow another; the limit of five keeps a
        // popup that won't close from looping for ever.
        for (var shown = 0; shown < 5 && Runtime.Current.Scenes.FindAll<RewardBase>().FirstOrDefault(r => r.IsShow) is { } reward; shown++)
        {
            // The decline appears only after the popup's own delay.
            run.Seconds(3.5f);
            var root = reward.Owner.Find("Root")!;
            Assert.True(run.Tap(root.FindObject("ButtonDontUse") ?? root.FindObject("ButtonNoThx")), reward.GetType().Name);
            run.Seconds(0.5f);
            run.UntilStarted();
        }
    }
}
