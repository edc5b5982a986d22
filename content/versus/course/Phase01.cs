using System.Drawing;
using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>A drawbridge hangs over a spike pit: drop it into its slot before the runner gets there.</summary>
internal static class Phase01
{
    public static void Build(CourseKit course)
    {
        course.Size(8f);
        course.Floor(0f, 3f);
        var deck = course.BridgedPit(3f, 5f);
        course.Floor(5f, 8f);
        var bridge = course.FallingBoard(x: 4f, y: 2.6f, width: 1.95f);
        course.Stage.Hang(bridge.Object, new Vector3(0f, 0.08f, 0f)).HangFrom(x: 4f, y: 4.6f).SwitchesOnAtCut(deck, delaySec: 0.5f);
        course.Cutter(
            x: 4f,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.8f, 3.2f, 1.6f, 0.8f),
            failure: new RectangleF(0.8f, 3.2f, 1f, 0.8f)
        );
    }
}
