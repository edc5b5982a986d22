using System.Drawing;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A fire burns on the path under a bucket of water, and a bomb hangs nearer: drop the bucket; the bomb's rope blows up
/// whoever is below it.
/// </summary>
internal static class Phase02
{
    public static void Build(CourseKit course)
    {
        course.Size(8f);
        course.Floor(0f, 8f);
        course.Stage.Fire(x: 4.5f, width: 1.4f);
        course.Stage.Bucket(x: 4.5f, y: 3.6f).HangFrom(x: 4.5f, y: 5.2f);
        course.Stage.Bomb(x: 2.9f, y: 2.4f).HangFrom(x: 2.9f, y: 4.6f);
        course.Cutter(
            x: 4.5f,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.6f, 4.3f, 1.2f, 0.6f),
            failure: new RectangleF(-2.2f, 3.4f, 1.2f, 0.8f)
        );
    }
}
