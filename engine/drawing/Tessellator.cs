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

    /// <summary>The mesh of a whole recipe.</summary>
    public static Mesh Make(string name, ReadOnlySpan<int> recipe)
    {
        var t = new Tessellator();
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
                    RoundedBox(r.Vector3(), r.Float(), r.Int());
                    break;
                case RecipeOp.Ellipsoid:
                    Ellipsoid(r.Vector3(), r.Int(), r.Int());
                    break;
                case RecipeOp.Capsule:
                    Capsule(r.Float(), r.Float(), r.Int(), r.Int());
                    break;
                case RecipeOp.Frustum:
                    Frustum(r.Float(), r.Float(), r.Float(), r.Float(), r.Int());
                    break;
                case RecipeOp.Lathe:
                    Lathe(r.Vector2s(), r.Int());
                    break;
                case RecipeOp.Tube:
                    Tube(r.Vector3s(), r.Float(), r.Int(), r.Int() != 0, r.Floats());
                    break;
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
