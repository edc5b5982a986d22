/*
 * Checks how the effect system lends out copies of a particle template and takes them back. A copy
 * starts as an inactive child of the system, is activated and placed by Activate, and returns when
 * its particles have died or its OnFinished callback is called. The tests follow object identity
 * to tell a reused copy from a new one, and destroy copies at awkward moments to show that the
 * pool does not hand them out again.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using KestroGame.Core.Effect;

namespace KestroGame.Tests.Framework.Effect;

public sealed class EffectSystemTests
{
    /// <summary>Sparks emitted for half a second that live a second and a half, so the effect lives two seconds.</summary>
    private static readonly Template Spray = new(
        "Spray",
        root =>
        {
            root.Add<EffectParticle>();
            root.AddChild("Sparks")
                .Add<ParticleSystem>(p =>
                {
                    p.Duration = 0.5f;
                    p.Rate = 20f;
                    // Equal bounds leave no spread in the lifetimes, so the moment the last spark
                    // dies can be predicted.
                    p.MinLifetime = p.MaxLifetime = 1.5f;
                });
        }
    );

    /// <summary>
    /// The system gets a single pool, so 0 is the only valid effect index; num is the number of
    /// copies made in advance.
    /// </summary>
    private static EffectSystem Make(TestRun run, int num = 2) =>
        run.Create("Effects").Add<EffectSystem>(e => e._Templates = [new EffectSystem.PoolData { Template = Spray, Num = num }]);

    [Fact]
    public void An_effect_plays_where_it_is_placed_and_returns_to_its_pool_when_its_particles_have_died()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var effects = Make(run, num: 1);
        // With one pool, 1 is just past the end and -1 just before the start; both give null
        // instead of throwing.
        Assert.Null(effects.Activate(1, Vector3.Zero, Quaternion.Identity, null));
        Assert.Null(effects.Activate(-1, Vector3.Zero, Quaternion.Identity, null));

        var holder = run.Create("Holder");
        holder.Position = new Vector3(5, 0, 0);
        // The position is a world position even with a parent: under a holder at x = 5 the effect
        // still stands at x = 1. It then follows the holder, so moving that by 1 puts the effect
        // at x = 2.
        var spray = effects.Activate(0, new Vector3(1, 2, 3), Quaternion.Identity, holder)!;
        Assert.Same(holder, spray.Parent);
        Assert.Equal(new Vector3(1, 2, 3), spray.Position);
        holder.Position = new Vector3(6, 0, 0);
        Assert.Equal(new Vector3(2, 2, 3), spray.Position);
        run.StepSeconds(0.3f);
        Assert.True(spray.Find("Sparks")!.Get<ParticleSystem>()!.ParticleCount > 0);

        // 0.3 + 1.6 = 1.9 seconds, just short of the two second life, so the effect must still be
        // active; the next 0.2 seconds carry it past the end.
        run.StepSeconds(1.6f);
        Assert.True(spray.ActiveSelf);
        run.StepSeconds(0.2f);
        Assert.False(spray.ActiveSelf);
        Assert.Same(effects.Owner, spray.Parent);
        // Getting the same object back proves that it was returned to the pool and not replaced by
        // a new copy.
        Assert.Same(spray, effects.Activate(0, Vector3.Zero, Quaternion.Identity, null));
    }

    [Fact]
    public void Effects_overlap_on_their_preloaded_copies_then_on_new_ones_and_an_early_finish_returns_one_at_once()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var effects = Make(run, num: 2);
        // Taken before any activation, because the copies are expected to be handed out in this
        // child order.
        var preloaded = effects.Owner.Children.ToList();
        Assert.Equal(2, preloaded.Count);
        Assert.All(preloaded, p => Assert.False(p.ActiveSelf));

        var first = effects.Activate(0, Vector3.Zero, Quaternion.Identity, null)!;
        var second = effects.Activate(0, Vector3.Zero, Quaternion.Identity, null)!;
        var third = effects.Activate(0, Vector3.Zero, Quaternion.Identity, null)!;
        Assert.Equal(preloaded, [first, second]);
        // With both copies in use the pool makes another instead of refusing.
        Assert.DoesNotContain(third, preloaded);
        run.Step();

        second.Get<EffectBase>()!.OnFinished!();
        Assert.False(second.ActiveSelf);
        // Finishing again while idle must not put the copy into the pool twice; otherwise both
        // activations below would return the same object.
        second.Get<EffectBase>()!.OnFinished!();
        Assert.Same(second, effects.Activate(0, Vector3.Zero, Quaternion.Identity, null));
        Assert.NotSame(second, effects.Activate(0, Vector3.Zero, Quaternion.Identity, null));
    }

    [Fact]
    public void A_pool_never_hands_out_an_effect_that_was_destroyed_meanwhile()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var effects = Make(run, num: 1);
        var holder = run.Create("Holder");
        var carried = effects.Activate(0, Vector3.Zero, Quaternion.Identity, holder)!;
        // The callback is kept because it is called after its object is gone. Destroying the
        // holder destroys the effect under it, and the late finish must not put that dead copy
        // back into the pool.
        var finish = carried.Get<EffectBase>()!.OnFinished!;
        run.Runtime.DestroyNow(holder);
        Assert.True(carried.IsDestroyed);
        finish();

        var idle = effects.Activate(0, Vector3.Zero, Quaternion.Identity, null)!;
        idle.Get<EffectBase>()!.OnFinished!();
        // The other way to lose a copy: it was returned properly and is destroyed while idle, so
        // the next activation has to pass over it and supply a live one.
        run.Runtime.DestroyNow(idle);

        var fresh = effects.Activate(0, Vector3.Zero, Quaternion.Identity, null);
        Assert.NotNull(fresh);
        Assert.False(fresh.IsDestroyed);
        Assert.True(fresh.ActiveSelf);
        // 2.5 seconds is more than the two second life, so the replacement is seen to finish by
        // itself as well.
        run.StepSeconds(2.5f);
        Assert.False(fresh.ActiveSelf);
    }
}
