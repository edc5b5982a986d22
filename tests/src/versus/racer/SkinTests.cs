/*
 * Checks that the avatar number stored for a player decides which model its racer wears. Two lanes
 * are built side by side, one for the user and one for the rival, and after half a second both
 * racers go through the same checks. These cover the model's name, its animation controller, the
 * link from the hub and the layers of its renderers.
 */
using Kestro.Engine.Animation;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Multiple;

namespace KestroGame.Tests.Versus.Racer;

public sealed class SkinTests
{
    [Theory]
    [InlineData(3, 5, "Pirate", "Bee")]
    [InlineData(4, 999, "Firefighter", "Rookie")]
    public void Each_racer_wears_its_lane_player_skin_on_the_race_graph_and_an_unknown_skin_keeps_the_template_look(
        int userSkin,
        int rivalSkin,
        string userModel,
        string rivalModel
    )
    {
        using var stage = new LaneStage();
        // Slot 0 belongs to the Player lane and slot 1 to the Rival lane; both are filled before
        // the racers are made.
        Info.Player[0] = new PlayerInfo { AvatarNo = userSkin };
        Info.Player[1] = new PlayerInfo { AvatarNo = rivalSkin };
        var user = LaneStage.Racer(stage.Lane(ControllerType.Player), ControllerType.Player);
        var rival = LaneStage.Racer(stage.Lane(ControllerType.Rival, z: 20f), ControllerType.Rival);
        // Taken before the first step, as the one graph instance that both racers must still use
        // on their final models.
        var graph = user.GetInChildren<AnimationController>()!.Graph;
        stage.Run.StepSeconds(0.5f);

        foreach (var (racer, model) in new[] { (user, userModel), (rival, rivalModel) })
        {
            var root = JointSetter.GetJoint(racer, JointName.Root)!;
            Assert.Equal(model, root.Name);
            // Inactive controllers count too, so a replaced model must be gone and not merely
            // hidden.
            Assert.Single(racer.GetAllInChildren<AnimationController>(includeInactive: true));
            var prov = LaneStage.Hub(racer);
            Assert.Same(root.Get<AnimationController>(), prov.Anim);
            Assert.Same(graph, prov.Anim!.Graph);
            Assert.All(root.GetAllInChildren<Kestro.Engine.Drawing.MeshRenderer>(), r => Assert.Equal(racer.Layer, r.Owner.Layer));
            // Standing from the start, and running on the new model.
            Assert.True(prov.Anim.GetBool("Grounded"));
            Assert.Equal(LaneStage.Speed, prov.Anim.GetFloat("MoveSpeed"), 0.01f);
        }
    }
}
