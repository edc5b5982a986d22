/*
 * Checks hinge and configurable joints by fastening one bar to the world, stepping the scene and
 * measuring how the bar turns or slides. Each test gets its scene from the Bar helper, disposes it
 * itself, and looks the joint up on the bar's owner when it needs readings or new settings.
 * Expected values come from the configured limits or from rigid-body formulas, with tolerances for
 * the solver's softness. Angles are mostly compared by magnitude, so those checks do not fix the
 * sign of a turn.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

public sealed class JointTests(ITestOutputHelper output)
{
    /// <summary>
    /// Radians in one degree: multiply to get radians, divide to get degrees.
    /// </summary>
    private const float Deg = MathF.PI / 180f;

    /// <summary>A 1 x 0.2 x 0.2 bar of mass 1 at the origin, weightless, whose joint ties it to the world at its centre.</summary>
    private static (TestRun Run, RigidBody Bar) Bar<T>(Action<T> configure, bool gravity = false)
        where T : Joint, new()
    {
        // The caller owns the returned run and must dispose it, hence the "using var _ = t" in
        // each test.
        var t = new TestRun();
        var bar = PhysicsKit.Box(t.Scene, "Bar", Vector3.Zero, new Vector3(1f, 0.2f, 0.2f), 1f);
        var body = bar.Get<RigidBody>()!;
        body.UseGravity = gravity;
        // Drag would slow the motors and damp the springs, and the measured speeds and periods
        // would no longer match the formulas.
        body.AngularDrag = 0f;
        bar.Add(configure);
        return (t, body);
    }

    /// <summary>The bar's turn from where it started, in degrees.</summary>
    private static float Turned(RigidBody bar)
    {
        var q = bar.Owner.Rotation;
        // The vector part's length is the sine of half the angle and W its cosine. Taking the
        // magnitude of W makes q and -q, which are the same rotation, read alike and keeps the
        // result within 0 to 180. A 30 degree turn has length 0.259 and W 0.966, giving 2 x 15; a
        // 270 degree turn reads as 90.
        return 2f * MathF.Atan2(new Vector3(q.X, q.Y, q.Z).Length(), MathF.Abs(q.W)) / Deg;
    }

    [Fact]
    public void A_hinge_limit_holds_a_bar_pulled_down_by_its_weight()
    {
        // Hinged at one end about z, the bar would hang straight down; the limit stops it at 30 degrees.
        var (t, bar) = Bar<HingeJoint>(
            j =>
            {
                // The bar is 1 long and centred on its origin, so -0.5 is its left end.
                j.Anchor = new Vector3(-0.5f, 0f, 0f);
                j.Axis = Vector3.UnitZ;
                j.UseLimits = true;
                j.Limits = new JointLimits(-30f, 30f);
            },
            gravity: true
        );
        using var _ = t;
        t.StepSeconds(3f);
        var hinge = bar.Owner.Get<HingeJoint>()!;
        output.WriteLine($"angle {hinge.Angle:F2}, turned {Turned(bar):F2}");
        Assert.InRange(MathF.Abs(hinge.Angle), 29f, 31.5f);
        // The pose is measured independently of the joint, so a wrong reading from hinge.Angle
        // cannot hide a bar that went past its limit.
        Assert.InRange(Turned(bar), 29f, 31.5f);
    }

    [Fact]
    public void A_hinge_motor_turns_at_its_speed_and_can_be_retuned_without_losing_its_angle()
    {
        var (t, bar) = Bar<HingeJoint>(j =>
        {
            j.Axis = Vector3.UnitZ;
            j.UseMotor = true;
            // The first number is the target speed in degrees per second, the second the most
            // torque the motor may apply. 100 is far more than this light bar needs, so it reaches
            // its speed almost at once.
            j.Motor = new JointMotor(90f, 100f);
        });
        using var _ = t;
        t.StepSeconds(1f);
        var hinge = bar.Owner.Get<HingeJoint>()!;
        var spin = bar.AngularVelocity.Z / Deg;
        output.WriteLine($"spin {spin:F2} deg/s, angle after 1 s {hinge.Angle:F2}");
        Assert.InRange(MathF.Abs(spin), 89f, 91f);
        // One second at 90 degrees per second gives about 90; the lower bound leaves room for the
        // motor to get up to speed.
        Assert.InRange(MathF.Abs(hinge.Angle), 85f, 91f);
        var before = hinge.Angle;
        hinge.Motor = new JointMotor(-45f, 100f);
        t.StepSeconds(0.5f);
        output.WriteLine($"retuned: spin {bar.AngularVelocity.Z / Deg:F2} deg/s, angle {hinge.Angle:F2}");
        Assert.InRange(MathF.Abs(bar.AngularVelocity.Z / Deg), 44f, 46f);
        // Half a second at 45 degrees per second the other way takes off about 22.5 degrees. From
        // 90 the angle must land between 65 and 71; had the new motor reset the angle to zero, it
        // would read about 22.5 and fail.
        Assert.InRange(MathF.Abs(hinge.Angle), MathF.Abs(before) - 25f, MathF.Abs(before) - 19f);
    }

    [Fact]
    public void A_weak_motor_stalls_under_a_load_it_cannot_lift()
    {
        // The bar's weight about its end is 1 x 9.81 x 0.5, about 4.9: a motor of 2 cannot hold it up.
        var (t, bar) = Bar<HingeJoint>(
            j =>
            {
                j.Anchor = new Vector3(-0.5f, 0f, 0f);
                j.Axis = Vector3.UnitZ;
                j.UseMotor = true;
                j.Motor = new JointMotor(90f, 2f);
            },
            gravity: true
        );
        using var _ = t;
        t.StepSeconds(3f);
        // The bar's centre is 0.5 from the hinge, so it hangs at y = -0.5 and -0.3 means at least
        // 37 degrees below level. A torque of 2 balances the weight only where 4.9 times the
        // cosine of the drop is 2, about 66 degrees down, with the centre near -0.46.
        Assert.True(bar.Owner.Position.Y < -0.3f, $"lifted to {bar.Owner.Position}");
    }

    [Theory]
    [InlineData(5f, 0.01f)]
    [InlineData(20f, 0.01f)]
    public void A_hinge_spring_swings_about_its_target_at_the_period_of_its_stiffness(float stiffness, float damper)
    {
        var (t, bar) = Bar<HingeJoint>(j =>
        {
            j.Axis = Vector3.UnitZ;
            j.UseSpring = true;
            j.Spring = new JointSpring(stiffness, damper, 20f);
        });
        using var _ = t;
        var hinge = bar.Owner.Get<HingeJoint>()!;
        // Moment of inertia of a box of mass 1 about z through its centre: the squares of its two
        // sides across that axis over 12, about 0.0867.
        var inertia = (1f * 1f + 0.2f * 0.2f) / 12f;
        // The period of a torsion spring with stiffness in torque per radian: about 0.83 s for a
        // stiffness of 5 and 0.41 s for 20. The damper is too weak to shift it noticeably.
        var expected = 2f * MathF.PI * MathF.Sqrt(inertia / stiffness);
        // Times at which the angle crosses its target upwards.
        var crossings = new List<float>();
        // Offsets are measured from the 20 degree target, so a crossing is a change of sign; the
        // bar starts at rest at about -20.
        var last = hinge.Angle - 20f;
        float high = float.MinValue,
            low = float.MaxValue;
        for (var i = 1; i <= 240; i++)
        {
            t.Step();
            var now = MathF.Abs(hinge.Angle) - 20f;
            // The crossing lies between two steps, so it is interpolated on a straight line. With
            // last = -3 and now = 1, now / (now - last) is a quarter, and the crossing is put a
            // quarter of a step before step i. Whole steps alone would be coarse against a period
            // of about 25 steps.
            if (last < 0f && now >= 0f)
                crossings.Add(i * GameTime.FixedStep - now / (now - last) * GameTime.FixedStep);
            (high, low) = (MathF.Max(high, now), MathF.Min(low, now));
            last = now;
        }
        // n crossings span n - 1 periods. Averaging over them evens out what error the
        // interpolation leaves, and at least two crossings are needed for a result.
        var period = (crossings[^1] - crossings[0]) / (crossings.Count - 1);
        output.WriteLine($"k {stiffness}: period {period:F3} s, expected {expected:F3} s; swing {low + 20f:F1} to {high + 20f:F1} deg");
        Assert.InRange(period, expected * 0.95f, expected * 1.05f);
        // Released at 0 with its target at 20, an undamped spring would swing up to 40. The range
        // allows for the small damper but fails if the solver drains the motion.
        Assert.InRange(high + 20f, 37f, 41f);
    }

    [Fact]
    public void A_critically_damped_hinge_spring_settles_on_its_target_without_overshoot()
    {
        var inertia = (1f + 0.04f) / 12f;
        var k = 10f;
        var (t, bar) = Bar<HingeJoint>(j =>
        {
            j.Axis = Vector3.UnitZ;
            j.UseSpring = true;
            // Critical damping is twice the root of stiffness times inertia: 2 x sqrt(10 x
            // 0.0867), about 1.86. With less the bar would overshoot, with much more it would
            // creep and might not arrive in time.
            j.Spring = new JointSpring(k, 2f * MathF.Sqrt(k * inertia), 30f);
        });
        using var _ = t;
        var hinge = bar.Owner.Get<HingeJoint>()!;
        var highest = 0f;
        for (var i = 0; i < 180; i++)
        {
            t.Step();
            // The peak is kept over the whole run, because an overshoot that has died away would
            // not show in the final angle.
            highest = MathF.Max(highest, MathF.Abs(hinge.Angle));
        }
        output.WriteLine($"settled at {hinge.Angle:F2}, highest {highest:F2}");
        Assert.InRange(MathF.Abs(hinge.Angle), 29.5f, 30.5f);
        Assert.True(highest < 31f, $"overshot to {highest}");
    }

    /// <summary>
    /// Directions are named after the joint's own axes, which the test lays across the world axes,
    /// so SwingAboutY is a torque about world x.
    /// </summary>
    public enum Push
    {
        TwistUp,
        TwistDown,
        SwingAboutY,
        SwingAboutZ,
    }

    /// <summary>A torque of 2 about one of the joint's axes (x along world z, y along world x) turns the bar to its limit.</summary>
    [Theory]
    [InlineData(Push.TwistUp, JointMotion.Limited, JointMotion.Limited, 40f)]
    [InlineData(Push.TwistDown, JointMotion.Limited, JointMotion.Limited, 20f)]
    [InlineData(Push.SwingAboutY, JointMotion.Limited, JointMotion.Limited, 25f)]
    [InlineData(Push.SwingAboutZ, JointMotion.Limited, JointMotion.Limited, 50f)]
    [InlineData(Push.SwingAboutY, JointMotion.Locked, JointMotion.Limited, 0f)]
    [InlineData(Push.SwingAboutY, JointMotion.Free, JointMotion.Limited, 180f)]
    [InlineData(Push.TwistUp, JointMotion.Free, JointMotion.Locked, 180f)]
    public void A_configurable_joint_stops_each_turn_at_its_limit(Push push, JointMotion swing, JointMotion other, float expected)
    {
        var (t, bar) = Bar<ConfigurableJoint>(j =>
        {
            j.Axis = Vector3.UnitZ;
            j.SecondaryAxis = Vector3.UnitX;
            // The parameter swing is the motion of the axis being pushed and other that of the
            // remaining swing axes. In the row SwingAboutY, Locked, Limited, the joint's y is
            // locked while z and the twist stay limited.
            j.AngularXMotion = push is Push.TwistUp or Push.TwistDown ? swing : JointMotion.Limited;
            // The twist limits differ in size, 20 down and 40 up, so a joint that mixed up the
            // sign of the twist would stop at the wrong one.
            j.LowTwistLimit = -20f;
            j.HighTwistLimit = 40f;
            j.AngularYMotion = push == Push.SwingAboutY ? swing : other;
            j.AngularZMotion = push == Push.SwingAboutZ ? swing : other;
            if (push is Push.TwistUp or Push.TwistDown)
                (j.AngularYMotion, j.AngularZMotion) = (other, other);
            j.SwingYLimit = 25f;
            j.SwingZLimit = 50f;
        });
        using var _ = t;
        // Joint x is world z and joint y is world x, so joint z, their cross product, is world y.
        var torque = push switch
        {
            Push.TwistUp => Vector3.UnitZ,
            Push.TwistDown => -Vector3.UnitZ,
            Push.SwingAboutY => Vector3.UnitX,
            _ => Vector3.UnitY,
        };
        // Turned folds angles into 0 to 180, so a bar spinning freely may end near zero; its
        // largest reading shows that it got round.
        var most = 0f;
        for (var i = 0; i < 120; i++)
        {
            bar.AddTorque(torque * 2f);
            t.Step();
            most = MathF.Max(most, Turned(bar));
        }
        output.WriteLine($"{push} with {swing}/{other}: turned {Turned(bar):F2} deg, at most {most:F2}; pivot at {bar.Owner.Position}");
        // An expected 180 marks a free axis: the bar only has to pass 90, beyond any limit set
        // here. Otherwise it must rest at the limit, with slightly more room past it because the
        // torque is still pushing.
        if (expected >= 180f)
            Assert.True(most > 90f, $"held at {most} though free");
        else
            Assert.InRange(Turned(bar), expected - 1.5f, expected + 2.5f);
        // The anchor is the bar's centre and the linear motions keep their defaults, so turning
        // must not shift the centre from the origin.
        Assert.True(bar.Owner.Position.Length() < 0.01f, $"the pivot moved to {bar.Owner.Position}");
    }

    [Fact]
    public void A_limited_position_slides_to_its_limit_and_no_further()
    {
        var (t, bar) = Bar<ConfigurableJoint>(j =>
        {
            // The joint's x runs along world y, so XMotion below frees sliding up and down.
            j.Axis = Vector3.UnitY;
            j.XMotion = JointMotion.Limited;
            j.LinearLimit = 0.3f;
        });
        using var _ = t;
        for (var i = 0; i < 90; i++)
        {
            // The push has parts along all three world axes, so x and z staying near zero shows
            // that the other two directions are still held.
            bar.AddForce(new Vector3(1f, 2f, 1f));
            t.Step();
        }
        output.WriteLine($"slid to {bar.Owner.Position}");
        Assert.InRange(bar.Owner.Position.Y, 0.29f, 0.31f);
        Assert.InRange(bar.Owner.Position.X, -0.01f, 0.01f);
        Assert.InRange(bar.Owner.Position.Z, -0.01f, 0.01f);
    }

    [Fact]
    public void Drives_pull_to_a_target_turn_and_offset_in_the_joints_axes_and_follow_a_new_target()
    {
        // Joint x along world z and y along world x: a turn about the joint's y is a turn about world x.
        var (t, bar) = Bar<ConfigurableJoint>(j =>
        {
            j.Axis = Vector3.UnitZ;
            j.SecondaryAxis = Vector3.UnitX;
            j.XMotion = JointMotion.Free;
            (j.AngularXMotion, j.AngularYMotion, j.AngularZMotion) = (JointMotion.Free, JointMotion.Free, JointMotion.Free);
            j.AngularDrive = new JointDrive(20f, 2f);
            j.LinearDrive = new JointDrive(50f, 10f);
            // Targets are given in the joint's axes: 60 degrees about joint y should show as a
            // turn about world x, and 0.5 along joint x as a shift along world z.
            j.TargetRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 60f * Deg);
            j.TargetPosition = new Vector3(0.5f, 0f, 0f);
        });
        using var _ = t;
        t.StepSeconds(3f);
        var turn = bar.Owner.Rotation;
        // Twist about world x alone. It is compared with the same range as the full turn, so a
        // turn shared with another axis would fail.
        var aboutX = 2f * MathF.Atan2(turn.X, turn.W) / Deg;
        output.WriteLine($"turned {Turned(bar):F2} deg ({aboutX:F2} about world x), at {bar.Owner.Position}");
        Assert.InRange(Turned(bar), 58f, 62f);
        Assert.InRange(MathF.Abs(aboutX), 58f, 62f);
        Assert.InRange(bar.Owner.Position.Z, 0.48f, 0.52f);
        var joint = bar.Owner.Get<ConfigurableJoint>()!;
        // Both targets are changed on a live joint. If the solver kept the old ones, the bar would
        // stay at 60 degrees and 0.5.
        joint.TargetRotation = Quaternion.Identity;
        joint.TargetPosition = Vector3.Zero;
        t.StepSeconds(3f);
        output.WriteLine($"back: turned {Turned(bar):F2} deg, at {bar.Owner.Position}");
        Assert.True(Turned(bar) < 2f);
        Assert.True(bar.Owner.Position.Length() < 0.02f);
    }
}
