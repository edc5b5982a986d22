/*
 * Tells whether every part is neither NaN nor infinite; the pose setters refuse values by it.
 */
using System.Numerics;

namespace Kestro.Engine;

internal static class Finite
{
    public static bool Is(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool Is(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
