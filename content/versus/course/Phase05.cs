using System.Drawing;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// Past a spike pit the way goes on along a walkway higher up: let the plank's far end fall, and it leans from the
/// floor up onto the walkway as a ramp.
/// Right rope: the one that holds the plank's near end, best cut with the runner at x = 0 (the plank needs a moment to land).
/// </summary>
internal static class Phase05
{
    private const float PitFrom = 2.7f;
    private const float PitTo = 5f;
    private const float WalkwayTop = 1.4f;

    public static void Build(CourseKit course)
    {
        course.Size(11f);
        course.Floor(0f, PitFrom);
        course.Pit(PitFrom, PitTo);
        // The walkway is a slab with room below it, so that a runner who came back over the pit runs on underneath.
        course.Floor(PitTo, 11f);
        course.Wall(x: 7f, bottom: WalkwayTop - 0.2f, top: WalkwayTop, width: 4f);
        // Stone just under the floor's and the walkway's tops carries the plank, which the runners pass through.
        course.Stage.Wall(x: 2.4f, bottom: -0.5f, top: -0.01f, width: 0.6f);
        course.Stage.Wall(x: PitTo + 0.15f, bottom: WalkwayTop - 0.2f, top: WalkwayTop - 0.01f, width: 0.3f);
        var ramp = course.Ramp(2.3f, PitTo, 0f, WalkwayTop);
        var plank = course.FallingBoard(x: 3.6f, y: WalkwayTop + 0.05f, width: 3f);
        CourseKit.Settles(plank.Object);
        plank.HangFrom(x: 2.1f, y: 4.2f).SwitchesOnAtCut(ramp, delaySec: 0.7f);
        course.Cutter(
            x: 2.1f,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.7f, 2.5f, 1.4f, 0.8f),
            failure: new RectangleF(0.8f, 2.5f, 1.2f, 0.8f)
        );
    }
}
