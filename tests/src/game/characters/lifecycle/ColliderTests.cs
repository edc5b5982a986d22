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
        if (drop is { } d)
            stage.Floor(-d, [Attr.None], x: 4f, width: 12f);
        stage.Ropes.Run.Step();
        human.Get<Controller>()!.Notification();
        stage.Ropes.Run.StepSeconds(1f);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);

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
}
