/*
 * Checks when a cache that maps a source object to its copy hands that copy to the delete
 * callback. The callback only appends to a list, so the list shows which copies were deleted and
 * in what order. Copies are dropped in EndFrame, after their source was collected or after they
 * went too long without a TryGet.
 */
using System.Runtime.CompilerServices;
using Kestro.Desktop.Rendering;
using Xunit;

namespace Kestro.Desktop.Tests.Rendering;

public class GpuCacheTests
{
    private const int Sweep = 120;

    private sealed class Source;

    [Fact]
    public void A_copy_is_deleted_in_the_first_frame_after_its_source_is_collected_and_kept_while_it_lives()
    {
        var deleted = new List<string>();
        var cache = new GpuCache<Source, string>(deleted.Add);
        var kept = new Source();
        cache.Add(kept, "kept");
        // A frame first, so that the deletion below comes from the collection and not from the cache's first frame.
        cache.EndFrame();
        AddUnreferenced(cache, "gone");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        cache.EndFrame();
        Assert.Equal(["gone"], deleted);
        Assert.True(cache.TryGet(kept, out var copy));
        Assert.Equal("kept", copy);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void A_copy_undrawn_for_longer_than_its_limit_is_deleted_and_a_drawn_one_stays()
    {
        var deleted = new List<string>();
        var cache = new GpuCache<Source, string>(deleted.Add, unusedFrames: Sweep);
        var (drawn, idle) = (new Source(), new Source());
        cache.Add(drawn, "drawn");
        cache.Add(idle, "idle");
        // Runs 240 frames, twice the limit of 120. The TryGet in each frame counts as a draw and
        // keeps one copy fresh.
        for (var f = 0; f < 2 * Sweep; f++)
        {
            cache.TryGet(drawn, out _);
            cache.EndFrame();
        }
        Assert.Equal(["idle"], deleted);
        Assert.False(cache.TryGet(idle, out _));
        Assert.Equal(1, cache.Count);
    }

    /// <summary>
    /// Not inlined, so that the only strong reference to the new source ends with this call and the
    /// collection can take it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnreferenced(GpuCache<Source, string> cache, string copy) => cache.Add(new Source(), copy);
}
