/*
 * Steps a physics scene to check what a hit on a rope link does to the rope, its load and the
 * piece cut off. The rope tests share one path: a RopeStage places a load and hangs a rope on it,
 * stepping lets the rope build its links, OnHit marks a link, and the next step carries out the
 * cut. Links must therefore be read after the first step, and the results of a hit after another
 * one. The blade and tube tests need no stage, because they call calculations that depend on their
 * arguments alone.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;
using R3;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Game.Rope;

public sealed class RopeCutTests
{
    /// <summary>
    /// With the stage's defaults of five links 0.3 apart, a load hung from here sits at 3 - 4 * 0.3
    /// = 1.8.
    /// </summary>
    private static readonly Vector3 Top = new(0f, 3f, 0f);

    [Fact]
    public void An_uncut_rope_holds_its_load_without_stretching()
    {
        using var stage = new RopeStage();
        var load = stage.Load(Top);
        var start = load.Position;
        var rope = stage.Hang(Top, load);
        stage.Run.StepSeconds(3f);

        var links = RopeStage.Links(rope);
        Assert.True(
            Vector3.Distance(load.Position, start) < 0.05f,
            $"load moved to {load.Position} links {string.Join(" ", links.Select(l => l.Owner.Position.Y))}"
        );
        Assert.Equal(5, links.Count);
        // Neighbours should stay near the 0.3 spacing. The range leaves little room above it,
        // since stretching is what this test guards against.
        for (var i = 1; i < links.Count; i++)
            Assert.InRange(Vector3.Distance(links[i].Owner.Position, links[i - 1].Owner.Position), 0.27f, 0.31f);
    }

    /// <summary>
    /// Link 0 is the top one, so an index is also the number of links the rope keeps: of five
    /// links, a hit at 0, 2 or 4 leaves 0, 2 or 4 and gives the piece 5, 3 or 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_cut_hands_the_marked_link_and_all_below_to_a_piece_hanging_from_the_load(int index)
    {
        using var stage = new RopeStage();
        var load = stage.Load(Top);
        var rope = stage.Hang(Top, load);
        var cuts = 0;
        stage.Run.Step();
        using var _ = rope.OnCutObservable().Subscribe(_ => cuts++);
        var links = RopeStage.Links(rope);

        links[index].OnHit(new HitParam());
        // The hit only marks the link. The rope still has its five links until the next step acts
        // on the mark.
        Assert.Equal(5, RopeStage.Links(rope).Count);
        stage.Run.Step();

        Assert.Equal(1, cuts);
        // One notice, and no FixedJoint left on the load when it arrived, so a receiver can tell
        // from its ties that nothing holds it any more.
        Assert.Equal((1, 0), (load.Get<RopeStage.Receiver>()!.Notified, load.Get<RopeStage.Receiver>()!.TiesWhenNotified));
        Assert.Equal(index, RopeStage.Links(rope).Count);
        var piece = stage.Ropes().Single(r => r != rope);
        Assert.True(piece.IsCutRope);
        var pieceLinks = RopeStage.Links(piece);
        Assert.Equal(5 - index, pieceLinks.Count);
        // The piece hangs from the load with the hit link at its free end, and nothing is left marked.
        Assert.Same(links[index], pieceLinks[^1]);
        Assert.All(links, l => Assert.False(l.IsCut));
        // Looks at enabled joints only, so a disabled one may remain on the load without failing
        // the test.
        Assert.DoesNotContain(load.GetAll<FixedJoint>(), j => j.Enabled);

        var from = load.Position;
        stage.Run.StepSeconds(0.5f);
        // Half a second of free fall under 9.81 covers about 1.2, so 0.9 shows that nothing holds
        // the load while leaving room for damping and the piece's drag.
        Assert.True(from.Y - load.Position.Y > 0.9f, $"load fell only to {load.Position}");
        Assert.True(Vector3.Distance(piece.Owner.Position, load.Position) < 0.5f, "piece left the load");
    }

    [Fact]
    public void Two_marks_in_one_frame_cut_once_at_the_upper_one()
    {
        using var stage = new RopeStage();
        var rope = stage.Hang(Top, stage.Load(Top));
        stage.Run.Step();
        var links = RopeStage.Links(rope);
        // The lower link is marked before the upper one, so the result cannot come from the order
        // of the hits. Link 1 wins and one link stays.
        links[3].OnHit(new HitParam());
        links[1].OnHit(new HitParam());
        stage.Run.Step();

        Assert.Single(RopeStage.Links(rope));
        // The rope and a single piece. A second cut at link 3 would have made a third rope object.
        Assert.Equal(2, stage.Ropes().Count);
        Assert.All(links, l => Assert.False(l.IsCut));
    }

    [Fact]
    public void Cutting_one_of_two_ropes_slackens_the_other_which_still_holds()
    {
        using var stage = new RopeStage();
        var load = stage.Load(Top);
        var left = stage.Hang(Top, load);
        // The small offset keeps the two ropes from hanging at exactly the same place while both
        // tie to one load.
        var right = stage.Hang(Top + new Vector3(0.01f, 0f, 0f), load);
        stage.Run.Step();
        var rightLast = RopeStage.Links(right)[^1];
        // While two ropes share the load, the last link's shape is off. It comes back once the
        // other rope is cut, as checked below.
        Assert.False(rightLast.Get<Shape>()!.Enabled);

        RopeStage.Links(left)[2].OnHit(new HitParam());
        stage.Run.Step();
        var start = load.Position;
        stage.Run.StepSeconds(1f);

        // The cut rope's tie is gone before the load hears of it; the other rope's is still there.
        Assert.Equal((1, 1), (load.Get<RopeStage.Receiver>()!.Notified, load.Get<RopeStage.Receiver>()!.TiesWhenNotified));
        Assert.True(rightLast.Get<Shape>()!.Enabled, "the other rope's last link can be cut now");
        Assert.True(Vector3.Distance(load.Position, start) < 0.2f, $"load dropped to {load.Position}");
        Assert.Equal(5, RopeStage.Links(right).Count);
    }

    [Fact]
    public void A_piece_cut_again_drops_its_lower_part()
    {
        using var stage = new RopeStage();
        var load = stage.Load(Top);
        var rope = stage.Hang(Top, load);
        stage.Run.Step();
        RopeStage.Links(rope)[1].OnHit(new HitParam());
        stage.Run.Step(2);
        var piece = stage.Ropes().Single(r => r != rope);
        // The cut at link 1 left one link on the rope and moved the other four to the piece.
        Assert.Equal(4, RopeStage.Links(piece).Count);

        // A piece lists its links from the load outwards, so this hit keeps links 0 and 1 with the
        // load and sends 2 and 3 to the new piece.
        RopeStage.Links(piece)[2].OnHit(new HitParam());
        stage.Run.Step();

        Assert.Equal(2, RopeStage.Links(piece).Count);
        var second = stage.Ropes().Single(r => r != rope && r != piece);
        Assert.Equal(2, RopeStage.Links(second).Count);
        var from = second.Owner.Position;
        stage.Run.StepSeconds(0.5f);
        Assert.True(from.Y - second.Owner.Position.Y > 0.5f, "the part cut off a piece falls free");
    }

    [Fact]
    public void A_rope_of_one_link_holds_its_load_and_is_never_cut()
    {
        using var stage = new RopeStage();
        var anchor = stage.Run.Create("Anchor");
        anchor.Position = Top;
        var anchorBody = anchor.Add<RigidBody>(b => b.IsKinematic = true);
        // With one link the offset is 0.3 * 0, so the load starts at Top itself.
        var load = stage.Load(Top, links: 1);
        var rope = stage.Hang(Top, load, links: 1, from: anchorBody);
        var start = load.Position;
        stage.Run.StepSeconds(1f);
        Assert.True(Vector3.Distance(load.Position, start) < 0.05f, $"load fell to {load.Position}");

        RopeStage.Links(rope)[0].OnHit(new HitParam());
        stage.Run.Step();
        // The hit on the only link has no effect: no piece appears and the load hears no notice.
        Assert.Single(stage.Ropes());
        Assert.Equal(0, load.Get<RopeStage.Receiver>()!.Notified);
    }
}

public sealed class BladeAndTubeTests
{
    /// <summary>
    /// Yaw is taken from the stroke's end point, not its centre. In the second row the end is 2 to
    /// the side of a camera 10 away, and atan(2 / 10) is 11.31 degrees; in the first row the camera
    /// is level with the end, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 2f, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 11.31f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f, -90f)]
    public void The_blade_lies_along_the_stroke_and_turns_toward_the_camera(
        float x0,
        float y0,
        float x1,
        float y1,
        float camX,
        float yaw,
        float roll
    )
    {
        var (center, half, rotation) = Cutter.Blade(new(x0, y0, 0f), new(x1, y1, 0f), new(camX, 0f, -10f));
        Assert.Equal(new System.Numerics.Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f), center);
        Assert.Equal(MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)) / 2f, half.X, 4);
        var expected = Kestro.Engine.Euler.ToQuaternion(0f, yaw, roll);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(expected, rotation)) > 0.9999f, $"{rotation} against {expected}");
    }

    /// <summary>
    /// Eight sides between neighbouring rings take two triangles each, and a cap of eight corners
    /// takes six. For 5 rings that is 8 * 4 * 6 = 192 plus 2 * 18 = 36, giving 228; for 2 rings it
    /// is 48 + 36 = 84.
    /// </summary>
    [Theory]
    [InlineData(5, 228)]
    [InlineData(2, 84)]
    public void The_tube_has_a_side_per_segment_and_two_caps(int rings, int indices)
    {
        var t = RopeRenderer.Triangles(8, rings);
        Assert.Equal(indices, t.Length);
        // The highest index is the last ring vertex, so the caps reuse the rings and add no centre
        // vertices.
        Assert.All(t, i => Assert.InRange(i, 0, 8 * rings - 1));
    }
}
