/*
 * Counts ticks and advances R3 work items, calling MoveNext at most once per item per tick.
 * Register feeds the live list directly, or a side list while Tick is walking it; Tick merges the
 * side list when it ends, so an item registered mid-tick first runs on the next one.
 */
using R3;

namespace Kestro.Engine.Reactive;

/// <summary>A frame provider that the run ticks at one point of its frame (the frame step, or each physics step).</summary>
public sealed class StepFrames : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> items = [];
    private readonly List<IFrameRunnerWorkItem> adding = [];
    private long count;
    private bool ticking;

    public override long GetFrameCount() => count;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (ticking)
            adding.Add(callback);
        else
            items.Add(callback);
    }

    internal void Tick(Action<Exception> onFault)
    {
        count++;
        ticking = true;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                bool more;
                try
                {
                    more = items[i].MoveNext(count);
                }
                catch (Exception e)
                {
                    // A throwing item is reported and dropped, and the items after it still run.
                    onFault(e);
                    more = false;
                }
                // Nulling the slot instead of removing it keeps later indexes steady until the
                // sweep below.
                if (!more)
                    items[i] = null!;
            }
            items.RemoveAll(static x => x is null);
        }
        finally
        {
            ticking = false;
            items.AddRange(adding);
            adding.Clear();
        }
    }
}
