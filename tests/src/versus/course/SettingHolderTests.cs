/*
 * Checks how a lane's settings holder finds its camera and how objects deep inside a lane reach
 * that holder. The tests change tags and active states on the ready-made lanes, then add a new
 * holder to see what it picks.
 */
using KestroGame.App;
using KestroGame.App.Game.Multiple;

namespace KestroGame.Tests.Versus.Course;

public sealed class SettingHolderTests
{
    [Fact]
    public void Each_lane_takes_the_first_camera_with_its_tag_inactive_ones_included_and_everything_inside_sees_the_same()
    {
        using var lanes = new CourseLanes();
        // A later camera with the same tag is not taken; an inactive one before it is.
        lanes.Camera1.Owner.SetActive(false);
        lanes.Scene.AddChild("Late").Add<Kestro.Engine.Drawing.Camera>().Owner.Tag = Tag.Camera;
        // Added once both tagged cameras exist, so its result shows which one the search prefers.
        var late = lanes.Scene.AddChild("Lane").Add<SettingHolder>(h => h._ControllerType = ControllerType.Player);
        Assert.Same(lanes.Camera1, late.Camera);

        foreach (
            var (lane, type, camera) in new[]
            {
                (lanes.Player1, ControllerType.Player, lanes.Camera1),
                (lanes.Player2, ControllerType.Rival, lanes.Camera2),
            }
        )
        {
            // Three levels down, the search has to climb past objects that have no holder to reach
            // the lane's own.
            var deep = lane.AddChild("Piece").AddChild("Group").AddChild("Thing");
            var holder = deep.GetInParent<SettingHolder>(includeInactive: true)!;
            Assert.Same(lane.Get<SettingHolder>(), holder);
            Assert.Equal((type, camera), (holder.ControllerType, holder.Camera));
        }
    }

    [Fact]
    public void A_lane_without_a_camera_of_its_tag_has_none()
    {
        using var lanes = new CourseLanes();
        // The tag is removed before the new holder is added. Camera1 stays in the scene, so null
        // also shows that the other lane's camera is not used instead.
        lanes.Camera2.Owner.Tag = "Untagged";
        var holder = lanes.Scene.AddChild("Lane").Add<SettingHolder>(h => h._ControllerType = ControllerType.Rival);
        Assert.Null(holder.Camera);
    }
}
