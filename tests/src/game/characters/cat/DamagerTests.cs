/*
 * Follows an explosion from the hit on a cat's Damager to the bones of its ragdoll. The cat hangs
 * by a rope, the hit kills it, and one step later each bone's velocity tells how many pushes it
 * got: one with the cat's damager, none with the plain one.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;

namespace KestroGame.Tests.Game.Characters.Cat;

public sealed class DamagerTests
{
    private static readonly Vector3 Blast = new(20f, 0f, 0f);

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void An_explosion_throws_each_body_of_a_dead_cats_ragdoll_once(bool catDamager, float pushes)
    {
        using var stage = new CatStage();
        var cat = stage.Cat(new Vector3(0f, 2f, 0f), plainDamager: !catDamager);
        stage.Hang(cat, CatStage.Tie(cat));
        stage.Run.StepSeconds(0.3f);
        var bones = JointSetter.GetJoint(cat, JointName.Root)!.GetAllInChildren<RigidBody>();
        Assert.Equal(2, bones.Count);
        var at = cat.Position;

        cat.Get<Damager>()!.OnHit(new HitParam { Type = DamageType.Explosion, Power = Blast });
        Assert.Equal(Status.Dead, cat.Get<Provider>()!.GetStatus);
        stage.Run.Step();

        foreach (var bone in bones)
        {
            Assert.False(bone.IsKinematic);
            // The push acts as a force for one fixed step, so a bone gains 20 / mass * step along
            // x; a second push would double that.
            Assert.Equal(pushes * Blast.X / bone.Mass * GameTime.FixedStep, bone.Velocity.X, 0.01f);
        }
        // The dead cat itself is an inert body by then: its own push moves nothing.
        Assert.True(cat.Get<RigidBody>()!.IsKinematic);
        Assert.True(Vector3.Distance(at, cat.Position) < 1e-3f, $"{at} -> {cat.Position}");
    }
}
