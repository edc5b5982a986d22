/*
 * Checks how a crocodile enemy takes hits, bites and dies. The Crocodile helper extends the common
 * stage enemy with a chin bone, an inactive bite box and a graph with two more triggers, then runs
 * one step before the test begins. Tests drive it through OnHit, the provider's action status or
 * the chin's position, and read the result from status, triggers, layers and bodies. Those that
 * depend on time or physics step the stage between cause and check.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Game.Enemies;
using Enemy = KestroGame.App.Game.Enemy;
using HitParam = KestroGame.App.Game.Collision.HitParam;
using Identifier = KestroGame.App.Game.Actor.Identifier;
using Layer = KestroGame.App.Layer;

namespace KestroGame.Tests.Game.Enemies.Kinds;

public sealed class CrocodileTests
{
    /// <summary>A crocodile box with a chin bone under its model, a bite box beside it and its ragdoll part.</summary>
    private static Enemy.Crocodile Crocodile(EnemyStage stage, float biteSec = 0f, float y = 0f)
    {
        Enemy.Crocodile croc = null!;
        var enemy = stage.Place(
            0f,
            Identifier.Crocodile,
            e =>
            {
                // Place has put the enemy at height 0, so the wanted height is set here, while the
                // enemy is still inactive.
                e.Position = new Vector3(0f, y, 0f);
                var model = e.Find("Model")!;
                // The common graph lacks these two triggers, which the bite tests read, so the
                // graph is replaced before activation. No transition uses them, so firing them
                // moves the model to no other state.
                model.Get<AnimationController>()!.Graph = EnemyStage.Graph().Trigger("Action").Trigger("Back");
                var chin = model.AddChild("Chin");
                chin.LocalPosition = new Vector3(0f, 0.8f, 0.3f);
                var bite = e.AddChild("Bite");
                bite.Add<BoxShape>(b => (b.IsTrigger, b.Size) = (true, new Vector3(0.3f)));
                // The bite starts switched off, so finding it active later shows that an attack
                // switched it on.
                bite.SetActive(false);
                croc = e.Add<Enemy.Crocodile>(c =>
                {
                    c._JointChin = chin;
                    c._AttackCollider = bite;
                    c._MeshRoot = model;
                    c._AttackToIdleSec = biteSec;
                });
            }
        );
        stage.Run.Step();
        return enemy.Get<Enemy.Crocodile>()!;
    }

    /// <summary>
    /// Each row gives the source, the kind of damage and whether the crocodile dies. Direction
    /// matters for deadly hits by an enemy: a trap straight above still kills, and so does an
    /// explosion from an enemy above.
    /// </summary>
    public static TheoryData<string, DamageType, bool> Hits =>
        new()
        {
            { "trap", DamageType.Death, true },
            { "enemy above", DamageType.Death, false },
            { "enemy beside", DamageType.Death, true },
            // Within 60 degrees of straight up the hit is taken as the enemy's landing; wider it is a blow.
            { "enemy 45 degrees up", DamageType.Death, false },
            { "enemy 70 degrees from up", DamageType.Death, true },
            { "enemy above", DamageType.Explosion, true },
            { "trap", DamageType.Contact, false },
            { "trap", DamageType.Head, false },
            { "trap", DamageType.Burn, false },
        };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Only_blasts_and_deadly_hits_kill_it_and_not_those_of_an_enemy_dropping_on_it(string from, DamageType type, bool dies)
    {
        using var stage = new EnemyStage();
        var croc = Crocodile(stage);
        // Seen from the crocodile at the origin, the offsets (0.3, 2), (1, 1) and (2, 0.73) lie
        // about 9, 45 and 70 degrees from straight up, on both sides of the 60 degree limit. The
        // callback replaces the position Place gave, which has height 0.
        var source = from switch
        {
            "trap" => stage.Block(new Vector3(0f, 3f, 0f), new Vector3(0.2f), "Blade"),
            "enemy above" => stage.Place(0.3f, Identifier.Gorilla, e => e.Position = new Vector3(0.3f, 2f, 0f)),
            "enemy 45 degrees up" => stage.Place(1f, Identifier.Gorilla, e => e.Position = new Vector3(1f, 1f, 0f)),
            "enemy 70 degrees from up" => stage.Place(2f, Identifier.Gorilla, e => e.Position = new Vector3(2f, 0.73f, 0f)),
            _ => stage.Place(1.5f, Identifier.Mafia),
        };
        // The hit is handed over directly and no step follows, so the status must be settled
        // within the call.
        croc.OnHit(new HitParam { Type = type, DamageTrans = source });
        Assert.Equal(dies ? Status.Dead : Status.Fine, croc.Owner.Get<Enemy.Provider>()!.GetStatus);
    }

    [Fact]
    public void A_bite_snaps_switches_the_bite_on_and_after_its_length_lets_go_and_walks_on()
    {
        using var stage = new EnemyStage();
        var croc = Crocodile(stage, biteSec: 1.5f);
        var prov = croc.Owner.Get<Enemy.Provider>()!;
        var anim = croc.Owner.GetInChildren<AnimationController>()!;
        // The trigger and the bite box must respond inside this call, as no step runs before the
        // next two checks.
        prov.SetActionStatus(ActionStatus.Attack);
        Assert.True(anim.GetBool("Action"));
        Assert.True(croc._AttackCollider!.ActiveSelf);
        // The bite lasts 1.5 s: at 1.4 s it must still be on, and at 1.55 s it must be off with
        // the enemy back to moving.
        stage.Run.StepSeconds(1.4f);
        Assert.True(croc._AttackCollider.ActiveSelf);
        Assert.False(anim.GetBool("Back"));
        stage.Run.StepSeconds(0.15f);
        Assert.False(croc._AttackCollider.ActiveSelf);
        Assert.True(anim.GetBool("Back"));
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
    }

    /// <summary>
    /// A length of 0 means no timed end rather than an immediate one: three seconds later the bite
    /// is still on.
    /// </summary>
    [Fact]
    public void Without_a_bite_length_the_bite_stays_on()
    {
        using var stage = new EnemyStage();
        var croc = Crocodile(stage);
        croc.Owner.Get<Enemy.Provider>()!.SetActionStatus(ActionStatus.Attack);
        stage.Run.StepSeconds(3f);
        Assert.True(croc._AttackCollider!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_bite_rides_up_and_down_with_the_jaw_from_where_it_stands(float floor)
    {
        using var stage = new EnemyStage();
        // The ledge's top lies exactly at the given height, and it must exist before the
        // crocodile, whose helper already runs a step in which it could fall.
        if (floor > 0f)
            stage.Block(new Vector3(0f, floor - 0.25f, 0f), new Vector3(2f, 0.5f, 2f), "Ledge");
        var croc = Crocodile(stage, y: floor);
        var bite = croc._AttackCollider!;
        // The chin starts 0.8 above the crocodile's feet, the bite at them.
        Assert.Equal(floor, bite.Position.Y, 0.01f);
        // The bite takes over the chin's change in height, not the height itself: raising the chin
        // from 0.8 to 0.95 lifts the bite by 0.15 from the feet, and its x stays put.
        croc._JointChin!.LocalPosition += new Vector3(0f, 0.15f, 0f);
        stage.Run.Step();
        Assert.Equal(floor + 0.15f, bite.Position.Y, 0.01f);
        Assert.Equal(0f, bite.Position.X, 0.001f);
    }

    [Fact]
    public void Dead_it_leaves_the_living_s_way_and_its_ragdoll_pops_up_loose()
    {
        using var stage = new EnemyStage();
        var croc = Crocodile(stage);
        var prov = croc.Owner.Get<Enemy.Provider>()!;
        var bone = croc.Owner.Find("Model/Pelvis")!;
        // While it lives, the ragdoll bone is kinematic with its box off; death has to reverse
        // both.
        Assert.True(bone.Get<RigidBody>()!.IsKinematic);
        Assert.False(bone.Get<BoxShape>()!.Enabled);

        croc.OnHit(new HitParam { Type = DamageType.Explosion });
        stage.Run.Step();
        Assert.Equal(Layer.Number(Layer.IgnoreHuman), croc.Owner.Layer);
        Assert.Equal(Layer.Number(Layer.IgnoreHuman), bone.Layer);
        Assert.False(prov.Anim!.Enabled);
        Assert.False(prov.Collider!.Enabled);
        Assert.False(bone.Get<RigidBody>()!.IsKinematic);
        Assert.True(bone.Get<BoxShape>()!.Enabled);
        // The upward speed after a single step shows that the bone was pushed, since merely being
        // let loose would make it fall.
        Assert.True(bone.Get<RigidBody>()!.Velocity.Y > 3f);
        stage.Run.StepSeconds(1f);
        // The enemy's own object must stay at floor level while its ragdoll flies loose.
        Assert.Equal(0f, croc.Owner.Position.Y, 0.02f);
    }
}
