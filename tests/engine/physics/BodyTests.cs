/*
 * Checks single bodies against figures worked out by hand: blasts, capsules at rest and rolling,
 * spin about a common centre, shapes rescaled while running, and the release of destroyed bodies.
 * A second class covers kinematic bodies parented to a falling one. Each test builds its own
 * TestRun, sets up its objects, steps the run and then reads poses or velocities. Stepping
 * matters, as what is asked of a body shows in its velocity only after the next step. Several
 * tests also write out what they measured, to help when a tolerance is missed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

/// <summary>Forces, shapes and poses of single bodies.</summary>
public sealed class BodyTests(ITestOutputHelper output)
{
    /// <summary>
    /// A weightless 0.5 box of mass 1 at x 2 (its near face at 1.75), raised by <paramref name="rise"/>, and a blast
    /// of 10 at the origin.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 0f, ForceMode.Impulse, 5.625f, 0f, false)]
    [InlineData(0f, 1.5f, 0f, ForceMode.Impulse, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, ForceMode.Impulse, 10f, 0f, false)]
    [InlineData(0f, 4f, 1f, ForceMode.Impulse, 4.883f, 2.790f, true)]
    [InlineData(0f, 4f, 0f, ForceMode.Force, 0.09375f, 0f, false)]
    [InlineData(0.2f, 4f, 0f, ForceMode.Impulse, 5.625f, 0f, true)]
    public void An_explosion_pushes_from_its_centre_fading_to_its_radius(
        float rise,
        float radius,
        float upwards,
        ForceMode mode,
        float vx,
        float vy,
        bool spins
    )
    {
        // The push fades with the distance to the box's nearest point, not its centre: 10 x (1 -
        // 1.75 / 4) = 5.625. A radius of 1.5 falls short of 1.75 and gives nothing, while a radius
        // of 0 means no fading. As a Force it acts for one step of a sixtieth of a second: 5.625 /
        // 60 = 0.09375. Upwards 1 keeps the strength but aims as if from one unit lower, along
        // (1.75, 1), which gives 4.883 and 2.790.
        using var t = new TestRun();
        var box = PhysicsKit.Box(t.Scene, "Box", new Vector3(2f, rise, 0f), new Vector3(0.5f), 1f).Get<RigidBody>()!;
        // Without gravity and angular drag, the velocity and spin read below come from the blast
        // alone.
        box.UseGravity = false;
        box.AngularDrag = 0f;
        t.Step();
        box.AddExplosionForce(10f, Vector3.Zero, radius, upwards, mode);
        t.Step();
        output.WriteLine($"velocity {box.Velocity}, spin {box.AngularVelocity}");
        Assert.Equal(vx, box.Velocity.X, 2);
        Assert.Equal(vy, box.Velocity.Y, 2);
        // Raised by 0.2, the box still spans y 0, so the push stays level but passes below its
        // centre and turns it.
        Assert.Equal(spins, box.AngularVelocity.Length() > 0.01f);
    }

    [Fact]
    public void A_capsule_stands_and_lies_on_a_floor_and_rolls_down_a_slope()
    {
        using var t = new TestRun();
        PhysicsKit.Box(t.Scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 4f));
        var slope = PhysicsKit.Box(t.Scene, "Slope", new Vector3(10f, -0.5f, 0f), new Vector3(6f, 1f, 4f));
        // Tilted by -15 degrees about z, the slope falls towards +x, so a roller gains x and spins
        // about -z.
        slope.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -15f * MathF.PI / 180f);
        // Direction picks the axis the capsule lies along: 1 is y, 2 is z. Height includes the
        // round ends, so one standing rests with its centre at 1 / 2 = 0.5 and one lying at its
        // radius, 0.2.
        SceneObject Capsule(string name, Vector3 at, int direction)
        {
            var o = t.Create(name);
            o.Position = at;
            o.Add<CapsuleShape>(c => (c.Direction, c.Height, c.Radius) = (direction, 1f, 0.2f));
            o.Add<RigidBody>();
            return o;
        }
        var standing = Capsule("Standing", new Vector3(-1.5f, 0.52f, 0f), 1);
        var lying = Capsule("Lying", new Vector3(1.5f, 0.2f, 0f), 2);
        // Its axis runs across the slope, which lets it roll; it starts just above the surface.
        var roller = Capsule("Roller", new Vector3(9f, 0.55f, 0f), 2);
        t.StepSeconds(2f);
        output.WriteLine(
            $"standing {standing.Position}, lying {lying.Position}, roller {roller.Position} spin {roller.Get<RigidBody>()!.AngularVelocity}"
        );
        Assert.InRange(standing.Position.Y, 0.48f, 0.51f);
        Assert.InRange(lying.Position.Y, 0.18f, 0.21f);
        Assert.True(MathF.Abs(lying.Position.X - 1.5f) < 0.02f, $"the lying capsule rolled on the flat to {lying.Position}");
        Assert.True(roller.Position.X > 10f, $"the capsule did not roll down: {roller.Position}");
        Assert.True(roller.Get<RigidBody>()!.AngularVelocity.Z < -1f, "it slid instead of rolling");
    }

    /// <summary>Two balls of mass 1 two units apart: about their middle, the body's inertia is 2 + 2 x (2/5 x 0.01).</summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 2f)]
    public void Off_centre_shapes_turn_about_their_common_centre_with_its_inertia(float first, float second)
    {
        using var t = new TestRun();
        var o = t.Create("Dumbbell");
        // Equal balls share the body's mass evenly, so the centre lies midway: 0 for -1 and 1, and
        // 1 for 0 and 2. The second case puts it away from the object's origin.
        foreach (var x in (float[])[first, second])
        {
            var ball = o.AddChild($"Ball{x}");
            ball.LocalPosition = new Vector3(x, 0f, 0f);
            ball.Add<SphereShape>(s => s.Radius = 0.1f);
        }
        var body = o.Add<RigidBody>(b => (b.Mass, b.UseGravity, b.AngularDrag) = (2f, false, 0f));
        t.Step();
        var middle = body.WorldCenterOfMass;
        body.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        t.Step();
        var spin = body.AngularVelocity;
        // In this second the body turns by about half a radian. If it turned about its object's
        // origin, the centre of the second case would swing away with it.
        t.StepSeconds(1f);
        output.WriteLine($"centre {middle} -> {body.WorldCenterOfMass}, spin {spin}");
        Assert.Equal((first + second) / 2f, middle.X, 4);
        // The least angular drag takes a thousandth each step.
        Assert.Equal(0.999f / 2.008f, spin.Y, 3);
        Assert.True(Vector3.Distance(middle, body.WorldCenterOfMass) < 1e-3f, "the centre wandered");
    }

    [Fact]
    public void A_scale_written_at_run_time_remakes_the_shapes()
    {
        using var t = new TestRun();
        var floor = PhysicsKit.Box(t.Scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 4f));
        var box = PhysicsKit.Box(t.Scene, "Box", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), 1f);
        t.StepSeconds(0.5f);
        // Doubled, the box is 1 high. The floor becomes 3 high about its centre at -0.5, so its
        // top rises to 1 and the box, now overlapping it, has to be pushed out to rest at 1.5.
        box.LocalScale = new Vector3(2f);
        floor.LocalScale = new Vector3(1f, 3f, 1f);
        // Cast before any step, so queries must already see the new scale. At x 2.99 the ray
        // passes beside the box and meets the floor just inside its edge.
        Assert.True(t.Runtime.Physics.Raycast(new Vector3(3f - 0.01f, 5f, 0f), -Vector3.UnitY, out var hit));
        t.StepSeconds(1f);
        output.WriteLine($"floor top {hit.Point.Y}, box at {box.Position}");
        Assert.Equal(1f, hit.Point.Y, 3);
        Assert.InRange(box.Position.Y, 1.48f, 1.52f);
    }

    /// <summary>A world lives as long as its run: objects that leave it must not stay reachable from it.</summary>
    [Fact]
    public void A_destroyed_body_and_its_shapes_are_let_go_by_the_world()
    {
        using var t = new TestRun();
        PhysicsKit.Box(t.Scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 4f));
        // The box is made and destroyed in a method of its own, so that no local here keeps it
        // reachable.
        var gone = DropAndDestroy(t);
        t.Step();
        // The second collection frees what was only waiting for a finalizer to run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "the destroyed box is still reachable");
    }

    /// <summary>
    /// Inlined, its local could live on in the caller's frame and keep the box from being
    /// collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> DropAndDestroy(TestRun t)
    {
        var box = PhysicsKit.Box(t.Scene, "Box", new Vector3(0f, 0.3f, 0f), new Vector3(0.5f), 1f);
        box.Add<CapsuleShape>(c => (c.Direction, c.Height, c.Radius) = (1, 1f, 0.2f));
        // Ten steps bring both shapes into contact with the floor, so the world holds contacts as
        // well as the body when it is destroyed.
        t.Step(10);
        t.Runtime.DestroyNow(box);
        return new WeakReference<SceneObject>(box);
    }
}

/// <summary>Kinematic bodies carried by the bodies they sit on.</summary>
public sealed class CarriedBodyTests
{
    [Fact]
    public void A_kinematic_body_below_a_falling_one_goes_where_its_object_is_carried()
    {
        using var t = new TestRun();
        var faller = PhysicsKit.Box(t.Scene, "Faller", new Vector3(0f, 5f, 0f), new Vector3(0.5f), 1f);
        var rider = t.Create("Rider");
        rider.SetParent(faller);
        rider.LocalPosition = new Vector3(1f, 0f, 0f);
        var body = rider.Add<RigidBody>(b => b.IsKinematic = true);
        rider.Add<BoxShape>(b => b.Size = new Vector3(0.1f));

        t.StepSeconds(0.5f);
        Assert.True(faller.Position.Y < 4f, $"faller at {faller.Position}");
        // The body trails its object by at most the last step's fall.
        Assert.True(Vector3.Distance(body.Position, rider.Position) < 0.1f, $"body at {body.Position}, object at {rider.Position}");
    }

    [Fact]
    public void A_kinematic_body_below_a_falling_one_keeps_its_place_and_its_speed_and_keeps_that_speed_when_let_loose()
    {
        using var t = new TestRun();
        var faller = PhysicsKit.Box(t.Scene, "Faller", new Vector3(0f, 8f, 0f), new Vector3(0.5f), 1f);
        var rider = t.Create("Rider");
        rider.SetParent(faller);
        rider.LocalPosition = new Vector3(1f, 0f, 0f);
        var body = rider.Add<RigidBody>(b => b.IsKinematic = true);

        t.StepSeconds(0.8f);
        var fall = faller.Get<RigidBody>()!.Velocity;
        Assert.True(fall.Y < -7f, $"falls at {fall}");
        var offset = rider.Position - faller.Position;
        Assert.True(Vector3.Distance(offset, Vector3.UnitX) < 0.01f, $"rides {offset} off its parent");
        // One step of gravity adds about 0.16, so the limit of 0.3 allows the rider's velocity to
        // lag by a step, but not to read as zero.
        Assert.True(Vector3.Distance(body.Velocity, fall) < 0.3f, $"rides at {body.Velocity} beside a fall of {fall}");

        // Let loose, with a speed of its own given in the same frame.
        rider.SetParent(null);
        // The order counts: the rider first leaves its parent, then stops being kinematic, and
        // only then is given its speed, all before the next step. That step must not put the speed
        // it was carried at in place of the one just given.
        body.IsKinematic = false;
        body.Velocity = new Vector3(2f, 0f, 0f);
        t.Step();
        Assert.True(MathF.Abs(body.Velocity.X - 2f) < 0.01f, $"moves at {body.Velocity}");
        t.Step(5);
        // Six steps of gravity add about 1 downwards, which shows that the body now falls by
        // itself, while its sideways speed may lose only a little.
        Assert.True(MathF.Abs(body.Velocity.X - 2f) < 0.05f && body.Velocity.Y < -0.5f, $"moves at {body.Velocity}");
    }
}
