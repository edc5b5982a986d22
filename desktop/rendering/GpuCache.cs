using System.Runtime.CompilerServices;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// GPU copies keyed by the drawing data they were made from, which they hold only weakly: a copy is deleted once its
/// source has been collected, or has gone undrawn for too many frames, so that the copies of a scene's meshes and
/// textures leave with the scene instead of piling up over loads.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>
    where TSource : class
    where TCopy : class
{
    private const int SweepEvery = 120;

    private readonly ConditionalWeakTable<TSource, Slot> bySource = new();
    private readonly List<Slot> slots = [];
    private readonly Action<TCopy> delete;
    private readonly long unusedFrames;
    private readonly Predicate<Slot> sweep;
    private long frame;
    private int collections;

    public GpuCache(Action<TCopy> delete, long unusedFrames = long.MaxValue)
    {
        this.delete = delete;
        this.unusedFrames = unusedFrames;
        sweep = Sweep;
    }

    public int Count => slots.Count;

    /// <summary>The copy of a source, marked as drawn in this frame.</summary>
    public bool TryGet(TSource source, out TCopy copy)
    {
        if (bySource.TryGetValue(source, out var slot))
        {
            slot.LastUsed = frame;
            copy = slot.Copy;
            return true;
        }
        copy = null!;
        return false;
    }

    /// <summary>The copy of a source that has none yet, as drawn in this frame.</summary>
    public void Add(TSource source, TCopy copy)
    {
        var slot = new Slot(new WeakReference<TSource>(source), copy) { LastUsed = frame };
        bySource.Add(source, slot);
        slots.Add(slot);
    }

    /// <summary>
    /// Counts a drawn frame. After each garbage collection, the only time a source can go, it deletes the copies of
    /// the sources that went; now and then also those long undrawn.
    /// </summary>
    public void EndFrame()
    {
        frame++;
        var seen = GC.CollectionCount(0);
        if (seen == collections && frame % SweepEvery != 0)
            return;
        collections = seen;
        slots.RemoveAll(sweep);
    }

    public void Clear()
    {
        foreach (var slot in slots)
            delete(slot.Copy);
        slots.Clear();
        bySource.Clear();
    }

    private bool Sweep(Slot slot)
    {
        var alive = slot.Source.TryGetTarget(out var source);
        if (alive && frame - slot.LastUsed <= unusedFrames)
            return false;
        if (alive)
            bySource.Remove(source!);
        delete(slot.Copy);
        return true;
    }

    private sealed class Slot(WeakReference<TSource> source, TCopy copy)
    {
        public WeakReference<TSource> Source { get; } = source;
        public TCopy Copy { get; } = copy;
        public long LastUsed { get; set; }
    }
}
