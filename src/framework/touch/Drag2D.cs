using System.Numerics;

namespace KestroGame.Touch;

/// <summary>A drag that starts on the object's own flat collider; its points lie in the camera's plane with z 0.</summary>
public sealed class Drag2D : DragBase
{
    private protected override bool ArmsOnEveryPress => false;

    private protected override bool StartPoint(Vector2 at, out Vector3 point) => Pointer.HitsOwnCollider(at, out point);

    private protected override bool MovePoint(Vector2 at, out Vector3 point)
    {
        if (!Pointer.WorldPoint(at, out var world))
        {
            point = default;
            return false;
        }
        point = new Vector3(world.X, world.Y, 0f);
        return true;
    }
}
