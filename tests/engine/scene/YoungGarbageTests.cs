using Xunit;

namespace Kestro.Engine.Tests.Scenes;

public sealed class YoungGarbageTests
{
    [Fact]
    public void A_load_collects_once_the_budget_is_spent_since_the_last_collection_whoever_made_it()
    {
        long allocated = 0;
        var collections = 0;
        var ours = 0;
        var budget = new YoungGarbage(
            100,
            () => allocated,
            () => collections,
            () =>
            {
                collections++;
                ours++;
            }
        );
        // (bytes allocated before the load, a collection of the runtime's own before it, collects)
        (long Bytes, bool RuntimeCollected, bool Collects)[] loads =
        [
            (0, false, false),
            (60, false, false),
            (60, false, true), // 120 since the start
            (99, false, false),
            (2, false, true), // 101 since our collection
            (90, true, false), // the runtime collected: its budget starts again there
            (90, false, false),
            (20, false, true),
        ];
        foreach (var (bytes, runtimeCollected, collects) in loads)
        {
            allocated += bytes;
            if (runtimeCollected)
                collections++;
            Assert.Equal(collects, budget.AfterLoad());
        }
        Assert.Equal(3, ours);
    }
}
