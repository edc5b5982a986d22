using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>
/// A collider on a scene object. It belongs to the nearest body on its object or above it; without one it is part of
/// the static scenery. A trigger shape never pushes anything: it only reports what enters, stays in and leaves it.
/// </summary>
public abstract class Shape : Component
{
    private Vector3 center;
    private bool isTrigger;
    private PhysicsMaterial material = PhysicsMaterial.Default;

    /// <summary>The shape's middle in its object's frame.</summary>
    public Vector3 Center
    {
        get => center;
        set => Change(ref center, value);
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    public PhysicsMaterial Material
    {
        get => material;
        set => material = value ?? PhysicsMaterial.Default;
    }

    /// <summary>The body this shape moves with, or none for scenery.</summary>
    public RigidBody? AttachedBody => Attached;

    public int Layer => Owner.Layer;

    /// <summary>The point of this shape nearest to <paramref name="point"/>; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Runtime.Physics.ClosestPoint(this, point);

    /// <summary>The primitive, centred at the origin and unturned, at the object's scale.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>A turn of the primitive within the object's frame (a capsule along another axis).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    /// <summary>The volume, for placing the centre of mass among several shapes.</summary>
    internal abstract float Volume(Vector3 scale);

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        GeometryDirty = true;
        PhysicsEdits.Note();
    }

    protected override void OnEnable() => Runtime.Physics.Add(this);

    protected override void OnDisable() => Runtime.Physics.Remove(this);

    protected override void OnDestroyed() => Runtime.Physics.Remove(this);

    // The solver's side of the shape, kept by the world.
    internal Solid? Solid;
    internal RigidBody? Attached;
    internal JBody? StaticBody;
    internal bool GeometryDirty = true;
    internal bool Registered;
    internal int LayerSeen;
    internal long PoseStamp = -1;
    internal Matrix4x4 RelativePose;
    internal Vector3 ScaleSeen;

    /// <summary>The solver body carrying this shape.</summary>
    internal JBody? CarrierBody => Attached?.Body ?? StaticBody;
}

public sealed class BoxShape : Shape
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => Change(ref size, Vector3.Max(value, new Vector3(1e-4f)));
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new Jitter2.Collision.Shapes.BoxShape(Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-4f)).ToJ());

    internal override float Volume(Vector3 scale)
    {
        var s = Vector3.Abs(size * scale);
        return s.X * s.Y * s.Z;
    }
}

public sealed class SphereShape : Shape
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, MathF.Max(value, 1e-4f));
    }

    internal float ScaledRadius(Vector3 scale) => MathF.Max(radius * MaxAbs(scale), 1e-4f);

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new Jitter2.Collision.Shapes.SphereShape(ScaledRadius(scale));

    internal override float Volume(Vector3 scale) => 4f / 3f * MathF.PI * MathF.Pow(ScaledRadius(scale), 3);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

/// <summary>A capsule: <see cref="Height"/> is the whole length, end caps included, along <see cref="Direction"/>.</summary>
public sealed class CapsuleShape : Shape
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, MathF.Max(value, 1e-4f));
    }

    public float Height
    {
        get => height;
        set => Change(ref height, MathF.Max(value, 0f));
    }

    /// <summary>The long axis: 0 for x, 1 for y, 2 for z.</summary>
    public int Direction
    {
        get => direction;
        set => Change(ref direction, Math.Clamp(value, 0, 2));
    }

    internal override Quaternion PrimitiveRotation =>
        direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };

    private (float Radius, float Length) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var along = direction switch
        {
            0 => s.X,
            2 => s.Z,
            _ => s.Y,
        };
        var across = direction switch
        {
            0 => MathF.Max(s.Y, s.Z),
            2 => MathF.Max(s.X, s.Y),
            _ => MathF.Max(s.X, s.Z),
        };
        var r = MathF.Max(radius * across, 1e-4f);
        return (r, MathF.Max(height * along - 2f * r, 0f));
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (r, length) = Scaled(scale);
        return new Jitter2.Collision.Shapes.CapsuleShape(r, length);
    }

    internal override float Volume(Vector3 scale)
    {
        var (r, length) = Scaled(scale);
        return MathF.PI * r * r * (length + 4f / 3f * r);
    }
}
