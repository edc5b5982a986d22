using System.Drawing;
using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A jump point waits at the bottom of a shallow slot before a wide spike pit, under a wooden lid that hangs from a rope:
/// drop the lid down the slot, and the runner falls in after it and is thrown over the pit; on the lid it runs on into the spikes.
/// The right rope is the lid's; the user cuts it best before the runner is 0.5 into the piece.
/// </summary>
internal static class Phase12
{
    private const float SlotFrom = 2f;
    private const float SlotTo = 3.2f;
    private const float SlotDepth = 0.7f;

    public static void Build(CourseKit course)
    {
        course.Size(10f);
        course.Floor(0f, SlotFrom);
        course.Floor(SlotFrom, SlotTo, -SlotDepth);
        course.Floor(SlotTo, 3.5f);
        course.Pit(3.5f, 6f);
        course.Floor(6f, 10f);
        course.Stage.JumpPoint(x: SlotFrom + 0.3f, power: new Vector3(3.4f, 6.5f, 0f), y: -SlotDepth);
        // The point sits at the slot's near end, so that a runner thrown from it clears the far lip.
        // Stone just under the slot's bottom takes the fallen lid, which the runners pass through.
        course.Stage.Wall(x: (SlotFrom + SlotTo) / 2f, bottom: -SlotDepth - 0.3f, top: -SlotDepth - 0.01f, width: SlotTo - SlotFrom);
        var deck = course.Deck(SlotFrom, SlotTo);
        var lid = course.FallingBoard(x: (SlotFrom + SlotTo) / 2f, y: -0.08f, width: SlotTo - SlotFrom - 0.06f);
        CourseKit.Settles(lid.Object);
        course.Stage.Hang(lid.Object, new Vector3(0f, 0.08f, 0f)).HangFrom(x: (SlotFrom + SlotTo) / 2f, y: 3.6f).SwitchesOffAtCut(deck);
        course.Cutter(
            x: (SlotFrom + SlotTo) / 2f,
            y: 0f,
            distance: 4f,
            success: new RectangleF(-0.6f, 1.8f, 1.2f, 0.7f),
            failure: new RectangleF(0.8f, 1.8f, 1f, 0.7f)
        );
    }
}
