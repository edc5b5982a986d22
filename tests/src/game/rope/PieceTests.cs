/*
 * Cuts ropes and checks the pieces that come off: what they stay attached to, when they fade and
 * how they look. A hit on a link makes the cut, and after a step the new piece is found as the
 * rope that was not there before. CutOnce does this for a rope with a load, whose components
 * decide the piece's fate; the tests on looks hang their own ropes.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Game.Rope;

public sealed class PieceTests
{
    private static readonly Vector3 Top = new(0f, 3f, 0f);

    /// <summary>
    /// Which component the load carries: none, one that gives its own fade times, or one that takes
    /// over the hinge.
    /// </summary>
    public enum End
    {
        Plain,
        Timed,
        Fixer,
    }

    /// <summary>
    /// Asks for a fade with no delay that lasts 0.2 s. After 0.05 s a quarter of it has passed,
    /// which gives the expected alpha of 0.75.
    /// </summary>
    private sealed class Bucket : Component, IRopeConnect
    {
        public float GetDissapearDelaySec() => 0f;

        public float GetDissapearSec() => 0.2f;
    }

    /// <summary>
    /// Keeps the hinge it is handed, so that a test can compare it with the one on the piece.
    /// </summary>
    private sealed class Fixer : Component, IRopeFixer
    {
        public HingeJoint? Hinge { get; private set; }

        public void Connected(HingeJoint hinge) => Hinge = hinge;
    }

    /// <summary>
    /// The load must be dressed before the rope is hung and cut, so that its components are there
    /// when the piece looks for them. The stage is returned undisposed, and the caller has to
    /// dispose of it.
    /// </summary>
    private static (RopeStage Stage, SceneObject Load, KestroGame.App.Game.Rope.Rope Piece) CutOnce(Action<SceneObject>? dress = null)
    {
        var stage = new RopeStage();
        var load = stage.Load(Top);
        dress?.Invoke(load);
        var rope = stage.Hang(Top, load);
        stage.Run.Step();
        // Cutting at index 2 leaves a piece of three links.
        RopeStage.Links(rope)[2].OnHit(new HitParam());
        stage.Run.Step();
        return (stage, load, stage.Ropes().Single(r => r != rope));
    }

    [Theory]
    [InlineData(End.Plain, 0.9f, 2.2f)]
    [InlineData(End.Timed, 0.05f, 0.35f)]
    [InlineData(End.Fixer, 3f, float.NaN)]
    public void A_piece_fades_when_its_end_object_says_unless_a_fixer_takes_it(End end, float shownAt, float goneAt)
    {
        var (stage, load, piece) = CutOnce(load =>
        {
            if (end == End.Timed)
                load.Add<Bucket>();
            else if (end == End.Fixer)
                load.Add<Fixer>();
        });
        using var _ = stage;
        var hinge = piece.Get<HingeJoint>();
        Assert.NotNull(hinge);
        if (end == End.Fixer)
            Assert.Same(hinge, load.Get<Fixer>()!.Hinge);
        else
            Assert.Same(load.Get<RigidBody>(), hinge.ConnectedBody);

        stage.Run.StepSeconds(shownAt);
        Assert.True(piece.Owner.ActiveSelf);
        Assert.Equal(end == End.Timed ? 0.75f : 1f, piece.Get<RopeRenderer>()!.Alpha, 0.15f);
        // NaN marks the row with no end: a piece held by a fixer only has to be still active and
        // opaque after 3 s.
        if (float.IsNaN(goneAt))
            return;
        stage.Run.StepSeconds(goneAt - shownAt);
        Assert.False(piece.Owner.ActiveSelf, "the piece should have faded away");
    }

    [Fact]
    public void A_detaching_end_object_hears_the_cut_but_lets_the_piece_fall_free()
    {
        var (stage, load, piece) = CutOnce(load => load.Add<RopeCutAttr>(a => a.Attr = RopeCutAttr.AttrType.Detach));
        using var _ = stage;
        // The load is still told of the cut, exactly once, even though no hinge ties it to the
        // piece.
        Assert.Equal(1, load.Get<RopeStage.Receiver>()!.Notified);
        Assert.Null(piece.Get<HingeJoint>());
        Assert.Equal(3, RopeStage.Links(piece).Count);
    }

    /// <summary>
    /// The rival look needs both the race mode and a rival lane above the rope; each other row
    /// lacks one of the two and must keep the plain rope.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Multiple, ControllerType.Rival, "Rival rope")]
    [InlineData(GameMode.Multiple, ControllerType.Player, "Rope")]
    [InlineData(GameMode.Multiple, null, "Rope")]
    [InlineData(GameMode.Normal, ControllerType.Rival, "Rope")]
    public void Ropes_in_the_rival_lane_of_a_race_wear_the_rival_look(GameMode mode, ControllerType? lane, string material)
    {
        using var stage = new RopeStage();
        stage.Controller.Mode = mode;
        stage.Run.Create("Resources").Add<ResourceManager>(r => r.Multiple2PRope = new Material("Rival rope", Shaders.Lit));
        var parent = lane is { } type ? stage.Run.Create("Lane").Add<SettingHolder>(h => h._ControllerType = type).Owner : null;
        var rope = stage.Hang(Top, stage.Load(Top), parent: parent);
        stage.Run.Step();
        Assert.Equal(material, rope.Get<MeshRenderer>()!.Material!.Name);
    }

    [Fact]
    public void Pieces_of_a_dressed_rope_are_drawn_like_it_and_so_are_pieces_of_pieces()
    {
        var stage = new RopeStage();
        using var _ = stage;
        var rope = stage.Hang(Top, null, links: 6);
        var dress = rope.Get<RopeRenderer>()!;
        (dress._Radius, dress._Corner) = (0.08f, 6);
        (dress._Color, dress._StripeColor) = (new Color(0.4f, 0.42f, 0.45f), new Color(0.2f, 0.21f, 0.23f));
        rope.Get<MeshRenderer>()!.Material = new Material("Iron", Shaders.Lit) { Color = new Color(0.5f, 0.5f, 0.55f) };
        stage.Run.Step();

        RopeStage.Links(rope)[2].OnHit(new HitParam());
        stage.Run.Step();
        var piece = stage.Ropes().Single(r => r != rope);
        // Cutting the piece itself shows that the look is handed on from piece to piece, not only
        // from the first rope.
        RopeStage.Links(piece)[1].OnHit(new HitParam());
        stage.Run.Step();
        var pieceOfPiece = stage.Ropes().Single(r => r != rope && r != piece);
        stage.Run.Step();

        foreach (var cut in new[] { piece, pieceOfPiece })
        {
            var look = cut.Get<RopeRenderer>()!;
            Assert.Equal((0.08f, 6), (look._Radius, look._Corner));
            Assert.Equal((dress._Color, dress._StripeColor), (look._Color, look._StripeColor));
            // The colour must also have reached the vertices of the built mesh, not just the
            // renderer's settings.
            Assert.Equal(dress._Color, look.Mesh.Colors[0]);
            var material = cut.Get<MeshRenderer>()!.Material!;
            Assert.Equal("Iron", material.Name);
            // The name is kept but the material is a separate instance, so a change to a piece's
            // material does not show on the rope it came from.
            Assert.NotSame(rope.Get<MeshRenderer>()!.Material, material);
        }
    }
}
