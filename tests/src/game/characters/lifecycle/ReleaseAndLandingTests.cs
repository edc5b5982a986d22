/*
 * Follows a roped human from hanging through cut, fall and landing, and also through death. Tests
 * attach it with Hang, cut a rope by calling OnHit on one of its links, step the simulation and
 * read two separate states from Provider: Status for the human's condition and ActionStatus for
 * what it is doing. Death is brought about by writing zero to the vitality stream, and its effect
 * on the game is read from the stage's Controller.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using KestroGame.Tests.Game.Rope;
using R3;
using HitParam = KestroGame.App.Game.Rope.HitParam;

namespace KestroGame.Tests.Game.Characters.Lifecycle;

public sealed class ReleaseAndLandingTests
{
    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the absolute dot product is
    /// compared. The 0.9999 limit allows about 1.6 degrees of difference.
    /// </summary>
    private static void AssertRotation(Vector3 degrees, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(degrees), actual)) > 0.9999f, $"rotation {Euler.FromQuaternion(actual)}");

    [Fact]
    public void A_human_on_two_ropes_hangs_until_the_second_is_cut_then_falls_and_lands()
    {
        using var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 1.8f, 0f));
        var prov = human.Get<Provider>()!;
        var body = human.Get<RigidBody>()!;
        var left = stage.Ropes.Hang(new Vector3(0f, 3f, 0f), human);
        var right = stage.Ropes.Hang(new Vector3(0f, 3f, 0f), human);
        stage.Floor(0f, [Attr.None]);

        // These hold before any step has run: the hanging pose and the full rotation lock are
        // already in place while the status is still Init.
        Assert.Equal(Status.Init, prov.GetStatus);
        Assert.Equal(BodyLocks.Rotation, body.Locks & BodyLocks.Rotation);
        AssertRotation(new(17f, 180f, 0f), human.Rotation);
        stage.Ropes.Run.Step();
        Assert.Equal(Status.Caught, prov.GetStatus);
        Assert.True(prov.IsPlayable);
        stage.Ropes.Run.StepSeconds(0.5f);

        // Cutting one rope must change nothing, as the other still holds the human.
        RopeStage.Links(left)[2].OnHit(new HitParam());
        stage.Ropes.Run.StepSeconds(0.5f);
        Assert.Equal(Status.Caught, prov.GetStatus);
        Assert.Equal(ActionStatus.Caught, prov.GetActionStatus);

        ActionStatus? firstAfterFine = null;
        // Keeps the action status as it was when Fine was first announced, and stays null until
        // then. Expecting Caught here and Air after the step fixes the order: listeners to Fine
        // run before the action status changes.
        using var _ = prov.OnStatusObservable.Subscribe(s => firstAfterFine ??= s == Status.Fine ? prov.GetActionStatus : null);
        RopeStage.Links(right)[2].OnHit(new HitParam());
        stage.Ropes.Run.Step();
        Assert.Equal(Status.Fine, prov.GetStatus);
        Assert.Equal(ActionStatus.Caught, firstAfterFine);
        Assert.Equal(ActionStatus.Air, prov.GetActionStatus);
        // Release takes away the 17 degree tilt, keeps the half turn and leaves no spin.
        AssertRotation(new(0f, 180f, 0f), human.Rotation);
        Assert.True(body.AngularVelocity.Length() < 1e-3f);

        var landed = false;
        for (var i = 0; i < 200 && !landed; i++)
        {
            stage.Ropes.Run.Step();
            landed = prov.GetActionStatus == ActionStatus.Move;
        }
        Assert.True(landed, $"still {prov.GetActionStatus} at {human.Position}");
        Assert.True(prov.IsGrounded);
        // The human's half height is 0.1, so its centre should rest close to 0.1 above the floor
        // top.
        Assert.InRange(human.Position.Y, 0.05f, 0.2f);
        // Of the rotation locks held while hanging, only the one about X is left after landing.
        Assert.Equal(BodyLocks.RotationX, body.Locks & BodyLocks.Rotation);
        Assert.Same(PhysicsMaterial.Default, prov.Collider!.Material);
        Assert.DoesNotContain(human.GetAll<FixedJoint>(), j => j.Enabled);
        stage.Ropes.Run.AssertNoFaults();
    }

    /// <summary>
    /// Null builds a floor with no Attribute component, which counts as ground, while an empty list
    /// builds one that does not. Glide alone refuses a landing, but Glide together with Wall allows
    /// it.
    /// </summary>
    public static TheoryData<Attr[]?, bool> Floors =>
        new()
        {
            { null, true },
            { new[] { Attr.None }, true },
            { new[] { Attr.Glide, Attr.Wall }, true },
            { new[] { Attr.Glide }, false },
            { Array.Empty<Attr>(), false },
        };

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_released_human_lands_on_ground_but_not_on_a_gliding_surface(Attr[]? floor, bool lands)
    {
        using var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 1.8f, 0f));
        var prov = human.Get<Provider>()!;
        // The cut piece falls free, so that only the human itself meets the floor.
        human.Add<RopeCutAttr>(a => a.Attr = RopeCutAttr.AttrType.Detach);
        var rope = stage.Ropes.Hang(new Vector3(0f, 3f, 0f), human);
        stage.Floor(0f, floor);
        stage.Ropes.Run.StepSeconds(0.3f);

        RopeStage.Links(rope)[4].OnHit(new HitParam());
        stage.Ropes.Run.StepSeconds(2f);

        Assert.Equal(Status.Fine, prov.GetStatus);
        Assert.Equal(lands ? ActionStatus.Move : ActionStatus.Air, prov.GetActionStatus);
        Assert.Equal(lands, prov.IsGrounded);
        // The height is checked in both cases: a gliding surface still stops the body, it just
        // leaves the human in Air and not grounded.
        Assert.True(human.Position.Y < 0.15f, $"human stopped at {human.Position}");
        stage.Ropes.Run.AssertNoFaults();
    }

    [Fact]
    public void A_dead_human_ends_the_attempt_and_stops_colliding()
    {
        using var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 1.8f, 0f));
        var prov = human.Get<Provider>()!;
        stage.Ropes.Hang(new Vector3(0f, 3f, 0f), human);
        var overs = 0;
        using var _ = stage.Ropes.Controller.OnStatusObservable().Subscribe(s => overs += s == GameStatus.GameOver ? 1 : 0);
        stage.Ropes.Run.Step();

        // Zero vitality is acted on by the following step, which must report game over exactly
        // once.
        prov._VitalityStream.Value = 0;
        stage.Ropes.Run.Step();

        Assert.Equal(Status.Dead, prov.GetStatus);
        Assert.Equal(1, overs);
        Assert.False(prov.IsPlayable);
        Assert.False(prov.Collider!.Enabled);
    }

    [Fact]
    public void A_human_killed_after_the_clear_leaves_the_stage_cleared()
    {
        using var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 1.8f, 0f));
        var prov = human.Get<Provider>()!;
        stage.Ropes.Hang(new Vector3(0f, 3f, 0f), human);
        stage.Ropes.Run.Step();
        // The clear is set before the kill, so a death that still reported game over would
        // overwrite Complete and be caught below.
        stage.Ropes.Controller.SetStatus(GameStatus.Complete);

        prov._VitalityStream.Value = 0;
        stage.Ropes.Run.Step();

        Assert.Equal(Status.Dead, prov.GetStatus);
        Assert.Equal(GameStatus.Complete, stage.Ropes.Controller._StatusStream.Value);
    }
}
