/*
 * Checks the meshes that MeshBuilder makes: their shape and winding, and how they are shared. A
 * recipe of chained calls ends in Build, which returns the same locked mesh for the same recipe
 * and name as long as something holds it. Tests that change vertices therefore work on a Copy. The
 * geometry tests compare bounds, normals, colours and index ranges instead of exact vertex lists.
 */
using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Tests.Drawing;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Primitives => ["box", "sphere", "capsule", "cylinder", "cone", "tube", "mirrored"];

    /// <summary>
    /// An unlisted name falls to the last case, which is meant for "mirrored". Its scale of -1 in X
    /// turns triangles inside out unless the builder reverses their winding, so it tests that step.
    /// </summary>
    private static MeshBuilder Make(string kind)
    {
        var b = new MeshBuilder().Paint("#ff0000");
        return kind switch
        {
            "box" => b.RoundedBox(new Vector3(2, 1, 1), 0.2f),
            "sphere" => b.Sphere(1),
            "capsule" => b.Capsule(0.5f, 2),
            "cylinder" => b.Cylinder(0.5f, 1, bevel: 0.1f),
            "cone" => b.Cone(0.5f, 1),
            "tube" => b.Tube([new(0, 0, 0), new(0, -1, 0), new(0.5f, -2, 0)], 0.1f),
            _ => b.Place(Vector3.Zero, Quaternion.Identity, new Vector3(-1, 1, 1)).RoundedBox(Vector3.One, 0.1f),
        };
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_primitive_faces_outwards_with_unit_normals_and_its_colour(string kind)
    {
        var mesh = Make(kind).Build(kind);
        var (min, max) = mesh.Bounds();
        var centre = (min + max) / 2;
        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Colors, c => Assert.Equal(new Color(1, 0, 0), c));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        // Summed over a closed convex-ish solid, outward faces point away from its centre.
        var outward = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // The cross product points to the side from which a, b, c run counterclockwise. A
            // triangle (0,0,1), (1,0,1), (0,1,1) around the origin adds 1, and with two corners
            // swapped it adds -1. Only the sum is tested, because single faces of the bent tube
            // may count against it.
            outward += Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - centre);
        }
        Assert.True(outward > 0, $"{kind} winds inwards");
    }

    [Fact]
    public void A_rounded_box_keeps_its_size_and_placement_moves_it()
    {
        // The size is the full extent with the rounding inside it: 2 wide around X = 5 gives 4 to
        // 6.
        var mesh = new MeshBuilder().Place(new Vector3(5, 0, 0)).RoundedBox(new Vector3(2, 1, 4), 0.3f).Build("box");
        var (min, max) = mesh.Bounds();
        Assert.Equal(new Vector3(4, -0.5f, -2), min, new Vector3Comparer());
        Assert.Equal(new Vector3(6, 0.5f, 2), max, new Vector3Comparer());
    }

    [Fact]
    public void Recalculated_normals_point_out_of_a_moved_tube()
    {
        // Copied because a built mesh refuses changes, and without caps because their normals
        // would point along the axis.
        var mesh = new MeshBuilder().Tube([new(0, 0, 0), new(0, -1, 0)], 0.5f, caps: false).Build("tube").Copy();
        // Scaling X and Z alike keeps the tube round, so the right normal still points straight
        // away from the axis.
        for (var i = 0; i < mesh.Positions.Length; i++)
            mesh.Positions[i] *= new Vector3(2, 1, 2);
        MeshBuilder.RecalculateNormals(mesh);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var radial = mesh.Positions[i] with { Y = 0 };
            // For a unit normal, 0.9 allows about 25 degrees off the radial direction.
            Assert.True(Vector3.Dot(mesh.Normals[i], radial) > 0.9f * radial.Length());
        }
    }

    [Fact]
    public void The_same_recipe_builds_one_shared_mesh_that_refuses_changes_and_its_copy_is_free()
    {
        static MeshBuilder Recipe(float radius) => new MeshBuilder().Paint("#ff0000").Place(Vector3.UnitX).Sphere(radius);
        var mesh = Recipe(0.5f).Build("ball");
        // Sharing depends on both name and recipe: another name or another radius gives another
        // mesh.
        Assert.Same(mesh, Recipe(0.5f).Build("ball"));
        Assert.NotSame(mesh, Recipe(0.5f).Build("other ball"));
        Assert.NotEqual(mesh.Bounds(), Recipe(0.25f).Build("ball").Bounds());

        Assert.True(mesh.IsShared);
        // The setter, MarkChanged and RecalculateNormals each refuse, since a change would reach
        // whoever else uses the mesh.
        Assert.Throws<InvalidOperationException>(() => mesh.Colors = []);
        Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
        Assert.Throws<InvalidOperationException>(() => MeshBuilder.RecalculateNormals(mesh));
        var copy = mesh.Copy();
        // Writes to the copy's own array, so the shared mesh must keep its first position.
        copy.Positions[0] = Vector3.Zero;
        copy.MarkChanged();
        Assert.NotEqual(Vector3.Zero, mesh.Positions[0]);
    }

    [Fact]
    public void A_shared_mesh_that_nobody_holds_is_collected_and_built_again_when_asked_for()
    {
        // Name, colour and radius together occur in no other test here, so no other test keeps
        // this mesh alive.
        var gone = BuiltAndDropped();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _));
        var again = new MeshBuilder().Paint("#123456").Sphere(0.75f).Build("dropped ball");
        Assert.NotEmpty(again.Indices);
        Assert.Same(again, new MeshBuilder().Paint("#123456").Sphere(0.75f).Build("dropped ball"));
    }

    /// <summary>
    /// Not inlined, so that no strong reference to the mesh is left on the caller's stack when the
    /// collection runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Mesh> BuiltAndDropped() => new(new MeshBuilder().Paint("#123456").Sphere(0.75f).Build("dropped ball"));

    [Fact]
    public void An_appended_builder_keeps_its_own_placement_and_colour_and_the_next_part_the_outer_ones()
    {
        var inner = new MeshBuilder().Paint("#00ff00").RoundedBox(Vector3.One, 0.1f);
        // The inner box ignores the outer placement and stays at the origin in green. The box
        // after it is blue and 1 wide around X = 10, so it spans 9.5 to 10.5.
        var outer = new MeshBuilder().Paint("#0000ff").Place(new Vector3(10, 0, 0)).Append(inner).RoundedBox(Vector3.One, 0.1f);
        var mesh = outer.Build("appended");
        var alone = inner.Build("appended alone");
        // Both boxes have the same shape, so the appended one fills exactly the first half of the
        // vertices.
        var half = alone.Positions.Length;
        Assert.Equal(2 * half, mesh.Positions.Length);
        Assert.Equal(alone.Positions, mesh.Positions[..half]);
        Assert.Equal(alone.Colors, mesh.Colors[..half]);
        Assert.All(mesh.Positions[half..], p => Assert.InRange(p.X, 9.4f, 10.6f));
        Assert.All(mesh.Colors[half..], c => Assert.Equal(new Color(0, 0, 1), c));
        // The second box's indices must be moved up by the vertices before it, or its triangles
        // would use the first box's corners.
        Assert.All(mesh.Indices[(alone.Indices.Length)..], i => Assert.InRange(i, half, mesh.Positions.Length - 1));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
