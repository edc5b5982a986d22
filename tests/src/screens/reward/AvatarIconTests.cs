/*
 * Exercises the avatar icon renderer with one controller and its two lanes, player and rival, each
 * with its own icon object. Requests go in through GetIcon and come back through callbacks, some
 * of them frames later, so the test samples both renderers before each step and compares the
 * collected textures at the end. It then asks again to tell a cached answer from a fresh
 * rendering.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroContent.Screens.Reward;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Presenter;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens.Reward;

public sealed class AvatarIconTests
{
    /// <summary>What a rig holds between frames while it renders: its models beside the marker, the pose, the marker.</summary>
    private static (int Models, float Blend, bool MarkerShown)? Rendering(AvatarIcon icon) =>
        icon._Avatar is { } model
            ? (
                icon._SrcAvatar!.Parent!.Children.Count(c => c.Get<AnimationController>() is not null),
                model.GetInChildren<AnimationController>()!.GetFloat("Blend"),
                icon._SrcAvatar.ActiveSelf
            )
            : null;

    [Fact]
    public void Each_skin_is_rendered_once_a_lane_and_requests_that_find_the_renderer_busy_wait_their_turn()
    {
        using var run = new FlowRun();
        run.UntilStarted();
        var controller = AvatarIconRig.Controller(run.Stage.Owner, new Vector3(0, -800f, 0));
        var (player, rival) = (controller._Icon1P!, controller._Icon2P!);
        var got = new List<(string Request, Texture Texture)>();
        // Labels an answer by lane and skin, such as "Player2", so that answers can be matched to
        // requests whatever order they arrive in.
        void Ask(ControllerType lane, int no) => controller.GetIcon(lane, no, t => got.Add(($"{lane}{no}", t)));

        // Two skins on one lane in one frame, one of them twice, and the same skin on the other lane.
        Ask(ControllerType.Player, 1);
        Ask(ControllerType.Player, 2);
        Ask(ControllerType.Player, 1);
        Ask(ControllerType.Rival, 1);
        var seen = new List<(int Models, float Blend, bool MarkerShown)>();
        for (var i = 0; i < 6; i++)
        {
            // Rendering gives null for an idle lane and OfType drops it, so the later checks see
            // just the frames in which a model was present.
            seen.AddRange(new[] { Rendering(player), Rendering(rival) }.OfType<(int, float, bool)>());
            run.Step();
        }

        // Sorted before comparing: the order of arrival is not part of what is checked, but the
        // repeated request must get an answer of its own.
        Assert.Equal(["Player1", "Player1", "Player2", "Rival1"], got.Select(g => g.Request).Order());
        var textures = got.ToLookup(g => g.Request, g => g.Texture);
        Assert.Same(textures["Player1"].First(), textures["Player1"].Last());
        // Four answers share three textures: Player1 twice from one rendering, Player2, and
        // Rival1, which is not shared with the player's lane.
        Assert.Equal(3, got.Select(g => g.Texture).Distinct().Count());
        Assert.All(seen, s => Assert.Equal(1, s.Models));
        Assert.All(seen, s => Assert.False(s.MarkerShown));
        Assert.Equal([0f, 1f], seen.Select(s => s.Blend).Distinct().Order());
        foreach (var icon in new[] { player, rival })
        {
            // With nothing left to render, both lanes must have put away their model and switched
            // off their object and camera.
            Assert.False(icon.Owner.ActiveSelf);
            Assert.Null(icon._Avatar);
            Assert.False(icon._Camera!.Enabled);
        }

        // From the cache at once, until it is cleared.
        Ask(ControllerType.Player, 2);
        Assert.Same(textures["Player2"].Single(), got[^1].Texture);
        controller.Clear();
        var before = got.Count;
        Ask(ControllerType.Player, 2);
        // After Clear the callback must not run inside the call; the answer comes within the next
        // three frames, with a new texture.
        Assert.Equal(before, got.Count);
        run.Step(3);
        Assert.NotSame(textures["Player2"].Single(), got[^1].Texture);
    }
}
