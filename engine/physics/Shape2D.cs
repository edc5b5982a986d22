using System.Numerics;

namespace Kestro.Engine.Physics;

/// <summary>A flat collider in the x-y plane for screen queries, on its object's layer; it takes no part in the 3D world.</summary>
public abstract class Shape2D : Component
{
    public Vector2 Offset { get; set; }

    public int Layer => Owner.Layer;

    /// <summary>Distance along the ray at which it meets this shape, 0 when it starts inside; none when it misses.</summary>
    internal abstract float? Cast(Vector2 origin, Vector2 direction, float maxDistance);

    protected Vector2 Center => ToPlane(Owner.TransformPoint(new Vector3(Offset, 0f)));

    protected Vector2 Scale => new(MathF.Abs(Owner.LossyScale.X), MathF.Abs(Owner.LossyScale.Y));

    protected static Vector2 ToPlane(Vector3 v) => new(v.X, v.Y);

    /// <summary>A ray in the shape's own frame: about its centre, turned about z with its object.</summary>
    protected (Vector2 Origin, Vector2 Direction) ToOwnFrame(Vector2 origin, Vector2 direction)
    {
        var r = Owner.Right;
        var (sin, cos) = MathF.SinCos(-MathF.Atan2(r.Y, r.X));
        Vector2 Local(Vector2 v) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        return (Local(origin - Center), Local(direction));
    }

    protected override void OnEnable() => Runtime.Physics.Add(this);

    protected override void OnDisable() => Runtime.Physics.Remove(this);

    protected override void OnDestroyed() => Runtime.Physics.Remove(this);
}

public sealed class BoxShape2D : Shape2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override float? Cast(Vector2 origin, Vector2 direction, float maxDistance)
    {
        var (o, d) = ToOwnFrame(origin, direction);
        return FlatCast.Box(o, d, Size * Scale / 2f, maxDistance);
    }
}

public sealed class CircleShape2D : Shape2D
{
    public float Radius { get; set; } = 0.5f;

    internal override float? Cast(Vector2 origin, Vector2 direction, float maxDistance)
    {
        var radius = Radius * MathF.Max(Scale.X, Scale.Y);
        var m = origin - Center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f)
            return 0f;
        var b = Vector2.Dot(m, direction);
        if (b > 0f || direction == Vector2.Zero)
            return null;
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return null;
        var t = -b - MathF.Sqrt(discriminant);
        return t <= maxDistance ? t : null;
    }
}

/// <summary>One flat shape found by a screen query.</summary>
public readonly record struct RaycastHit2D(Shape2D Shape, Vector2 Point, float Distance);

/// <summary>Queries against the flat shapes; a cast that starts inside a shape hits it at its start.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Shape2D> shapes2D = [];
    private readonly List<RaycastHit2D> hits2D = [];

    internal void Add(Shape2D shape)
    {
        if (!shapes2D.Contains(shape))
            InsertByOrder(shapes2D, shape);
    }

    internal void Remove(Shape2D shape) => shapes2D.Remove(shape);

    /// <summary>The nearest flat shape along the ray; a zero direction asks what lies under the point.</summary>
    public bool Raycast2D(
        Vector2 origin,
        Vector2 direction,
        out RaycastHit2D hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers
    )
    {
        RaycastAll2D(origin, direction, hits2D, maxDistance, layerMask);
        hit = hits2D.Count > 0 ? hits2D[0] : default;
        return hits2D.Count > 0;
    }

    public int RaycastAll2D(
        Vector2 origin,
        Vector2 direction,
        List<RaycastHit2D> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers
    )
    {
        hits.Clear();
        var dir = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.Zero;
        var reach = dir == Vector2.Zero ? 0f : MathF.Min(maxDistance, Unbounded);
        foreach (var shape in shapes2D)
            if ((layerMask & (1 << shape.Layer)) != 0 && shape.Cast(origin, dir, reach) is { } t)
                hits.Add(new RaycastHit2D(shape, origin + dir * t, t));
        hits.Sort(
            static (a, b) =>
            {
                var c = a.Distance.CompareTo(b.Distance);
                return c != 0 ? c : a.Shape.Order.CompareTo(b.Shape.Order);
            }
        );
        return hits.Count;
    }

    public Shape2D? OverlapPoint2D(Vector2 point, int layerMask = PhysicsLayers.AllLayers) =>
        Raycast2D(point, Vector2.Zero, out var hit, 0f, layerMask) ? hit.Shape : null;
}
