using System.Numerics;

namespace Kestro.Engine.Tween;

/// <summary>
/// A chain of cubic Bézier segments, measured once by arc length so that a point at a fraction of the path lies at
/// that fraction of its length: a linear tween along it runs at constant speed.
/// </summary>
public sealed class BezierPath
{
    private readonly List<(Vector3 P0, Vector3 C1, Vector3 C2, Vector3 P3)> segments = [];
    private readonly float precision;
    private float[] lengths = [];
    private float[] parameters = [];

    private BezierPath(float precision) => this.precision = Math.Max(1e-4f, precision);

    public float Length { get; private set; }
    public Vector3 Start => segments[0].P0;
    public Vector3 End => segments[^1].P3;

    /// <summary>One cubic segment from <paramref name="start"/> to <paramref name="end"/>, bent by two control points.</summary>
    /// <param name="precision">Distance between the samples that measure the path.</param>
    public static BezierPath Cubic(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float precision = 0.05f) =>
        new BezierPath(precision).Then(start, control1, control2, end);

    /// <summary>Adds a segment that continues from the end of the path.</summary>
    public BezierPath Then(Vector3 control1, Vector3 control2, Vector3 end) => Then(End, control1, control2, end);

    /// <summary>The point at a fraction of the path's length, clamped to its ends.</summary>
    public Vector3 PointAt(float fraction)
    {
        var distance = Math.Clamp(fraction, 0f, 1f) * Length;
        var i = Array.BinarySearch(lengths, distance);
        if (i < 0)
            i = Math.Max(1, ~i);
        if (i >= lengths.Length)
            i = lengths.Length - 1;
        if (i == 0)
            return Evaluate(parameters[0]);
        var span = lengths[i] - lengths[i - 1];
        var k = span > 0f ? (distance - lengths[i - 1]) / span : 0f;
        return Evaluate(parameters[i - 1] + (parameters[i] - parameters[i - 1]) * k);
    }

    /// <summary>The point at curve parameter <paramref name="u"/>: segment index plus the segment's own parameter.</summary>
    private Vector3 Evaluate(float u)
    {
        var index = Math.Min((int)u, segments.Count - 1);
        var s = u - index;
        var (p0, c1, c2, p3) = segments[index];
        var r = 1f - s;
        return r * r * r * p0 + 3f * r * r * s * c1 + 3f * r * s * s * c2 + s * s * s * p3;
    }

    private BezierPath Then(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end)
    {
        segments.Add((start, control1, control2, end));
        Measure();
        return this;
    }

    private void Measure()
    {
        var ls = new List<float> { 0f };
        var us = new List<float> { 0f };
        var total = 0f;
        for (var index = 0; index < segments.Count; index++)
        {
            var (p0, c1, c2, p3) = segments[index];
            var hull = Vector3.Distance(p0, c1) + Vector3.Distance(c1, c2) + Vector3.Distance(c2, p3);
            var samples = Math.Clamp((int)MathF.Ceiling(hull / precision), 4, 4096);
            var previous = p0;
            for (var k = 1; k <= samples; k++)
            {
                var u = index + (float)k / samples;
                var point = Evaluate(u);
                total += Vector3.Distance(previous, point);
                previous = point;
                ls.Add(total);
                us.Add(u);
            }
        }
        lengths = [.. ls];
        parameters = [.. us];
        Length = total;
    }
}
