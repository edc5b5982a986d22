namespace Kestro.Engine;

/// <summary>
/// Bounds the garbage a run lets pile up between collections. The runtime sizes its youngest generation from the
/// processor's cache, and on a machine that reports hundreds of megabytes of it, dozens of scene loads went by
/// without a collection while resident memory grew by their garbage. A scene load, whose pause hides that of a
/// collection, collects the youngest generation once a budget has been allocated since the last collection.
/// </summary>
internal sealed class YoungGarbage(long budget, Func<long> allocated, Func<int> collections, Action collect)
{
    public const long DefaultBudget = 32L << 20;

    private int seen = -1;
    private long mark;

    public YoungGarbage()
        : this(
            DefaultBudget,
            () => GC.GetTotalAllocatedBytes(),
            () => GC.CollectionCount(0),
            () => GC.Collect(0, GCCollectionMode.Forced, blocking: true)
        ) { }

    /// <summary>Collects when the budget is spent; true when it did.</summary>
    public bool AfterLoad()
    {
        // A collection of the runtime's own starts the budget again from where it was noticed.
        if (collections() != seen)
            (seen, mark) = (collections(), allocated());
        if (allocated() - mark < budget)
            return false;
        collect();
        (seen, mark) = (collections(), allocated());
        return true;
    }
}
