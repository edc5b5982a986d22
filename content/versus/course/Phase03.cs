using System.Drawing;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>A spiked ball hangs in the way over a grate: cut it and it drops through the grate into the pit below.</summary>
internal static class Phase03
{
    public static void Build(CourseKit course)
    {
        course.Size(8f);
        course.Floor(0f, 3.5f);
        course.Pit(3.5f, 5f);
        var grate = CourseKit.Runs(course.Stage.Grate(3.5f, 5f, 0f));
        course.Floor(5f, 8f);
        var ball = course.Stage.SpikedBall(x: 4.25f, y: 0.75f);
        ball.HangFrom(x: 4.25f, y: 4.2f).IgnoresAtCut(ball.Object, grate);
        course.Cutter(
            x: 4.25f,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.7f, 2.2f, 1.4f, 0.8f),
            failure: new RectangleF(-2.4f, 2.2f, 1.2f, 0.8f)
        );
    }
}
