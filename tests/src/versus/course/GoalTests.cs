/*
 * Runs runners into the goals of two bare lanes and checks when a goal decides the match. Finish
 * lays a goal in both lanes, a test adds runners with the lanes' Runner, and RunFor carries them
 * along x while stepping the simulation. The match status on the lanes is the shared state the
 * tests read, and two of them also set it to move between match phases.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroContent.Versus.Course;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Versus.Course;

public sealed class GoalTests
{
    /// <summary>
    /// Units a second: at 60 steps a second a runner moves 0.0375 a step.
    /// </summary>
    private const float Speed = 2.25f;

    /// <summary>Both lanes end in a goal at x 0; their lines are at <see cref="FinishLine.LineX"/>.</summary>
    private static CourseLanes Finish()
    {
        var lanes = new CourseLanes();
        lanes.Place(lanes.Player1, CourseTemplates.GoalPath);
        lanes.Place(lanes.Player2, CourseTemplates.GoalPath);
        lanes.Run.Step();
        return lanes;
    }

    /// <summary>Moves a runner by its transform along +x, as the racers run.</summary>
    private static void RunFor(CourseLanes lanes, KestroGame.App.Game.Actor.Multiple.Provider runner, float seconds)
    {
        // One second is about 60 steps, so a runner placed at x 0.1 ends near 2.35 if nothing
        // stops it.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            runner.Owner.Position += new Vector3(Speed / 60f, 0f, 0f);
            lanes.Run.Step();
        }
    }

    [Theory]
    [InlineData(ControllerType.Player, GameStatus.Complete)]
    [InlineData(ControllerType.Rival, GameStatus.GameOver)]
    public void The_first_racer_in_decides_and_the_second_is_ignored(ControllerType first, GameStatus decided)
    {
        using var lanes = Finish();
        var (lane, other) = first == ControllerType.Player ? (lanes.Player1, lanes.Player2) : (lanes.Player2, lanes.Player1);
        var winner = lanes.Runner(lane, first, 0.1f);
        // Subtracting from 1 swaps the two controller types, which relies on their values being 0
        // and 1.
        var loser = lanes.Runner(other, 1 - first, 0.1f);
        RunFor(lanes, winner, 1f);
        Assert.Equal(decided, lanes.Status);

        RunFor(lanes, loser, 1f);
        Assert.Equal(decided, lanes.Status);

        // A goal fires once: another racer into the same goal changes nothing, even in play.
        lanes.Controller.SetStatus(GameStatus.Play);
        RunFor(lanes, lanes.Runner(lane, first, 0.1f), 1f);
        Assert.Equal(GameStatus.Play, lanes.Status);
    }

    [Fact]
    public void A_racer_entering_before_the_race_is_on_is_ignored_for_good()
    {
        using var lanes = Finish();
        lanes.Controller.SetStatus(GameStatus.Startup);
        var runner = lanes.Runner(lanes.Player1, ControllerType.Player, 0.1f);
        RunFor(lanes, runner, 1f);
        lanes.Controller.SetStatus(GameStatus.Play);
        // The runner already stands past its entry when play begins, so this half second shows
        // that staying inside does not count as a late arrival.
        lanes.Run.StepSeconds(0.5f);
        Assert.Equal(GameStatus.Play, lanes.Status);
    }

    [Fact]
    public void A_racer_in_its_grace_time_is_caught_when_its_collider_comes_back_and_one_that_is_not_is_held_by_the_end_wall()
    {
        using var lanes = Finish();
        var ghost = lanes.Runner(lanes.Player2, ControllerType.Rival, -0.5f);
        ghost.Owner.Get<BoxShape>()!.Enabled = false;
        ghost.Owner.Get<RigidBody>()!.IsKinematic = true;
        // With its collider off the ghost travels about 4.5 units, from -0.5 to near 4, without
        // deciding the match. It has to stop within the goal's reach for the next part to work.
        RunFor(lanes, ghost, 2f);
        Assert.Equal(GameStatus.Play, lanes.Status);

        ghost.Owner.Get<BoxShape>()!.Enabled = true;
        ghost.Owner.Get<RigidBody>()!.IsKinematic = false;
        lanes.Run.Step(2);
        Assert.Equal(GameStatus.GameOver, lanes.Status);

        // Past the match, a racer still pushing on stops at the wall.
        RunFor(lanes, ghost, 4f);
        // Four more seconds would add about 9 units if nothing were in the way, so the position
        // proves that the wall held it.
        Assert.True(ghost.Owner.LocalPosition.X < FinishLine.WallX - 0.2f, $"ran on to {ghost.Owner.LocalPosition}");
    }
}
