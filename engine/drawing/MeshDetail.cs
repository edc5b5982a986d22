using System.Numerics;

namespace Kestro.Engine.Drawing;

/// <summary>
/// Coarser tessellations of a recipe's mesh for when it is drawn small. A head made round enough for the skins'
/// close-ups spends most of its triangles on curves a few pixels across when it hangs in a stage, and software
/// GL pays for every triangle. A mesh drawn at a scale gets a tessellation made for a scale a little above it
/// (four steps to each doubling), whose sides and rounded edges each stay within half a pixel of the curve they
/// cut across, which multisampling cannot tell from the full mesh. Each is made once, at most a few in a frame,
/// and lives as long as its mesh.
/// </summary>
public static class MeshDetail
{
    /// <summary>How far, in pixels, a coarser curve may lie from the true one.</summary>
    public const float Tolerance = 0.5f;

    /// <summary>Tessellations made in one frame at most; the full mesh stands in for the rest until a later frame.</summary>
    public const int MadePerFrame = 8;

    /// <summary>Four tessellations to each doubling of the scale, up to 2^15 pixels a unit.</summary>
    private const int StepsPerDoubling = 4;
    private const int Levels = 15 * StepsPerDoubling;
    private static int madeThisFrame;

    /// <summary>The sides a circle of this radius in pixels needs.</summary>
    public static int SidesFor(float radiusPixels) =>
        radiusPixels <= Tolerance ? 3 : (int)MathF.Ceiling(MathF.Tau / WidestTurn(radiusPixels));

    /// <summary>The widest angle one side may turn through on a curve of this radius in pixels.</summary>
    public static float WidestTurn(float radiusPixels) =>
        radiusPixels <= Tolerance ? MathF.PI : 2f * MathF.Acos(1f - Tolerance / radiusPixels);

    /// <summary>The most a matrix stretches any of its axes: what sets the detail of a mesh drawn through it.</summary>
    public static float LargestScale(Matrix4x4 m) =>
        MathF.Sqrt(
            MathF.Max(
                m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
                MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)
            )
        );

    /// <summary>Starts a drawn frame's allowance of new tessellations.</summary>
    public static void BeginFrame() => madeThisFrame = 0;

    /// <summary>The mesh to draw where a unit of it covers this many pixels: itself, or a coarser one of its recipe.</summary>
    public static Mesh For(Mesh mesh, float pixelsPerUnit)
    {
        if (mesh.Recipe is not { } recipe || !(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
            return mesh;
        var level = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit, 1f)) * StepsPerDoubling);
        if (level >= Levels)
            return mesh;
        mesh.Details ??= new Mesh?[Levels];
        if (mesh.Details[level] is { } made)
            return made;
        if (madeThisFrame >= MadePerFrame)
            return mesh;
        madeThisFrame++;
        var coarse = Tessellator.Make(mesh.Name, recipe, MathF.Pow(2f, (float)level / StepsPerDoubling));
        // One no smaller than the mesh is the mesh: nothing to gain, and one upload fewer.
        return mesh.Details[level] = coarse.Indices.Length < mesh.Indices.Length ? coarse.Share(recipe) : mesh;
    }
}
