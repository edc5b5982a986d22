using System.Numerics;
using System.Runtime.InteropServices;

namespace Kestro.Engine.Drawing;

/// <summary>
/// Builds a mesh from rounded primitives, each placed by <see cref="Place"/> and painted with <see cref="Color"/>.
/// The builder only writes down its calls: the triangles are made once for each recipe and name while a mesh of it is alive,
/// and the meshes built from the same recipe are one shared mesh (<see cref="Mesh.IsShared"/>).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<int> recipe = [];

    /// <summary>The colour of the vertices added from now on.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            recipe.Op(RecipeOp.Paint);
            recipe.Color(value);
        }
    } = Color.White;

    /// <summary>Places the parts added from now on: scaled, then rotated, then moved.</summary>
    public MeshBuilder Place(Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        recipe.Op(RecipeOp.Place);
        recipe.Vector3(position);
        recipe.Quaternion(rotation ?? Quaternion.Identity);
        recipe.Vector3(scale ?? Vector3.One);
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

    /// <summary>A box of a full size whose edges and corners are rounded by a radius.</summary>
    public MeshBuilder RoundedBox(Vector3 size, float radius, int segments = 3)
    {
        recipe.Op(RecipeOp.RoundedBox);
        recipe.Vector3(size);
        recipe.Float(radius);
        recipe.Int(segments);
        return this;
    }

    /// <summary>A sphere, or an ellipsoid with different radii.</summary>
    public MeshBuilder Sphere(float radius, int sides = 16, int rings = 10) => Ellipsoid(new Vector3(radius), sides, rings);

    public MeshBuilder Ellipsoid(Vector3 radii, int sides = 16, int rings = 10)
    {
        recipe.Op(RecipeOp.Ellipsoid);
        recipe.Vector3(radii);
        recipe.Int(sides);
        recipe.Int(rings);
        return this;
    }

    /// <summary>A capsule standing on the y axis; its height counts the round ends.</summary>
    public MeshBuilder Capsule(float radius, float height, int sides = 16, int rings = 10)
    {
        recipe.Op(RecipeOp.Capsule);
        recipe.Float(radius);
        recipe.Float(height);
        recipe.Int(sides);
        recipe.Int(rings);
        return this;
    }

    /// <summary>A cylinder standing on the y axis, its rims rounded by a bevel radius.</summary>
    public MeshBuilder Cylinder(float radius, float height, float bevel = 0f, int sides = 16) =>
        Frustum(radius, radius, height, bevel, sides);

    /// <summary>A cone standing on the y axis with its base at the origin's height minus half the height.</summary>
    public MeshBuilder Cone(float radius, float height, float bevel = 0f, int sides = 16) => Frustum(radius, 0f, height, bevel, sides);

    /// <summary>A solid of revolution from a bottom radius to a top radius, with rounded rims.</summary>
    public MeshBuilder Frustum(float bottom, float top, float height, float bevel = 0f, int sides = 16)
    {
        recipe.Op(RecipeOp.Frustum);
        recipe.Float(bottom);
        recipe.Float(top);
        recipe.Float(height);
        recipe.Float(bevel);
        recipe.Int(sides);
        return this;
    }

    /// <summary>
    /// A surface of revolution about the y axis through (radius, y) points from bottom to top. A point given twice
    /// makes a sharp rim there.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = 16)
    {
        recipe.Op(RecipeOp.Lathe);
        recipe.Values(profile, RecipeWriter.Vector2);
        recipe.Int(sides);
        return this;
    }

    /// <summary>
    /// A tube through a path, with a radius at each point (or one for all) and closed ends. The rings turn with
    /// the path without twisting.
    /// </summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8, bool caps = true, IReadOnlyList<float>? radii = null)
    {
        recipe.Op(RecipeOp.Tube);
        recipe.Values(path, RecipeWriter.Vector3);
        recipe.Float(radius);
        recipe.Int(sides);
        recipe.Int(caps ? 1 : 0);
        recipe.Values(radii, RecipeWriter.Float);
        return this;
    }

    /// <summary>A flat rectangle in the xy plane facing -z (towards the camera of a side view).</summary>
    public MeshBuilder Panel(Vector2 size, Color? top = null, Color? bottom = null)
    {
        recipe.Op(RecipeOp.Panel);
        recipe.Vector2(size);
        recipe.OptionalColor(top);
        recipe.OptionalColor(bottom);
        return this;
    }

    /// <summary>Adds another builder's triangles as they are.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        recipe.Op(RecipeOp.Append);
        recipe.Block(CollectionsMarshal.AsSpan(other.recipe));
        return this;
    }

    /// <summary>The shared mesh of everything added so far.</summary>
    public Mesh Build(string name) => MeshCache.Get(name, CollectionsMarshal.AsSpan(recipe));

    /// <summary>Smooth normals from the triangles, weighted by their area; for meshes whose vertices move.</summary>
    public static void RecalculateNormals(Mesh mesh)
    {
        mesh.CheckWritable();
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
}
