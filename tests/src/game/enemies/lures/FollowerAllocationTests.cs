using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Game.Enemies;
using Attribute = KestroGame.App.Game.Collision.Attribute;
using Enemy = KestroGame.App.Game.Enemy;
using Layer = KestroGame.App.Layer;

namespace KestroGame.Tests.Game.Enemies.Lures;

public sealed class FollowerAllocationTests
{
    [Fact]
    public void Searching_both_ways_and_in_its_own_box_allocates_nothing_in_a_frame()
    {
        using var stage = new EnemyStage();
        var follower = stage.Lured();
        // Each search has something to look through: sensing volumes with and without attributes, and a decoy,
        // which this enemy does not take, both in sight and in its own box.
        Sense(stage, 1.5f, null);
        Sense(stage, -2f, Attr.Wall);
        stage.Lure(3f, Attr.Decoy);
        stage.Lure(-4f, Attr.Decoy);
        Sense(stage, 0f, Attr.Decoy);
        stage.Run.Step(30);
        Assert.Equal(ActionStatus.Move, follower.Owner.Get<Enemy.Provider>()!.GetActionStatus);

        // Only the searches are measured, called as a frame calls them, so that what a physics step allocates
        // does not count; the first calls warm up the casts. The least of a few windows is taken, since the
        // runtime's own work may allocate on this thread now and then; an allocating search would show in each.
        for (var i = 0; i < 10; i++)
            follower.Search();
        var least = long.MaxValue;
        for (var window = 0; window < 8; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
                follower.Search();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(ActionStatus.Move, follower.Owner.Get<Enemy.Provider>()!.GetActionStatus);
        Assert.Equal(0, least);
    }

    private static void Sense(EnemyStage stage, float x, Attr? kind)
    {
        var o = stage.Run.Create("Sense");
        o.Position = new Vector3(x, 1f, 0f);
        o.Layer = Layer.Number(Layer.Detection);
        o.Add<BoxShape>(b => (b.IsTrigger, b.Size) = (true, new Vector3(0.3f, 2f, 1f)));
        if (kind is { } k)
            o.Add<Attribute>(a => a._Attrs = [k]);
    }
}
