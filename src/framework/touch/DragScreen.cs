using System.Numerics;

namespace KestroGame.Touch;

/// <summary>A drag that starts anywhere, reported in the screen's axes at one unit per 100 pixels; it needs no camera.</summary>
public sealed class DragScreen : DragBase
{
    private const float UnitsPerPixel = 0.01f;

    private protected override bool ArmsOnEveryPress => true;

    private protected override bool StartPoint(Vector2 at, out Vector3 point) => MovePoint(at, out point);

    private protected override bool MovePoint(Vector2 at, out Vector3 point)
    {
        point = new Vector3(at, 0f) * UnitsPerPixel;
        return true;
    }
}
