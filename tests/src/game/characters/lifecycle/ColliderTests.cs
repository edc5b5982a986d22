/*
 * Checks how contacts change a human's state: which surfaces ground it, which merely touch it, and
 * which trigger volumes it is listed in. Each test builds a LifeStage, places a box human 0.2 on a
 * side, runs one step and then calls Notification on its Controller before anything is judged.
 * Results come from the human's Provider, either as current values or through its action status
 * stream, once the simulation has been stepped further.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.Tests.Game.Characters.Lifecycle;

public sealed class ColliderTests
{
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1f, true)]
    [InlineData(null, true)]
    public void Losing_the_last_support_keeps_the_feet_only_over_ground_just_below(float? drop, bool falls)
    {
        using var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 0.5f, 0f));
        var prov = human.Get<Provider>()!;
        var ledge = stage.Floor(0f, [Attr.None], width: 1f);
        // The lower slab spans x -2 to 10, so it lies beneath both the ledge and the human. A drop
        // of 0.1 puts its top at -0.1, a drop of 1 puts it at -1, and null leaves nothing under
        // the ledge.
        if (drop is { } d)
            stage.Floor(-d, [Attr.None], x: 4f, width: 12f);
        stage.Ropes.Run.Step();
        human.Get<Controller>()!.Notification();
        stage.Ropes.Run.StepSeconds(1f);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);

        // Counting starts once the human has settled in Move, so the Air of its first fall stays
        // out and a real loss of support must give exactly one.
        var airs = 0;
        using var _ = prov.OnActionStatusObservable.Subscribe(a => airs += a == ActionStatus.Air ? 1 : 0);
        stage.Ropes.Run.Runtime.Destroy(ledge);
        stage.Ropes.Run.Step(3);

        Assert.Equal(falls ? 1 : 0, airs);
        Assert.Equal(!falls, prov.IsGrounded);
        stage.Ropes.Run.AssertNoFaults();
    }

    [Fact]
    public void A_falling_human_lists_a_trigger_volume_only_while_inside_it()
    {
        using var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 3f, 0f));
        var prov = human.Get<Provider>()!;
        // The volume fills y 1.2 to 1.8 and the human reaches 0.1 either side of its centre, so
        // they overlap while that centre is between 1.9 and 1.1. The human starts at 3 and comes
        // to rest near 0.1, clear of the volume both times.
        var zone = stage.Ropes.Run.Create("Zone");
        zone.Position = new Vector3(0f, 1.5f, 0f);
        var volume = zone.Add<BoxShape>(b =>
        {
            b.Size = new Vector3(2f, 0.6f, 2f);
            b.IsTrigger = true;
        });
        stage.Floor(0f, null);
        stage.Ropes.Run.Step();
        human.Get<Controller>()!.Notification();

        var inside = false;
        // Stops at the first step that lists the volume, so the next checks see the human still
        // inside it.
        for (var i = 0; i < 120 && !inside; i++)
        {
            stage.Ropes.Run.Step();
            inside = prov.ContactTriggerColliders.Contains(volume);
        }
        Assert.True(inside, "the volume was never listed");
        Assert.Single(prov.ContactTriggerColliders);
        stage.Ropes.Run.StepSeconds(1.5f);
        Assert.Empty(prov.ContactTriggerColliders);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
    }

    public enum Touch
    {
        WallBeside,
        RisingLift,
    }

    /// <summary>
    /// A released human meets a surface that must not land it: a wall it is thrown against, or a floor that carries it
    /// upwards. It lands only on the still floor below, or on the lift once the lift stops.
    /// </summary>
    [Theory]
    [InlineData(Touch.WallBeside)]
    [InlineData(Touch.RisingLift)]
    public void Touching_without_landing(Touch touch)
    {
        using var stage = new LifeStage();
        var human = stage.Human(new Vector3(0f, 1.2f, 0f));
        var prov = human.Get<Provider>()!;
        var body = human.Get<RigidBody>()!;
        stage.Floor(0f, [Attr.None]);
        RigidBody? lift = null;
        if (touch == Touch.WallBeside)
        {
            // The near face is at x 0.2 and the human's side at 0.1, so a sideways speed of 4
            // closes the gap early in the fall.
            var wall = stage.Ropes.Run.Create("Wall");
            wall.Position = new Vector3(0.45f, 1.5f, 0f);
            wall.Add<BoxShape>(b => b.Size = new Vector3(0.5f, 3f, 2f));
        }
        else
        {
            // The lift's top starts at 1.0, just under the feet at 1.1. Rising at 2 for 0.4 s
            // raises it to about 1.8, hence the final height above 1.5.
            var platform = stage.Ropes.Run.Create("Lift");
            platform.Position = new Vector3(0f, 0.9f, 0f);
            lift = platform.Add<RigidBody>(r => r.IsKinematic = true);
            platform.Add<BoxShape>(b => b.Size = new Vector3(1f, 0.2f, 1f));
        }
        var touched = 0;
        var landings = 0;
        using var contacts = human.Get<Controller>()!.OnCollisionBeginAsObservable().Subscribe(_ => touched++);
        using var actions = prov.OnActionStatusObservable.Subscribe(a => landings += a == ActionStatus.Ground ? 1 : 0);
        stage.Ropes.Run.Step();
        human.Get<Controller>()!.Notification();
        if (lift is not null)
            lift.Velocity = new Vector3(0f, 2f, 0f);
        else
            body.Velocity = new Vector3(4f, 0f, 0f);

        stage.Ropes.Run.StepSeconds(0.4f);
        Assert.True(touched > 0, "nothing was touched");
        Assert.Equal(0, landings);
        Assert.Equal(ActionStatus.Air, prov.GetActionStatus);
        Assert.False(prov.IsGrounded);

        if (lift is not null)
            lift.Velocity = Vector3.Zero;
        stage.Ropes.Run.StepSeconds(1.5f);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        if (lift is not null)
            Assert.True(human.Position.Y > 1.5f, $"landed at {human.Position}");
        else
            Assert.True(human.Position.Y < 0.2f, $"landed at {human.Position}");
        stage.Ropes.Run.AssertNoFaults();
    }
}
