/*
 * Hangs a load of mass 1 on a twelve-link rope and checks that the rope hardly stretches, comes to
 * rest, and stays calm when cut. HangLoad builds the scene, optionally with the rope swung out to
 * one side, and each test disposes the run it returns. Measurements are peaks over many steps, so
 * a short jolt counts as much as a lasting fault.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

public sealed class RopeTests(ITestOutputHelper output)
{
    private static (TestRun Run, PhysicsKit.Rope Rope, RigidBody Load) HangLoad(float tiltDegrees)
    {
        var t = new TestRun();
        PhysicsKit.SetUpLayers(t.Runtime.Physics);
        var top = new Vector3(0f, 5f, 0f);
        // Twelve links of 0.3 make 3.6, so the load starts at y = 1.4, straight below the anchor
        // at 5.
        var load = PhysicsKit.Box(t.Scene, "Load", top - new Vector3(0f, 0.3f * 12, 0f), new Vector3(0.4f), 1f, PhysicsKit.HumanLayer);
        var rope = PhysicsKit.BuildRope(t.Scene, top, 12, load: load.Get<RigidBody>());
        rope.Anchor.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tiltDegrees * MathF.PI / 180f);
        // The point is taken through the anchor after it is turned, so the load starts in line
        // with the tilt. At 45 degrees it is moved to about (2.55, 2.45); left straight below, it
        // would begin away from the end of a tilted rope.
        load.Position = rope.Anchor.Owner.TransformPoint(new Vector3(0f, -0.3f * 12, 0f));
        return (t, rope, load.Get<RigidBody>()!);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    public void A_twelve_link_rope_holds_ten_times_a_link_within_two_percent(float tilt)
    {
        var (t, rope, load) = HangLoad(tilt);
        using var _ = t;
        var worst = 0f;
        // Ten seconds of steps, long enough for the tilted rope to swing back and forth and load
        // its joints more than hanging still does.
        for (var i = 0; i < 600; i++)
        {
            t.Step();
            worst = MathF.Max(worst, PhysicsKit.Stretch(rope));
        }
        output.WriteLine($"tilt {tilt}: worst stretch {worst:P2}");
        Assert.True(worst < 0.02f, $"stretched {worst:P2}");
        Assert.True(Finite.Is(load.Owner.Position));
    }

    [Fact]
    public void A_hanging_rope_comes_to_rest()
    {
        var (t, rope, load) = HangLoad(0f);
        using var _ = t;
        t.StepSeconds(5f);
        var fastest = 0f;
        // A whole second is watched because a swinging rope stands still for a moment at each end
        // of its swing.
        for (var i = 0; i < 60; i++)
        {
            t.Step();
            foreach (var link in rope.Links)
                fastest = MathF.Max(fastest, link.Velocity.Length());
            fastest = MathF.Max(fastest, load.Velocity.Length());
        }
        output.WriteLine($"fastest after 5 s: {fastest}");
        Assert.True(fastest < 0.01f, $"still moving at {fastest}");
    }

    [Fact]
    public void Re_hinging_a_cut_piece_at_a_tiny_mass_stays_calm()
    {
        var (t, rope, load) = HangLoad(20f);
        using var _ = t;
        PhysicsKit.Box(t.Scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 4f));
        t.StepSeconds(1f);
        // The links are copied before the cut, so that both halves can still be followed whatever
        // Cut does to the rope's own list.
        var links = rope.Links.ToList();
        PhysicsKit.Cut(t.Scene, rope, 5);
        // Links 5 to 11, the seven on the load's side of the cut.
        var piece = links.Skip(5).ToList();
        float fastest = 0f,
            widest = 0f;
        for (var i = 0; i < 240; i++)
        {
            t.Step();
            foreach (var link in links)
                fastest = MathF.Max(fastest, link.Velocity.Length());
            // Neighbouring links sit 0.3 apart when their joint is closed; only the excess counts,
            // and links pressed together leave the maximum alone.
            for (var k = 0; k + 1 < piece.Count; k++)
                widest = MathF.Max(widest, Vector3.Distance(piece[k].Owner.Position, piece[k + 1].Owner.Position) - 0.3f);
        }
        output.WriteLine($"after the cut: fastest link {fastest}, widest joint gap {widest}");
        Assert.True(fastest < 20f, $"a link reached {fastest} units/s");
        Assert.True(widest < 0.3f, $"a joint opened by {widest}");
        // At a tilt of 20 degrees the load starts at about y = 1.62, so being under 1 shows that
        // the cut really let it go.
        Assert.True(load.Owner.Position.Y < 1f, "the load fell");
        Assert.True(PhysicsKit.Stretch(rope) < 0.02f);
    }
}
