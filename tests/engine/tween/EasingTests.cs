/*
 * Pins down Easing.Evaluate, which maps a progress from 0 to 1 to an eased value. One test runs
 * over the whole Ease enum and checks the ends, another compares chosen curves with numbers worked
 * out from their formulas, and the last checks overshoot and symmetry.
 */
using Kestro.Engine.Tween;

namespace Kestro.Engine.Tests.Tween;

public sealed class EasingTests
{
    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Reading the enum itself means a newly added ease is checked here without touching the
        // test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-5f);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-5f);
            // Just inside the ends the curves must be continuous too.
            Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
            Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
        }
    }

    /// <summary>
    /// InOutQuart is sampled at 0.25, where 8 * 0.25^4 = 0.03125, because a symmetric in-out curve
    /// gives 0.5 at the middle whatever its power. InBack is negative at 0.5 since it first pulls
    /// back below the start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Midpoints_follow_their_formula(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Fact]
    public void Back_and_elastic_overshoot_and_in_out_curves_are_symmetric()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        // Symmetry about (0.5, 0.5) means that f(t) + f(1 - t) = 1, tested with 0.3 and 0.7.
        foreach (var ease in new[] { Ease.InOutQuad, Ease.InOutCubic, Ease.InOutExpo, Ease.InOutCirc, Ease.InOutBack })
            Assert.Equal(1f, Easing.Evaluate(ease, 0.3f) + Easing.Evaluate(ease, 0.7f), 1e-4f);
    }
}
