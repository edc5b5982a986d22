using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// Remembers what the shadow map was last drawn from, so that it is drawn again only when the sun's view, a
/// caster's pose or mesh, or the set of casters changed. A still stage then pays for its shadows once.
/// </summary>
internal sealed class ShadowCasters
{
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World, int Version)> drawn = [];
    private Matrix4x4 lightViewProjection;
    private bool valid;

    /// <summary>True when the map must be drawn again for these casters; it then remembers them as drawn.</summary>
    public bool Changed(List<(MeshRenderer Renderer, float Distance)> candidates, Matrix4x4 light)
    {
        var same = valid && light == lightViewProjection;
        var n = 0;
        foreach (var (r, _) in candidates)
        {
            if (!r.CastShadows)
                continue;
            same = same && n < drawn.Count && Matches(drawn[n], r);
            n++;
        }
        same = same && n == drawn.Count;
        if (same)
            return false;
        drawn.Clear();
        foreach (var (r, _) in candidates)
            if (r.CastShadows)
                drawn.Add((r, r.Mesh!, r.Owner.WorldMatrix, r.Mesh!.Version));
        lightViewProjection = light;
        valid = true;
        return true;
    }

    private static bool Matches((MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World, int Version) was, MeshRenderer r) =>
        ReferenceEquals(was.Renderer, r)
        && ReferenceEquals(was.Mesh, r.Mesh)
        && was.Version == r.Mesh!.Version
        && was.World == r.Owner.WorldMatrix;
}
