using System.Drawing;
using System.Numerics;
using Kestro.Engine.Physics;
using KestroContent.Props.Devices;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A spinning saw hangs at running height over a slot in the floor: let it go down into the slot, where it spins on
/// harmlessly, and a lid closes over it.
/// Right rope: the saw's own, best cut with the runner at x = 0.5.
/// </summary>
internal static class Phase06
{
    private const float SlotFrom = 3.4f;
    private const float SlotTo = 4.6f;

    public static void Build(CourseKit course)
    {
        course.Size(8f);
        course.Floor(0f, SlotFrom);
        course.Pit(SlotFrom, SlotTo);
        course.Floor(SlotTo, 8f);
        var lid = course.Lid(SlotFrom, SlotTo);
        // The disc's middle at the runners' waist, so that whoever meets it meets the teeth.
        var saw = course.Root.AddChild("HangingSaw");
        saw.LocalPosition = new Vector3(4f, 0.3f, 0f);
        Saws.Blade(saw);
        saw.Get<RigidBody>()!.IsKinematic = false;
        saw.Get<RigidBody>()!.Locks = BodyLocks.Rotation | BodyLocks.PositionZ;
        // The lid waits until the disc is below it.
        course.Stage.Hang(saw, Saws.Tie).HangFrom(x: 4f, y: 4.4f).SwitchesOnAtCut(lid, delaySec: 0.7f);
        course.Cutter(
            x: 4f,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.7f, 2.4f, 1.4f, 0.8f),
            failure: new RectangleF(-2.3f, 2.4f, 1.2f, 0.8f)
        );
    }
}
