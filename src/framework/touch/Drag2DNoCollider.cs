using System.Numerics;

namespace KestroGame.Touch;

/// <summary>A drag that starts anywhere; its points are the main camera's world points of the pointer at depth 0.</summary>
public sealed class Drag2DNoCollider : DragBase
{
    private protected override bool ArmsOnEveryPress => true;

    private protected override bool StartPoint(Vector2 at, out Vector3 point) => Pointer.WorldPoint(at, out point);

    private protected override bool MovePoint(Vector2 at, out Vector3 point) => Pointer.WorldPoint(at, out point);
}
