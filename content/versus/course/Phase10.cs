using System.Drawing;
using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A jump point throws the runner over a wide spike pit, but a plank hangs low across its flight: drop the plank into
/// the pit first, or the runner hits it and falls short.
/// The right rope is the plank's; the user cuts it best before the runner is 1 into the piece.
/// </summary>
internal static class Phase10
{
    public static void Build(CourseKit course)
    {
        course.Size(10f);
        course.Floor(0f, 3f);
        course.Pit(3f, 6f);
        course.Floor(6f, 10f);
        course.Stage.JumpPoint(x: 2.6f, power: new Vector3(3.2f, 6.5f, 0f));
        var (plank, _) = course.Stage.Plank(x: 4.4f, y: 1.75f, width: 2f);
        course.Stage.Hang(plank.Object, new Vector3(0f, 0.08f, 0f)).HangFrom(x: 4.4f, y: 4.4f);
        course.Cutter(
            x: 4.4f,
            y: 0f,
            distance: 5f,
            success: new RectangleF(-0.6f, 2.6f, 1.2f, 0.7f),
            failure: new RectangleF(0.9f, 2.6f, 1f, 0.7f)
        );
    }
}
