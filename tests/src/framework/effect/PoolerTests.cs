/*
 * Checks the generic pooler with a minimal marker component. Activate passes a setting to the
 * marker, which moves there, and a value on the marker's finish stream sends it back to the pooler
 * for reuse.
 */
using System.Numerics;
using KestroGame.Utility;
using R3;

namespace KestroGame.Tests.Framework.Effect;

public sealed class PoolerTests
{
    /// <summary>A pooled marker that goes where its setting says and finishes when told.</summary>
    public sealed class Marker : Component, IPoolObject<Vector3>
    {
        private readonly Subject<Unit> finished = new();

        public void Activate(Vector3 param) => Owner.Position = param;

        public Observable<Unit> OnFinishStream() => finished;

        public void Finish() => finished.OnNext(Unit.Default);
    }

    public sealed class Markers : Pooler<Marker, Vector3>
    {
        private static readonly Template Template = new("Marker", o => o.Add<Marker>());

        protected override Template GetTemplate() => Template;
    }

    [Fact]
    public void A_fresh_pooler_hands_out_its_preloaded_copies_first_and_takes_each_back_when_it_finishes()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        // The count is set in the callback because the copies already exist when Add returns, as
        // the next line relies on.
        var pooler = run.Create("Markers").Add<Markers>(p => p._PoolNum = 2);
        var preloaded = pooler.Owner.Children.ToList();
        var world = run.Create("World");

        var first = pooler.Activate(m => new Vector3(1, 0, 0))!;
        var second = pooler.Activate(m => new Vector3(2, 0, 0))!;
        // Only two copies were preloaded, so the third is made on demand and must receive its
        // setting too.
        var third = pooler.Activate(m => new Vector3(3, 0, 0))!;
        Assert.Equal(preloaded, [first.Owner, second.Owner]);
        Assert.Equal(new Vector3(3, 0, 0), third.Owner.Position);

        // Moved elsewhere while in use, the marker must still come back under the pooler when it
        // finishes.
        first.Owner.SetParent(world);
        first.Finish();
        Assert.False(first.Owner.ActiveSelf);
        Assert.Same(pooler.Owner, first.Owner.Parent);
        Assert.Same(first, pooler.Activate(m => Vector3.Zero));
    }
}
