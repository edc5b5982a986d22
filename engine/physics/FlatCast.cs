using System.Numerics;

namespace Kestro.Engine.Physics;

/// <summary>Ray tests in the flat x-y plane, shared by the flat shapes.</summary>
internal static class FlatCast
{
    /// <summary>
    /// Where a ray from <paramref name="origin"/> enters a box centred on the origin with half sizes
    /// <paramref name="half"/>: 0 when it starts inside, none when it misses within the distance.
    /// </summary>
    public static float? Box(Vector2 origin, Vector2 direction, Vector2 half, float maxDistance)
    {
        float enter = 0f,
            exit = maxDistance;
        for (var axis = 0; axis < 2; axis++)
        {
            var p = axis == 0 ? origin.X : origin.Y;
            var v = axis == 0 ? direction.X : direction.Y;
            var h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(v) < 1e-9f)
            {
                if (p < -h || p > h)
                    return null;
                continue;
            }
            var t1 = (-h - p) / v;
            var t2 = (h - p) / v;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit)
                return null;
        }
        return enter;
    }
}
