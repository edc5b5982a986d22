namespace Kestro.Engine;

/// <summary>
/// The components that take one step, kept in creation order. A step runs over a snapshot, so components added or
/// removed by a step take effect from the next one.
/// </summary>
internal sealed class StepList
{
    private readonly List<Component> items = [];
    private Component[] snapshot = new Component[64];

    public int Count => items.Count;

    public void Add(Component c)
    {
        if (items.Count == 0 || items[^1].Order < c.Order)
        {
            items.Add(c);
            return;
        }
        var at = Find(c.Order);
        if (at < 0)
            items.Insert(~at, c);
    }

    public void Remove(Component c)
    {
        var at = Find(c.Order);
        if (at >= 0)
            items.RemoveAt(at);
    }

    public void RemoveAll(Predicate<Component> match) => items.RemoveAll(match);

    /// <summary>Copies the list into a reused buffer; the caller walks the first <c>count</c> entries.</summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        if (snapshot.Length < items.Count)
            snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        return snapshot.AsSpan(0, items.Count);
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
