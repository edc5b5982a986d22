/*
 * Plays versus races through RaceRun to their end and checks what the result screen then does with
 * coins, buttons, the rival's answer, the scene change and the ad counter. Run boots the game with
 * a small set of fixed prices and timings, Finish brings a race to its result screen, and the
 * tests tap or step time from there. Expected balances follow from the prices in Run, so changing
 * a price there means recalculating them.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;

namespace KestroGame.Tests.Versus.Screens;

public sealed class ResultTests
{
    private const string Left = "当前对手已离开";

    /// <summary>An easy race paying 100 for a stake of 30, whose revenge costs 20 in all; the rival's answers take fixed times.</summary>
    private static RaceRun Run(int prize = 100, int[]? winWeights = null, int[]? loseWeights = null, Action<RaceRun>? more = null) =>
        new(r =>
        {
            // The first entry of each array is the easy difficulty that these races use; the other
            // two stay at zero.
            r.Rules(
                ("CoinGetMultiple", new JsonArray(prize, 0, 0)),
                ("CoinCostMultiple", new JsonArray(30, 0, 0)),
                ("CoinCostRevengeMultiple", new JsonArray(20, 0, 0)),
                ("AdInterstitialIntervalMultiple", 4)
            );
            // Each weight list is a choice between two answers: with [1, 0] the rival accepts
            // after its delay, with [0, 1] it leaves at once.
            r.VersusRules(
                ("RevengeWinReqProb", new JsonArray([.. (winWeights ?? [1, 0]).Select(w => (JsonNode)w)])),
                ("RevengeLoseReqProb", new JsonArray([.. (loseWeights ?? [1, 0]).Select(w => (JsonNode)w)])),
                ("RevengeWinReqDelay", Range(1f)),
                ("RevengeWinTimeout", Range(2f)),
                ("RevengeLoseResponseDelay", Range(0.5f)),
                ("RevengeLoseTimeout", Range(4f))
            );
            // Comes after the default rows and still before the boot, so a caller can write its
            // own value over a default.
            more?.Invoke(r);
        });

    /// <summary>
    /// Equal bounds leave no spread, so a test can step to just before and just after the moment.
    /// </summary>
    private static JsonObject Range(float sec) => new() { ["Min"] = sec, ["Max"] = sec };

    /// <summary>Ends the race with this balance and taps the banner away.</summary>
    private static KestroGame.App.Presenter.Multiple.Result Finish(RaceRun run, bool won, int coins)
    {
        // The race must be loaded before the coins are set and the status changed: the expected
        // balances count from exactly this amount, and the status change is what ends the race.
        run.Race(GameController.TransitionType.None);
        run.Game.Coin = coins;
        run.Controller.SetStatus(won ? GameStatus.Complete : GameStatus.GameOver);
        run.Tap(new Vector2(40, 40));
        var result = run.Result;
        Assert.True(result.IsShow);
        return result;
    }

    /// <summary>
    /// An offer counts as open when its button is interactable and its off object is hidden. A
    /// false result therefore needs just one of the two signs.
    /// </summary>
    private static bool Offered(KestroGame.App.Presenter.Multiple.Result r, bool next) =>
        next ? r._BtnNext!.Interactable && !r._NextOff!.ActiveSelf : r._BtnRevenge!.Interactable && !r._RevengeOff!.ActiveSelf;

    [Theory]
    [InlineData(true, 100, 110, "+100", true)]
    [InlineData(false, 100, 10, "+0", true)]
    [InlineData(true, 0, 10, "+0", false)]
    [InlineData(false, 0, 10, "+0", false)]
    public void A_win_pays_the_prize_once_a_loss_nothing_and_a_free_difficulty_shows_no_coin_line(
        bool won,
        int prize,
        int coins,
        string line,
        bool lineShown
    )
    {
        using var run = Run(prize);
        var result = Finish(run, won, 10);
        // The balance is read half a second after the result appears, so a second payment in that
        // time would show as 210 instead of 110.
        run.Seconds(0.5f);
        Assert.Equal(coins, run.Game.Coin);
        Assert.Equal(line, result._TextGetCoin!.Text);
        Assert.Equal(lineShown, result._TextGetCoin.Owner.Parent!.ActiveSelf);
        Assert.Equal((won, !won), (result._Win!.ActiveSelf, result._Lose!.ActiveSelf));
        Assert.Equal(("-30", "-20"), (result._TextNextCost!.Text, result._TextRevengeCost!.Text));
    }

    [Fact]
    public void A_rematch_on_exactly_the_stake_charges_it_once_and_races_the_same_rival_again_with_a_count()
    {
        using var run = Run();
        var result = Finish(run, won: false, coins: 30);
        var loads = RaceRun.RaceLoads;
        Assert.True(Offered(result, next: true));
        // The second tap checks that the stake is taken once. The balance of 30 is the smallest
        // that covers it and ends at 0.
        run.Tap(result._BtnNext!.Owner);
        run.Tap(result._BtnNext.Owner);
        run.UntilRace();
        Assert.Equal(0, run.Game.Coin);
        Assert.Equal(loads + 1, RaceRun.RaceLoads);
        Assert.Equal(GameStatus.Startup, run.Status);
        Assert.Equal("Rook", KestroGame.App.Game.Multiple.Info.Player[1].Name);
    }

    [Fact]
    public void Revenge_refunds_the_stake_less_its_charge_once_and_goes_back_to_matching()
    {
        using var run = Run();
        var result = Finish(run, won: false, coins: 25);
        Assert.False(Offered(result, next: true), "25 coins do not cover a stake of 30");
        Assert.True(Offered(result, next: false));
        // One revenge gives back the stake of 30 and takes 20, so 25 becomes 35. If the second tap
        // counted as well, the balance would be 45.
        run.Tap(result._BtnRevenge!.Owner);
        run.Tap(result._BtnRevenge.Owner);
        Assert.Equal(35, run.Game.Coin);
        run.Seconds(1.5f);
        Assert.Equal(35, run.Game.Coin);
        Assert.Equal("MultipleMenu", run.ActiveScene);
        Assert.Equal("Retry", run.Runtime.Scenes.Find<StandInMenu>()!.Param);
    }

    [Fact]
    public void Closing_goes_back_to_the_menu_without_a_parameter()
    {
        using var run = Run();
        var result = Finish(run, won: true, coins: 0);
        run.Seconds(0.4f);
        Assert.True(run.Tap(result.Owner.Find("Root/Panel/ButtonClose")));
        run.Seconds(1.5f);
        Assert.Equal("MultipleMenu", run.ActiveScene);
        Assert.Equal("", run.Runtime.Scenes.Find<StandInMenu>()!.Param);
    }

    /// <summary>
    /// The time-out runs from the acceptance, not from the opening of the result. For a win the
    /// checks fall at 1.05, 2.95 and 3.1 seconds around limits of 1 and 1 + 2; for a loss at 0.55,
    /// 4.45 and 4.6 around 0.5 and 0.5 + 4.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2f)]
    [InlineData(false, 0.5f, 4f)]
    public void A_willing_rival_accepts_after_its_delay_and_leaves_after_its_time_out(bool won, float delay, float timeout)
    {
        using var run = Run();
        var result = Finish(run, won, coins: 100);
        Assert.Equal("", result._TextState!.Text);
        Assert.True(Offered(result, next: true));
        run.Seconds(delay + 0.05f);
        Assert.Equal("对手接受了再战！", result._TextState.Text);
        Assert.True(Offered(result, next: true));
        run.Seconds(timeout - 0.1f);
        Assert.True(Offered(result, next: true));
        run.Seconds(0.15f);
        Assert.Equal(Left, result._TextState.Text);
        Assert.False(Offered(result, next: true));
        Assert.True(Offered(result, next: false), "revenge stays open");
    }

    [Fact]
    public void A_rival_that_declines_leaves_at_once_and_more_coins_do_not_bring_the_rematch_back()
    {
        using var run = Run(winWeights: [0, 1]);
        var result = Finish(run, won: true, coins: 100);
        Assert.Equal(Left, result._TextState!.Text);
        Assert.False(Offered(result, next: true));
        run.Game.Coin += 500;
        run.Step(2);
        Assert.False(Offered(result, next: true));
        // The balance is 100 + 100 prize + 500 = 700, far above the stake, so only the rival's
        // leaving can hold the offer back. A tap that still charged would leave 670.
        run.Tap(result._BtnNext!.Owner);
        Assert.Equal(700, run.Game.Coin);
    }

    [Fact]
    public void Losing_the_connection_withdraws_both_offers_for_good()
    {
        using var run = Run();
        var result = Finish(run, won: true, coins: 100);
        Assert.True(Offered(result, next: true) && Offered(result, next: false));
        // One frame offline is enough to withdraw the offers. The connection and a coin change
        // then follow, to show that neither brings them back; with 200 coins both had been
        // affordable.
        run.Web.IsReachable = false;
        run.Step();
        run.Web.IsReachable = true;
        run.Game.Coin += 10;
        run.Step(2);
        Assert.False(Offered(result, next: true) || Offered(result, next: false));
    }

    /// <summary>
    /// The counter goes down by one a result, 2 to 1, and from 1 it starts again at the interval of
    /// 4 set in Run.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 1)]
    public void The_versus_ad_counter_steps_once_a_result(int before, int after)
    {
        using var run = Run();
        run.Game.Ad.MultipleInterstitialCount = before;
        Finish(run, won: false, coins: 0);
        Assert.Equal(after, run.Game.Ad.MultipleInterstitialCount);
    }
}
