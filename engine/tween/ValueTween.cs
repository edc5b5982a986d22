namespace Kestro.Engine.Tween;

/// <summary>
/// A tween of one value from a start to an end, handing each step to a setter. The start is either fixed or read
/// when the tween begins, so that a move starts from wherever the object is once its delay has passed.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? readStart;
    private readonly T end;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> lerp;
    private T start;

    public ValueTween(T from, T to, float duration, Action<T> set, Func<T, T, float, T> lerp)
        : base(duration)
    {
        start = from;
        end = to;
        this.set = set;
        this.lerp = lerp;
    }

    public ValueTween(Func<T> from, T to, float duration, Action<T> set, Func<T, T, float, T> lerp)
        : this(from(), to, duration, set, lerp) => readStart = from;

    /// <summary>The value at the latest step.</summary>
    public T Value { get; private set; } = default!;

    protected override void Begin()
    {
        if (readStart is not null)
            start = readStart();
    }

    protected override void Apply(float t)
    {
        Value = lerp(start, end, t);
        set(Value);
    }
}
