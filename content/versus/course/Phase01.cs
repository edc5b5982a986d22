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
        course.Pit(3.15f, 4.85f);
        course.Floor(5f, 8f);
        // Stone piers just below the running surface take the fallen bridge; the deck over it is what the runners tread.
        course.Stage.Wall(x: 3.075f, bottom: -CourseKit.PitDepth, top: -0.16f, width: 0.15f);
        course.Stage.Wall(x: 4.925f, bottom: -CourseKit.PitDepth, top: -0.16f, width: 0.15f);
        var deck = course.Deck(3f, 5f);
        var (bridge, _) = course.Stage.Plank(x: 4f, y: 2.6f, width: 1.95f);
        bridge.Object.Layer = KestroGame.App.Layer.Number(KestroGame.App.Layer.IgnoreHuman);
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
