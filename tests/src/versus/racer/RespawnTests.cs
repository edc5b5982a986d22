/*
 * Kills a racer in several ways and checks what state it is in while dead, through the grace time
 * after its respawn, and once that time is over. The tests build a LaneStage, fetch the racer's
 * hub and damager, and then advance simulated time by hand, so the order and length of the steps
 * decide which phase the assertions see. Two tests call OnHit directly, while the spike test lets
 * trigger boxes do the killing. Internal fields such as the ragdoll bodies are read to prove that
 * nothing of a death is left over.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroContent.Versus.Racer;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using R3;
using Runner = KestroGame.App.Game.Actor.Multiple;

namespace KestroGame.Tests.Versus.Racer;

public sealed class RespawnTests
{
    /// <summary>
    /// Burn and blade share DamageType.Death, so the type alone cannot tell them apart; the kind
    /// string makes the difference in Hit and in the material check.
    /// </summary>
    public static TheoryData<string, DamageType> Deaths =>
        new()
        {
            { "blade", DamageType.Death },
            { "head", DamageType.Head },
            { "explosion", DamageType.Explosion },
            { "burn", DamageType.Death },
        };

    /// <summary>
    /// Only the explosion carries a force, backwards and up, and only the burn sets an attribute;
    /// the other kinds leave both at zero.
    /// </summary>
    private static HitParam Hit(string kind, DamageType type) =>
        new()
        {
            Type = type,
            Power = type == DamageType.Explosion ? new Vector3(-50f, 80f, 0f) : Vector3.Zero,
            Attr = kind == "burn" ? AttrUtil.Get([Attr.Burn]) : 0,
        };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Each_kind_of_death_respawns_whole_where_it_fell_twice_in_a_row(string kind, DamageType type)
    {
        // The rate shortens the grace time: 2 s becomes 2 / 1.5, about 1.33 s, which the last wait
        // of the loop relies on.
        using var stage = new LaneStage(speedRate: 1.5f);
        var lane = stage.Lane(ControllerType.Player);
        var racer = LaneStage.Racer(lane, ControllerType.Player);
        var prov = LaneStage.Hub(racer);
        var damager = racer.Get<Runner.Damager>()!;
        stage.Run.StepSeconds(1f);
        var renderers = LaneStage.Renderers(racer);
        // Kept before the first hit, because the later checks compare material instances by
        // reference, not by look.
        var own = renderers.Select(r => r.Material).ToList();
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);

        // The second round starts from a racer that has already respawned, so anything the first
        // round failed to restore shows up here.
        for (var round = 1; round <= 2; round++)
        {
            // Read again in both rounds, since the racer has run on by more than 1 since its last
            // death.
            var at = racer.Position.X;
            damager.OnHit(Hit(kind, type));
            Assert.Equal(Status.Dead, prov.GetStatus);
            Assert.True(prov.Rigid!.IsKinematic, "the root stays where the racer fell");
            // Root and ragdoll are opposites here: the root is kinematic and holds its place while
            // the limbs are left to physics. After the respawn the limbs must be kinematic again.
            Assert.All(damager._RagdollRigids, b => Assert.False(b.IsKinematic));
            stage.Run.StepSeconds(1f);
            Assert.Equal(at, racer.Position.X, 0.01f);
            if (kind == "burn")
                Assert.All(renderers, (r, i) => Assert.NotSame(own[i], r.Material));

            stage.Run.StepSeconds(1f);
            // Two frames beyond the 2 s since the hit, so the respawn has happened but the grace
            // time has barely begun.
            stage.Run.Step(2);
            var why = $"{kind}, round {round}";
            Assert.Equal((Status.Fine, ActionStatus.Move), (prov.GetStatus, prov.GetActionStatus));
            Assert.Equal(at, racer.Position.X, 0.1f);
            Assert.Equal(0f, racer.Position.Y, 0.01f);
            Assert.Equal(0f, racer.Position.Z, 0.01f);
            // For unit quaternions the dot is the cosine of half the angle between them, so 0.9999
            // allows about 1.6 degrees.
            Assert.True(Quaternion.Dot(RacerTemplate.Running, racer.Rotation) > 0.9999f, why);
            Assert.All(damager._RagdollRigids, b => Assert.True(b.IsKinematic, why));
            Assert.All(damager._RagdollColls, c => Assert.False(c.Enabled, why));
            Assert.True(prov.Anim!.Enabled, why);
            // The stored damage must be back at its neutral values, or the next death could reuse
            // the last one's force. The cast gives the null a type inside the tuple.
            Assert.Equal(
                (DamageType.Contact, Vector3.Zero, (SceneObject?)null),
                (damager._DamageType, damager._DamageForce, damager._DamageTrans)
            );
            // Untouchable and see-through during its grace time of 2 / 1.5 s.
            Assert.False(prov.Collider!.Enabled, why);
            Assert.True(prov.Rigid!.IsKinematic, why);
            Assert.All(renderers, (r, i) => Assert.NotSame(own[i], r.Material));
            // A range instead of one value keeps the check independent of the exact frame within
            // the grace time.
            Assert.All(renderers, r => Assert.InRange(r.Material!.Color.A, 0.19f, 0.51f));

            stage.Run.StepSeconds(2f / 1.5f);
            Assert.True(prov.Collider!.Enabled, why);
            Assert.False(prov.Rigid!.IsKinematic, why);
            Assert.Equal(1, prov._VitalityStream.Value);
            // The very instances from before the first hit must be back, not copies that look
            // alike.
            Assert.All(renderers, (r, i) => Assert.Same(own[i], r.Material));
            Assert.Equal("Move", prov.Anim!.GetCurrentStateInfo().Name);
            Assert.True(racer.Position.X > at + 1f, $"{why}: it runs on from where it fell");
        }
    }

    [Fact]
    public void Blood_runs_from_the_head_while_dead_and_stuck_blades_go_at_the_respawn()
    {
        using var stage = new LaneStage();
        var lane = stage.Lane(ControllerType.Player);
        var racer = LaneStage.Racer(lane, ControllerType.Player);
        var prov = LaneStage.Hub(racer);
        stage.Run.StepSeconds(0.5f);
        var head = JointSetter.GetJoint(racer, JointName.Head)!;
        var blade = head.AddChild("Knife");
        blade.Add<KestroGame.App.Game.Gimmick.Sticker>();

        racer.Get<Runner.Damager>()!.OnHit(new HitParam { Type = DamageType.Death });
        stage.Run.Step();
        // Single also fails if the death leaves two blood effects on the head.
        var blood = head.Children.Single(c => c.Name == nameof(EffectType.DeadBlood));
        Assert.True(Vector3.Distance(head.Position, blood.Position) < 1e-4f);

        stage.Run.StepSeconds(2f);
        stage.Run.Step(2);
        Assert.True(blood.IsDestroyed);
        Assert.True(blade.IsDestroyed);
        Assert.Equal(Status.Fine, prov.GetStatus);
    }

    [Fact]
    public void Spikes_kill_a_racer_that_runs_into_them_but_not_in_its_grace_time_and_again_after_it()
    {
        using var stage = new LaneStage();
        var lane = stage.Lane(ControllerType.Player);
        foreach (var x in new[] { 0f, 4f })
        {
            // The beds reach 0.3 either side of their centres, so they cover x from -0.3 to 0.3
            // and from 3.7 to 4.3, and y from 0 to 0.4.
            var spikes = LaneStage.Block(lane, new Vector3(x, 0.2f, 0f), new Vector3(0.6f, 0.4f, 1.2f));
            // As a trigger the bed reports the contact without blocking the racer, which can then
            // run on through it.
            spikes.Get<BoxShape>()!.IsTrigger = true;
            spikes.Add<Dead>();
        }
        var racer = LaneStage.Racer(lane, ControllerType.Player);
        var prov = LaneStage.Hub(racer);
        var deaths = new List<float>();
        // Subscribed before the first step so that no death is missed; the x is taken at the
        // moment the status changes.
        prov.OnStatusObservable.Where(s => s == Status.Dead).Subscribe(_ => deaths.Add(racer.Position.X));

        // Over the first bed in its grace time (2 s at 1.5 a second from speed 0), onto the second after it.
        stage.Run.StepSeconds(4.5f);
        Assert.Single(deaths);
        // The near edge is at -0.3, and 0.3 is allowed on either side of it because the racer's
        // body has a depth of its own. The second bed gets the same margin around 3.7.
        Assert.InRange(deaths[0], -0.6f, 0f);
        Assert.True(racer.Position.X > 0.3f, "it runs on over the bed it died on");
        stage.Run.StepSeconds(4f);
        Assert.Equal(2, deaths.Count);
        Assert.InRange(deaths[1], 3.4f, 4f);
    }
}
