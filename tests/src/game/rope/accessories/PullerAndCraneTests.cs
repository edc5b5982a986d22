/*
 * Checks components that work alongside a rope: a Puller that applies torque in a rhythm, a
 * RopeCrane that keeps the links' weight off their anchor, and a CutDisable that hides an object.
 * The puller's torque is not read directly but worked out from the change of spin at each step.
 * The other tests hang ropes on a RopeStage, step until the links exist, and compare the state
 * before and after a cut. CutSource lets the crane test fire a cut by hand, without hitting a
 * link.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.Tests.Game.Rope.Accessories;

public sealed class PullerAndCraneTests
{
    private static readonly Vector3 Top = new(0f, 3f, 0f);

    [Fact]
    public void A_puller_twists_about_z_for_two_seconds_rests_one_and_stops_for_good_when_cut()
    {
        using var stage = new RopeStage();
        // A weightless unit box of mass 6 turns about z with inertia 1, so its spin reads as the torque's impulse.
        var spinner = stage.Run.Create("Spinner");
        // A box's inertia about z is m(w² + h²) / 12, here 6 * 2 / 12 = 1. Drag is off and the
        // speed limit is far above the 450 that five seconds of pulling at 90 would add, so
        // neither distorts the reading.
        var body = spinner.Add<RigidBody>(b =>
        {
            b.Mass = 6f;
            b.UseGravity = false;
            b.AngularDrag = 0f;
            b.MaxAngularVelocity = 10000f;
        });
        spinner.Add<BoxShape>(b => b.Size = Vector3.One);
        var puller = spinner.Add<Puller>(p => p._PowerCurve = Curve.Constant(1f));

        // The torque of each frame, read back from the spin through the unit inertia and the solver's own damping.
        var pulling = new List<float>();
        var last = 0f;
        for (var frame = 1; frame <= 9 * 60; frame++)
        {
            // Cuts before frame 480 is stepped, which makes frame 479, at 7.98 s, the last that
            // can pull.
            if (frame == 8 * 60)
                ((IRopeChain)puller).Cut();
            stage.Run.Step();
            var spin = body.AngularVelocity;
            // Takes away the spin carried over from the last frame, less damping, and multiplies
            // the rest by 60 steps a second. A gain of 1.5 in one frame reads as a torque of 90.
            var torque = (spin.Z - last * (1f - SolverDamping)) * 60f;
            last = spin.Z;
            Assert.True(MathF.Abs(spin.X) + MathF.Abs(spin.Y) < 0.01f, $"frame {frame} spin {spin}");
            // Frames at rest give values near zero. The threshold keeps rounding noise out of the
            // list of pulling times.
            if (torque > 1f)
            {
                Assert.True(MathF.Abs(torque - 90f) < 1f, $"frame {frame} torque {torque}");
                pulling.Add(frame / 60f);
            }
        }

        // Pulls from 1 s to 3 s and from 4 s to 6 s, and from 7 s until the cut at 8 s.
        var windows = pulling.Zip(pulling.Skip(1)).Where(p => p.Second - p.First > 0.5f).Select(p => (p.First, p.Second)).ToList();
        Assert.Equal(1f, pulling[0], 0.05f);
        Assert.Equal([(3f, 4f), (6f, 7f)], windows.Select(w => (MathF.Round(w.First, 1), MathF.Round(w.Second, 1))));
        Assert.Equal(8f, pulling[^1], 0.05f);
    }

    /// <summary>
    /// The share of its spin that the body loses in a step, even with AngularDrag at zero.
    /// </summary>
    private const float SolverDamping = 0.001f;

    [Fact]
    public void A_puller_on_a_rope_stops_when_the_other_rope_of_its_load_is_cut()
    {
        using var stage = new RopeStage();
        var load = stage.Load(Top);
        var left = stage.Hang(Top, load);
        var right = stage.Hang(Top + new Vector3(0.01f, 0f, 0f), load);
        var onRope = right.Owner.Add<Puller>();
        stage.Run.Step();
        // Added after the step because the links do not exist before it, unlike the puller on the
        // rope object.
        var onLink = RopeStage.Links(right)[2].Owner.Add<Puller>();

        RopeStage.Links(left)[1].OnHit(new HitParam());
        stage.Run.Step();
        Assert.False(onRope.Enabled);
        Assert.False(onLink.Enabled);
    }

    [Fact]
    public void A_crane_keeps_the_links_from_pulling_on_their_anchor_until_its_own_rope_is_cut()
    {
        using var stage = new RopeStage();
        // A free weightless anchor: anything that pulls on it moves it.
        var anchor = stage.Run.Create("Anchor");
        anchor.Position = Top + new Vector3(0f, 0.3f, 0f);
        // Weightless but not kinematic, so it stays in place until a joint pulls on it.
        var anchorBody = anchor.Add<RigidBody>(b => b.UseGravity = false);
        anchor.Add<BoxShape>(b => b.Size = new Vector3(0.1f));
        var rope = stage.Hang(Top, end: null, from: anchorBody);

        var crane = stage.Run.Create("Crane");
        crane.SetParent(rope.Owner);
        crane.Position = Top + new Vector3(1f, 0.3f, 0f);
        // Starts kinematic so that the check below can show the crane turning this off itself.
        var craneBody = crane.Add<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        var cuts = crane.Add<CutSource>();
        crane.Add<RopeCrane>();

        stage.Run.Step(2);
        var hinges = RopeStage.Links(rope).Select(l => l.Get<HingeJoint>()!).ToList();
        // A connected mass scale of 0 on the links' hinges is what keeps their weight from
        // reaching the anchor.
        Assert.All(hinges, h => Assert.Equal(0f, h.ConnectedMassScale));
        Assert.False(craneBody.IsKinematic);
        Assert.Same(anchorBody, crane.Get<HingeJoint>()!.ConnectedBody);

        var start = anchor.Position;
        stage.Run.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(anchor.Position, start) < 0.01f, $"the links pulled the anchor to {anchor.Position}");

        cuts.Publish();
        // Needs no step: the subject calls its subscribers before Publish returns, so the scales
        // are already restored.
        Assert.All(hinges, h => Assert.Equal(1f, h.ConnectedMassScale));
        stage.Run.StepSeconds(0.5f);
        // The same anchor that stayed within 0.01 for 1.5 s now sinks, so the stillness came from
        // the scales and not from a missing connection.
        Assert.True(start.Y - anchor.Position.Y > 0.05f, $"the links' weight did not reach the anchor at {anchor.Position}");
    }

    [Fact]
    public void A_cut_disable_puts_its_object_away_at_its_rope_s_first_cut()
    {
        using var stage = new RopeStage();
        var rope = stage.Hang(Top, stage.Load(Top));
        var sign = stage.Run.Create("Sign");
        // Points to the rope's object, while the sign itself is not attached to the rope.
        sign.Add<CutDisable>(c => c._Rope = rope.Owner);
        stage.Run.Step(2);
        Assert.True(sign.ActiveSelf);

        RopeStage.Links(rope)[3].OnHit(new HitParam());
        stage.Run.Step();
        Assert.False(sign.ActiveSelf);
    }

    /// <summary>A cut stream that a test fires by hand.</summary>
    private sealed class CutSource : Component, ICut
    {
        private readonly Subject<SceneObject> cuts = new();

        public Observable<SceneObject> OnCutObservable() => cuts;

        public void Publish() => cuts.OnNext(Owner);

        /// <summary>
        /// Ends the stream together with its component.
        /// </summary>
        protected override void OnDestroyed() => cuts.Dispose();
    }
}
