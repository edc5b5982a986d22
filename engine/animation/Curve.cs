namespace Kestro.Engine.Animation;

/// <summary>How a curve goes from one key to the next.</summary>
public enum CurveMode
{
    Linear,

    /// <summary>Holds each key's value until the next key.</summary>
    Stepped,

    /// <summary>A smooth cubic through the keys, with tangents from the neighbouring keys.</summary>
    Smooth,
}

/// <summary>One value at one time of a curve.</summary>
public readonly record struct Key(float Time, float Value);

/// <summary>A keyframed float curve; before the first key and after the last it holds their values.</summary>
public sealed class Curve
{
    private readonly Key[] keys;

    public Curve(CurveMode mode, params Key[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(static k => k.Time)];
        Mode = mode;
    }

    public CurveMode Mode { get; }
    public IReadOnlyList<Key> Keys => keys;
    public float End => keys[^1].Time;

    /// <summary>A curve from (time, value) pairs: <c>Curve.Linear(0, 0, 0.5f, 1, 1, 0)</c>.</summary>
    public static Curve Linear(params float[] timeValuePairs) => new(CurveMode.Linear, Pairs(timeValuePairs));

    public static Curve Stepped(params float[] timeValuePairs) => new(CurveMode.Stepped, Pairs(timeValuePairs));

    public static Curve Smooth(params float[] timeValuePairs) => new(CurveMode.Smooth, Pairs(timeValuePairs));

    public static Curve Constant(float value) => new(CurveMode.Stepped, new Key(0f, value));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time || keys.Length == 1)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var i = 1;
        while (keys[i].Time <= time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var s = (time - a.Time) / span;
        return Mode switch
        {
            CurveMode.Stepped => a.Value,
            CurveMode.Linear => a.Value + (b.Value - a.Value) * s,
            _ => Hermite(a.Value, b.Value, Slope(i - 1) * span, Slope(i) * span, s),
        };
    }

    /// <summary>The tangent at a key: the slope between its neighbours, flat at the ends.</summary>
    private float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1)
            return 0f;
        var span = keys[i + 1].Time - keys[i - 1].Time;
        return span > 0f ? (keys[i + 1].Value - keys[i - 1].Value) / span : 0f;
    }

    private static float Hermite(float a, float b, float ta, float tb, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a + (s3 - 2f * s2 + s) * ta + (-2f * s3 + 3f * s2) * b + (s3 - s2) * tb;
    }

    private static Key[] Pairs(float[] values)
    {
        if (values.Length == 0 || values.Length % 2 != 0)
            throw new ArgumentException("a curve is given as pairs of time and value", nameof(values));
        var keys = new Key[values.Length / 2];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new Key(values[2 * i], values[2 * i + 1]);
        return keys;
    }
}
