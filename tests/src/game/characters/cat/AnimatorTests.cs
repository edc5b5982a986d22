/*
 * Lets two cats fall, walk to a shared goal at different times and take their end pose one by one.
 * The stage completes only once both have arrived, so the pose of the first must come from its own
 * arrival. The helper compares animation, body and heading for a posed cat.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Game.Characters.Cat;

public sealed class AnimatorTests
{
    [Fact]
    public void Each_cat_takes_its_goal_pose_on_reaching_the_goal_while_the_others_walk_on()
    {
        using var stage = new CatStage();
        stage.FloorWithGoal(door: 3f);
        var near = stage.Cat(new Vector3(1f, 1f, 0f), "Near");
        var far = stage.Cat(new Vector3(-2f, 1f, 0f), "Far");
        var ropes = new[] { stage.Hang(near, CatStage.Tie(near)), stage.Hang(far, CatStage.Tie(far)) };
        stage.Run.StepSeconds(0.3f);
        foreach (var rope in ropes)
            CatStage.Cut(rope);

        var nearProv = near.Get<Provider>()!;
        // At most 240 steps, so a cat that never arrives fails the checks below and does not hang
        // the run.
        for (var i = 0; i < 60 * 4 && nearProv.GetActionStatus != ActionStatus.Goal; i++)
            stage.Run.Step();
        stage.Run.Step();

        // Still in play, which rules out the stage's completion as the cause of the first pose.
        Assert.Equal(GameStatus.Play, stage.Controller._StatusStream.Value);
        AssertPosed(near, true);
        AssertPosed(far, false);
        Assert.True(far.Get<Provider>()!.MoveSpeed > 1f);

        var farProv = far.Get<Provider>()!;
        for (var i = 0; i < 60 * 4 && farProv.GetActionStatus != ActionStatus.Goal; i++)
            stage.Run.Step();
        stage.Run.Step();
        Assert.Equal(GameStatus.Complete, stage.Controller._StatusStream.Value);
        AssertPosed(far, true);
    }

    private static void AssertPosed(SceneObject cat, bool posed)
    {
        var prov = cat.Get<Provider>()!;
        var anim = cat.GetInChildren<AnimationController>()!;
        var body = cat.Get<RigidBody>()!;
        Assert.Equal(posed, anim.GetBool("Complete"));
        Assert.Equal(posed, body.IsKinematic);
        // A walking cat has its own speed and heading, so the remaining values are fixed only for
        // a posed one.
        if (!posed)
            return;
        Assert.Equal(CollisionDetection.Discrete, body.CollisionDetection);
        Assert.Equal(0f, prov.MoveSpeed);
        Assert.Equal(0f, anim.GetFloat("MoveSpeed"));
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(0f, 180f, 0f), cat.Rotation)) > 0.9999f, $"{cat.EulerAngles}");
    }
}
