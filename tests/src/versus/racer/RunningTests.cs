/*
 * Checks how a racer moves along its lane: standing, speeding up, climbing and being stopped. Both
 * tests take a racer from LaneStage, step simulated time and compare distances with
 * LaneStage.Speed, so they hold for whatever that speed is. The first test switches the game
 * status itself, as the racer must not move before Play.
 */
using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Versus.Racer;

public sealed class RunningTests
{
    [Fact]
    public void Racers_stand_through_the_countdown_then_reach_the_top_speed_in_a_fifth_of_it()
    {
        using var stage = new LaneStage(status: GameStatus.Startup);
        var racer = LaneStage.Racer(stage.Lane(ControllerType.Player), ControllerType.Player);
        var prov = LaneStage.Hub(racer);
        stage.Run.StepSeconds(1f);
        Assert.Equal((Status.Fine, ActionStatus.Move), (prov.GetStatus, prov.GetActionStatus));
        Assert.Equal(-2f, racer.Position.X, 0.01f);

        stage.Controller.SetStatus(GameStatus.Play);
        // Speed grows by 5 a second, so the top is reached after Speed / 5 s; the checks fall 0.05
        // s before and 0.05 s after that.
        stage.Run.StepSeconds(LaneStage.Speed / 5f - 0.05f);
        Assert.True(prov.MoveSpeed < LaneStage.Speed);
        stage.Run.StepSeconds(0.1f);
        // Exact equality, as the speed must stop at its limit and not overshoot it.
        Assert.Equal(LaneStage.Speed, prov.MoveSpeed);
        var x = racer.Position.X;
        stage.Run.StepSeconds(1f);
        Assert.Equal(x + LaneStage.Speed, racer.Position.X, 0.05f);
        Assert.Equal(0f, racer.Position.Y, 0.02f);
    }

    [Fact]
    public void A_rising_slope_is_climbed_at_full_speed_and_a_wall_stops_the_racer()
    {
        using var stage = new LaneStage();
        var lane = stage.Lane(ControllerType.Player);
        // A ramp rising 1 in 4 from x = 1, then a level top at y = 1 from x = 5 ending against a tall wall at x = 9.
        var angle = MathF.Atan(0.25f);
        // Tilting a box 1 thick puts its top 0.5 / cos(angle) above its centre, measured straight
        // up. Lowering the centre by that much leaves the surface at y = 0.5 at x = 3, midway
        // between 0 and 1.
        LaneStage.Block(
            lane,
            new Vector3(3f, 0.5f - 0.5f / MathF.Cos(angle), 0f),
            new Vector3(4f / MathF.Cos(angle), 1f, 3f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)
        );
        LaneStage.Block(lane, new Vector3(7f, 0.5f, 0f), new Vector3(4f, 1f, 3f));
        LaneStage.Block(lane, new Vector3(9.5f, 2f, 0f), new Vector3(1f, 4f, 3f));
        var racer = LaneStage.Racer(lane, ControllerType.Player, x: 0f);
        var prov = LaneStage.Hub(racer);

        stage.Run.StepSeconds(1.3f);
        Assert.Equal(LaneStage.Speed, prov.MoveSpeed);
        var (x, y) = (racer.Position.X, racer.Position.Y);
        // The start of the measurement must lie on the ramp, or the rise below would be compared
        // with flat ground.
        Assert.InRange(x, 1.5f, 4.5f);
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(x + 0.5f * LaneStage.Speed, racer.Position.X, 0.05f);
        // Speed counts along x, not along the slope, so the height gained is a quarter of the
        // distance run.
        Assert.Equal(y + 0.25f * 0.5f * LaneStage.Speed, racer.Position.Y, 0.05f);

        stage.Run.StepSeconds(6f);
        // Pressed against the wall, never through it nor up it.
        Assert.InRange(racer.Position.X, 9f - RacerTemplateDepth, 9f);
        Assert.Equal(1f, racer.Position.Y, 0.05f);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
    }

    /// <summary>
    /// The wall's face is at x = 9, and the racer may stop up to one full box depth short of it.
    /// </summary>
    private static float RacerTemplateDepth => KestroContent.Versus.Racer.RacerTemplate.BoxSize.Z;
}
