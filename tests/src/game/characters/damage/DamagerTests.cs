/*
 * Follows a hit through Damager on characters built by RigStage. OnHit depends on IsValidDamage: a
 * refused hit leaves no trace, an accepted one records its source, and a killing one also sets the
 * Dead status before it returns. Physical and visual results take further steps: the push shows in
 * the next one, the animation stops in the third, and a burn lasts about a second. The tests
 * therefore read status and fields straight after the hit, and step the run before they read
 * velocities, timers or poses.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using Collider = KestroGame.App.Game.Actor.Collider;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Characters.Damage;

public sealed class DamagerTests
{
    /// <summary>
    /// Controller, Collider and Damager are added while the character is still inactive, so all
    /// three are in place when it wakes.
    /// </summary>
    private static SceneObject Victim(RigStage stage, Vector3 at, Identifier id = Identifier.Human) =>
        stage.Character(
            at,
            id,
            c =>
            {
                c.Add<Controller>();
                c.Add<Collider>();
                c.Add<Damager>();
            }
        );

    /// <summary>
    /// The search starts at the Root joint, below the character, so the character's own body is not
    /// in the list: what comes back are the pelvis, head and blood bones.
    /// </summary>
    private static List<RigidBody> Bones(SceneObject character) =>
        JointSetter.GetJoint(character, JointName.Root)!.GetAllInChildren<RigidBody>();

    /// <summary>
    /// Both rows send a power of 10 with a mafia rate of 0.4: the mafia stores 10 * 0.4 = 4, the
    /// human the full 10.
    /// </summary>
    public static TheoryData<Identifier, float> Explosions => new() { { Identifier.Mafia, 4f }, { Identifier.Human, 10f } };

    [Theory]
    [MemberData(nameof(Explosions))]
    public void An_explosion_kills_and_pushes_the_body_in_the_next_step_by_the_power_scaled_on_a_mafia(Identifier id, float stored)
    {
        using var stage = new RigStage();
        var victim = Victim(stage, new Vector3(0f, 5f, 0f), id);
        // With no rotation the character's forward is world z, so the nudge can be read from
        // Velocity.Z alone.
        victim.Rotation = Quaternion.Identity;
        var prov = victim.Get<Provider>()!;
        var body = victim.Get<RigidBody>()!;
        // Lets the victim fall for 0.2 s, so the zero velocity after the hit shows a real stop.
        stage.Run.StepSeconds(0.2f);

        victim
            .Get<Damager>()!
            .OnHit(
                new HitParam
                {
                    Type = DamageType.Explosion,
                    Power = new Vector3(0f, 10f, 0f),
                    PowerOnMafiaRate = 0.4f,
                }
            );

        Assert.Equal(DamageType.Explosion, victim.Get<Damager>()!._DamageType);
        Assert.Equal(new Vector3(0f, stored, 0f), victim.Get<Damager>()!._DamageForce);
        Assert.Equal(Status.Dead, prov.GetStatus);
        Assert.Equal(Vector3.Zero, body.Velocity);
        stage.Run.Step();
        // Stopped, then the push, gravity and the forward nudge of 5 act together in one step.
        var dt = GameTime.FixedStep;
        // The push is a force held for one step and shares dt with gravity: with a mass of 1 and a
        // step of 1/60 the human would get (10 - 9.81) / 60, about 0.003.
        Assert.Equal((stored / body.Mass - 9.81f) * dt, body.Velocity.Y, 0.02f);
        // There is no dt here: the nudge changes the velocity at once, as an impulse of 5 does.
        Assert.Equal(5f / body.Mass, body.Velocity.Z, 0.02f);
    }

    [Fact]
    public void At_death_the_rig_comes_alive_that_frame_and_the_animation_stops_three_frames_later()
    {
        using var stage = new RigStage();
        var victim = Victim(stage, new Vector3(0f, 5f, 0f));
        var anim = victim.GetInChildren<AnimationController>()!;
        var bones = Bones(victim);
        stage.Run.Step();
        Assert.Equal(3, bones.Count);
        Assert.All(bones, b => Assert.True(b.IsKinematic));
        // Offsets are taken from the victim's position, so the fall of the whole character does
        // not count as a bone moving.
        var restingAt = bones.Select(b => b.Owner.Position - victim.Position).ToList();

        victim.Get<Damager>()!.OnHit(new HitParam { Type = DamageType.Death });

        Assert.All(bones, b => Assert.False(b.IsKinematic));
        Assert.All(victim.Get<Damager>()!._RagdollColls, c => Assert.True(c.Enabled));
        Assert.Equal(3, victim.Get<Damager>()!._RagdollColls.Count);
        Assert.False(victim.Get<BoxShape>()!.Enabled);
        // The bones are already free, yet the animation must run on through steps 1 and 2 and be
        // off after step 3.
        for (var frame = 1; frame <= 2; frame++)
        {
            stage.Run.Step();
            Assert.True(anim.Enabled, $"frame {frame}");
        }
        stage.Run.Step();
        Assert.False(anim.Enabled);
        stage.Run.StepSeconds(0.5f);
        // The bones move on their own now.
        Assert.Contains(bones, b => Vector3.Distance(b.Owner.Position - victim.Position, restingAt[bones.IndexOf(b)]) > 0.05f);
    }

    [Fact]
    public void A_hit_that_does_not_kill_only_names_its_attacker_and_a_refused_hit_changes_nothing()
    {
        using var stage = new RigStage();
        var victim = Victim(stage, new Vector3(0f, 5f, 0f));
        var damager = victim.Get<Damager>()!;
        var attacker = stage.Run.Create("Saw");
        stage.Run.Step();

        // Neither type kills here, even with the Burn attribute, so vitality stays 1 and the
        // stored cause is still Contact after the Burn hit.
        foreach (var type in new[] { DamageType.Contact, DamageType.Burn })
            damager.OnHit(
                new HitParam
                {
                    Type = type,
                    DamageTrans = attacker,
                    Attr = AttrUtil.Get([Attr.Burn]),
                }
            );
        Assert.Same(attacker, damager._DamageTrans);
        Assert.Equal(DamageType.Contact, damager._DamageType);
        Assert.Equal(1, victim.Get<Provider>()!._VitalityStream.Value);
        Assert.True(Bones(victim).All(b => b.IsKinematic));

        var guarded = stage.Character(
            new Vector3(2f, 5f, 0f),
            Identifier.Mafia,
            c =>
            {
                c.Add<Controller>();
                c.Add<Refusing>();
            }
        );
        var refusing = guarded.Get<Refusing>()!;
        // An explosion kills a mafia whose damager accepts it, as the first test shows, so the
        // untouched status and fields come from the refusal.
        refusing.OnHit(
            new HitParam
            {
                Type = DamageType.Explosion,
                Power = Vector3.UnitY,
                DamageTrans = attacker,
            }
        );
        Assert.Null(refusing._DamageTrans);
        Assert.Equal(Vector3.Zero, refusing._DamageForce);
        Assert.Equal(Status.Init, guarded.Get<Provider>()!.GetStatus);
    }

    [Fact]
    public void A_head_hit_keeps_the_head_twisting_about_world_x_while_other_deaths_leave_it_free()
    {
        using var stage = new RigStage();
        var headHit = Victim(stage, new Vector3(-1f, 5f, 0f));
        var plainDeath = Victim(stage, new Vector3(1f, 5f, 0f));
        stage.Run.Step();

        headHit.Get<Damager>()!.OnHit(new HitParam { Type = DamageType.Head });
        plainDeath.Get<Damager>()!.OnHit(new HitParam { Type = DamageType.Death });
        stage.Run.StepSeconds(0.5f);

        var twisted = JointSetter.GetRigidbody(headHit, JointName.Head)!;
        var free = JointSetter.GetRigidbody(plainDeath, JointName.Head)!;
        Assert.Equal(DamageType.Head, headHit.Get<Damager>()!._DamageType);
        Assert.Equal(2f, twisted.Mass);
        Assert.True(twisted.AngularVelocity.X < -3f, $"twist {twisted.AngularVelocity}");
        Assert.True(MathF.Abs(free.AngularVelocity.X) < 0.5f, $"free {free.AngularVelocity}");
        Assert.Equal(Status.Dead, plainDeath.Get<Provider>()!.GetStatus);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_death_by_fire_chars_every_surface_from_the_attacker_or_else_from_where_the_victim_stood(bool withAttacker)
    {
        using var stage = new RigStage();
        var victim = Victim(stage, new Vector3(0.5f, 5f, 0f));
        var fire = stage.Run.Create("Fire");
        fire.Position = new Vector3(1f, 4f, 0f);
        var bystander = Victim(stage, new Vector3(-2f, 5f, 0f));
        stage.Run.Step();
        var stoodAt = victim.Position;

        victim
            .Get<Damager>()!
            .OnHit(
                new HitParam
                {
                    Type = DamageType.Death,
                    Attr = AttrUtil.Get([Attr.DamageS, Attr.Burn]),
                    DamageTrans = withAttacker ? fire : null,
                }
            );

        var damager = victim.Get<Damager>()!;
        Assert.Equal(DamageType.Burn, damager._DamageType);
        // Read after the hit, because burning gives the victim materials of its own in place of
        // the shared skin.
        var surfaces = victim.GetAllInChildren<MeshRenderer>().Select(r => r.Material!).ToList();
        Assert.Equal(3, surfaces.Count);
        Assert.All(surfaces, m => Assert.Equal(Shaders.Burnt, m.Shader));
        // The centre is a world position with w 0: the attacker's, or without one the place where
        // the victim stood at the hit.
        Assert.All(surfaces, m => Assert.Equal(new Vector4(withAttacker ? fire.Position : stoodAt, 0f), m.GetVector("_Center")));
        // The default of -1 tells a property that was set to 0 from one that was never set.
        Assert.All(surfaces, m => Assert.Equal(0f, m.GetFloat("_Glossiness", -1f)));
        // Only this character burns: the shared skin and the bystander keep their look.
        Assert.Equal(Shaders.Lit, RigStage.Skin.Shader);
        Assert.All(bystander.GetAllInChildren<MeshRenderer>(), r => Assert.Same(RigStage.Skin, r.Material));

        var root = JointSetter.GetJoint(victim, JointName.Root)!;
        var timers = new List<float>();
        var poses = new List<Matrix4x4>();
        // Eighty steps outlast the burn of about 60, so the lists also hold frames in which the
        // timer has stopped.
        for (var i = 0; i < 80; i++)
        {
            stage.Run.Step();
            timers.Add(surfaces[0].GetFloat("_Timer"));
            poses.Add(root.WorldMatrix);
        }
        Assert.Equal(GameTime.FixedStep, timers[0], 1e-4f);
        var last = timers[^1];
        Assert.InRange(last, 1f, 1f + GameTime.FixedStep);
        // The timer repeats its final value once it stops, and IndexOf finds the first frame that
        // has it; rounding in the sum decides whether that is step 60 or 61.
        var lastFrame = timers.IndexOf(last);
        Assert.InRange(lastFrame + 1, 60, 61);
        // The falling root's pose, as it was in the burn's last frame.
        Assert.Equal(poses[lastFrame], surfaces[0].GetMatrix("_LTWM"));
        // The root must still be moving, or a matrix taken one frame early would pass the check
        // above as well.
        Assert.NotEqual(poses[lastFrame - 1], poses[lastFrame]);
    }

    [Fact]
    public void A_killing_hit_without_fire_keeps_the_earlier_cause_and_nothing_burns()
    {
        using var stage = new RigStage();
        var victim = Victim(stage, new Vector3(0f, 5f, 0f));
        stage.Run.Step();
        // The killing type Death is not stored as the cause: with no Burn attribute, _DamageType
        // stays Contact, which it holds here without an earlier hit.
        victim.Get<Damager>()!.OnHit(new HitParam { Type = DamageType.Death, Attr = AttrUtil.Get([Attr.DamageM]) });
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(DamageType.Contact, victim.Get<Damager>()!._DamageType);
        Assert.Equal(Status.Dead, victim.Get<Provider>()!.GetStatus);
        Assert.All(victim.GetAllInChildren<MeshRenderer>(), r => Assert.Same(RigStage.Skin, r.Material));
    }

    private sealed class Refusing : Damager
    {
        public override bool IsValidDamage(HitParam param) => false;
    }
}
