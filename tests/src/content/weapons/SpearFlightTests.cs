using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Actor;
using KestroGame.Tests.Content.Stages;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Content.Weapons;

/// <summary>
/// The kit's spear on the real physics: it keeps hanging point down while a rope holds it, flies point first once let
/// go, and once stuck in a body rides along with it.
/// </summary>
public sealed class SpearFlightTests
{
    [Fact]
    public void A_swinging_spear_hangs_point_down_and_once_let_go_faces_its_flight()
    {
        RopeComponent? left = null,
            right = null;
        SceneObject? spear = null;
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            var held = s.Spear(0.2f, 2.6f).HangFrom(-0.6f, 4.8f);
            left = held.LastRope;
            right = held.FliesPointFirst().HangFrom(1f, 4.8f).LastRope;
            spear = held.Object;
        });

        // Swinging down on the right rope, it moves fast sideways yet keeps pointing away from its rope's top.
        KitStage.Cut(left!);
        var lowest = -1f;
        for (var t = 0f; t < 0.5f; t += 1f / 60f)
        {
            stage.Run.Step();
            lowest = MathF.Max(lowest, spear!.Forward.Y);
        }
        Assert.True(lowest < -0.5f, $"the hanging spear turned to {lowest} upward");

        KitStage.Cut(right!);
        for (var i = 0; i < 8; i++)
            stage.Run.Step();
        var body = spear!.Get<RigidBody>()!;
        Assert.True(body.Velocity.Length() > 1f, "the spear should still be flying");
        Assert.True(Vector3.Dot(spear.Forward, Vector3.Normalize(body.Velocity)) > 0.99f, $"the loose spear points {spear.Forward}");
        stage.Run.AssertNoFaults();
    }

    [Theory]
    [InlineData(-0.6f)]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void A_spear_stuck_in_a_tiger_lies_still_with_it_instead_of_tossing_it_about(float x)
    {
        RopeComponent? rope = null;
        SceneObject? tiger = null;
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            tiger = s.Tiger(0f, facing: Facing.Left);
            rope = s.Spear(x, 5f).HangFrom(x, 6.6f).FliesPointFirst().LastRope;
        });
        KitStage.Cut(rope!);
        var highest = float.MinValue;
        for (var t = 0f; t < 4f; t += 1f / 60f)
        {
            stage.Run.Step();
            foreach (var part in tiger!.GetAllInChildren<RigidBody>())
                highest = MathF.Max(highest, part.Owner.Position.Y);
        }
        Assert.False(tiger!.GetInChildren<Provider>()!.IsAlive, "the spear should have killed the tiger");
        Assert.True(highest < 1.5f, $"the dead tiger was tossed up to {highest}");
        stage.Run.AssertNoFaults();
    }
}
