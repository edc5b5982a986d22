/*
 * Pins how attribute lists become bit masks, how the complement is formed and when two masks
 * match.
 */
using KestroGame.App.Game.Collision;

namespace KestroGame.Tests.Game.Collision;

public sealed class AttrUtilTests
{
    /// <summary>
    /// Two different attributes add their bits, 256 + 2 = 258, while a repeated one sets its bit
    /// just once.
    /// </summary>
    public static TheoryData<Attr[], int> Masks =>
        new()
        {
            { [Attr.None], 1 },
            { [Attr.Glide, Attr.Rope], 258 },
            { [Attr.BodyS, Attr.BodyS], 32768 },
            { [], 0 },
        };

    [Theory]
    [MemberData(nameof(Masks))]
    public void A_mask_holds_one_bit_per_attribute_and_the_complement_holds_the_rest(Attr[] attrs, int mask)
    {
        Assert.Equal(mask, AttrUtil.Get(attrs));
        Assert.Equal(~mask, AttrUtil.Not(attrs));
    }

    /// <summary>
    /// The shared bits must be above zero as a signed number, so a common sign bit alone is no
    /// match.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(4, 3, false)]
    [InlineData(int.MinValue, int.MinValue, false)]
    [InlineData(int.MinValue | 2, -3 & ~int.MinValue | 2, true)]
    [InlineData(-3, 2, false)]
    public void Masks_match_on_a_common_bit_compared_as_signed(int a, int b, bool match) => Assert.Equal(match, AttrUtil.Check(a, b));
}
