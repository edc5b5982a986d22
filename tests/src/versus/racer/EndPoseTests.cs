/*
 * Checks how both racers end a race: the winner runs out, turns to its camera and dances, the
 * loser takes the losing pose on the spot. Each test puts a user and a rival in separate lanes of
 * a LaneStage, lets them run, then sets the final status on the controller. Complete makes the
 * user the winner, GameOver the rival. Two shared helpers check the poses, and a spray is expected
 * only for a winning user.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Core.Effect;
using Runner = KestroGame.App.Game.Actor.Multiple;

namespace KestroGame.Tests.Versus.Racer;

public sealed class EndPoseTests
{
    private static readonly Quaternion FacingCamera = Euler.ToQuaternion(0f, 180f, 0f);

    private static int Sprays(LaneStage stage) =>
        stage.Run.Scene.Roots.SelectMany(r => r.GetAllInChildren<EffectParticle>()).Count(e => e.Owner.Name == nameof(EffectType.Spray));

    /// <summary>The winner brakes from 0.2 short of its camera, stops v² / 10 on, faces the camera and dances.</summary>
    private static void AssertDancesBeforeItsCamera(LaneStage stage, SceneObject winner, float cameraX)
    {
        var prov = LaneStage.Hub(winner);
        var v = LaneStage.Speed;
        // Waits at most 600 frames; a winner that never settles fails the next assertion instead
        // of hanging the test.
        for (var frame = 0; frame < 600 && prov.GetActionStatus != ActionStatus.WinDone; frame++)
            stage.Run.Step();
        Assert.Equal(ActionStatus.WinDone, prov.GetActionStatus);
        // With v = 1.5 the braking distance is 2.25 / 10 = 0.225, so a camera at 4 gives a stop at
        // 4.025, give or take 0.05.
        Assert.InRange(winner.Position.X, cameraX - 0.2f + v * v / 10f - 0.05f, cameraX - 0.2f + v * v / 10f + 0.05f);
        Assert.True(Quaternion.Dot(FacingCamera, winner.Rotation) > 0.9999f);
        Assert.True(prov.Rigid!.IsKinematic);

        // The end pose zeroes the speed before the dance rule writes the dance number into it.
        var dance = prov.MoveSpeed;
        // MoveSpeed now holds the index of the dance, so it must be whole and below
        // DanceMotionMax; it also picks the animator state, such as "Win2" for 2.
        Assert.Equal(MathF.Round(dance), dance);
        Assert.InRange(dance, 0f, Runner.Animator.DanceMotionMax - 1);
        stage.Run.Step(20);
        Assert.Equal(dance, prov.Anim!.GetFloat("MoveSpeed"));
        Assert.Equal("Win" + dance, prov.Anim.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// Called right after the status is set, with no frame between, so the losing pose must be
    /// complete within SetStatus itself.
    /// </summary>
    private static void AssertLost(SceneObject loser)
    {
        var prov = LaneStage.Hub(loser);
        Assert.Equal((Status.Fine, ActionStatus.Lose, 0f), (prov.GetStatus, prov.GetActionStatus, prov.MoveSpeed));
        Assert.True(Quaternion.Dot(FacingCamera, loser.Rotation) > 0.9999f);
        Assert.Equal(0f, loser.Position.Y, 0.01f);
        Assert.True(prov.Rigid!.IsKinematic);
        Assert.Equal(CollisionDetection.Discrete, prov.Rigid.CollisionDetection);
    }

    [Fact]
    public void The_user_first_home_runs_out_and_dances_with_a_spray_while_the_rival_sulks_at_once()
    {
        using var stage = new LaneStage();
        var user = LaneStage.Racer(stage.Lane(ControllerType.Player, cameraX: 4f), ControllerType.Player);
        var rival = LaneStage.Racer(stage.Lane(ControllerType.Rival, z: 20f, cameraX: 4f), ControllerType.Rival);
        stage.Run.StepSeconds(1f);
        // Taken before the race ends, to show 30 frames later that the loser has not run on.
        var rivalAt = rival.Position.X;

        stage.Controller.SetStatus(GameStatus.Complete);
        Assert.Equal(ActionStatus.Win, LaneStage.Hub(user).GetActionStatus);
        AssertLost(rival);
        stage.Run.Step(30);
        Assert.Equal("Lose", LaneStage.Hub(rival).Anim!.GetCurrentStateInfo().Name);
        Assert.Equal(rivalAt, rival.Position.X, 0.01f);

        // Checked on both sides of the winner's run-out: the spray belongs to the dance, not to
        // the moment of winning.
        Assert.Equal(0, Sprays(stage));
        AssertDancesBeforeItsCamera(stage, user, 4f);
        Assert.Equal(1, Sprays(stage));
    }

    [Fact]
    public void A_dead_user_beaten_to_the_goal_is_revived_into_the_losing_pose_and_the_rival_dances_without_a_spray()
    {
        using var stage = new LaneStage();
        var user = LaneStage.Racer(stage.Lane(ControllerType.Player, cameraX: 4f), ControllerType.Player);
        var rival = LaneStage.Racer(stage.Lane(ControllerType.Rival, z: 20f, cameraX: 4f), ControllerType.Rival);
        stage.Run.StepSeconds(1f);
        // The explosion turns the user into a ragdoll, and the race is lost half a second into
        // that death.
        user.Get<Runner.Damager>()!.OnHit(new HitParam { Type = DamageType.Explosion, Power = new Vector3(0f, 300f, 0f) });
        stage.Run.StepSeconds(0.5f);

        stage.Controller.SetStatus(GameStatus.GameOver);
        AssertLost(user);
        Assert.True(LaneStage.Hub(user).Anim!.Enabled);
        // Its death still ends 2 s after it came: the body is put back together in the losing pose.
        stage.Run.StepSeconds(2f);
        Assert.Equal(ActionStatus.Lose, LaneStage.Hub(user).GetActionStatus);
        // Kinematic bodies are no longer moved by physics, so the ragdoll cannot pull the losing
        // pose apart.
        Assert.All(user.Get<Runner.Damager>()!._RagdollRigids, b => Assert.True(b.IsKinematic));
        Assert.Equal("Lose", LaneStage.Hub(user).Anim!.GetCurrentStateInfo().Name);
        AssertDancesBeforeItsCamera(stage, rival, 4f);
        Assert.Equal(0, Sprays(stage));
    }
}
