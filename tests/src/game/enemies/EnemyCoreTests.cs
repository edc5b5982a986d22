/*
 * Checks what enemies share whatever their behaviour: the Provider's status, the animator
 * parameters that follow it, and damage through to the ragdoll. Tests change the Provider directly
 * or send a HitParam to the Damager, then read the Provider, the AnimationController or the
 * bodies. Some effects must show at once, such as triggers on a new action status; others need a
 * step, such as walking on after a landing. Where a test steps between acting and asserting, that
 * step is part of what it checks.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Enemies;

public sealed class EnemyCoreTests
{
    /// <summary>
    /// Takes one step before handing the parts over, so a test begins with an enemy that already
    /// stands grounded and walking. Without relay, the animation doesn't report the end of an
    /// attack.
    /// </summary>
    private static (Enemy.Provider Prov, AnimationController Anim) Standing(EnemyStage stage, bool relay = true)
    {
        var enemy = stage.Place(0f, relay: relay);
        stage.Run.Step();
        return (enemy.Get<Enemy.Provider>()!, enemy.GetInChildren<AnimationController>()!);
    }

    [Fact]
    public void An_enemy_starts_fine_and_walking_walks_on_after_a_landing_unless_it_attacks_and_dies_at_no_vitality()
    {
        using var stage = new EnemyStage();
        var (prov, anim) = Standing(stage);
        Assert.Equal(Status.Fine, prov.GetStatus);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        Assert.True(prov.IsGrounded);
        Assert.True(anim.GetBool("Grounded"));

        var body = prov.Rigid!;
        body.Velocity = new Vector3(1f, 0f, 0f);
        prov.SetActionStatus(ActionStatus.Ground);
        stage.Run.Step();
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        // Unlike a human's, the landing leaves the body as it was.
        Assert.NotEqual(Vector3.Zero, body.Velocity);

        // Both changes come before the step, so the return to Move prompted by the landing finds
        // an attack under way and must leave it alone.
        prov.SetActionStatus(ActionStatus.Ground);
        prov.SetActionStatus(ActionStatus.Attack);
        stage.Run.Step();
        Assert.Equal(ActionStatus.Attack, prov.GetActionStatus);

        // Dead is read without a step between, so death follows the vitality at once. The game
        // stays playable, since the one that died is an enemy.
        prov._VitalityStream.Value = 0;
        Assert.Equal(Status.Dead, prov.GetStatus);
        Assert.True(stage.Controller.IsPlayable);
    }

    /// <summary>
    /// The second value is the side trigger expected, null for none. The x sign is looked at before
    /// y: (-1, 1) gives Attack_R, although y alone would give Attack_Up.
    /// </summary>
    public static TheoryData<Vector3, string?> Directions =>
        new()
        {
            { Vector3.Zero, null },
            { new Vector3(-1f, 1f, 0f), "Attack_R" },
            { new Vector3(1f, -1f, 0f), "Attack_L" },
            { new Vector3(0f, 1f, 0f), "Attack_Up" },
            { new Vector3(0f, -1f, 0f), "Attack_Down" },
        };

    [Theory]
    [MemberData(nameof(Directions))]
    public void An_attack_fires_the_attack_trigger_and_the_first_matching_direction_and_stops_the_walk(Vector3 dir, string? side)
    {
        using var stage = new EnemyStage();
        var (prov, anim) = Standing(stage);
        prov.MoveSpeed = 1.5f;
        stage.Run.Step();
        Assert.Equal(1.5f, anim.GetFloat("MoveSpeed"));

        prov.AttackDir = dir;
        prov.SetActionStatus(ActionStatus.Attack);

        Assert.True(anim.GetBool("Attack"));
        Assert.Equal(0f, anim.GetFloat("MoveSpeed"));
        string[] sides = ["Attack_R", "Attack_L", "Attack_Up", "Attack_Down"];
        // Compares the whole set of sides, so a second trigger fired beside the right one fails
        // too; with null both lists must be empty.
        Assert.Equal(sides.Where(s => s == side), sides.Where(anim.GetBool));
    }

    public static TheoryData<bool, bool, ActionStatus> Endings =>
        new()
        {
            { true, false, ActionStatus.AttackEnd },
            // Left half played: another transition took over, the attack goes on.
            { true, true, ActionStatus.Attack },
            // Without the relay nothing ends an attack by animation.
            { false, false, ActionStatus.Attack },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_attack_ends_when_its_tagged_state_is_left_played_out(bool relay, bool interrupt, ActionStatus after)
    {
        using var stage = new EnemyStage();
        var (prov, anim) = Standing(stage, relay);
        prov.SetActionStatus(ActionStatus.Attack);
        // Half the attack's length puts the animator well inside the Attack state, so an
        // interruption here leaves the state before it has played out.
        stage.Run.StepSeconds(EnemyStage.AttackSec / 2);
        Assert.Equal("Attack", anim.GetCurrentStateInfo().Name);
        Assert.Equal(ActionStatus.Attack, prov.GetActionStatus);
        if (interrupt)
            anim.Play("Idle");
        stage.Run.StepSeconds(EnemyStage.AttackSec);
        Assert.Equal(after, prov.GetActionStatus);
    }

    /// <summary>
    /// The Eat flag is set at once, while the change of animator state needs a few steps. MoveSpeed
    /// reaches the animator in the Eat state too, unlike during an attack, where it is held at
    /// zero.
    /// </summary>
    [Fact]
    public void Following_turns_eating_on_and_the_eating_state_follows_the_walk_until_the_follow_ends()
    {
        using var stage = new EnemyStage();
        var (prov, anim) = Standing(stage);
        prov.SetActionStatus(ActionStatus.Follow);
        Assert.True(anim.GetBool("Eat"));
        prov.MoveSpeed = 0.7f;
        stage.Run.Step(3);
        Assert.Equal("Eat", anim.GetCurrentStateInfo().Name);
        Assert.Equal(0.7f, anim.GetFloat("MoveSpeed"));

        prov.SetActionStatus(ActionStatus.Move);
        stage.Run.Step(3);
        Assert.False(anim.GetBool("Eat"));
        Assert.Equal("Idle", anim.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// The order is resistance, hit type, hit attributes, death. Two things decide: Death, Head and
    /// Explosion can kill while Contact and Burn can't, and one shared attribute is enough to
    /// survive. So resisting Explosion and Burn stops a Death hit that carries Dead and Burn.
    /// </summary>
    public static TheoryData<Attr[], DamageType, Attr[], bool> Resistances =>
        new()
        {
            { [], DamageType.Death, [Attr.Dead], true },
            { [], DamageType.Head, [], true },
            { [], DamageType.Explosion, [Attr.Explosion], true },
            { [], DamageType.Contact, [Attr.Dead], false },
            { [], DamageType.Burn, [Attr.Burn], false },
            // None is bit 0, a real attribute: it is not an empty resistance.
            { [Attr.None], DamageType.Death, [Attr.None], false },
            { [Attr.None], DamageType.Death, [Attr.Burn], true },
            { [Attr.Explosion, Attr.Burn], DamageType.Death, [Attr.Dead, Attr.Burn], false },
            { [Attr.Explosion], DamageType.Explosion, [Attr.Explosion], false },
        };

    [Theory]
    [MemberData(nameof(Resistances))]
    public void A_hit_kills_unless_the_enemy_resists_one_of_its_attributes(Attr[] resist, DamageType type, Attr[] attrs, bool dies)
    {
        using var stage = new EnemyStage();
        var enemy = stage.Place(0f, behaviours: e => e.Get<Enemy.Damager>()!._ResistanceAttrs = resist);
        stage.Run.Step();
        enemy.Get<Enemy.Damager>()!.OnHit(new HitParam { Type = type, Attr = AttrUtil.Get(attrs) });
        Assert.Equal(dies ? Status.Dead : Status.Fine, enemy.Get<Enemy.Provider>()!.GetStatus);
    }

    /// <summary>
    /// Both hits kill and carry the same power of 600, so the difference in the bone's speed comes
    /// from the type alone. Until the hit the bone is kinematic and follows the animation.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Explosion)]
    [InlineData(DamageType.Death)]
    public void A_dead_enemy_stops_where_it_is_out_of_the_way_and_only_a_blast_throws_its_ragdoll(DamageType type)
    {
        using var stage = new EnemyStage();
        var enemy = stage.Place(0f);
        stage.Run.StepSeconds(0.2f);
        var body = enemy.Get<RigidBody>()!;
        var bone = JointSetter.GetRigidbody(enemy, JointName.Pelvis)!;
        Assert.True(bone.IsKinematic);

        enemy.Get<Enemy.Damager>()!.OnHit(new HitParam { Type = type, Power = new Vector3(0f, 600f, 0f) });
        stage.Run.Step();

        Assert.True(body.IsKinematic);
        Assert.Equal(CollisionDetection.Discrete, body.CollisionDetection);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Inactive shapes are included, so one that is switched on later can't still stand in a
        // human's way.
        Assert.All(enemy.GetAllInChildren<Shape>(includeInactive: true), s => Assert.Equal(EnemyStage.IgnoreHumanLayer, s.Owner.Layer));
        Assert.False(bone.IsKinematic);
        // One step of 600 N on a body of mass 1 is 10 m/s up; a limp bone only starts to fall.
        var expected = type == DamageType.Explosion ? 600f / bone.Mass * GameTime.FixedStep : 0f;
        // With a mass of 1 a blast gives 10 - 9.81 / 60, about 9.84, and a plain death about
        // -0.16. The tolerance of 0.05 is smaller than the gravity part, so a bone that gravity
        // doesn't pull fails as well.
        Assert.Equal(expected - 9.81f * GameTime.FixedStep, bone.Velocity.Y, 0.05f);
    }
}
