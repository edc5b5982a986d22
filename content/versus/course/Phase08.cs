using System.Drawing;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A crocodile lurks in a pit across the path: drop the weight on it, and the weight plugs the pit so that a plank
/// lid can close over it.
/// Right rope: the weight's, best cut with the runner at x = 0.
/// </summary>
internal static class Phase08
{
    private const float PitFrom = 3.5f;
    private const float PitTo = 5f;
    private const float PitBed = -1.4f;

    public static void Build(CourseKit course)
    {
        course.Size(9f);
        course.Floor(0f, PitFrom);
        course.Floor(PitFrom, PitTo, PitBed);
        course.Floor(PitTo, 9f);
        course.Stage.Crocodile(x: 4.25f, y: PitBed, facing: Facing.Left);
        var lid = course.Lid(PitFrom, PitTo);
        var weight = course.Stage.Weight(x: 4.25f, y: 2.4f);
        CourseKit.Settles(weight.Object);
        weight.HangFrom(x: 4.25f, y: 4.4f).SwitchesOnAtCut(lid, delaySec: 0.9f);
        course.Cutter(
            x: 4.25f,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.7f, 3.1f, 1.4f, 0.8f),
            failure: new RectangleF(0.8f, 3.1f, 1.2f, 0.8f)
        );
    }
}
