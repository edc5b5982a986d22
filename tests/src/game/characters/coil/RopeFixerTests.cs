/*
 * Covers what a worn coil does with the rope pieces cut from its wearer. Wearer builds a human on
 * two ropes with a coil at its side, and its Cut returns the new piece a cut leaves behind. Pieces
 * hinge on the coil's body and their renderers join the fixer's list; the coil stays a child of
 * the human until the action status becomes Move, then it drops, loosens and fades together with
 * the pieces. If the wearer dies before that, the coil moves to the pelvis and nothing fades.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Rope;
using KestroGame.Tests.Game.Characters.Lifecycle;
using KestroGame.Tests.Game.Rope;
using HitParam = KestroGame.App.Game.Rope.HitParam;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Game.Characters.Coil;

public sealed class RopeFixerTests
{
    private static readonly Vector3 Top = new(0f, 3f, 0f);

    /// <summary>A human on two ropes above a floor, wearing a coil of six turns at its side.</summary>
    private sealed class Wearer : IDisposable
    {
        public Wearer()
        {
            var physics = Stage.Ropes.Run.Runtime.Physics.Layers;
            // Bodies on these two layers pass through each other, so the coil at the human's side
            // cannot push it once its collider is on.
            physics.SetCollide(LifeStage.HumanLayer, LifeStage.IgnoreHumanLayer, false);
            Human = Stage.Human(new Vector3(0f, 1.8f, 0f));
            Prov = Human.Get<Provider>()!;
            Coil = Stage.Ropes.Run.Create("Coil");
            Coil.SetParent(Human);
            Coil.Position = Human.Position + new Vector3(0.15f, 0f, 0f);
            Coil.Layer = LifeStage.IgnoreHumanLayer;
            CoilBody = Coil.Add<RigidBody>(b => b.IsKinematic = true);
            CoilCollider = Coil.Add<BoxShape>(b => b.Size = new Vector3(0.15f));
            CoilCollider.Enabled = false;
            Coil.Add<MeshRenderer>(r => r.Material = new Material("Coil"));
            CoilRenderer = Coil.Add<RopeRenderer>(r => r._StaticRoot = Coil);
            // Six turns sit on a circle of radius 0.06, 60 degrees apart: turn 0 at (0.06, 0),
            // turn 3 at (-0.06, 0). Spread measures how far they leave it.
            for (var i = 0; i < 6; i++)
            {
                var turn = Stage.Ropes.Run.Create($"Turn{i}");
                turn.SetParent(Coil);
                var angle = i * MathF.Tau / 6f;
                turn.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.06f;
            }
            Fixer = Human.Add<RopeFixer>(f => f._Rope = Coil);
            Left = Stage.Ropes.Hang(Top, Human);
            Right = Stage.Ropes.Hang(Top, Human);
            Stage.Floor(0f, [Attr.None]);
            Stage.Ropes.Run.StepSeconds(0.5f);
        }

        /// <summary>
        /// The initializer runs before the constructor's body, which uses the stage from its first
        /// line.
        /// </summary>
        public LifeStage Stage { get; } = new();
        public SceneObject Human { get; }
        public Provider Prov { get; }
        public SceneObject Coil { get; }
        public RigidBody CoilBody { get; }
        public BoxShape CoilCollider { get; }
        public RopeRenderer CoilRenderer { get; }
        public RopeFixer Fixer { get; }
        public RopeComponent Left { get; }
        public RopeComponent Right { get; }

        /// <summary>
        /// Hits the third link and steps once, then finds the piece as the one rope that was not
        /// there before; Single throws if the cut made none or more than one.
        /// </summary>
        public RopeComponent Cut(RopeComponent rope)
        {
            var before = Stage.Ropes.Ropes();
            RopeStage.Links(rope)[2].OnHit(new HitParam());
            Stage.Ropes.Run.Step();
            return Stage.Ropes.Ropes().Except(before).Single();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void A_cut_piece_hangs_from_the_coil_and_only_fades_with_it_once_the_wearer_walks()
    {
        using var w = new Wearer();
        var first = w.Cut(w.Left);
        var hinge = first.Get<HingeJoint>()!;
        Assert.Same(w.CoilBody, hinge.ConnectedBody);
        Assert.False(hinge.AutoConfigureConnectedAnchor);
        Assert.Equal(Vector3.Zero, hinge.ConnectedAnchor);
        Assert.False(first.IsDisableRope);
        Assert.Equal([first.Get<RopeRenderer>()!], w.Fixer._ConnectedRenderers);

        // Still hanging by the other rope, well past the time a loose piece fades.
        w.Stage.Ropes.Run.StepSeconds(3f);
        Assert.True(
            Vector3.Distance(first.Owner.Position, w.Coil.Position) < 0.05f,
            $"piece at {first.Owner.Position}, coil at {w.Coil.Position}"
        );
        Assert.True(first.Owner.ActiveSelf);
        Assert.Equal(1f, first.Get<RopeRenderer>()!.Alpha);
        Assert.Same(w.Human, w.Coil.Parent);

        var second = w.Cut(w.Right);
        Assert.Equal(2, w.Fixer._ConnectedRenderers.Count);
        var frames = 0;
        // The limit of 200 frames keeps a wearer that never walks from looping forever; the status
        // check after the loop then fails.
        while (w.Prov.GetActionStatus != ActionStatus.Move && frames++ < 200)
        {
            Assert.Same(w.Human, w.Coil.Parent);
            w.Stage.Ropes.Run.Step();
        }
        Assert.Equal(ActionStatus.Move, w.Prov.GetActionStatus);
        Assert.Null(w.Coil.Parent);
        Assert.False(w.CoilBody.IsKinematic);
        Assert.True(w.CoilCollider.Enabled);

        var spread = Spread(w.Coil);
        // The times run on from the frame in which walking began: full alpha at 0.15 s, part faded
        // at 0.75 s, inactive by 1.35 s.
        w.Stage.Ropes.Run.StepSeconds(0.15f);
        Assert.True(Spread(w.Coil) - spread > 0.05f, "the coil loosens");
        Assert.Equal(1f, w.CoilRenderer.Alpha);
        w.Stage.Ropes.Run.StepSeconds(0.6f);
        RopeRenderer[] fading = [w.CoilRenderer, first.Get<RopeRenderer>()!, second.Get<RopeRenderer>()!];
        // Half way through one fade they share.
        Assert.All(fading, r => Assert.InRange(r.Alpha, 0.05f, 0.8f));
        Assert.All(fading, r => Assert.Equal(w.CoilRenderer.Alpha, r.Alpha, 0.01f));
        w.Stage.Ropes.Run.StepSeconds(0.6f);
        Assert.All(fading, r => Assert.False(r.Owner.ActiveSelf));
        Assert.True(w.Coil.Position.Y < 0.3f, $"the coil fell only to {w.Coil.Position}");

        // A coil that already fell off stays where it lies when its wearer dies later.
        var pelvis = w.Stage.Ropes.Run.Create("Pelvis");
        pelvis.SetParent(w.Human);
        pelvis.Add<JointSetter>(j => j._Joint = JointName.Pelvis);
        pelvis.Add<RigidBody>();
        // The pelvis has its joint marker and body by now, so a missing parent and FixedJoint show
        // that the fixer left the fallen coil alone, not that it found nowhere to put it.
        w.Prov._VitalityStream.Value = 0;
        Assert.Null(w.Coil.Parent);
        Assert.Null(pelvis.Get<FixedJoint>());
    }

    [Fact]
    public void A_wearer_killed_before_walking_keeps_the_coil_on_the_pelvis()
    {
        using var w = new Wearer();
        var pelvis = w.Stage.Ropes.Run.Create("Pelvis");
        pelvis.SetParent(w.Human);
        pelvis.LocalPosition = new Vector3(0f, 0.05f, 0f);
        pelvis.Add<JointSetter>(j => j._Joint = JointName.Pelvis);
        pelvis.Add<RigidBody>();
        var piece = w.Cut(w.Left);
        var placed = w.Coil.Position;

        w.Prov._VitalityStream.Value = 0;
        Assert.Equal(Status.Dead, w.Prov.GetStatus);
        Assert.Same(pelvis, w.Coil.Parent);
        // Reparenting must keep the world position: the pelvis sits 0.05 above the human's origin,
        // so a kept local position would lift the coil by that much.
        Assert.True(Vector3.Distance(placed, w.Coil.Position) < 1e-5f, $"the coil moved from {placed} to {w.Coil.Position}");
        Assert.Same(w.Human.Get<RigidBody>(), pelvis.Get<FixedJoint>()!.ConnectedBody);

        // Three seconds is well past the 1.35 s in which a dropped coil fades out.
        w.Stage.Ropes.Run.StepSeconds(3f);
        Assert.Same(pelvis, w.Coil.Parent);
        Assert.True(w.CoilBody.IsKinematic);
        Assert.All([w.CoilRenderer, piece.Get<RopeRenderer>()!], r => Assert.Equal(1f, r.Alpha));
    }

    /// <summary>
    /// Averages the distance of the turns from the coil's origin. It starts near 0.06, so the
    /// growth of 0.05 asked for above nearly doubles it.
    /// </summary>
    private static float Spread(SceneObject coil) => coil.Children.Average(c => Vector3.Distance(c.Position, coil.Position));
}
