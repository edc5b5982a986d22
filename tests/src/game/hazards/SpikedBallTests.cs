/*
 * Takes one spiked ball through its whole life with three victims in a row. Hanging, it kills the
 * first and stays deadly; cut loose, it kills the second and swaps its body; after that the third
 * survives. Each stage starts from the state the last one left, so the order of the moves is part
 * of the test.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Game.Hazards;

public sealed class SpikedBallTests
{
    [Fact]
    public void A_hanging_ball_kills_and_keeps_its_spikes_a_fallen_one_breaks_on_its_first_kill()
    {
        using var stage = new KitStage(s => s.SpikedBall(0f, 1.5f).HangFrom(0f, 4f));
        var ball = stage.Root.GetInChildren<Gizaball>()!;
        var rigid = ball.Owner.Get<RigidBody>()!;
        var away = new Vector3(3f, 0f, 0f);

        var first = Victim.Place(stage, away);
        first.MoveTo(stage, Vector3.Zero);
        Assert.Equal(1, first.Deaths);
        Assert.True(ball._Dead!.Enabled);
        first.MoveTo(stage, away);

        var rope = stage.Root.GetInChildren<KestroGame.App.Game.Rope.Rope>()!;
        var links = rope.Owner.GetAllInChildren<KestroGame.App.Game.Rope.RopeChain>();
        // A hit on the middle link cuts the rope, and two steps later the ball has lost its joint.
        links[links.Count / 2].OnHit(new KestroGame.App.Game.Rope.HitParam());
        stage.Run.Step(2);
        Assert.Null(ball.Owner.Get<Joint>());

        var second = Victim.Place(stage, away);
        // The victim's box is 0.9 tall, so feet 1.5 below the ball put its top 0.6 under the
        // ball's centre.
        second.MoveTo(stage, ball.Owner.Position - new Vector3(0f, 1.5f, 0f));
        Assert.True(second.Deaths == 1, $"ball at {ball.Owner.Position}, victim at {second.Owner.Position}, hits {second.Hits.Count}");
        Assert.False(ball._Dead.Enabled);
        Assert.False(ball._Body!.Enabled);
        Assert.True(ball._Body2!.Enabled);
        Assert.Equal(BodyLocks.None, rigid.Locks);

        var third = Victim.Place(stage, away);
        third.MoveTo(stage, ball.Owner.Position - new Vector3(0f, 1.5f, 0f));
        Assert.Equal(0, third.Deaths);
        stage.Run.AssertNoFaults();
    }
}
