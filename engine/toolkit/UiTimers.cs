namespace Kestro.Engine.Toolkit;

/// <summary>
/// The toolkit's timers, keyed by their callback: adding a callback again restarts it. They count unscaled
/// seconds, checked once a frame, and a slow frame fires a repeating timer at most once.
/// </summary>
public sealed class UiTimers
{
    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    /// <summary>Calls back every interval, repeat times (0 for ever).</summary>
    public void Add(float interval, int repeat, Action callback)
    {
        Remove(callback);
        entries.Add(
            new Entry(callback)
            {
                Interval = Math.Max(0f, interval),
                Left = repeat,
                Due = Math.Max(0f, interval),
            }
        );
    }

    /// <summary>Calls back in every frame until removed.</summary>
    public void AddUpdate(Action callback) => Add(0f, 0, callback);

    public bool Exists(Action callback) => entries.Exists(e => e.Callback == callback);

    public void Remove(Action callback) => entries.RemoveAll(e => e.Callback == callback);

    public void Clear() => entries.Clear();

    internal void Step(float dt, Action<Exception> onFault)
    {
        if (entries.Count == 0)
            return;
        foreach (var e in entries.ToArray())
        {
            if (!entries.Contains(e))
                continue;
            e.Due -= dt;
            if (e.Due > 1e-6f)
                continue;
            e.Due = e.Interval;
            if (e.Left > 0 && --e.Left == 0)
                entries.Remove(e);
            try
            {
                e.Callback();
            }
            catch (Exception x)
            {
                onFault(x);
            }
        }
    }

    private sealed class Entry(Action callback)
    {
        public Action Callback { get; } = callback;
        public float Interval { get; init; }
        public int Left { get; set; }
        public float Due { get; set; }
    }
}
