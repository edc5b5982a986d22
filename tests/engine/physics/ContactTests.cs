/*
 * Checks which collision and trigger events are heard, by whom and in what order. A Recorder added
 * to an object writes what it hears into a list of short strings, and the tests compare that list,
 * or its end, after stepping. Other tests listen through the observable streams instead, for the
 * same events. Contacts are ended in several ways, by destroying a body, disabling a shape or
 * changing a filter, and the end is looked for after a further step.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using R3;

namespace Kestro.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>Writes every contact and trigger event it hears as "phase other".</summary>
    private sealed class Recorder : Component, ICollisionListener, ITriggerListener
    {
        /// <summary>
        /// In order of arrival. A stay is left out only when it repeats the entry just before it,
        /// so with two bodies touching, their stays alternate and the list keeps growing.
        /// </summary>
        public readonly List<string> Heard = [];
        /// <summary>
        /// Kept whole, since the strings hold only the name; a test reads its normal, impact and
        /// points.
        /// </summary>
        public Collision LastBegin;

        public void OnCollisionBegin(Collision c)
        {
            LastBegin = c;
            Heard.Add("begin " + c.Other.Name);
        }

        public void OnCollisionStay(Collision c)
        {
            if (Heard.Count == 0 || Heard[^1] != "stay " + c.Other.Name)
                Heard.Add("stay " + c.Other.Name);
        }

        public void OnCollisionEnd(Collision c) => Heard.Add("end " + c.Other.Name);

        public void OnTriggerEnter(Shape other) => Heard.Add("enter " + other.Name);

        public void OnTriggerStay(Shape other)
        {
            if (Heard.Count == 0 || Heard[^1] != "in " + other.Name)
                Heard.Add("in " + other.Name);
        }

        public void OnTriggerExit(Shape other) => Heard.Add("exit " + other.Name);
    }

    /// <summary>
    /// One unit high about y -0.5, so its top lies at y 0.
    /// </summary>
    private static SceneObject Floor(TestRun t) => PhysicsKit.Box(t.Scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 4f));

    [Fact]
    public void Landing_begins_stays_and_ends_on_both_sides_in_creation_order()
    {
        using var t = new TestRun();
        var floor = Floor(t).Add<Recorder>();
        // Made in this order, they land in the same step; the floor hears them in this order too.
        var b = PhysicsKit.Box(t.Scene, "B", new Vector3(2f, 1f, 0f), new Vector3(0.5f), 1f);
        var a = PhysicsKit.Box(t.Scene, "A", new Vector3(-2f, 1f, 0f), new Vector3(0.5f), 1f);
        var onA = a.Add<Recorder>();
        // The boxes fall 0.75 before touching and land at about 3.8 units a second, which the
        // impact check below relies on.
        t.StepSeconds(1.5f);
        Assert.Equal(["begin B", "begin A", "stay B", "stay A"], floor.Heard.Take(4));
        Assert.Equal(["begin Floor", "stay Floor"], onA.Heard);
        var landing = onA.LastBegin;
        // The normal points from the other body towards the one that hears, so a box on the floor
        // gets it upwards.
        Assert.True(Vector3.Dot(landing.Normal, Vector3.UnitY) > 0.99f, $"normal {landing.Normal}");
        // The velocity is the other's as seen from the hearer: the floor seems to come up at the
        // falling box, so y is positive.
        Assert.True(landing.RelativeVelocity.Y > 3f, $"impact {landing.RelativeVelocity}");
        Assert.InRange(landing.Points.Count, 1, 4);
        Assert.InRange(landing.Points[0].Y, -0.1f, 0.1f);
        t.Runtime.DestroyNow(b);
        // Counted after the destruction, so the end must arrive with the next step and not from
        // within DestroyNow. In that step ends come before stays, and A's stay is written again
        // because the end now stands before it.
        var before = floor.Heard.Count;
        t.Step();
        Assert.Equal(["end B", "stay A"], floor.Heard.Skip(before));
    }

    [Fact]
    public void A_trigger_reports_enter_stay_and_exit_and_removal_exits()
    {
        using var t = new TestRun();
        var zone = PhysicsKit.Box(t.Scene, "Zone", new Vector3(0f, 0f, 0f), new Vector3(1f, 4f, 4f));
        zone.Get<BoxShape>()!.IsTrigger = true;
        var onZone = zone.Add<Recorder>();
        // The zone reaches from -0.5 to 0.5 and the mover is 0.2 wide, so at speed 2 it enters
        // near x -0.6 after about 0.7 seconds and has left by 0.6 after about 1.3.
        var mover = PhysicsKit.Box(t.Scene, "Mover", new Vector3(-2f, 0f, 0f), new Vector3(0.2f), 1f);
        var moverBody = mover.Get<RigidBody>()!;
        moverBody.UseGravity = false;
        moverBody.Velocity = new Vector3(2f, 0f, 0f);
        var onMover = mover.Add<Recorder>();
        // Inside the zone from the start, so it enters before the mover does; one unit higher up,
        // it is out of the mover's way.
        var resting = PhysicsKit.Box(t.Scene, "Resting", new Vector3(0f, 1f, 0f), new Vector3(0.2f), 1f);
        // Kinematic, it does not fall out of the zone, yet it is still reported by the trigger.
        resting.Get<RigidBody>()!.IsKinematic = true;
        t.StepSeconds(2.5f);
        Assert.Equal(["enter Resting", "in Resting", "enter Mover", "in Mover", "exit Mover"], Compact(onZone.Heard));
        Assert.Equal(["enter Zone", "in Zone", "exit Zone"], Compact(onMover.Heard));
        Assert.True(mover.Position.X > 2f, "a trigger pushes nothing");
        // Switching a shape off inside the zone counts as leaving it, though nothing has moved.
        resting.Get<BoxShape>()!.Enabled = false;
        t.Step();
        Assert.Equal("exit Resting", onZone.Heard[^1]);
    }

    // Stays of two entrants interleave; the order that matters is each entrant's own.
    private static List<string> Compact(List<string> log) =>
        log.Where((e, i) => i == 0 || !e.StartsWith("in ") || !log.Take(i).Contains(e)).ToList();

    /// <summary>
    /// The two ways to stop a pair colliding: for whole layers, or for just two shapes.
    /// </summary>
    public enum Filter
    {
        LayerMatrix,
        PairIgnore,
    }

    [Theory]
    [InlineData(Filter.LayerMatrix)]
    [InlineData(Filter.PairIgnore)]
    public void A_filter_ends_a_resting_contact_and_lets_the_body_through(Filter filter)
    {
        using var t = new TestRun();
        var floor = Floor(t);
        var box = PhysicsKit.Box(t.Scene, "Box", new Vector3(0f, 0.3f, 0f), new Vector3(0.5f), 1f, layer: 5);
        var onBox = box.Add<Recorder>();
        t.StepSeconds(1f);
        // The box has to be at rest, at about 0.25, before the filter changes, because the test is
        // about a contact that already exists.
        Assert.InRange(box.Position.Y, 0.2f, 0.3f);
        if (filter == Filter.LayerMatrix)
            t.Runtime.Physics.Layers.SetCollide(5, 0, false);
        else
            t.Runtime.Physics.IgnoreCollision(box.Get<BoxShape>()!, floor.Get<BoxShape>()!);
        t.StepSeconds(0.5f);
        // The end being the last entry also shows that no stay follows it while the box falls
        // through.
        Assert.Equal("end Floor", onBox.Heard[^1]);
        Assert.True(box.Position.Y < -0.5f, $"still resting at {box.Position}");
    }

    [Fact]
    public void Jointed_bodies_never_collide()
    {
        using var t = new TestRun();
        var a = PhysicsKit.Box(t.Scene, "A", new Vector3(0f, 2f, 0f), new Vector3(1f), 1f);
        a.Get<RigidBody>()!.IsKinematic = true;
        // The boxes are 1 wide with centres 0.5 apart, so they overlap by half and would collide
        // in the first step but for the joint.
        var b = PhysicsKit.Box(t.Scene, "B", new Vector3(0.5f, 2f, 0f), new Vector3(1f), 1f);
        var onB = b.Add<Recorder>();
        b.Add<HingeJoint>(j => j.ConnectedBody = a.Get<RigidBody>());
        t.StepSeconds(0.5f);
        Assert.Empty(onB.Heard);
    }

    [Fact]
    public void Streams_carry_the_same_events()
    {
        using var t = new TestRun();
        var floor = Floor(t);
        var box = PhysicsKit.Box(t.Scene, "Box", new Vector3(0f, 1f, 0f), new Vector3(0.5f), 1f);
        var rigid = box.Get<RigidBody>()!;
        var seen = new List<string>();
        // AddTo ties the subscription to the body, so it ends with it.
        rigid.OnCollisionBeginAsObservable().Subscribe(c => seen.Add("begin " + c.Other.Name)).AddTo(rigid);
        rigid.OnCollisionEndAsObservable().Subscribe(c => seen.Add("end " + c.Other.Name)).AddTo(rigid);
        t.StepSeconds(1f);
        floor.Get<BoxShape>()!.Enabled = false;
        t.Step();
        Assert.Equal(["begin Floor", "end Floor"], seen);
    }

    [Fact]
    public void A_box_sliding_down_a_ramp_hears_the_ramp_beneath_it_at_every_step()
    {
        using var t = new TestRun();
        var ramp = PhysicsKit.Box(t.Scene, "Ramp", new Vector3(0f, 2f, 0f), new Vector3(8f, 0.4f, 2f));
        ramp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -37f * MathF.PI / 180f);
        // The ramp's own up direction, about (0.6, 0.8, 0), is what the heard normals are measured
        // against.
        var normal = Vector3.Transform(Vector3.UnitY, ramp.LocalRotation);
        var slider = PhysicsKit.Box(t.Scene, "Slider", new Vector3(-2f, 3.9f, 0f), new Vector3(0.4f), 1f);
        // With no friction on either side, the box speeds up all the way instead of sticking.
        slider.Get<BoxShape>()!.Material = new PhysicsMaterial(Friction: 0f);
        ramp.Get<BoxShape>()!.Material = new PhysicsMaterial(Friction: 0f);
        // Unable to turn, the box keeps level and rides on its lower edge instead of lying flat on
        // the slope.
        slider.Get<RigidBody>()!.Locks = BodyLocks.Rotation;
        var normals = new List<Vector3>();
        // The stream is read rather than the recorder's list, which would fold repeated stays into
        // one and hold no normals.
        using var _ = slider.Add<Recorder>().OnCollisionStayAsObservable().Subscribe(c => normals.Add(c.Normal));

        t.StepSeconds(1.2f);
        Assert.True(slider.Get<RigidBody>()!.Velocity.Length() > 3f, "the box slides");
        // The 1.2 seconds are about 72 steps, so more than 30 stays rules out a box that mostly
        // flies clear of the ramp.
        Assert.True(normals.Count > 30, $"{normals.Count} steps on the ramp");
        // Sliding breaks the contact points in the very step that they hold the box; they are still the ramp's.
        Assert.All(normals, n => Assert.True(Vector3.Dot(n, normal) > 0.95f, $"normal {n}"));
    }
}
