using System.Numerics;

namespace Kestro.Engine.Physics;

/// <summary>
/// A flat capsule: a box of the given size with its shorter sides rounded into half circles. It stands upright when
/// it is taller than wide and lies down otherwise.
/// </summary>
public sealed class CapsuleShape2D : Shape2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override float? Cast(Vector2 origin, Vector2 direction, float maxDistance)
    {
        var (o, d) = ToOwnFrame(origin, direction);
        var size = Size * Scale;
        var upright = size.Y >= size.X;
        var radius = (upright ? size.X : size.Y) / 2f;
        var reach = MathF.Max(0f, (upright ? size.Y : size.X) / 2f - radius);
        var axis = upright ? Vector2.UnitY : Vector2.UnitX;

        // The capsule is the union of its middle box and its two end circles; the nearest entry wins.
        var core = upright ? new Vector2(radius, reach) : new Vector2(reach, radius);
        var best = CastBox(o, d, core, maxDistance);
        best = Nearest(best, CastCircle(o - axis * reach, d, radius, maxDistance));
        best = Nearest(best, CastCircle(o + axis * reach, d, radius, maxDistance));
        return best;
    }

    private static float? Nearest(float? a, float? b) =>
        a is null ? b
        : b is null ? a
        : MathF.Min(a.Value, b.Value);

    private static float? CastCircle(Vector2 m, Vector2 direction, float radius, float maxDistance)
    {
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

    private static float? CastBox(Vector2 o, Vector2 d, Vector2 half, float maxDistance) => FlatCast.Box(o, d, half, maxDistance);
}

/// <summary>A body for flat shapes that carries its object along at a set velocity each physics step.</summary>
public sealed class RigidBody2D : Component
{
    /// <summary>World units per second in the x-y plane.</summary>
    public Vector2 Velocity { get; set; }

    protected internal override void OnPhysicsStep()
    {
        if (Velocity != Vector2.Zero)
            Owner.Position += new Vector3(Velocity * Time.FixedDeltaTime, 0f);
    }
}
