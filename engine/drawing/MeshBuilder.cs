using System.Numerics;

namespace Kestro.Engine.Drawing;

/// <summary>
/// Builds a mesh from rounded primitives, each placed by <see cref="Place"/> and painted with <see cref="Color"/>.
/// Triangles wind so that the cross product of their first two edges points out of the surface.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;

    /// <summary>The colour of the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Places the parts added from now on: scaled, then rotated, then moved.</summary>
    public MeshBuilder Place(Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        transform =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(transform, out var inverse);
        normalTransform = Matrix4x4.Transpose(inverse);
        return this;
    }

    /// <summary>Places parts by Euler angles in degrees, in the world's convention.</summary>
    public MeshBuilder Place(Vector3 position, Vector3 eulerDegrees, Vector3? scale = null) =>
        Place(position, Euler.ToQuaternion(eulerDegrees), scale);

    public MeshBuilder Paint(Color color)
    {
        Color = color;
        return this;
    }

    public MeshBuilder Paint(string hex) => Paint(Color.Hex(hex));

    /// <summary>Adds another builder's triangles as they are.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        var start = positions.Count;
        positions.AddRange(other.positions);
        normals.AddRange(other.normals);
        colors.AddRange(other.colors);
        uvs.AddRange(other.uvs);
        foreach (var i in other.indices)
            indices.Add(start + i);
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        BuildInto(mesh);
        return mesh;
    }

    /// <summary>Replaces the arrays of an existing mesh and marks it changed.</summary>
    public void BuildInto(Mesh mesh)
    {
        mesh.Positions = [.. positions];
        mesh.Normals = [.. normals];
        mesh.Colors = [.. colors];
        mesh.Uvs = [.. uvs];
        mesh.Indices = [.. indices];
        mesh.IndexCount = -1;
        mesh.MarkChanged();
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    /// <summary>Smooth normals from the triangles, weighted by their area; for meshes whose vertices move.</summary>
    public static void RecalculateNormals(Mesh mesh)
    {
        var p = mesh.Positions;
        var n = mesh.Normals.Length == p.Length ? mesh.Normals : new Vector3[p.Length];
        Array.Clear(n);
        var idx = mesh.Indices;
        var count = mesh.DrawnIndices - mesh.DrawnIndices % 3;
        for (var t = 0; t < count; t += 3)
        {
            var (a, b, c) = (idx[t], idx[t + 1], idx[t + 2]);
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        mesh.Normals = n;
    }

    private int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, transform));
        var nn = Vector3.TransformNormal(normal, normalTransform);
        normals.Add(nn.LengthSquared() > 1e-20f ? Vector3.Normalize(nn) : Vector3.UnitY);
        colors.Add(Color);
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
