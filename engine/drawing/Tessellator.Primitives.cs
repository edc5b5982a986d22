/*
 * Builds the vertices and triangles of each primitive and appends them to the lists that all steps
 * of a recipe share. Run calls a primitive with side counts already fitted to the screen size; its
 * points are in local space, and Vertex applies the current placement and colour. Ellipsoid,
 * Capsule and Frustum only draw a profile and hand it to Lathe, while RoundedBox, Tube and Panel
 * lay out their own vertices. The code that adds triangles notes the index count first and ends
 * with Orient, which settles the winding from the vertex normals, so those normals must point
 * outward.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Kestro.Engine.Drawing;

/// <summary>The rounded primitives, each centred on the placement's origin unless said otherwise.</summary>
internal sealed partial class Tessellator
{
    /// <summary>
    /// Each face starts as points on the sharp box, which are then pulled onto the rounding: clamp
    /// the point to an inner box, then go out from there by the radius. With half size 1 and radius
    /// 0.25, the corner (1, 1, 1) clamps to 0.75 on each axis and ends at about 0.894.
    /// </summary>
    private void RoundedBox(Vector3 size, float radius, int segments)
    {
        var half = size * 0.5f;
        // A radius above the smallest half size would turn the inner box inside out and break the
        // clamp below. Math.Clamp throws when its upper bound is negative, so sizes must not be.
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = radius <= 0f ? 0 : Math.Max(1, segments);
        var from = indices.Count;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        for (var sign = -1; sign <= 1; sign += 2)
        {
            var n = axes[axis] * sign;
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            var hu = Vector3.Dot(half, u);
            var hv = Vector3.Dot(half, v);
            var steps = Steps(hu, radius, segments);
            var stepsV = Steps(hv, radius, segments);
            var inner = half - new Vector3(radius);
            var row = steps.Length;
            var start = positions.Count;
            foreach (var sv in stepsV)
            foreach (var su in steps)
            {
                // Multiplying n by sign again gives the positive axis, so the dot product is the
                // half size and n alone decides the side.
                var p = n * Vector3.Dot(half, n * sign) + u * su + v * sv;
                var core = Vector3.Clamp(p, -inner, inner);
                var d = p - core;
                // The difference vanishes only when the radius is practically zero; the face's own
                // normal then keeps the edges sharp. Otherwise neighbouring faces compute equal
                // normals along their shared edge, which hides the seam.
                var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                Vertex(core + normal * radius, normal, new Vector2((su / hu + 1) * 0.5f, (sv / hv + 1) * 0.5f));
            }
            for (var j = 0; j + 1 < stepsV.Length; j++)
            for (var i = 0; i + 1 < row; i++)
            {
                var a = start + j * row + i;
                Quad(a, a + 1, a + 1 + row, a + row);
            }
        }
        Orient(from);
    }

    /// <summary>
    /// Lathes a unit half circle, from the bottom pole to the top, and lets a temporary placement
    /// stretch it by the radii.
    /// </summary>
    private void Ellipsoid(Vector3 radii, int sides, int rings)
    {
        var profile = new List<Vector2>(rings + 1);
        for (var i = 0; i <= rings; i++)
        {
            // With 4 rings the angles are -90, -45, 0, 45 and 90 degrees. The cosine at the poles
            // is only nearly zero in floats, which is why Lathe tests for the axis with a
            // tolerance.
            var a = MathF.PI * i / rings - MathF.PI / 2;
            profile.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        // Place overwrites both matrices, so they are saved here and put back after the lathe;
        // later steps still need the recipe's placement.
        var keep = transform;
        var keepNormal = normalTransform;
        Place(Vector3.Zero, Quaternion.Identity, radii);
        // The radii apply first and the recipe's placement after. Place derived its normal matrix
        // from the radii alone, so it is derived again from the product.
        transform *= keep;
        Matrix4x4.Invert(transform, out var inverse);
        normalTransform = Matrix4x4.Transpose(inverse);
        Lathe(CollectionsMarshal.AsSpan(profile), sides);
        transform = keep;
        normalTransform = keepNormal;
    }

    private void Capsule(float radius, float height, int sides, int rings)
    {
        // Half the length between the caps, as height includes them: radius 0.5 and height 2 give
        // 0.5, so the profile runs from -1 to 1. A height below twice the radius leaves a plain
        // sphere, whose two equator points coincide and are skipped by Lathe.
        var straight = MathF.Max(0f, height - 2 * radius) / 2;
        var profile = new List<Vector2>();
        var halfRings = Math.Max(2, rings / 2);
        for (var i = 0; i <= halfRings; i++)
        {
            var a = MathF.PI / 2 * i / halfRings - MathF.PI / 2;
            profile.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius - straight));
        }
        for (var i = 0; i <= halfRings; i++)
        {
            var a = MathF.PI / 2 * i / halfRings;
            profile.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius + straight));
        }
        Lathe(CollectionsMarshal.AsSpan(profile), sides);
    }

    /// <summary>
    /// The profile runs from the centre of the base, out around the bottom rim, up the side and
    /// back to the axis at the top.
    /// </summary>
    private void Frustum(float bottom, float top, float height, float bevel, int sides)
    {
        var h = height / 2;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(h, MathF.Max(bottom, top)) * 0.99f);
        var profile = new List<Vector2> { new(0, -h) };
        Rim(profile, new Vector2(bottom, -h), new Vector2(-1, 0), new Vector2(top - bottom, height), bevel);
        // A top of zero makes a cone, and its tip is added twice. The first copy takes the normal
        // of the side, and Lathe makes no triangles between the copies.
        if (top > 0)
            Rim(profile, new Vector2(top, h), new Vector2(bottom - top, -height), new Vector2(-1, 0), bevel);
        else
            profile.Add(new Vector2(0, h));
        profile.Add(new Vector2(0, h));
        Lathe(CollectionsMarshal.AsSpan(profile), sides);
    }

    /// <summary>
    /// Sweeps the profile around the y axis. The profile must run upwards along its outer side,
    /// because ProfileNormal takes the right-hand side of its direction as outward.
    /// </summary>
    private void Lathe(ReadOnlySpan<Vector2> profile, int sides)
    {
        var from = indices.Count;
        var start = positions.Count;
        var count = profile.Length;
        for (var i = 0; i < count; i++)
        {
            var normal2 = ProfileNormal(profile, i);
            // One vertex more than there are sides: the last lies on the first but has U 1 instead
            // of 0, so a texture does not run backwards across the seam.
            for (var k = 0; k <= sides; k++)
            {
                var a = MathF.Tau * k / sides;
                var (c, s) = (MathF.Cos(a), MathF.Sin(a));
                var p = new Vector3(profile[i].X * c, profile[i].Y, profile[i].X * s);
                var n = new Vector3(normal2.X * c, normal2.Y, normal2.X * s);
                Vertex(p, n, new Vector2((float)k / sides, (float)i / (count - 1)));
            }
        }
        var row = sides + 1;
        for (var i = 0; i + 1 < count; i++)
        {
            // Repeated points mark a sharp rim; their rings coincide, and quads between them would
            // have no area.
            if (Vector2.DistanceSquared(profile[i], profile[i + 1]) < 1e-12f)
                continue;
            // Where the profile meets the axis its ring is a point, and half of each quad there would have no area.
            var (apexHere, apexNext) = (MathF.Abs(profile[i].X) < 1e-6f, MathF.Abs(profile[i + 1].X) < 1e-6f);
            if (apexHere && apexNext)
                continue;
            for (var k = 0; k < sides; k++)
            {
                // Adding row reaches the vertex at the same angle on the next ring.
                var a = start + i * row + k;
                if (apexHere)
                    Triangle(a, a + 1 + row, a + row);
                else if (apexNext)
                    Triangle(a, a + 1, a + 1 + row);
                else
                    Quad(a, a + 1, a + 1 + row, a + row);
            }
        }
        Orient(from);
    }

    /// <summary>The rings turn with the path without twisting; no radii is one radius for all.</summary>
    private void Tube(ReadOnlySpan<Vector3> path, float radius, int sides, bool caps, ReadOnlySpan<float> radii)
    {
        if (path.Length < 2)
            return;
        // Holds indices into the written path, always with the first and last, so kept[1] and
        // kept[^2] exist.
        var kept = FitPath(path, radius, radii);
        var from = indices.Count;
        var start = positions.Count;
        var tangent = Vector3.Normalize(path[kept[1]] - path[kept[0]]);
        var normal = Perpendicular(tangent);
        var row = sides + 1;
        for (var j = 0; j < kept.Length; j++)
        {
            var i = kept[j];
            // The last point has no segment ahead and reuses the one behind it; the first does the
            // reverse.
            var next = j + 1 < kept.Length ? path[kept[j + 1]] - path[i] : path[i] - path[kept[j - 1]];
            var prev = j > 0 ? path[i] - path[kept[j - 1]] : next;
            // The ring faces halfway between the two directions: a turn from +x to +y gives
            // (0.707, 0.707, 0).
            var t = Vector3.Normalize(Vector3.Normalize(next) + Vector3.Normalize(prev));
            // A path that doubles straight back, or repeats a point, normalises a zero vector to
            // NaN; the previous ring's direction is used instead.
            if (!float.IsFinite(t.X))
                t = tangent;
            // Carry the ring's frame along the path: drop the part of the old normal that now lies along the path.
            normal = Vector3.Normalize(normal - t * Vector3.Dot(normal, t));
            tangent = t;
            var binormal = Vector3.Cross(t, normal);
            // Radii go with the written points, so the lookup uses i and not j. V below does too,
            // so dropped points do not shift the texture.
            var r = RadiusAt(i, radius, radii);
            for (var k = 0; k <= sides; k++)
            {
                var a = MathF.Tau * k / sides;
                var n = normal * MathF.Cos(a) + binormal * MathF.Sin(a);
                Vertex(path[i] + n * r, n, new Vector2((float)k / sides, (float)i / (path.Length - 1)));
            }
        }
        for (var j = 0; j + 1 < kept.Length; j++)
        for (var k = 0; k < sides; k++)
        {
            var a = start + j * row + k;
            Quad(a, a + 1, a + 1 + row, a + row);
        }
        if (caps)
        {
            Cap(path[0], Vector3.Normalize(path[0] - path[kept[1]]), start, sides);
            Cap(path[^1], Vector3.Normalize(path[^1] - path[kept[^2]]), start + (kept.Length - 1) * row, sides);
        }
        Orient(from);
    }

    /// <summary>
    /// A list shorter than the path repeats its last value: with radii 1 and 2, point 5 gets 2.
    /// </summary>
    private static float RadiusAt(int i, float radius, ReadOnlySpan<float> radii) =>
        radii.IsEmpty ? radius : radii[Math.Min(i, radii.Length - 1)];

    /// <summary>
    /// The points of a tube's path that it needs at this size: all as written when drawn at full size, else only
    /// those without which the tube, in place or in girth, would stray more than the tolerance from the written one.
    /// </summary>
    private int[] FitPath(ReadOnlySpan<Vector3> path, float radius, ReadOnlySpan<float> radii)
    {
        if (float.IsPositiveInfinity(pixelsPerUnit) || path.Length <= 2)
            return [.. Enumerable.Range(0, path.Length)];
        // Converts the pixel tolerance to path units: at 20 pixels to a unit it is divided by 20.
        var tolerance = MeshDetail.Tolerance / Pixels(1f);
        var kept = new List<int> { 0 };
        var from = 0;
        // Stretches a span from the last kept point until some point inside it strays, then keeps
        // the one before the span's end and starts again there. Five points with a single bend at
        // point 2 give 0, 2 and 4.
        for (var to = 2; to < path.Length; to++)
            if (!Skippable(path, radius, radii, from, to, tolerance))
                kept.Add(from = to - 1);
        kept.Add(path.Length - 1);
        return [.. kept];
    }

    /// <summary>Whether every point between two of the path lies within the tolerance of the straight tube between them.</summary>
    private static bool Skippable(ReadOnlySpan<Vector3> path, float radius, ReadOnlySpan<float> radii, int from, int to, float tolerance)
    {
        var (a, b) = (path[from], path[to]);
        var (ra, rb) = (RadiusAt(from, radius, radii), RadiusAt(to, radius, radii));
        var along = b - a;
        var length = along.LengthSquared();
        for (var i = from + 1; i < to; i++)
        {
            // How far along the span the nearest spot lies, from 0 to 1; if the ends coincide, the
            // distance is taken from the first.
            var t = length > 1e-12f ? Math.Clamp(Vector3.Dot(path[i] - a, along) / length, 0f, 1f) : 0f;
            var off = Vector3.Distance(path[i], a + along * t);
            var girth = MathF.Abs(RadiusAt(i, radius, radii) - (ra + (rb - ra) * t));
            // Offset and girth add up, as both can move the surface the same way: 0.06 and 0.05
            // exceed a tolerance of 0.1.
            if (off + girth > tolerance)
                return false;
        }
        return true;
    }

    private void Panel(Vector2 size, Color? top, Color? bottom)
    {
        var from = indices.Count;
        var keep = color;
        var h = size / 2;
        // Vertex paints with the current colour field, so it is switched before each edge's two
        // corners and restored afterwards. A missing colour falls back to the latest paint.
        color = bottom ?? keep;
        var a = Vertex(new Vector3(-h.X, -h.Y, 0), -Vector3.UnitZ, new Vector2(0, 1));
        var b = Vertex(new Vector3(h.X, -h.Y, 0), -Vector3.UnitZ, new Vector2(1, 1));
        color = top ?? keep;
        var c = Vertex(new Vector3(h.X, h.Y, 0), -Vector3.UnitZ, new Vector2(1, 0));
        var d = Vertex(new Vector3(-h.X, h.Y, 0), -Vector3.UnitZ, new Vector2(0, 0));
        color = keep;
        Quad(a, b, c, d);
        Orient(from);
    }

    /// <summary>
    /// Closes a tube end with a fan around its centre. It needs copies of the ring's vertices,
    /// because the originals carry normals that point sideways.
    /// </summary>
    private void Cap(Vector3 centre, Vector3 outward, int ringStart, int sides)
    {
        var ring = new int[sides];
        // Stored positions are already placed and Vertex will place them again, so each is first
        // taken back to local space.
        for (var k = 0; k < sides; k++)
            ring[k] = Vertex(Vector3.Transform(positions[ringStart + k], Inverse(transform)), outward, Vector2.Zero);
        var mid = Vertex(centre, outward, new Vector2(0.5f, 0.5f));
        // The ring leaves out the seam's duplicate, so the fan wraps: with 4 sides the last
        // triangle uses ring[3] and ring[0].
        for (var k = 0; k < sides; k++)
            Triangle(mid, ring[k], ring[(k + 1) % sides]);
    }

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    private static Vector3 Perpendicular(Vector3 v)
    {
        // The cross product needs an axis that is not nearly parallel to v, which must have unit
        // length; straight up uses x instead of y.
        var other = MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }

    /// <summary>Adds a rim at a corner, given the directions back along the profile and on along it: round, or sharp.</summary>
    private void Rim(List<Vector2> profile, Vector2 corner, Vector2 back, Vector2 outgoing, float bevel)
    {
        var din = Vector2.Normalize(back);
        var dout = Vector2.Normalize(outgoing);
        // Two equal points let ProfileNormal give each side of the corner its own normal.
        if (bevel <= 0f)
        {
            profile.Add(corner);
            profile.Add(corner);
            return;
        }
        var a = corner + din * bevel;
        var b = corner + dout * bevel;
        // The angle between the directions of travel before and after the corner, a quarter turn
        // at a cylinder's rim. Rounding can push the dot product past 1, where Acos returns NaN,
        // hence the clamp.
        var steps = FitTurn(bevel, MathF.Acos(Math.Clamp(Vector2.Dot(-din, dout), -1f, 1f)), 4);
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            // A quadratic curve through the corner's two tangent points reads as a round rim.
            var p = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * corner + t * t * b;
            profile.Add(p);
        }
    }

    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int i)
    {
        static Vector2 SegmentNormal(Vector2 from, Vector2 to)
        {
            var d = to - from;
            // The right-hand side of the direction: a segment going up, (0, 1), gives (1, 0), away
            // from the axis.
            return Vector2.Normalize(new Vector2(d.Y, -d.X));
        }
        var hasPrev = i > 0 && Vector2.DistanceSquared(profile[i - 1], profile[i]) > 1e-12f;
        var hasNext = i + 1 < profile.Length && Vector2.DistanceSquared(profile[i], profile[i + 1]) > 1e-12f;
        // A repeated point is a sharp rim: each copy has only one real neighbour and takes that side's normal.
        var n = Vector2.Zero;
        if (hasPrev)
            n += SegmentNormal(profile[i - 1], profile[i]);
        if (hasNext)
            n += SegmentNormal(profile[i], profile[i + 1]);
        // With no real neighbour, or two whose normals cancel, there is nothing to normalise: the
        // first point then faces down and others up.
        if (n.LengthSquared() < 1e-12f)
            return new Vector2(0, i == 0 ? -1 : 1);
        return Vector2.Normalize(n);
    }

    /// <summary>Values along one axis of a rounded box: dense in the rounded bands, one cell across the flat middle.</summary>
    private static float[] Steps(float half, float radius, int segments)
    {
        // A sharp box needs just the two ends, which makes each face a single quad.
        if (segments == 0)
            return [-half, half];
        var values = new float[2 * (segments + 1)];
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.PI / 2 * i / segments;
            var offset = radius - radius * MathF.Sin(a);
            values[i] = -half + offset;
            values[values.Length - 1 - i] = half - offset;
        }
        return values;
    }
}
