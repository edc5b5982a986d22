/*
 * Tests how a Mover carries out orders on a WalkStage: reaching a goal over floor seams, turning
 * before gaining speed, and pausing without losing the order. Orders come either from zones the
 * walker stands in or directly through SetAction. Step counts stand for time at 60 steps a second,
 * and the expected distances follow from a top speed of 2 reached in 0.4 s.
 */
using System.Numerics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Game.Characters.Walking;

public sealed class WalkTests
{
    private static readonly Vector3 ZoneSize = new(0.6f, 1.5f, 2f);

    [Fact]
    public void A_walker_sent_by_a_zone_crosses_floor_seams_to_the_goal_and_completes_the_stage()
    {
        using var stage = new WalkStage();
        var walker = stage.Walker(0f);
        var prov = walker.Get<Provider>()!;
        // Standing in a walk zone that sends it to the goal zone at the far end, three seams away.
        stage.Zone<Move>(WalkStage.Standing(0f), ZoneSize, WalkStage.Standing(3f));
        // The goal zone starts at x 2.3, short of the walk zone's target at 3, so the walker meets
        // it on the way and must end at 3.2 instead.
        stage.Zone<Goal>(WalkStage.Standing(2.6f), ZoneSize, WalkStage.Standing(3.2f));

        var lowest = float.MaxValue;
        var steps = 0;
        // Gives up after six seconds. The counter rises only when another step is about to run, so
        // on arrival it equals the steps taken.
        while (prov.GetActionStatus != ActionStatus.Goal && steps++ < 60 * 6)
        {
            stage.Run.Step();
            lowest = MathF.Min(lowest, walker.Owner.Position.Y);
        }

        stage.Run.AssertNoFaults();
        Assert.Equal(ActionStatus.Goal, prov.GetActionStatus);
        Assert.Equal(GameStatus.Complete, stage.Controller._StatusStream.Value);
        Assert.True(Vector3.DistanceSquared(walker.Owner.Position, WalkStage.Standing(3.2f)) < 0.02f, $"{walker.Owner.Position}");
        // Upright on the floor all the way: no snag, no tip, no sinking at the seams.
        Assert.True(lowest > WalkStage.Standing(0f).Y - 0.05f, $"sank to {lowest}");
        Assert.True(Vector3.Dot(walker.Owner.Up, Vector3.UnitY) > 0.999f);
        // 3.2 units at 2 per second after a 0.4 s run-up.
        Assert.InRange(steps / 60f, 1.6f, 2.2f);
    }

    [Fact]
    public void Speed_builds_only_once_the_walker_faces_its_target()
    {
        using (var stage = new WalkStage())
        {
            var ahead = stage.Walker(0f, Vector3.UnitX, "Ahead");
            ahead.SetAction(new ActionData { TargetPos = WalkStage.Standing(3f) });
            // 24 steps are 0.4 s, just the length of the run-up to full speed.
            stage.Run.Step(24);
            Assert.Equal(2f, ahead.Get<Provider>()!.MoveSpeed, 0.05f);
        }

        using var other = new WalkStage();
        var behind = other.Walker(3f, Vector3.UnitX, "Behind");
        behind.SetAction(new ActionData { TargetPos = WalkStage.Standing(0f) });
        // Turning half round at a full turn per second takes 0.5 s, less the last 25.8 degrees.
        other.Run.Step(15);
        Assert.Equal(0f, behind.Get<Provider>()!.MoveSpeed);
        Assert.True(behind.Owner.Position.X > 2.99f, $"{behind.Owner.Position} {behind.Owner.Forward}");
        // The turn ends after roughly 26 steps in all, which leaves about 19 of these 45 for
        // gaining speed.
        other.Run.Step(30);
        Assert.True(behind.Get<Provider>()!.MoveSpeed > 1f, $"{behind.Get<Provider>()!.MoveSpeed} {behind.Owner.Forward}");
        Assert.True(Vector3.Dot(behind.Owner.Forward, -Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void Orders_of_other_kinds_are_ignored_and_a_held_walker_keeps_its_order()
    {
        using var stage = new WalkStage();
        var walker = stage.Walker(0f);
        var prov = walker.Get<Provider>()!;
        walker.SetAction(new EnemyOrder());
        Assert.False(walker.IsExistAction());

        walker.SetAction(new ActionData { TargetPos = WalkStage.Standing(3f) });
        stage.Run.Step(30);
        prov.IsStopMove = true;
        // This step lets the stop take hold before the resting position is recorded; otherwise the
        // last movement would count as drift.
        stage.Run.Step();
        var held = walker.Owner.Position;
        stage.Run.Step(30);
        Assert.Equal(0f, prov.MoveSpeed);
        Assert.True(Vector3.Distance(held, walker.Owner.Position) < 0.01f);

        prov.IsStopMove = false;
        // One second covers about 1.6 units, run-up included, so passing 1 shows the old order is
        // still being followed.
        stage.Run.Step(60);
        Assert.True(walker.Owner.Position.X > held.X + 1f, "the order was not resumed");
    }

    /// <summary>
    /// An ActionBase that is not an ActionData, which is the kind of order the walker must refuse.
    /// </summary>
    private sealed class EnemyOrder : KestroGame.App.Game.Actor.ActionBase;
}
