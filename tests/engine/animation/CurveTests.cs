/*
 * Samples keyframe curves at, between and outside their keys.
 */
using Kestro.Engine.Animation;

namespace Kestro.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// Linear at 0.25 is halfway from 0 to 2, so 1. Stepped holds the last key reached: 0 at 0.49,
    /// 2 from 0.5 on. Times before the first or after the last key give that key's value.
    /// </summary>
    [Theory]
    [InlineData(CurveMode.Linear, 0.25f, 1f)]
    [InlineData(CurveMode.Linear, 0.75f, 3f)]
    [InlineData(CurveMode.Stepped, 0.49f, 0f)]
    [InlineData(CurveMode.Stepped, 0.5f, 2f)]
    [InlineData(CurveMode.Stepped, 0.99f, 2f)]
    [InlineData(CurveMode.Smooth, 0.5f, 2f)]
    [InlineData(CurveMode.Linear, -1f, 0f)]
    [InlineData(CurveMode.Smooth, 5f, 4f)]
    public void Curves_sample_between_and_beyond_their_keys(CurveMode mode, float time, float expected)
    {
        var curve = new Curve(mode, new Key(0f, 0f), new Key(0.5f, 2f), new Key(1f, 4f));
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void A_smooth_curve_eases_out_of_its_first_key_and_stays_between_monotonic_keys()
    {
        var curve = Curve.Smooth(0f, 0f, 1f, 1f, 2f, 3f);
        // A straight line would give 0.1 here, so a smaller value shows the slow start.
        Assert.True(curve.Evaluate(0.1f) < 0.1f);
        for (var t = 0f; t < 2f; t += 0.05f)
            Assert.True(curve.Evaluate(t) <= curve.Evaluate(t + 0.05f) + 1e-6f);
    }
}
