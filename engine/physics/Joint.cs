using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>
/// Ties the body on its object to <see cref="ConnectedBody"/>, or to the world when that is empty. Two jointed bodies
/// never collide. A joint holds the poses it was built from; changing a setting rebuilds it at the next step.
/// </summary>
public abstract class Joint : Component
{
    private RigidBody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private bool autoConfigureConnectedAnchor = true;
    private Vector3 connectedAnchor;
    private float connectedMassScale = 1f;

    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set => Change(ref connectedBody, value);
    }

    /// <summary>The pivot in this object's frame.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>The main axis in this object's frame.</summary>
    public Vector3 Axis
    {
        get => axis;
        set => Change(ref axis, value);
    }

    /// <summary>When set, the connected side's pivot is wherever this side's pivot lies when the joint is built.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => Change(ref autoConfigureConnectedAnchor, value);
    }

    /// <summary>The pivot in the connected body's object frame, or in the world without one. Moving it drags the joint along.</summary>
    public Vector3 ConnectedAnchor
    {
        get => autoConfigureConnectedAnchor && Built is not null ? builtConnectedAnchor : connectedAnchor;
        set
        {
            connectedAnchor = value;
            AnchorMoved = true;
        }
    }

    /// <summary>0 lets this body hang from the connected one without pulling on it; any other value acts as 1.</summary>
    public float ConnectedMassScale
    {
        get => connectedMassScale;
        set => Change(ref connectedMassScale, value);
    }

    public RigidBody? Body => Owner.Get<RigidBody>();

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Dirty = true;
    }

    protected override void OnEnable() => Runtime.Physics.Add(this);

    protected override void OnDisable() => Runtime.Physics.Remove(this);

    protected override void OnDestroyed() => Runtime.Physics.Remove(this);

    /// <summary>Builds the solver's constraints between the connected side (first) and this body (second).</summary>
    internal abstract void Build(World world, JBody connected, JBody own, Vector3 pivot, Vector3 worldAxis, List<Constraint> into);

    /// <summary>The socket that holds the pivot, whose connected end follows <see cref="ConnectedAnchor"/>.</summary>
    internal BallSocket? Socket;

    internal static void Soften(BallSocket s, float bias = 0.05f) => s.Bias = bias;

    // The solver's side of the joint, kept by the world.
    internal readonly List<Constraint> Constraints = [];
    internal Jitter2.Dynamics.Constraints.Joint? Built;
    internal JBody? StandIn;
    internal RigidBody? BuiltOwnBody;
    internal RigidBody? BuiltConnected;
    internal Vector3 builtConnectedAnchor;
    internal bool Dirty = true;
    internal bool AnchorMoved;
    internal bool Registered;
}

public readonly record struct JointLimits(float Min, float Max);

/// <summary>A spring towards <see cref="TargetPosition"/> degrees, with stiffness and damper.</summary>
public readonly record struct JointSpring(float Stiffness, float Damper, float TargetPosition);

/// <summary>A motor turning at <see cref="TargetVelocity"/> degrees per second with at most <see cref="Force"/>.</summary>
public readonly record struct JointMotor(float TargetVelocity, float Force);

/// <summary>Lets the body turn about one axis through the pivot.</summary>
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
        set => Change(ref spring, value);
    }

    public bool UseMotor
    {
        get => useMotor;
        set => Change(ref useMotor, value);
    }

    public JointMotor Motor
    {
        get => motor;
        set => Change(ref motor, value);
    }

    /// <summary>The angle about the axis in degrees, from the built pose.</summary>
    public float Angle => Built is Jitter2.Dynamics.Constraints.HingeJoint h ? h.HingeAngle.Angle.Degree : 0f;

    internal override void Build(World world, JBody connected, JBody own, Vector3 pivot, Vector3 worldAxis, List<Constraint> into)
    {
        var limit = useLimits ? AngularLimit.FromDegree(limits.Min, limits.Max) : AngularLimit.Full;
        var drive =
            useMotor ? JointDrive.Motor
            : useSpring ? JointDrive.Servo
            : JointDrive.None;
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, connected, own, pivot.ToJ(), worldAxis.ToJ(), limit, drive);
        Soften(hinge.BallSocket);
        hinge.HingeAngle.Bias = 0.05f;
        if (useMotor)
        {
            var m = hinge.Motor!;
            m.TargetVelocity = motor.TargetVelocity * MathF.PI / 180f;
            m.MaximumTorque = motor.Force;
        }
        else if (useSpring)
        {
            // Stiffness k and damper c as softness and bias over the substep h.
            var h = PhysicsWorld.StepTime / PhysicsWorld.Substeps;
            var k = MathF.Max(spring.Stiffness, 0f);
            var c = MathF.Max(spring.Damper, 1e-4f);
            var servo = hinge.Servo!;
            servo.MaximumTorque = float.MaxValue;
            servo.Softness = 1f / (c + h * k);
            servo.Bias = PhysicsWorld.StepTime * k / (c + h * k);
            servo.TargetAngle = Jitter2.LinearMath.JAngle.FromDegree(spring.TargetPosition);
        }
        Built = hinge;
        Socket = hinge.BallSocket;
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

public enum JointMotion
{
    Locked,
    Free,
}

/// <summary>
/// Locks or frees each motion about the joint's axes (x along <see cref="Joint.Axis"/>). Supported: all three
/// positions locked, or two of them (a slider along the third); all three turns locked, or two (a hinge about the
/// third); anything free is free.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private JointMotion xMotion,
        yMotion,
        zMotion,
        angularXMotion,
        angularYMotion,
        angularZMotion;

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

    internal override void Build(World world, JBody connected, JBody own, Vector3 pivot, Vector3 worldAxis, List<Constraint> into)
    {
        var (ax, ay, az) = Frame(worldAxis);
        var linearFree = Free(xMotion, yMotion, zMotion, ax, ay, az, out var linearAxis);
        if (linearFree == 0)
        {
            var socket = world.CreateConstraint<BallSocket>(connected, own);
            socket.Initialize(pivot.ToJ());
            // A pivot that the rules move along needs a firmer pull to keep up.
            Soften(socket, 0.2f);
            Socket = socket;
            into.Add(socket);
        }
        else if (linearFree == 1)
        {
            var line = world.CreateConstraint<PointOnLine>(connected, own);
            line.Initialize(linearAxis.ToJ(), pivot.ToJ(), pivot.ToJ());
            into.Add(line);
        }
        var angularFree = Free(angularXMotion, angularYMotion, angularZMotion, ax, ay, az, out var angularAxis);
        if (angularFree == 0)
        {
            var weld = world.CreateConstraint<FixedAngle>(connected, own);
            weld.Initialize();
            weld.Bias = 0.05f;
            into.Add(weld);
        }
        else if (angularFree == 1)
        {
            var hinge = world.CreateConstraint<HingeAngle>(connected, own);
            hinge.Initialize(angularAxis.ToJ(), AngularLimit.Full);
            hinge.Bias = 0.05f;
            into.Add(hinge);
        }
    }

    private static int Free(JointMotion x, JointMotion y, JointMotion z, Vector3 ax, Vector3 ay, Vector3 az, out Vector3 freeAxis)
    {
        freeAxis = Vector3.Zero;
        var free = 0;
        if (x == JointMotion.Free)
        {
            free++;
            freeAxis = ax;
        }
        if (y == JointMotion.Free)
        {
            free++;
            freeAxis = ay;
        }
        if (z == JointMotion.Free)
        {
            free++;
            freeAxis = az;
        }
        return free;
    }

    private static (Vector3, Vector3, Vector3) Frame(Vector3 x)
    {
        var helper = MathF.Abs(Vector3.Dot(x, Vector3.UnitY)) < 0.99f ? Vector3.UnitY : Vector3.UnitZ;
        var z = Vector3.Normalize(Vector3.Cross(x, helper));
        var y = Vector3.Cross(z, x);
        return (x, y, z);
    }
}
