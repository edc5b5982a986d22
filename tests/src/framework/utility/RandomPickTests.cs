/*
 * Draws from the weighted index pick and fills name templates, then checks what comes out against
 * the permitted results, each time inside a live TestRun.
 */
using KestroGame.Utility;

namespace KestroGame.Tests.Framework.Utility;

public sealed class RandomPickTests
{
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, new[] { 2 })]
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 3, 0, 1 }, new[] { 0, 2 })]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })]
    public void The_weighted_pick_lands_only_on_weighted_indices_and_reaches_each(int[] weights, int[] reached)
    {
        using var run = new TestRun();
        // The set drops repeats, so 400 draws must cover exactly the listed indices. Empty or
        // all-zero weights must give index 0 every time.
        var picks = Enumerable.Range(0, 400).Select(_ => KestroGame.Utility.Utility.Random(weights)).ToHashSet();
        Assert.Equal(reached, picks.Order());
    }

    [Theory]
    [InlineData("user****", "^user[0-9]{4}$")]
    [InlineData("*_", "^[0-9][A-Za-z]$")]
    [InlineData("plain-name", "^plain-name$")]
    public void A_name_template_turns_underscores_into_letters_and_stars_into_digits(string template, string pattern)
    {
        using var run = new TestRun();
        Assert.Matches(pattern, PasswordGenerator.Replace(template));
    }
}
