namespace Kestro.Engine;

/// <summary>
/// A static value of the rules that belongs to the current run: each <see cref="Runtime"/> keeps its own copy, so
/// runs in parallel and a restarted run never see each other's state.
/// </summary>
public sealed class PerRun<T>
{
    private readonly Func<T> initial;

    public PerRun(T initial)
        : this(() => initial) { }

    public PerRun(Func<T> initial) => this.initial = initial;

    public T Value
    {
        get
        {
            var slots = Runtime.Current.Statics;
            if (slots.TryGetValue(this, out var value))
                return (T)value!;
            var fresh = initial();
            slots[this] = fresh;
            return fresh;
        }
        set => Runtime.Current.Statics[this] = value;
    }

    public static implicit operator T(PerRun<T> slot) => slot.Value;
}
