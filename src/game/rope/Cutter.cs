using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Manager;
using KestroGame.Touch;
using R3;

namespace KestroGame.App.Game.Rope;

/// <summary>
/// The finger's blade. Between each two points of a stroke it sweeps a thin box, deep along the view, through the
/// world and marks every rope link it crosses; a trail follows the finger.
/// </summary>
public sealed class Cutter : Component
{
    private const float BladeThickness = 0.01f;
    private const float BladeDepth = 2f;

    public SceneObject? _Trail;

    private Vector3? pos;
    private Vector3? oldPos;
    private TrailRenderer? trail;
    private readonly HitParam hitParam = new();
    private readonly List<Shape> found = [];
    private int ropeMask;
    private GameController? controller;

    protected override void OnFirstFrame()
    {
        trail = Owner.GetInChildren<TrailRenderer>(includeInactive: true);
        ropeMask = Layer.Mask(Layer.Rope);
        controller = GameController.Instance;
        if (Get<IObservableDragStart>() is { } start && Get<IObservableDrag>() is { } drag)
            start.OnDragStart().Merge(drag.OnDrag()).Where(_ => controller is { IsPlayable: true }).Subscribe(OnPoint).AddTo(this);
        if (Get<IObservableDragEnd>() is { } end)
            end.OnDragEnd().Subscribe(_ => (pos, oldPos) = (null, null)).AddTo(this);
    }

    private void OnPoint(Vector3 p)
    {
        var first = pos is null;
        if (pos is { } last)
            oldPos = last;
        pos = p;
        if (_Trail is { } trailObject)
            trailObject.Position = p;
        if (oldPos is { } from)
            Sweep(from, p);
        if (first)
            trail?.Clear();
    }

    private void Sweep(Vector3 from, Vector3 to)
    {
        var (center, halfExtents, rotation) = Blade(from, to, Camera.Main?.Owner.Position ?? Vector3.Zero);
        Runtime.Physics.OverlapBox(center, halfExtents, rotation, found, ropeMask, TriggerQuery.Include);
        foreach (var shape in found)
            if (shape.Owner.Get<IHit>() is { } hit)
                hit.OnHit(hitParam);
    }

    /// <summary>The box between two stroke points, on the plane of the ropes at <paramref name="planeZ"/>, turned toward the camera's ray.</summary>
    internal static (Vector3 Center, Vector3 HalfExtents, Quaternion Rotation) Blade(
        Vector3 from,
        Vector3 to,
        Vector3 camera,
        float planeZ = 0f
    )
    {
        var d = to - from;
        var center = ((to + from) / 2f) with { Z = planeZ };
        var angleZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var ray = to - camera;
        var n = ray.LengthSquared() > 0f ? Vector3.Normalize(ray) : Vector3.UnitZ;
        var angleY = MathF.Atan2(n.X, n.Z) * 180f / MathF.PI;
        return (center, new Vector3(d.Length() / 2f, BladeThickness, BladeDepth), Euler.ToQuaternion(0f, angleY, angleZ));
    }
}
