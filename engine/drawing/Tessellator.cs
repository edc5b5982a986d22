using System.Numerics;

namespace Kestro.Engine.Drawing;

/// <summary>
/// Makes the triangles of a builder's recipe: each primitive placed by the latest placement and painted with the
/// latest colour. Triangles wind so that the cross product of their first two edges points out of the surface.
/// </summary>
internal sealed partial class Tessellator
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;
    private Color color = Color.White;
    private float pixelsPerUnit = float.PositiveInfinity;

    /// <summary>
    /// The mesh of a whole recipe: as it was written, or, given how many screen pixels a unit of it covers, with
    /// no more sides than keep each of them within <see cref="MeshDetail.Tolerance"/> of a pixel of its curve.
    /// </summary>
    public static Mesh Make(string name, ReadOnlySpan<int> recipe, float pixelsPerUnit = float.PositiveInfinity)
    {
        var t = new Tessellator { pixelsPerUnit = pixelsPerUnit };
        t.Run(recipe);
        return new Mesh(name)
        {
            Positions = [.. t.positions],
            Normals = [.. t.normals],
            Colors = [.. t.colors],
            Uvs = [.. t.uvs],
            Indices = [.. t.indices],
        };
    }

    private void Run(ReadOnlySpan<int> recipe)
    {
        var r = new RecipeReader(recipe);
        while (!r.AtEnd)
            switch (r.Op())
            {
                case RecipeOp.Place:
                    Place(r.Vector3(), r.Quaternion(), r.Vector3());
                    break;
                case RecipeOp.Paint:
                    color = r.Color();
                    break;
                case RecipeOp.RoundedBox:
                {
                    var (size, radius, segments) = (r.Vector3(), r.Float(), r.Int());
                    RoundedBox(size, radius, FitArc(radius, segments));
                    break;
                }
                case RecipeOp.Ellipsoid:
                {
                    var (radii, sides, rings) = (r.Vector3(), r.Int(), r.Int());
                    var fitted = FitCircle(MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)), sides, 4);
                    Ellipsoid(radii, fitted, Along(rings, fitted, sides, 3));
                    break;
                }
                case RecipeOp.Capsule:
                {
                    var (radius, height, sides, rings) = (r.Float(), r.Float(), r.Int(), r.Int());
                    var fitted = FitCircle(radius, sides, 4);
                    Capsule(radius, height, fitted, Along(rings, fitted, sides, 3));
                    break;
                }
                case RecipeOp.Frustum:
                {
                    var (bottom, top, height, bevel, sides) = (r.Float(), r.Float(), r.Float(), r.Float(), r.Int());
                    Frustum(bottom, top, height, bevel, FitCircle(MathF.Max(bottom, top), sides, 6));
                    break;
                }
                case RecipeOp.Lathe:
                {
                    var profile = r.Vector2s();
                    var sides = r.Int();
                    var widest = 0f;
                    foreach (var p in profile)
                        widest = MathF.Max(widest, MathF.Abs(p.X));
                    Lathe(profile, FitCircle(widest, sides, 6));
                    break;
                }
                case RecipeOp.Tube:
                {
                    var path = r.Vector3s();
                    var (radius, sides, caps) = (r.Float(), r.Int(), r.Int() != 0);
                    var radii = r.Floats();
                    var widest = radius;
                    foreach (var w in radii)
                        widest = MathF.Max(widest, w);
                    Tube(path, radius, FitCircle(widest, sides, 4), caps, radii);
                    break;
                }
                case RecipeOp.Panel:
                    Panel(r.Vector2(), r.OptionalColor(), r.OptionalColor());
                    break;
                case RecipeOp.Append:
                    Append(r.Block());
                    break;
                default:
                    throw new InvalidDataException("unknown mesh recipe step");
            }
    }

    /// <summary>The sides a circle of this radius needs at the pixels a unit covers, at most as many as written.</summary>
    private int FitCircle(float radius, int sides, int least) =>
        float.IsPositiveInfinity(pixelsPerUnit) || sides <= least ? sides : Math.Clamp(MeshDetail.SidesFor(Pixels(radius)), least, sides);

    /// <summary>
    /// The segments of a rounded box's edges. Each face carries half of every edge's quarter circle in that many
    /// segments, and the widest of them, where the face turns into the edge, spans atan(sin(90° / segments)).
    /// </summary>
    private int FitArc(float radius, int segments)
    {
        if (float.IsPositiveInfinity(pixelsPerUnit) || segments <= 1)
            return segments;
        var widest = MeshDetail.WidestTurn(Pixels(radius));
        var fitted = 1;
        while (fitted < segments && MathF.Atan(MathF.Sin(MathF.PI / 2 / fitted)) > widest)
            fitted++;
        return fitted;
    }

    /// <summary>The steps a rounded rim of this radius needs to turn through an angle, at most as many as written.</summary>
    private int FitTurn(float radius, float turn, int steps) =>
        float.IsPositiveInfinity(pixelsPerUnit)
            ? steps
            : Math.Clamp((int)MathF.Ceiling(turn / MeshDetail.WidestTurn(Pixels(radius))), 1, steps);

    /// <summary>Rings in the proportion the sides were cut to.</summary>
    private static int Along(int rings, int fitted, int sides, int least) =>
        fitted == sides || rings <= least ? rings : Math.Clamp((int)MathF.Ceiling(rings * (float)fitted / sides), least, rings);

    /// <summary>How many screen pixels a length of the current placement covers.</summary>
    private float Pixels(float length) => MathF.Abs(length) * MeshDetail.LargestScale(transform) * pixelsPerUnit;

    /// <summary>Another recipe's triangles as they are: made from a fresh placement and colour, which then return.</summary>
    private void Append(ReadOnlySpan<int> recipe)
    {
        var (keep, keepNormal, keepColor) = (transform, normalTransform, color);
        (transform, normalTransform, color) = (Matrix4x4.Identity, Matrix4x4.Identity, Color.White);
        Run(recipe);
        (transform, normalTransform, color) = (keep, keepNormal, keepColor);
    }

    /// <summary>Places the parts made from now on: scaled, then rotated, then moved.</summary>
    private void Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(transform, out var inverse);
        normalTransform = Matrix4x4.Transpose(inverse);
    }

    private int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, transform));
        var nn = Vector3.TransformNormal(normal, normalTransform);
        normals.Add(nn.LengthSquared() > 1e-20f ? Vector3.Normalize(nn) : Vector3.UnitY);
        colors.Add(color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    private void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four corners in order around the quad.</summary>
    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Turns each triangle added since an index count so that it faces the way its vertex normals do; the
    /// primitives then need not care about winding, and mirrored placements stay right.
    /// </summary>
    private void Orient(int fromIndex)
    {
        for (var t = fromIndex; t + 2 < indices.Count; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0)
                (indices[t + 1], indices[t + 2]) = (c, b);
        }
    }
}
