/*
 * Drops prisoners on stages built with the kit and measures how loose bodies move afterwards.
 * Walking cuts a prisoner down and hands back the stage, the prisoner and its ragdoll bodies; the
 * theory then hits him with each kind of death, follows the pelvis for a second and later checks
 * where the doll lies. The last test cuts one of two ropes and checks that the severed piece drops
 * instead of standing upright.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Rope;
using KestroGame.Tests.Content.Stages;
using HitParam = KestroGame.App.Game.Collision.HitParam;
using RopeHit = KestroGame.App.Game.Rope.HitParam;

namespace KestroGame.Tests.Content;

/// <summary>How the prisoner's ragdoll and the rope pieces it wears move, on a stage built with the kit.</summary>
public sealed class DollTests
{
    private const float Back = 1.2f;

    /// <summary>A prisoner cut down onto a wide floor, walking right, and its ragdoll's bodies.</summary>
    private static (KitStage Stage, Provider Prisoner, List<RigidBody> Doll) Walking()
    {
        // Not disposed here: the prisoner and bodies live in this stage, so the caller takes it
        // over and must dispose it.
        var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            s.Door(2.8f);
            s.Prisoner(-1.5f, 1.6f).HangFrom(-1.5f, 4f);
        });
        var prisoner = stage.Root.GetInChildren<Provider>()!;
        stage.CutAll();
        stage.Run.StepSeconds(1.6f);
        // A precondition for the callers: the hit has to meet a prisoner who is on his feet and
        // walking, or the measured throw would include the rest of his fall.
        Assert.Equal(ActionStatus.Move, prisoner.GetActionStatus);
        return (stage, prisoner, prisoner.Owner.Get<Damager>()!._RagdollRigids);
    }

    /// <summary>
    /// Each row holds a label for the messages, the cause and the push. The push also decides which
    /// of the movement checks apply to the row.
    /// </summary>
    public static TheoryData<string, DamageType, Vector3> Deaths =>
        new()
        {
            { "spikes", DamageType.Death, Vector3.Zero },
            { "head hit", DamageType.Head, Vector3.Zero },
            { "blast from below", DamageType.Explosion, new Vector3(0f, 500f, 0f) },
            { "blast from the side", DamageType.Explosion, new Vector3(-900f, 200f, 0f) },
        };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_dead_prisoners_doll_goes_with_its_push_and_comes_to_rest_on_the_stage(string why, DamageType cause, Vector3 power)
    {
        var (stage, prisoner, doll) = Walking();
        using var _ = stage;
        var pelvis = JointSetter.GetRigidbody(prisoner.Owner, JointName.Pelvis)!;
        var (startX, startY) = (pelvis.Position.X, pelvis.Position.Y);
        prisoner
            .Owner.Get<Damager>()!
            .OnHit(
                new HitParam
                {
                    Type = cause,
                    Power = power,
                    DamageTrans = prisoner.Owner,
                }
            );

        // The peak is sampled on every frame, because a body thrown up has come down again by the
        // end. The furthest point follows the push: the smallest X for a push to the left,
        // otherwise the largest.
        var (highest, furthest) = (startY, startX);
        for (var i = 0; i < 60; i++)
        {
            stage.Run.Step();
            (highest, furthest) = (
                MathF.Max(highest, pelvis.Position.Y),
                power.X < 0 ? MathF.Min(furthest, pelvis.Position.X) : MathF.Max(furthest, pelvis.Position.X)
            );
        }
        // A push of (0, 500, 0) is mainly upward and needs height; a zero push needs a nudge
        // forward. For (-900, 200, 0) neither branch applies, since 200 is less than 900, and the
        // check on X below takes over.
        if (power.Y > MathF.Abs(power.X))
            Assert.True(highest - startY > 0.6f, $"{why}: thrown up by only {highest - startY}");
        else if (power == Vector3.Zero)
            Assert.True(furthest - startX > 0.3f, $"{why}: nudged forward by only {furthest - startX}");
        if (power.X < 0f)
            Assert.True(startX - furthest > 0.6f, $"{why}: thrown aside by only {startX - furthest}");

        stage.Run.StepSeconds(4f);
        foreach (var body in doll)
        {
            var at = body.Position;
            Assert.True(at.Y > -0.05f, $"{why}: {body.Owner.Name} sank to {at}");
            Assert.True(MathF.Abs(at.Z) < 0.75f, $"{why}: {body.Owner.Name} left the diorama's plane for {at}");
            Assert.True(MathF.Abs(at.X) < 3.2f, $"{why}: {body.Owner.Name} was thrown off the stage to {at}");
        }
        // The head hit is held to the same bounds as the others but not to lying still.
        if (cause != DamageType.Head)
            Assert.All(doll, b => Assert.True(b.Velocity.Length() < 0.3f, $"{why}: {b.Owner.Name} still moves at {b.Velocity}"));
        Assert.True(JointSetter.GetJoint(prisoner.Owner, JointName.Head)!.Position.Y < startY, $"{why}: the doll did not fall");
    }

    [Fact]
    public void A_piece_cut_above_a_hanging_prisoner_falls_down_beside_it_from_the_coil()
    {
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            s.Prisoner(0f, 2.2f).HangFrom(-0.2f, 5f).HangFrom(0.2f, 5f);
        });
        // Lets both ropes settle before one is cut; the prisoner goes on hanging from the other.
        stage.Run.StepSeconds(0.5f);
        var left = stage.Root.GetAllInChildren<Rope>().First();
        var links = left.Owner.GetAllInChildren<RopeChain>();
        links[links.Count / 2].OnHit(new RopeHit());
        stage.Run.Step();
        // Single also demands that the one cut left exactly one severed piece, and the step before
        // it gives the cut a frame to take effect.
        var piece = stage.Root.GetAllInChildren<Rope>().Single(r => r.IsCutRope);
        var coil = stage.Root.GetInChildren<RopeFixer>()!._Rope!;

        stage.Run.StepSeconds(1.5f);
        // Cut above, the piece starts upright; with no weight it would stand there like a rod.
        var end = piece.Owner.GetAllInChildren<RopeChain>()[^1].Owner.Position;
        Assert.True(end.Y < coil.Position.Y - 0.2f, $"the piece's free end is at {end}, by a coil at {coil.Position}");
    }
}
