using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Tests.Drawing;

public sealed class MeshDetailTests
{
    /// <summary>Pixels a unit covers where the meshes below are drawn small, as a prop in a stage is.</summary>
    private const float Small = 40f;

    public static TheoryData<string> Primitives => ["box", "sphere", "capsule", "cylinder", "tube", "ring", "placed"];

    private static Mesh Make(string kind)
    {
        var b = new MeshBuilder().Paint("#336699");
        var built = kind switch
        {
            "box" => b.RoundedBox(new Vector3(2, 1, 1), 0.2f, segments: 6),
            "sphere" => b.Sphere(0.5f, 48, 24),
            "capsule" => b.Capsule(0.3f, 1.5f, 32, 16),
            "cylinder" => b.Cylinder(0.4f, 1, bevel: 0.05f, sides: 40),
            "tube" => b.Tube([new(0, 0, 0), new(0, -1, 0), new(0.5f, -2, 0)], 0.1f, sides: 24),
            // A path of many points, more than a ring this small needs.
            "ring" => b.Tube(
                [
                    .. Enumerable
                        .Range(0, 41)
                        .Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 40), MathF.Sin(i * MathF.Tau / 40), 0) * 0.4f),
                ],
                0.05f,
                sides: 4,
                caps: false
            ),
            // A placement's scale counts: a sphere blown up three times needs the sides of one three times as big.
            _ => b.Place(new Vector3(1, 0, 0), Quaternion.Identity, new Vector3(3, 3, 3)).Sphere(0.2f, 48, 24),
        };
        return built.Build("detail-" + kind);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void A_mesh_drawn_small_has_fewer_triangles_and_keeps_its_outline_and_colours(string kind)
    {
        var full = Make(kind);
        MeshDetail.BeginFrame();
        var coarse = MeshDetail.For(full, Small);

        Assert.True(coarse.Indices.Length < full.Indices.Length, $"{coarse.Indices.Length} of {full.Indices.Length}");
        // The extremes lie on the true surface in both, so the bounds agree to within the allowed error.
        var (fullMin, fullMax) = full.Bounds();
        var (min, max) = coarse.Bounds();
        var error = MeshDetail.Tolerance / Small;
        Assert.True(Vector3.Distance(min, fullMin) <= error * 2 && Vector3.Distance(max, fullMax) <= error * 2, $"{min} {max}");
        Assert.All(coarse.Colors, c => Assert.Equal(full.Colors[0], c));
        Assert.All(coarse.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        // Software GL pays for a triangle whether it covers anything or not: none of either mesh is a sliver of no area.
        foreach (var mesh in (ReadOnlySpan<Mesh>)[full, coarse])
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
                Assert.True(Vector3.Cross(b - a, c - a).Length() > 1e-9f, $"triangle {t / 3} of {mesh.Indices.Length / 3} has no area");
            }
    }

    [Fact]
    public void A_small_spheres_sides_stay_within_half_a_pixel_of_its_circle()
    {
        const float radius = 0.5f;
        foreach (var (pixels, scale) in (ReadOnlySpan<(float, float)>)[(8f, 1f), (30f, 1f), (120f, 1f), (30f, 3f)])
        {
            // The same sphere, or one a third the size placed three times as big.
            var full = new MeshBuilder()
                .Place(Vector3.Zero, Quaternion.Identity, new Vector3(scale))
                .Sphere(radius / scale, 48, 24)
                .Build("detail-circle");
            MeshDetail.BeginFrame();
            var coarse = MeshDetail.For(full, pixels);
            // The ring nearest the equator, the widest angle between its neighbours, and how far a chord across
            // that angle on the sphere's own circle sags inside it (every ring has the same sides).
            var ringY = coarse.Positions.MaxBy(p => p.X * p.X + p.Z * p.Z).Y;
            var angles = coarse
                .Positions.Where(p => MathF.Abs(p.Y - ringY) < 1e-5f)
                .Select(p => MathF.Atan2(p.Z, p.X))
                .Order()
                .Distinct()
                .ToArray();
            Assert.True(angles.Length >= 3);
            var widest = angles.Zip(angles.Skip(1), (a, b) => b - a).Append(angles[0] + MathF.Tau - angles[^1]).Max();
            var sag = radius * (1 - MathF.Cos(widest / 2)) * pixels;
            Assert.InRange(sag, 0f, MeshDetail.Tolerance + 1e-3f);
        }
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(100f)]
    [InlineData(200f)]
    public void A_small_rounded_edge_stays_within_half_a_pixel_of_its_arc_with_no_more_segments_than_that_needs(float pixels)
    {
        const float radius = 0.2f;
        var full = new MeshBuilder().RoundedBox(new Vector3(2, 1, 1), radius, segments: 8).Build("detail-edge");
        MeshDetail.BeginFrame();
        var coarse = MeshDetail.For(full, pixels);
        // The edge along z at +x, +y, seen end on: the normals of its vertices in the flat middle turn from +x to +y.
        var angles = coarse
            .Normals.Where(n => MathF.Abs(n.Z) < 1e-5f && n.X > -1e-5f && n.Y > -1e-5f)
            .Select(n => MathF.Atan2(n.Y, n.X))
            .Order()
            .Distinct()
            .ToArray();
        var widest = angles.Zip(angles.Skip(1), (a, b) => b - a).Max();
        var sag = radius * pixels * (1 - MathF.Cos(widest / 2));
        // One segment fewer would stray further than allowed; one more than needed would sag well under half of it.
        Assert.InRange(sag, MeshDetail.Tolerance / 2, MeshDetail.Tolerance + 1e-3f);
    }

    [Fact]
    public void A_mesh_drawn_large_or_of_no_recipe_stays_and_a_coarser_one_is_made_once_and_a_few_a_frame()
    {
        var full = new MeshBuilder().Sphere(1f, 64, 32).Build("detail-large");
        MeshDetail.BeginFrame();
        Assert.Same(full, MeshDetail.For(full, 1e6f));
        Assert.Same(full, MeshDetail.For(full, float.PositiveInfinity));
        var copy = full.Copy();
        Assert.Same(copy, MeshDetail.For(copy, Small));
        var coarse = MeshDetail.For(full, Small);
        Assert.NotSame(full, coarse);
        Assert.Same(coarse, MeshDetail.For(full, Small * 1.01f));

        // A frame makes only so many; the rest are drawn full until a later frame.
        MeshDetail.BeginFrame();
        var made = Enumerable
            .Range(0, MeshDetail.MadePerFrame + 3)
            .Select(i => new MeshBuilder().Sphere(1f + i * 0.01f, 64, 32).Build("detail-many"))
            .Select(m => (Mesh: m, Drawn: MeshDetail.For(m, Small)))
            .ToList();
        Assert.Equal(MeshDetail.MadePerFrame, made.Count(m => !ReferenceEquals(m.Mesh, m.Drawn)));
        MeshDetail.BeginFrame();
        Assert.All(made, m => Assert.NotSame(m.Mesh, MeshDetail.For(m.Mesh, Small)));
    }
}
