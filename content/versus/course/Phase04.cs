using System.Drawing;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A guillotine hangs in a spiked well across the path with its blade at neck height: drop it down the well before the runner
/// walks under the blade, and a deck closes over it.
/// Right rope: the guillotine's own, best cut with the runner at x = 0 (it needs about a second to sink).
/// </summary>
internal static class Phase04
{
    private const float WellFrom = 3.3f;
    private const float WellTo = 4.7f;
    private const float WellDepth = 3.2f;

    public static void Build(CourseKit course)
    {
        course.Size(8f);
        course.Floor(0f, WellFrom);
        course.Pit(WellFrom, WellTo);
        course.Floor(WellTo, 8f);
        // The frame passes the runners' ground; the well's stone floor below the spikes takes it.
        course.Stage.Floor(WellFrom, WellTo, -WellDepth);
        // The deck closes only once the blade has gone by, so that it cannot catch the blade at the runners' height.
        var deck = course.Lid(WellFrom, WellTo);
        course.Stage.HungGuillotine(x: 4f, y: -0.75f).HangFrom(x: 4f, y: 4.6f).SwitchesOnAtCut(deck, delaySec: 0.8f);
        course.Cutter(
            x: 4f,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.7f, 2.6f, 1.4f, 0.8f),
            failure: new RectangleF(0.6f, 2.6f, 1.2f, 0.8f)
        );
    }
}
