/*
 * Drives a human's Jumper through prepare, launch and cancel, and reads the effect from its
 * Provider and RigidBody. Landed supplies a human already walking on a floor, because both tests
 * need a settled Move state to start from. Status changes are checked straight after the call,
 * motion only after a step.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using Jumper = KestroGame.App.Game.Actor.Jumper;

namespace KestroGame.Tests.Game.Characters.Lifecycle;

public sealed class JumperTests
{
    /// <summary>A human released onto a floor and walking there, as a pad or a jump point finds it.</summary>
    private static (LifeStage Stage, SceneObject Human) Landed()
    {
        // Ownership of the stage passes to the caller, which has to dispose it.
        var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 0.3f, 0f));
        stage.Floor(0f, [Attr.None]);
        stage.Ropes.Run.Step();
        human.Get<Controller>()!.Notification();
        stage.Ropes.Run.StepSeconds(1f);
        Assert.Equal(ActionStatus.Move, human.Get<Provider>()!.GetActionStatus);
        return (stage, human);
    }

    [Fact]
    public void A_jump_launches_by_the_power_then_turns_to_air_and_lands_again()
    {
        var (stage, human) = Landed();
        using var _ = stage;
        var prov = human.Get<Provider>()!;
        IJumper jumper = human.Get<Jumper>()!;
        // Preparing changes the status at once, but the move to the given point is seen only after
        // a step.
        jumper.Prepare(new Vector3(0.5f, 0.2f, 0f));
        Assert.Equal(ActionStatus.Gimmick, prov.GetActionStatus);
        stage.Ropes.Run.Step();
        Assert.InRange(human.Position.X, 0.45f, 0.55f);

        jumper.Jump(new Vector3(0f, 6f, 0f));
        Assert.Equal(ActionStatus.Jump, prov.GetActionStatus);
        stage.Ropes.Run.Step();
        // One step of gravity has already taken a little off the launch speed of 6, so the range
        // reaches down to 5.
        Assert.InRange(human.Get<RigidBody>()!.Velocity.Y, 5f, 6.01f);
        Assert.Equal(ActionStatus.Air, prov.GetActionStatus);
        Assert.False(prov.IsGrounded);

        stage.Ropes.Run.StepSeconds(2.5f);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        Assert.True(prov.IsGrounded);
        stage.Ropes.Run.AssertNoFaults();
    }

    [Fact]
    public void A_prepared_launch_can_be_cancelled_and_nothing_launches_a_hanging_human()
    {
        var (stage, human) = Landed();
        using var _ = stage;
        var prov = human.Get<Provider>()!;
        IJumper jumper = human.Get<Jumper>()!;
        // With nothing prepared, cancelling leaves the walking state alone; after Prepare it drops
        // the human to Air.
        jumper.Cancel();
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        jumper.Prepare();
        jumper.Cancel();
        Assert.Equal(ActionStatus.Air, prov.GetActionStatus);
        Assert.Equal(AttrUtil.Get([Attr.BodyS]), jumper.Attr());

        var hanging = stage.Human(new Vector3(2f, 1.8f, 0f));
        stage.Ropes.Hang(new Vector3(2f, 3f, 0f), hanging);
        stage.Ropes.Run.Step();
        // A launch of 6 would show as a large upward speed, so staying Caught and below 1 proves
        // it was refused.
        hanging.Get<Jumper>()!.Jump(new Vector3(0f, 6f, 0f));
        stage.Ropes.Run.Step();
        Assert.Equal(ActionStatus.Caught, hanging.Get<Provider>()!.GetActionStatus);
        Assert.True(hanging.Get<RigidBody>()!.Velocity.Y < 1f);
    }
}
