using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>
/// Makes its object a moving body. The shapes on the object and on its children (down to the next body) form its
/// collider. The object's origin need not be the centre of mass: the body keeps an offset, <see cref="CenterOfMass"/>.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3? centerOfMass;
    private BodyLocks locks;
    private CollisionDetection collisionDetection;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public float Mass
    {
        get => mass;
        set => Change(ref mass, MathF.Max(value, 1e-7f), massChanged: true);
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set => Change(ref isKinematic, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>Linear drag per second.</summary>
    public float Drag
    {
        get => drag;
        set => Change(ref drag, MathF.Max(0f, value));
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => Change(ref angularDrag, MathF.Max(0f, value));
    }

    /// <summary>The centre of mass in the object's own frame: by default the middle of its solid shapes.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? AutomaticCenter;
        set
        {
            centerOfMass = value;
            ShapesDirty = true;
            PhysicsEdits.Note();
        }
    }

    public Vector3 WorldCenterOfMass => Owner.Position + Vector3.Transform(CenterOfMass, Owner.Rotation);

    public BodyLocks Locks
    {
        get => locks;
        set => Change(ref locks, value);
    }

    public CollisionDetection CollisionDetection
    {
        get => collisionDetection;
        set => Change(ref collisionDetection, value);
    }

    /// <summary>A cap on the spin, which keeps light jointed parts from flailing.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity.ToV() : velocity;
        set
        {
            velocity = value;
            // Only a kinematic body on its way to a written pose keeps the speed of that journey.
            if (Body is { } b && !(isKinematic && isKinematicDriven))
            {
                b.Velocity = value.ToJ();
                WakeUp();
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity.ToV() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } b && !(isKinematic && isKinematicDriven))
            {
                b.AngularVelocity = value.ToJ();
                WakeUp();
            }
        }
    }

    /// <summary>The world position of the centre of mass as the solver last left it.</summary>
    public Vector3 Position => Body is { } b ? b.Position.ToV() : WorldCenterOfMass;

    public PhysicsWorld World => Runtime.Physics;

    /// <summary>A force acting in the next step, through the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                pendingVelocityChange += force / mass;
                break;
            case ForceMode.VelocityChange:
                pendingVelocityChange += force;
                break;
        }
    }

    /// <summary>A torque in world axes acting in the next step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                pendingAngularImpulse += torque;
                break;
            case ForceMode.VelocityChange:
                pendingAngularVelocityChange += torque;
                break;
        }
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>
    /// A push away from <paramref name="center"/> at the body's point nearest to it, fading linearly to nothing at
    /// <paramref name="radius"/> (no fading when it is 0). The push seems to come from
    /// <paramref name="upwardsModifier"/> below the centre, which lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var at = NearestPoint(center);
        var distance = Vector3.Distance(at, center);
        if (radius > 0f && distance > radius)
            return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var from = center - Vector3.UnitY * upwardsModifier;
        var offset = at - from;
        if (offset.LengthSquared() < 1e-12f)
            offset = Position - from;
        var direction = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : Vector3.UnitY;
        AddForceAtPosition(direction * (force * falloff), at, mode);
    }

    /// <summary>The point of the body's solid shapes nearest to <paramref name="point"/>; its centre of mass without any.</summary>
    private Vector3 NearestPoint(Vector3 point)
    {
        World.SyncForQuery();
        var best = Position;
        var bestDistance = float.PositiveInfinity;
        var found = false;
        foreach (var shape in Shapes)
        {
            if (shape.IsTrigger)
                continue;
            var p = World.ClosestPoint(shape, point);
            var d = Vector3.DistanceSquared(p, point);
            if (d < bestDistance)
                (best, bestDistance, found) = (p, d, true);
        }
        return found ? best : Position;
    }

    protected override void OnEnable() => World.Add(this);

    protected override void OnDisable() => World.Remove(this);

    protected override void OnDestroyed() => World.Remove(this);

    private void Change<T>(ref T field, T value, bool massChanged = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SettingsDirty = true;
        if (massChanged)
            ShapesDirty = true;
        PhysicsEdits.Note();
    }

    // The solver's side of the body, kept by the world.
    internal JBody? Body;
    internal bool SettingsDirty = true;
    internal bool ShapesDirty = true;
    internal readonly List<Shape> Shapes = [];
    internal Vector3 AutomaticCenter;
    internal long PoseStamp = -1;

    /// <summary>A kinematic body the write-back leaves alone: the step left it where it was, or took it where its object was written.</summary>
    internal bool Resting;
    internal bool Teleport = true;
    internal bool HoldRotation;
    internal bool isKinematicDriven;
    internal Vector3 pendingForce;
    internal Vector3 pendingTorque;
    internal Vector3 pendingAngularAcceleration;
    internal Vector3 pendingVelocityChange;
    internal Vector3 pendingAngularImpulse;
    internal Vector3 pendingAngularVelocityChange;
    internal Vector3 StepStartPosition;
    internal Quaternion StepStartRotation;
    internal int Depth;

    /// <summary>The rules woke the body for its next step, which keeps it awake outside the awake zones.</summary>
    internal bool Stirred;
    internal bool PlacedForQuery;
    internal Jitter2.LinearMath.JVector QueryFromPosition;
    internal Jitter2.LinearMath.JQuaternion QueryFromRotation;

    /// <summary>
    /// Keeps the body's island awake for its next step, wherever it is: the rules set its speed, pose, pushes or
    /// settings. A kinematic body shares the island of what hangs from it.
    /// </summary>
    internal void WakeUp()
    {
        Stirred = true;
        if (Body is { IsActive: false } b)
            b.SetActivationState(true);
    }

    internal void StoreVelocities()
    {
        if (Body is not { } b)
            return;
        velocity = b.Velocity.ToV();
        angularVelocity = b.AngularVelocity.ToV();
    }

    internal void RestoreVelocities()
    {
        if (Body is not { } b)
            return;
        b.Velocity = velocity.ToJ();
        b.AngularVelocity = angularVelocity.ToJ();
    }

    /// <summary>Whether the rules left work for the body's next step: forces, pushes or a changed setting.</summary>
    internal bool HasPendingWork =>
        SettingsDirty
        || ShapesDirty
        || pendingForce != default
        || pendingTorque != default
        || pendingAngularAcceleration != default
        || pendingVelocityChange != default
        || pendingAngularImpulse != default
        || pendingAngularVelocityChange != default;

    internal void ClearPending()
    {
        Stirred = false;
        pendingForce = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
        pendingVelocityChange = pendingAngularImpulse = pendingAngularVelocityChange = Vector3.Zero;
    }
}
