using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.Touch;

/// <summary>
/// What the recognisers read of the primary pointer, and the conversions they make with the main camera. Each
/// recogniser keeps one, so that a missing camera is reported once per recogniser and not once a frame.
/// </summary>
internal sealed class TouchPointer(Component owner)
{
    /// <summary>Every layer but the one that screen queries ignore.</summary>
    private const int HitMask = ~(1 << 2);

    private bool reportedNoCamera;

    public bool Pressed => owner.Runtime.Input.PointerPressed;
    public bool Held => owner.Runtime.Input.PointerHeld;
    public bool Released => owner.Runtime.Input.PointerReleased;

    /// <summary>The pointer in screen pixels from the bottom-left, where it was last seen this frame.</summary>
    public Vector2 Position => owner.Runtime.Input.PointerPosition;

    /// <summary>Where this frame's press or release happened.</summary>
    public Vector2 ButtonPosition => owner.Runtime.Input.PointerButtonPosition;

    /// <summary>The points the held pointer passed this frame, in order.</summary>
    public ReadOnlySpan<Vector2> Path => owner.Runtime.Input.PointerPath;

    /// <summary>The pointer in screen pixels from the bottom-left, z 0.</summary>
    public Vector3 Pixels => new(Position, 0f);

    /// <summary>This frame's press or release in screen pixels from the bottom-left, z 0.</summary>
    public Vector3 ButtonPixels => new(ButtonPosition, 0f);

    /// <summary>The main camera's world point under a screen point at depth 0.</summary>
    public bool WorldPoint(Vector2 at, out Vector3 point)
    {
        point = default;
        if (MainCamera() is not { } camera)
            return false;
        point = camera.ScreenToWorldPoint(new Vector3(at, 0f));
        return true;
    }

    /// <summary>The main camera's world ray through a screen point.</summary>
    public bool Ray(Vector2 at, out Ray ray)
    {
        ray = default;
        if (MainCamera() is not { } camera)
            return false;
        ray = camera.ScreenPointToRay(at);
        return true;
    }

    /// <summary>Whether a screen point lies inside the main camera's part of the screen.</summary>
    public bool InViewport(Vector2 at)
    {
        if (MainCamera() is not { } camera)
            return false;
        var v = camera.Viewport;
        var (w, h) = (owner.Runtime.ScreenWidth, owner.Runtime.ScreenHeight);
        return at.X >= v.X * w && at.X <= (v.X + v.Z) * w && at.Y >= v.Y * h && at.Y <= (v.Y + v.W) * h;
    }

    /// <summary>
    /// Whether the one collider that a flat cast along the ray through this frame's press or release meets first is
    /// on the recogniser's own object; the point is where it was met, with z 0.
    /// </summary>
    public bool HitsOwnCollider(out Vector3 point) => HitsOwnCollider(ButtonPosition, out point);

    /// <summary>The same test along the ray through a screen point.</summary>
    public bool HitsOwnCollider(Vector2 at, out Vector3 point)
    {
        point = default;
        if (!Ray(at, out var ray))
            return false;
        var origin = new Vector2(ray.Origin.X, ray.Origin.Y);
        var direction = new Vector2(ray.Direction.X, ray.Direction.Y);
        if (!owner.Runtime.Physics.Raycast2D(origin, direction, out var hit, float.PositiveInfinity, HitMask))
            return false;
        if (hit.Shape.Owner != owner.Owner)
            return false;
        point = new Vector3(hit.Point, 0f);
        return true;
    }

    private Camera? MainCamera()
    {
        var camera = Camera.Main;
        if (camera is null && !reportedNoCamera)
        {
            reportedNoCamera = true;
            owner.Log.Warning($"{owner.Owner.Path}: {owner.GetType().Name} finds no main camera");
        }
        return camera;
    }
}
