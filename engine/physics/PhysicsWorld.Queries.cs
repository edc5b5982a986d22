/*
 * Answers spatial queries from the solver's dynamic tree, after bringing the solver up to date
 * with pending scene changes. A cast stores its filter, length and target list in fields through
 * BeginQuery, the tree calls AcceptProxy and a collect callback for the shapes it meets, and
 * EndQuery sorts what was gathered. The single-hit casts run the full cast into a shared buffer
 * and take its first entry. Box overlap and closest point go on to exact narrow-phase tests
 * instead. Because the fields and buffers are shared, one query has to finish before the next
 * begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestro.Engine.Physics;

/// <summary>One shape found by a cast. The normal faces the caster.</summary>
public readonly record struct RaycastHit(Shape Shape, Vector3 Point, Vector3 Normal, float Distance)
{
    public RigidBody? Body => Shape.AttachedBody;
    public SceneObject Object => Shape.Owner;
}

/// <summary>Ray, line and box casts, box overlaps and closest points; hits come nearest first, ties in creation order.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Longest cast handed to the tree: an infinite maxDistance becomes 1e6, while 50 stays 50.
    /// </summary>
    private const float Unbounded = 1e6f;
    /// <summary>
    /// Scratch list of the single-hit casts, overwritten by the next one; it is also where
    /// collecting points between queries.
    /// </summary>
    private readonly List<RaycastHit> hitBuffer = [];
    private int queryMask;
    private TriggerQuery queryTriggers;
    private float queryLength;
    /// <summary>
    /// The callbacks are created on first use and kept, so that a query does not allocate new
    /// delegates.
    /// </summary>
    private DynamicTree.RayCastFilterPre? rayPre;
    private DynamicTree.RayCastFilterPost? rayPost;
    private DynamicTree.SweepCastFilterPre? sweepPre;
    private DynamicTree.SweepCastFilterPost? sweepPost;

    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers,
        TriggerQuery triggers = TriggerQuery.Ignore
    )
    {
        // A direction too short to cast still clears the buffer, so First then reports a miss and
        // not a hit left from an earlier query.
        RaycastAll(origin, direction, hitBuffer, maxDistance, layerMask, triggers);
        return First(out hit);
    }

    /// <summary>Every shape along the ray, into <paramref name="hits"/> (cleared first); returns the count.</summary>
    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RaycastHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers,
        TriggerQuery triggers = TriggerQuery.Ignore
    )
    {
        hits.Clear();
        // The limit is on the squared length, so directions shorter than 1e-6 find nothing;
        // normalizing a zero vector would give NaN.
        if (direction.LengthSquared() < 1e-12f)
            return 0;
        SyncForQuery();
        var dir = Vector3.Normalize(direction);
        BeginQuery(hits, layerMask, triggers, MathF.Min(maxDistance, Unbounded));
        world.DynamicTree.RayCast(
            origin.ToJ(),
            dir.ToJ(),
            queryLength,
            rayPre ??= AcceptProxy,
            rayPost ??= CollectRay,
            out _,
            out _,
            out _
        );
        // CollectRay does not know the ray and leaves Point at zero, so it is filled in here. As
        // dir has unit length, the distance along it is the hit's Distance. The span writes into
        // the list's own storage, which must not grow during the loop.
        foreach (ref var h in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hits))
            h = h with { Point = origin + dir * h.Distance };
        return EndQuery(hits);
    }

    /// <summary>
    /// The segment's length is the limit, so shapes past the end point are not found; two equal
    /// points give a miss through the direction check.
    /// </summary>
    public bool Linecast(
        Vector3 from,
        Vector3 to,
        out RaycastHit hit,
        int layerMask = PhysicsLayers.AllLayers,
        TriggerQuery triggers = TriggerQuery.Ignore
    ) => Raycast(from, to - from, out hit, (to - from).Length(), layerMask, triggers);

    /// <summary>Sweeps a box from <paramref name="center"/> along <paramref name="direction"/>.</summary>
    public bool BoxCast(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        Quaternion rotation,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers,
        TriggerQuery triggers = TriggerQuery.Ignore
    )
    {
        BoxCastAll(center, halfExtents, direction, rotation, hitBuffer, maxDistance, layerMask, triggers);
        return First(out hit);
    }

    public int BoxCastAll(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        Quaternion rotation,
        List<RaycastHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers,
        TriggerQuery triggers = TriggerQuery.Ignore
    )
    {
        hits.Clear();
        if (direction.LengthSquared() < 1e-12f)
            return 0;
        SyncForQuery();
        var dir = Vector3.Normalize(direction).ToJ();
        // Each half extent is raised to at least 1e-4, so a flat or zero-sized box still has some
        // thickness to sweep.
        var half = Vector3.Max(halfExtents, new Vector3(1e-4f)).ToJ();
        var turn = Euler.Sanitize(rotation).ToJ();
        var position = center.ToJ();
        BeginQuery(hits, layerMask, triggers, MathF.Min(maxDistance, Unbounded));
        // The tree's own single result is discarded; the hits arrive through CollectSweep.
        world.DynamicTree.SweepCastBox(
            half,
            turn,
            position,
            dir,
            queryLength,
            sweepPre ??= AcceptProxy,
            sweepPost ??= CollectSweep,
            out _,
            out _,
            out _,
            out _,
            out _
        );
        return EndQuery(hits);
    }

    /// <summary>Every shape that overlaps the box, into <paramref name="into"/> (cleared first) in creation order.</summary>
    public int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        List<Shape> into,
        int layerMask = PhysicsLayers.AllLayers,
        TriggerQuery triggers = TriggerQuery.Ignore
    )
    {
        into.Clear();
        SyncForQuery();
        var turn = Euler.Sanitize(rotation);
        var box = SupportPrimitives.CreateBox(Vector3.Max(halfExtents, new Vector3(1e-4f)).ToJ());
        var m = Matrix4x4.CreateFromQuaternion(turn);
        // Half size of the world-aligned box around the turned one, from the absolute values of
        // the rotation matrix. Half extents (2, 1, 1) turned 90 degrees about Z give a reach of
        // (1, 2, 1).
        var reach = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z
        );
        var bounds = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        candidates.Clear();
        world.DynamicTree.Query(candidates, bounds);
        // Only the filter fields are set, since AcceptProxy reads them and no cast callback
        // collects anything here.
        queryMask = layerMask;
        queryTriggers = triggers;
        var jTurn = turn.ToJ();
        var jCenter = center.ToJ();
        foreach (var proxy in candidates)
        {
            // The tree query compares bounds alone, so the layer and trigger filter is applied by
            // hand before the costlier exact test.
            if (proxy is not Solid solid || !AcceptProxy(proxy) || solid.Owner.CarrierBody is not { } carrier)
                continue;
            RigidBodyShape s = solid;
            // The solid carries its own offset and turn within its carrier, so the carrier's pose
            // is what places it in the world.
            if (NarrowPhase.Overlap(in box, in s, in jTurn, carrier.Orientation, in jCenter, carrier.Position))
                into.Add(solid.Owner);
        }
        into.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return into.Count;
    }

    /// <summary>The point of <paramref name="shape"/> nearest to <paramref name="point"/>; the point itself inside it.</summary>
    public Vector3 ClosestPoint(Shape shape, Vector3 point)
    {
        // The sync comes before shape.Solid is read, because it may replace the solid. A shape
        // still without a solid or carrier gives the point back.
        SyncForQuery();
        if (shape.Solid is not { } solid || shape.CarrierBody is not { } carrier)
            return point;
        RigidBodyShape s = solid;
        var p = point.ToJ();
        var turn = JMatrix.CreateFromQuaternion(carrier.Orientation);
        // Inside the shape there is no gap to measure, so this case is answered before the
        // distance test.
        if (NarrowPhase.PointTest(in s, in turn, carrier.Position, in p))
            return point;
        var probe = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        // The probe is a single point placed at p, so the nearest point on the second shape is the
        // answer; if no distance is found, the input point is returned.
        return NarrowPhase.Distance(
            in probe,
            in s,
            in identity,
            carrier.Orientation,
            in p,
            carrier.Position,
            out _,
            out var onShape,
            out _,
            out _
        )
            ? onShape.ToV()
            : point;
    }

    /// <summary>
    /// The list the cast callbacks add to: the caller's between BeginQuery and EndQuery, hitBuffer
    /// after that.
    /// </summary>
    private List<RaycastHit> collecting = [];

    /// <summary>Brings the solver up to date for a query, unless nothing has changed since the last sync.</summary>
    internal void SyncForQuery()
    {
        // The clocks are compared with the values read as the last sync began, so a change made
        // while it ran still causes another one.
        if (!structureDirty && !filtersChanged && SceneObject.PoseClock == syncedPoses && PhysicsEdits.Clock == syncedEdits)
            return;
        // With forStep false a kinematic body is shown at its written pose, but its travel there
        // is left for the step's own sync.
        Sync(forStep: false);
    }

    private void BeginQuery(List<RaycastHit> hits, int layerMask, TriggerQuery triggers, float length)
    {
        collecting = hits;
        queryMask = layerMask;
        queryTriggers = triggers;
        queryLength = length;
    }

    private int EndQuery(List<RaycastHit> hits)
    {
        // List.Sort is not stable, so equal distances are settled by Order: distances 2, 1, 1 with
        // orders 5, 9, 3 come out as orders 3, 9, 5.
        hits.Sort(
            static (a, b) =>
            {
                var c = a.Distance.CompareTo(b.Distance);
                return c != 0 ? c : a.Shape.Order.CompareTo(b.Shape.Order);
            }
        );
        // Lets go of the caller's list, so that nothing is kept alive or written to after the
        // query.
        collecting = hitBuffer;
        return hits.Count;
    }

    /// <summary>
    /// Relies on a cast having just filled and sorted hitBuffer. On a miss the hit is default with
    /// a null Shape, so its Body and Object must not be read.
    /// </summary>
    private bool First(out RaycastHit hit)
    {
        hit = hitBuffer.Count > 0 ? hitBuffer[0] : default;
        return hitBuffer.Count > 0;
    }

    /// <summary>
    /// A layer is tested as one bit of the mask: layer 3 is bit value 8, so a mask of 8 lets
    /// through that layer alone. Triggers also need TriggerQuery.Include.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is Solid { Owner: var s }
        && s.Registered
        && (queryMask & (1 << s.Layer)) != 0
        && (!s.IsTrigger || queryTriggers == TriggerQuery.Include);

    private bool CollectRay(DynamicTree.RayCastResult result)
    {
        if (result.Entity is Solid solid)
            collecting.Add(new RaycastHit(solid.Owner, Vector3.Zero, result.Normal.ToV(), result.Lambda));
        // Turning the hit down after recording it keeps the tree searching at full length;
        // accepting it would shorten the ray to this hit and lose those behind it.
        return false;
    }

    private bool CollectSweep(DynamicTree.SweepCastResult result)
    {
        if (result.Entity is Solid solid)
            collecting.Add(new RaycastHit(solid.Owner, result.PointB.ToV(), -result.Normal.ToV(), result.Lambda));
        return false;
    }
}
