/*
 * Checks six small stage helpers, one test each: facing along the velocity, settings applied at
 * the last cut, alignment, the pipe, the one-time switcher and the tutorial hand. Each test has
 * its own run, attaches the helper and steps once so that it can set itself up. Small nested
 * components stand in for a stop signal, a traveller and a rope, so a test can fire an event or
 * record a call without building the real thing. Entries into a trigger are made by moving a body
 * in and out between steps.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.Tests.Game.Devices;

public sealed class HelperTests
{
    private sealed class Stopper : Component, IRigidbodyStop
    {
        /// <summary>
        /// The test fires this itself, so the flight can be ended without a collision.
        /// </summary>
        public readonly Subject<Shape> Stops = new();

        public Observable<Shape> OnObservable() => Stops;
    }

    private sealed class Traveller : Component, IWarp
    {
        public readonly List<WarpParam> Trips = [];

        public void Start(WarpParam param) => Trips.Add(param);
    }

    private sealed class FakeRope : Component, ICut
    {
        public readonly Subject<SceneObject> Cuts = new();

        public Observable<SceneObject> OnCutObservable() => Cuts;
    }

    /// <summary>
    /// Gravity is off by default, so a body parked outside a trigger stays there until the test
    /// moves it.
    /// </summary>
    private static SceneObject Body(TestRun run, Vector3 at, bool gravity = false)
    {
        var o = run.Create("Body");
        o.Position = at;
        o.Add<RigidBody>(b => b.UseGravity = gravity);
        o.Add<BoxShape>(b => b.Size = new Vector3(0.2f));
        return o;
    }

    [Fact]
    public void A_flying_body_faces_its_velocity_until_it_stops_on_something()
    {
        using var run = new TestRun();
        var dart = Body(run, Vector3.Zero);
        var rigid = dart.Get<RigidBody>()!;
        var stopper = dart.Add<Stopper>();
        dart.Add<LookAtVelocity>(l => l._Rigid = rigid);
        run.Step();
        // At zero velocity there is no direction to face, so the rotation must stay as it was.
        Assert.Equal(Quaternion.Identity, dart.Rotation);
        rigid.Velocity = new Vector3(3f, 3f, 0f);
        run.Step(2);
        // A dot product above 0.999 means the two directions are within about 2.6 degrees.
        Assert.True(Vector3.Dot(dart.Forward, Vector3.Normalize(new Vector3(1f, 1f, 0f))) > 0.999f);
        stopper.Stops.OnNext(dart.Get<BoxShape>()!);
        // The body now flies the other way but must keep its old facing, which proves that the
        // stop ended the tracking.
        rigid.Velocity = new Vector3(-3f, 0f, 0f);
        run.Step(2);
        Assert.True(Vector3.Dot(dart.Forward, Vector3.Normalize(new Vector3(1f, 1f, 0f))) > 0.999f);
    }

    [Fact]
    public void A_body_held_by_two_ropes_takes_its_new_settings_when_the_last_one_is_cut()
    {
        using var run = new TestRun();
        var body = Body(run, Vector3.Zero);
        var rigid = body.Get<RigidBody>()!;
        // The start locks show what is replaced and what is kept: RotationY gives way to the
        // chosen X and Z rotation locks, while PositionZ survives.
        rigid.Locks = BodyLocks.PositionZ | BodyLocks.RotationY;
        var first = body.Add<FixedJoint>();
        var second = body.Add<FixedJoint>();
        var controller = body.Add<RigidbodyController>(c =>
        {
            // With this set, a notification has no effect while the body still has a fixed joint.
            c._IsCheckFixed = true;
            (c._IsFreezeRotation, c._FreezeRotationX, c._FreezeRotationZ) = (true, true, true);
            (c._IsDrag, c._Drag, c._IsMass, c._Mass) = (true, 2f, true, 4f);
        });
        run.Step();
        // The joint is destroyed before the controller is told, since the controller looks at the
        // joints that are left. One remains here, so mass and drag keep their old values.
        run.Runtime.DestroyNow(first);
        controller.Notification();
        Assert.Equal((1f, 0f), (rigid.Mass, rigid.Drag));
        run.Runtime.DestroyNow(second);
        controller.Notification();
        Assert.Equal((4f, 2f), (rigid.Mass, rigid.Drag));
        Assert.Equal(BodyLocks.PositionZ | BodyLocks.RotationX | BodyLocks.RotationZ, rigid.Locks);
    }

    [Fact]
    public void A_fixer_keeps_its_detection_square_to_the_world_and_its_body_on_the_rope_plane()
    {
        using var run = new TestRun();
        var body = run.Create("Body");
        body.Position = new Vector3(1f, 1f, 0.3f);
        // The body is tilted and off the plane in depth, so both corrections have something to do:
        // the child's world rotation returns to identity and Z goes from 0.3 to 0.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        var detection = body.AddChild("Detection");
        body.Add<Fixer>(f => (f._Detection, f._IsPositionZ) = (detection, true));
        run.Step();
        Assert.True(Quaternion.Dot(Quaternion.Identity, detection.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(1f, 1f, 0f), body.Position);
    }

    [Fact]
    public void A_pipe_sends_each_entry_of_a_traveller_through_and_ignores_the_rest()
    {
        using var run = new TestRun();
        var pipe = run.Create("Pipe");
        var mouth = pipe.AddChild("Enter");
        mouth.Add<RigidBody>(b => b.IsKinematic = true);
        // The mouth has a solid box as well as a trigger, and a body at 0.2 overlaps both. The
        // trip must name the trigger.
        mouth.Add<BoxShape>(b => b.Size = new Vector3(0.6f));
        var trigger = mouth.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(1f), true));
        // Points are placed in world space although they are children of the pipe.
        SceneObject Point(string name, float x, float y)
        {
            var p = pipe.AddChild(name);
            p.Position = new Vector3(x, y, 0f);
            return p;
        }
        pipe.Add<Pipe>(p =>
        {
            p._Enter = mouth.Get<RigidBody>();
            (p._EnterT, p._EnterU, p._ExitT, p._ExitU) = (Point("ET", 0, 0), Point("EU", 0, -1), Point("XT", 5, 2), Point("XU", 5, 1));
        });
        var traveller = Body(run, new Vector3(0f, 10f, 0f));
        var trips = traveller.Add<Traveller>().Trips;
        var stranger = Body(run, new Vector3(3f, 10f, 0f));
        run.Step();
        // Each visit is one step inside and one outside, so the traveller's second visit is a new
        // entry. The stranger has no warp component and leaves no trip.
        foreach (var o in new[] { traveller, stranger, traveller })
        {
            o.Position = new Vector3(0f, 0.2f, 0f);
            run.Step();
            o.Position = new Vector3(0f, 10f, 0f);
            run.Step();
        }
        Assert.Equal(2, trips.Count);
        var trip = trips[0];
        // The way in runs from the first point to the second, but the way out runs from the
        // second, at y = 1, to the first, at y = 2.
        Assert.Equal(
            (new Vector3(0, 0, 0), new Vector3(0, -1, 0), new Vector3(5, 1, 0), new Vector3(5, 2, 0), (Shape?)trigger),
            (trip.EnterS, trip.EnterE, trip.ExitS, trip.ExitE, trip.Collider)
        );
    }

    [Fact]
    public void A_switcher_switches_its_children_at_the_first_entry_only()
    {
        using var run = new TestRun();
        var zone = run.Create("Zone");
        zone.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(1f), true));
        zone.Add<Switcher>(s => s._IsActive = true);
        var child = zone.AddChild("Hidden");
        child.SetActive(false);
        var body = Body(run, new Vector3(0f, 5f, 0f));
        run.Step();
        body.Position = Vector3.Zero;
        run.Step();
        Assert.True(child.ActiveSelf);
        // The child is hidden again by hand, so a second switch would show up as an active child.
        child.SetActive(false);
        body.Position = new Vector3(0f, 5f, 0f);
        run.Step();
        body.Position = Vector3.Zero;
        run.Step();
        Assert.False(child.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_hand_goes_away_with_the_first_cut_of_its_rope()
    {
        using var run = new TestRun();
        var rope = run.Create("Rope").Add<FakeRope>();
        var hand = run.Create("Hand");
        hand.Add<Tutorial>(t => t._Rope = rope.Owner);
        run.Step();
        Assert.True(hand.ActiveSelf);
        // No step follows, so the hand has to hide within the cut event itself.
        rope.Cuts.OnNext(rope.Owner);
        Assert.False(hand.ActiveSelf);
    }
}
