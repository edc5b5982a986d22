/*
 * Checks the static state of a versus race: the difficulty, the two racers and the matching time.
 * The first test shows what a new run resets and what Clear leaves alone, and the second reads
 * prize, cost and revenge cost from tables indexed by the current difficulty.
 */
using KestroGame.App.Game.Multiple;
using KestroGame.Data;

namespace KestroGame.Tests.Versus;

public sealed class InfoTests
{
    [Fact]
    public void A_run_starts_with_an_easy_race_and_no_racers_and_clearing_keeps_the_difficulty()
    {
        using (new TestRun())
        {
            Assert.Equal((Mode.Easy, 2, "", 0f), (Info.Mode, Info.Player.Length, Info.Player[1].Name, Info.MatchingTime));
            Info.Mode = Mode.Hard;
            Info.Player[(int)ControllerType.Rival] = new PlayerInfo
            {
                Name = "Rook",
                AvatarNo = 4,
                Country = 7,
            };
            Info.MatchingTime = 12.5f;
            Info.Clear();
            Assert.Equal((Mode.Hard, "", 0, 0f), (Info.Mode, Info.Player[1].Name, Info.Player[1].AvatarNo, Info.MatchingTime));
        }
        // Clear left the difficulty at Hard, so Easy here proves that it does not leak from one
        // run into the next.
        using var next = new TestRun();
        Assert.Equal(Mode.Easy, Info.Mode);
    }

    [Theory]
    [InlineData(Mode.Easy, 100, 20, 10, "-20")]
    [InlineData(Mode.Normal, 300, 0, 30, "--")]
    [InlineData(Mode.Hard, 500, 80, 50, "-80")]
    public void The_coin_tables_are_read_by_difficulty(Mode mode, int prize, int cost, int revenge, string costText)
    {
        using var run = new TestRun();
        var data = new DataSystem
        {
            CoinGetMultiple = [100, 300, 500],
            CoinCostMultiple = [20, 0, 80],
            CoinCostRevengeMultiple = [10, 30, 50],
        };
        // The three lookups take no mode argument, so this must be set first. Normal picks the
        // second entries, 300, 0 and 30, and its zero cost is written as "--", not "-0".
        Info.Mode = mode;
        Assert.Equal((prize, cost, revenge), (Info.Prize(data), Info.Cost(data), Info.CostRevenge(data)));
        Assert.Equal(costText, Info.GetCostText(Info.Cost(data)));
    }
}
