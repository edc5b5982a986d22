using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Desktop.Rendering;

/// <summary>How much of the shadow map a frame draws again.</summary>
internal enum ShadowPlan
{
    /// <summary>Nothing moved: the map stands as it is.</summary>
    Keep,

    /// <summary>Every caster straight into the map; the still layer is out of date.</summary>
    All,

    /// <summary>The still layer is drawn again from the still casters, then copied and the moving ones drawn over it.</summary>
    Layer,

    /// <summary>The still layer is copied and the moving casters drawn over it.</summary>
    Moving,
}

/// <summary>
/// Decides what the shadow map is drawn from. Casters that have not moved for a while are drawn once into a still
/// layer, and a frame copies that layer and draws only what moves over it. Depth keeps the nearest of all that was
/// drawn whatever the order, so the map is the same as one drawn from every caster. A still stage pays for its
/// shadows once.
/// </summary>
internal sealed class ShadowCasters
{
    /// <summary>How many frames a caster stands still before it joins the still layer.</summary>
    public const int SettleFrames = 30;

    private readonly Dictionary<MeshRenderer, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> gone = [];
    private Matrix4x4 light;
    private bool drawn;
    private bool layerValid;
    private int frame;
    private bool plannedThisFrame;

    /// <summary>The casters of the still layer; the drawing may reorder them.</summary>
    public List<(MeshRenderer Renderer, Mesh Mesh)> Still { get; } = [];

    /// <summary>
    /// The casters drawn over the still layer, or every caster when the plan is <see cref="ShadowPlan.All"/>; the
    /// drawing may reorder them.
    /// </summary>
    public List<(MeshRenderer Renderer, Mesh Mesh)> Moving { get; } = [];

    /// <summary>
    /// Looks at this frame's casters under the sun's view and says what must be drawn. Each is drawn from a mesh
    /// fitted to the map's <paramref name="texelsPerUnit"/>, which is coarser than the camera's in most stages.
    /// </summary>
    public ShadowPlan Plan(
        List<(MeshRenderer Renderer, float Distance, Mesh Mesh)> candidates,
        Matrix4x4 lightViewProjection,
        float texelsPerUnit
    )
    {
        frame++;
        plannedThisFrame = true;
        var lightMoved = !drawn || lightViewProjection != light;
        var changed = lightMoved;
        var membership = false;
        foreach (var (r, _, _) in candidates)
        {
            if (!r.CastShadows)
                continue;
            var world = r.Owner.WorldMatrix;
            var mesh = MeshDetail.For(r.Mesh!, texelsPerUnit * MeshDetail.LargestScale(world));
            if (!tracks.TryGetValue(r, out var t))
            {
                tracks[r] = new Track(mesh, mesh.Version, world, 0, false, frame);
                changed = true;
                continue;
            }
            var moved = !ReferenceEquals(t.Mesh, mesh) || t.Version != mesh.Version || t.World != world;
            var stillFor = moved ? 0 : t.StillFor + 1;
            changed |= moved;
            membership |= (moved && t.InLayer) || (!t.InLayer && stillFor == SettleFrames);
            tracks[r] = t with { Mesh = mesh, Version = mesh.Version, World = world, StillFor = stillFor, Seen = frame };
        }
        foreach (var (r, t) in tracks)
            if (t.Seen != frame)
                gone.Add(r);
        foreach (var r in gone)
        {
            membership |= tracks[r].InLayer;
            tracks.Remove(r);
            changed = true;
        }
        gone.Clear();
        light = lightViewProjection;
        drawn = true;
        if (!changed)
            return ShadowPlan.Keep;

        var plan =
            lightMoved ? ShadowPlan.All
            : membership || !layerValid ? ShadowPlan.Layer
            : ShadowPlan.Moving;
        // A layer rebuilt takes in every caster that has settled; a sun that moved makes every layer stale.
        if (plan != ShadowPlan.Moving)
            foreach (var (r, _, _) in candidates)
                if (r.CastShadows && tracks.TryGetValue(r, out var t))
                    tracks[r] = t with { InLayer = plan == ShadowPlan.Layer && t.StillFor >= SettleFrames };
        Still.Clear();
        Moving.Clear();
        foreach (var (r, _, _) in candidates)
            if (r.CastShadows && tracks[r] is var t)
                (t.InLayer ? Still : Moving).Add((r, t.Mesh));
        if (plan == ShadowPlan.Layer && Still.Count == 0)
            plan = ShadowPlan.All;
        layerValid = plan is ShadowPlan.Layer or ShadowPlan.Moving;
        return plan;
    }

    /// <summary>
    /// Ends a drawn frame. One in which no camera drew shadows lets go of the casters, so that an old scene's
    /// renderers are not kept alive by their tracks.
    /// </summary>
    public void EndFrame()
    {
        if (!plannedThisFrame)
        {
            tracks.Clear();
            (drawn, layerValid) = (false, false);
        }
        plannedThisFrame = false;
    }

    private readonly record struct Track(Mesh Mesh, int Version, Matrix4x4 World, int StillFor, bool InLayer, int Seen);
}
