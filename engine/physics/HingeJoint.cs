using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>
/// Lets the body turn about one axis through the pivot, within limits when asked, driven by a motor or pulled by a
/// spring. The motor wins when both are on. Their targets and strengths can change at any time without a rebuild.
/// </summary>
public sealed class HingeJoint : Joint
{
    private bool useLimits;
    private JointLimits limits;
    private bool useSpring;
    private JointSpring spring;
    private bool useMotor;
    private JointMotor motor;

    public bool UseLimits
    {
        get => useLimits;
        set => Change(ref useLimits, value);
    }

    /// <summary>Degrees about the axis, from the pose the joint was built in.</summary>
    public JointLimits Limits
    {
        get => limits;
        set => Change(ref limits, value);
    }

    public bool UseSpring
    {
        get => useSpring;
        set => Change(ref useSpring, value);
    }

    public JointSpring Spring
    {
        get => spring;
        set => ChangeDrive(ref spring, value);
    }

    public bool UseMotor
    {
        get => useMotor;
        set => Change(ref useMotor, value);
    }

    public JointMotor Motor
    {
        get => motor;
        set => ChangeDrive(ref motor, value);
    }

    /// <summary>The angle about the axis in degrees, from the built pose.</summary>
    public float Angle => Built is Jitter2.Dynamics.Constraints.HingeJoint h ? h.HingeAngle.Angle.Degree : 0f;

    internal override void Build(World world, JBody connected, JBody own, Vector3 pivot, Vector3 worldAxis, List<Constraint> into)
    {
        var limit = useLimits ? AngularLimit.FromDegree(limits.Min, limits.Max) : AngularLimit.Full;
        var drive =
            useMotor ? Jitter2.Dynamics.Constraints.JointDrive.Motor
            : useSpring ? Jitter2.Dynamics.Constraints.JointDrive.Servo
            : Jitter2.Dynamics.Constraints.JointDrive.None;
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, connected, own, pivot.ToJ(), worldAxis.ToJ(), limit, drive);
        Soften(hinge.BallSocket);
        hinge.HingeAngle.Bias = 0.05f;
        Built = hinge;
        Socket = hinge.BallSocket;
        Retune();
    }

    internal override void Retune()
    {
        DriveDirty = false;
        if (Built is not Jitter2.Dynamics.Constraints.HingeJoint hinge)
            return;
        if (hinge.Motor is { } m)
        {
            m.TargetVelocity = motor.TargetVelocity * MathF.PI / 180f;
            m.MaximumTorque = MathF.Max(motor.Force, 0f);
        }
        if (hinge.Servo is { } servo)
        {
            (servo.Softness, servo.Bias) = SpringMath.Soft(spring.Stiffness, spring.Damper);
            servo.MaximumTorque = float.PositiveInfinity;
            servo.TargetAngle = JAngle.FromDegree(Math.Clamp(spring.TargetPosition, -180f, 180f));
        }
    }
}

/// <summary>Welds the body to the connected one (or the world) in the pose they had when it was built.</summary>
public sealed class FixedJoint : Joint
{
    internal override void Build(World world, JBody connected, JBody own, Vector3 pivot, Vector3 worldAxis, List<Constraint> into)
    {
        var weld = new WeldJoint(world, connected, own, pivot.ToJ());
        Soften(weld.BallSocket);
        weld.FixedAngle.Bias = 0.05f;
        Built = weld;
        Socket = weld.BallSocket;
    }
}
