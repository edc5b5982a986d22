namespace Kestro.Engine;

/// <summary>
/// The components that take one step, kept in creation order. A step runs over a snapshot, so components added or
/// removed by a step take effect from the next one.
/// </summary>
internal sealed class StepList
{
    private readonly List<Component> items = [];
    private Component[] snapshot = new Component[64];
    private int taken;
    private bool changed;

    public int Count => items.Count;

    public void Add(Component c)
    {
        if (items.Count == 0 || items[^1].Order < c.Order)
        {
            items.Add(c);
            changed = true;
            return;
        }
        var at = Find(c.Order);
        if (at < 0)
        {
            items.Insert(~at, c);
            changed = true;
        }
    }

    public void Remove(Component c)
    {
        var at = Find(c.Order);
        if (at >= 0)
        {
            items.RemoveAt(at);
            changed = true;
        }
    }

    public void RemoveAll(Predicate<Component> match)
    {
        if (items.RemoveAll(match) > 0)
            changed = true;
    }

    /// <summary>
    /// The list as of its last change, in a reused buffer that the next snapshot after a change overwrites: walk it at
    /// once, and keep none of it.
    /// </summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        // Most frames change no list: the last copy still holds.
        if (!changed)
            return snapshot.AsSpan(0, taken);
        changed = false;
        if (snapshot.Length < items.Count)
            snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        // A shorter list than last time: the slots past it would keep removed components, and their scenes, alive.
        if (taken > items.Count)
            Array.Clear(snapshot, items.Count, taken - items.Count);
        taken = items.Count;
        return snapshot.AsSpan(0, taken);
    }

    /// <summary>Empties the buffer once a walk is over, for a list that is not walked every frame.</summary>
    public void ForgetSnapshot()
    {
        Array.Clear(snapshot, 0, taken);
        taken = 0;
        changed = true;
    }

    private int Find(long order)
    {
        int lo = 0,
            hi = items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var o = items[mid].Order;
            if (o == order)
                return mid;
            if (o < order)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }
}
