/*
 * Checks MathUtil's random helpers inside an entered runtime scope, either over many draws or by
 * conditions that hold whichever element is picked.
 */
using RJ;

namespace KestroLegacy.Tests.Icons;

public sealed class MathUtilTests
{
    [Fact]
    public void Random_ints_cover_both_bounds_and_nothing_outside()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        // With 300 draws from three values, missing one by chance is practically impossible.
        var seen = Enumerable.Range(0, 300).Select(_ => MathUtil.GetRandomInt(1, 3)).ToHashSet();
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void A_weighted_pick_follows_the_weights_and_never_picks_a_weight_of_zero()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var picks = Enumerable.Range(0, 2000).Select(_ => MathUtil.randomArrayByValue([10, 20, 30], [1, 0, 1])).ToList();
        Assert.DoesNotContain(20, picks);
        // Equal weights give about 1,000 of the 2,000 picks, with a standard deviation near 22, so
        // the bounds leave more than four deviations on either side.
        Assert.InRange(picks.Count(p => p == 10), 900, 1100);
        // With no entries, or only zero weights, there is nothing to pick and the result is 0.
        Assert.Equal(0, MathUtil.randomArrayByValue([], []));
        Assert.Equal(0, MathUtil.randomArrayByValue([7, 8], [0, 0]));
    }

    [Fact]
    public void Remove_and_exchange_keep_every_entry_once()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        List<string> list = ["a", "b", "c"];
        var taken = MathUtil.randomRemove(list)!;
        Assert.Equal(2, list.Count);
        Assert.DoesNotContain(taken, list);
        var swapped = MathUtil.randomExchange(list, taken)!;
        Assert.Equal(["a", "b", "c"], list.Append(swapped).Order());
        // The exchange puts the given entry at the end and returns the one it took out.
        Assert.Equal(taken, list[^1]);
        Assert.Null(MathUtil.randomRemove(new List<string>()));
    }
}
