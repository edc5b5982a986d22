using System.Numerics;

namespace KestroGame.Touch;

/// <summary>
/// A drag whose points are where the pointer's ray meets a plane. Every press arms it, but only a press whose ray
/// meets the plane starts the drag, and only a release whose ray meets it ends the drag.
/// </summary>
public sealed class DragPerspective : DragBase
{
    internal Vector3 _PlaneNormal;
    internal float _PlaneD;

    /// <summary>Takes presses and moves only inside the main camera's viewport, for a screen split between cameras.</summary>
    internal bool _ViewportOnly;

    private Vector3 normal;
    private float distance;
    private float enter;

    private protected override bool ArmsOnEveryPress => true;

    // The plane is fixed at the first frame; later changes of the fields do not move it.
    private protected override void Prepare()
    {
        normal = _PlaneNormal == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(_PlaneNormal);
        distance = _PlaneD;
    }

    private protected override bool StartPoint(Vector2 at, out Vector3 point) => MovePoint(at, out point);

    private protected override bool MovePoint(Vector2 at, out Vector3 point)
    {
        point = default;
        if (_ViewportOnly && !Pointer.InViewport(at))
            return false;
        return PlanePoint(at, out point);
    }

    // A release outside the viewport still ends the drag, so that the next press starts afresh.
    private protected override bool EndPoint(Vector2 at, out Vector3 point) => PlanePoint(at, out point);

    private bool PlanePoint(Vector2 at, out Vector3 point)
    {
        point = default;
        if (!Pointer.Ray(at, out var ray))
            return false;
        // A ray all but parallel to the plane never meets it; nor does one that meets it behind its origin.
        var a = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(a) < 8f * float.Epsilon)
            return false;
        enter = (-Vector3.Dot(ray.Origin, normal) - distance) / a;
        if (enter <= 0f)
            return false;
        point = ray.Origin + ray.Direction * enter;
        return true;
    }
}
