using System.Drawing;
using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A wall stands up out of a wide spike pit on its far side, held upright by one rope: cut it and the wall topples back
/// across the pit as a bridge.
/// The right rope is the wall's; the user cuts it best before the runner is 0.5 into the piece.
/// </summary>
internal static class Phase09
{
    private const float Lean = 100f * MathF.PI / 180f;

    public static void Build(CourseKit course)
    {
        course.Size(9f);
        course.Floor(0f, 3.5f);
        var deck = course.BridgedPit(3.5f, 6.5f);
        course.Floor(6.5f, 9f);
        var wall = course.FallingBoard(x: 6.2f, y: -0.15f, width: 2.9f);
        wall.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Lean);
        course.Stage.Hang(wall.Object, new Vector3(1.4f, 0f, 0f)).HangFrom(x: 6.3f, y: 3.8f).SwitchesOnAtCut(deck, delaySec: 0.6f);
        course.Cutter(
            x: 6.2f,
            y: 0f,
            distance: 5f,
            success: new RectangleF(-0.6f, 2.2f, 1.3f, 0.7f),
            failure: new RectangleF(0.5f, 2.2f, 1f, 0.7f)
        );
    }
}
