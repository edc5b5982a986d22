using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>
/// Locks, limits or frees each motion along and about the joint's axes: x along <see cref="Joint.Axis"/>, y along
/// <see cref="SecondaryAxis"/> (made square to x), z across both. Turning about x is the twist, within
/// <see cref="LowTwistLimit"/> and <see cref="HighTwistLimit"/>; turning about y and z is the swing, within a cone of
/// <see cref="SwingYLimit"/> and <see cref="SwingZLimit"/>. A limited position stays within <see cref="LinearLimit"/>
/// of the built pose along its axis. Drives pull towards <see cref="TargetRotation"/> and <see cref="TargetPosition"/>,
/// both in the joint's axes from the built pose, and can be retuned at any time without a rebuild.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    // The solver needs a cone of some width: a locked swing next to a limited one gets this much.
    private const float NarrowestSwing = 0.5f;
    private const float WidestSwing = 179f;

    private Vector3 secondaryAxis = Vector3.UnitY;
    private JointMotion xMotion,
        yMotion,
        zMotion,
        angularXMotion,
        angularYMotion,
        angularZMotion;
    private float linearLimit;
    private float lowTwistLimit,
        highTwistLimit,
        swingYLimit,
        swingZLimit;
    private JointDrive angularDrive = JointDrive.None;
    private JointDrive linearDrive = JointDrive.None;
    private Quaternion targetRotation = Quaternion.Identity;
    private Vector3 targetPosition;

    public Vector3 SecondaryAxis
    {
        get => secondaryAxis;
        set => Change(ref secondaryAxis, value);
    }

    public JointMotion XMotion
    {
        get => xMotion;
        set => Change(ref xMotion, value);
    }

    public JointMotion YMotion
    {
        get => yMotion;
        set => Change(ref yMotion, value);
    }

    public JointMotion ZMotion
    {
        get => zMotion;
        set => Change(ref zMotion, value);
    }

    public JointMotion AngularXMotion
    {
        get => angularXMotion;
        set => Change(ref angularXMotion, value);
    }

    public JointMotion AngularYMotion
    {
        get => angularYMotion;
        set => Change(ref angularYMotion, value);
    }

    public JointMotion AngularZMotion
    {
        get => angularZMotion;
        set => Change(ref angularZMotion, value);
    }

    /// <summary>How far a limited position may move from the built pose, along each limited axis.</summary>
    public float LinearLimit
    {
        get => linearLimit;
        set => Change(ref linearLimit, MathF.Max(0f, value));
    }

    /// <summary>Degrees of twist about x, at least -180.</summary>
    public float LowTwistLimit
    {
        get => lowTwistLimit;
        set => Change(ref lowTwistLimit, Math.Clamp(value, -180f, 180f));
    }

    /// <summary>Degrees of twist about x, at most 180.</summary>
    public float HighTwistLimit
    {
        get => highTwistLimit;
        set => Change(ref highTwistLimit, Math.Clamp(value, -180f, 180f));
    }

    /// <summary>Degrees the x axis may swing about y.</summary>
    public float SwingYLimit
    {
        get => swingYLimit;
        set => Change(ref swingYLimit, Math.Clamp(value, 0f, WidestSwing));
    }

    /// <summary>Degrees the x axis may swing about z.</summary>
    public float SwingZLimit
    {
        get => swingZLimit;
        set => Change(ref swingZLimit, Math.Clamp(value, 0f, WidestSwing));
    }

    /// <summary>Pulls the body's turn towards <see cref="TargetRotation"/>; on from the build when active.</summary>
    public JointDrive AngularDrive
    {
        get => angularDrive;
        set => Drive(ref angularDrive, value);
    }

    public JointDrive LinearDrive
    {
        get => linearDrive;
        set => Drive(ref linearDrive, value);
    }

    /// <summary>The turn the angular drive pulls towards, in the joint's axes, from the built pose.</summary>
    public Quaternion TargetRotation
    {
        get => targetRotation;
        set => ChangeDrive(ref targetRotation, Euler.Sanitize(value));
    }

    /// <summary>The offset the linear drive pulls towards, in the joint's axes, from the built pose.</summary>
    public Vector3 TargetPosition
    {
        get => targetPosition;
        set => ChangeDrive(ref targetPosition, value);
    }

    // The built frame: the joint's axes and the relative turn in the connected body's frame.
    private Quaternion frameInFirst = Quaternion.Identity;
    private Quaternion builtRelative = Quaternion.Identity;
    private AngularServo? angularServo;
    private LinearServo? linearServo;

    // A drive switched on or off changes which constraints exist; a retuned one does not.
    private void Drive(ref JointDrive field, JointDrive value)
    {
        if (field.IsActive != value.IsActive)
            Change(ref field, value);
        else
            ChangeDrive(ref field, value);
    }

    internal override void Build(World world, JBody connected, JBody own, Vector3 pivot, Vector3 worldAxis, List<Constraint> into)
    {
        var frame = Frame(worldAxis, Owner.TransformDirection(secondaryAxis));
        var (ax, ay, az) = (
            Vector3.Transform(Vector3.UnitX, frame),
            Vector3.Transform(Vector3.UnitY, frame),
            Vector3.Transform(Vector3.UnitZ, frame)
        );
        var firstTurn = connected.Orientation.ToQ();
        frameInFirst = Quaternion.Normalize(Quaternion.Inverse(firstTurn) * frame);
        builtRelative = Quaternion.Normalize(Quaternion.Inverse(firstTurn) * own.Orientation.ToQ());
        BuildLinear(world, connected, own, pivot, ax, ay, az, into);
        BuildAngular(world, connected, own, ax, az, into);
        angularServo = null;
        linearServo = null;
        if (
            angularDrive.IsActive
            && !(angularXMotion == JointMotion.Locked && angularYMotion == JointMotion.Locked && angularZMotion == JointMotion.Locked)
        )
        {
            angularServo = world.CreateConstraint<AngularServo>(connected, own);
            angularServo.Initialize();
            into.Add(angularServo);
        }
        if (linearDrive.IsActive && !(xMotion == JointMotion.Locked && yMotion == JointMotion.Locked && zMotion == JointMotion.Locked))
        {
            linearServo = world.CreateConstraint<LinearServo>(connected, own);
            linearServo.Initialize(pivot.ToJ());
            into.Add(linearServo);
        }
        Retune();
    }

    internal override void Retune()
    {
        DriveDirty = false;
        if (angularServo is { IsValid: true } turn)
        {
            (turn.Softness, turn.Bias) = SpringMath.Soft(angularDrive.Spring, angularDrive.Damper);
            turn.MaximumTorque = MathF.Max(angularDrive.MaximumForce, 0f);
            var target = frameInFirst * targetRotation * Quaternion.Inverse(frameInFirst) * builtRelative;
            turn.TargetRelativeOrientation = Quaternion.Normalize(target).ToJ();
        }
        if (linearServo is { IsValid: true } move)
        {
            (move.Softness, move.Bias) = SpringMath.Soft(linearDrive.Spring, linearDrive.Damper);
            move.MaximumForce = MathF.Max(linearDrive.MaximumForce, 0f);
            // Only along the axes that may move: the locked ones hold the pivot.
            var free = new Vector3(
                xMotion == JointMotion.Locked ? 0f : targetPosition.X,
                yMotion == JointMotion.Locked ? 0f : targetPosition.Y,
                zMotion == JointMotion.Locked ? 0f : targetPosition.Z
            );
            move.TargetPosition = Vector3.Transform(free, frameInFirst).ToJ();
        }
    }

    private void BuildLinear(
        World world,
        JBody connected,
        JBody own,
        Vector3 pivot,
        Vector3 ax,
        Vector3 ay,
        Vector3 az,
        List<Constraint> into
    )
    {
        var locked = Count(JointMotion.Locked, xMotion, yMotion, zMotion);
        var p = pivot.ToJ();
        if (locked == 3)
        {
            var socket = world.CreateConstraint<BallSocket>(connected, own);
            socket.Initialize(p);
            // A pivot that the rules move along needs a firmer pull to keep up.
            Soften(socket, 0.2f);
            Socket = socket;
            into.Add(socket);
            return;
        }
        if (locked == 2)
        {
            var (motion, axis) =
                xMotion != JointMotion.Locked ? (xMotion, ax)
                : yMotion != JointMotion.Locked ? (yMotion, ay)
                : (zMotion, az);
            var line = world.CreateConstraint<PointOnLine>(connected, own);
            line.Initialize(axis.ToJ(), p, p, Range(motion));
            into.Add(line);
            return;
        }
        Plane(world, connected, own, p, xMotion, ax, into);
        Plane(world, connected, own, p, yMotion, ay, into);
        Plane(world, connected, own, p, zMotion, az, into);
    }

    private void Plane(World world, JBody connected, JBody own, JVector pivot, JointMotion motion, Vector3 normal, List<Constraint> into)
    {
        if (motion == JointMotion.Free)
            return;
        var plane = world.CreateConstraint<PointOnPlane>(connected, own);
        plane.Initialize(normal.ToJ(), pivot, pivot, Range(motion));
        into.Add(plane);
    }

    private Jitter2.Dynamics.Constraints.LinearLimit Range(JointMotion motion) =>
        motion switch
        {
            JointMotion.Locked => Jitter2.Dynamics.Constraints.LinearLimit.Fixed,
            JointMotion.Limited => new(-linearLimit, linearLimit),
            _ => Jitter2.Dynamics.Constraints.LinearLimit.Full,
        };

    private void BuildAngular(World world, JBody connected, JBody own, Vector3 ax, Vector3 az, List<Constraint> into)
    {
        var x = angularXMotion;
        var swingLocked = angularYMotion == JointMotion.Locked && angularZMotion == JointMotion.Locked;
        if (swingLocked && x == JointMotion.Locked)
        {
            var weld = world.CreateConstraint<FixedAngle>(connected, own);
            weld.Initialize();
            weld.Bias = 0.05f;
            into.Add(weld);
            return;
        }
        if (swingLocked)
        {
            var hinge = world.CreateConstraint<HingeAngle>(connected, own);
            hinge.Initialize(ax.ToJ(), x == JointMotion.Limited ? TwistRange() : AngularLimit.Full);
            hinge.Bias = 0.05f;
            into.Add(hinge);
            return;
        }
        if (angularYMotion != JointMotion.Free || angularZMotion != JointMotion.Free)
        {
            var aboutY = SwingDegrees(angularYMotion, swingYLimit);
            var aboutZ = SwingDegrees(angularZMotion, swingZLimit);
            if (aboutY == aboutZ)
            {
                var cone = world.CreateConstraint<ConeLimit>(connected, own);
                cone.Initialize(ax.ToJ(), AngularLimit.FromDegree(0f, aboutY));
                into.Add(cone);
            }
            else
            {
                // Swinging about y tips x towards z, so the limit along z is the one about y.
                var ellipse = world.CreateConstraint<EllipticalConeLimit>(connected, own);
                ellipse.Initialize(ax.ToJ(), ax.ToJ(), az.ToJ(), AngularLimit.FromDegree(0f, aboutY), AngularLimit.FromDegree(0f, aboutZ));
                into.Add(ellipse);
            }
        }
        if (x != JointMotion.Free)
        {
            var twist = world.CreateConstraint<TwistAngle>(connected, own);
            if (x == JointMotion.Locked)
                twist.Initialize(ax.ToJ(), ax.ToJ());
            else
                twist.Initialize(ax.ToJ(), ax.ToJ(), TwistRange());
            into.Add(twist);
        }
    }

    private AngularLimit TwistRange() =>
        AngularLimit.FromDegree(MathF.Min(lowTwistLimit, highTwistLimit), MathF.Max(lowTwistLimit, highTwistLimit));

    private static float SwingDegrees(JointMotion motion, float limit) =>
        motion switch
        {
            JointMotion.Locked => NarrowestSwing,
            JointMotion.Limited => Math.Clamp(limit, NarrowestSwing, WidestSwing),
            _ => WidestSwing,
        };

    private static int Count(JointMotion of, JointMotion x, JointMotion y, JointMotion z) =>
        (x == of ? 1 : 0) + (y == of ? 1 : 0) + (z == of ? 1 : 0);

    /// <summary>The joint's axes as a turn: x along <paramref name="x"/>, y as near <paramref name="y"/> as square allows.</summary>
    private static Quaternion Frame(Vector3 x, Vector3 y)
    {
        x = Vector3.Normalize(x);
        var z = Vector3.Cross(x, y);
        if (z.LengthSquared() < 1e-8f)
            z = Vector3.Cross(x, MathF.Abs(Vector3.Dot(x, Vector3.UnitY)) < 0.99f ? Vector3.UnitY : Vector3.UnitZ);
        z = Vector3.Normalize(z);
        y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
