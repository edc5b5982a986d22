using System.Drawing;
using System.Numerics;

namespace KestroContent.Versus.Course;

/// <summary>
/// A jump point throws the runner over a spike pit into boards on the far bank, with a bomb hung just past them: drop the
/// bomb early so that its blast smashes the boards before the runner flies in.
/// The right rope is the bomb's; the user cuts it best before the runner is 0.5 into the piece.
/// </summary>
internal static class Phase11
{
    public static void Build(CourseKit course)
    {
        course.Size(10f);
        course.Floor(0f, 3f);
        course.Pit(3f, 6f);
        course.Floor(6f, 10f);
        course.Stage.JumpPoint(x: 2.6f, power: new Vector3(3.2f, 6.5f, 0f));
        course.Stage.Boards(0f, 2.4f, 6.1f);
        course.Stage.Bomb(x: 6.65f, y: 3.6f).HangFrom(x: 6.65f, y: 5.3f);
        course.Cutter(
            x: 6.65f,
            y: 0f,
            distance: 6f,
            success: new RectangleF(-0.6f, 4.4f, 1.2f, 0.6f),
            failure: new RectangleF(0.8f, 4.4f, 1f, 0.6f)
        );
    }
}
