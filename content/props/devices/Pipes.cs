/*
 * Draws a pipe as two floor stubs joined by a tube behind them, then sets up the objects the Pipe
 * component works with. Each mouth carries a kinematic body and two marker points, one above the
 * floor and one below it, but only the entry has a trigger volume. The markers are children of
 * their mouth and keep their place relative to it.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Devices;

/// <summary>A green pipe: two mouths on the floors, joined behind the diorama.</summary>
public static class Pipes
{
    private const float Radius = 0.42f;
    private const float Stub = 0.55f;
    private const float Behind = 0.9f;

    /// <summary>A pipe from the mouth at <paramref name="enter"/> to the one at <paramref name="exit"/>, both floor points in the object's space.</summary>
    public static Pipe Build(SceneObject o, Vector3 enter, Vector3 exit)
    {
        var m = new MeshBuilder();
        foreach (var mouth in new[] { enter, exit })
        {
            m.Paint("#3fae49").Place(mouth + new Vector3(0, Stub / 2f, 0)).Cylinder(Radius, Stub, 0.04f, 24);
            m.Paint("#55c95f").Place(mouth + new Vector3(0, Stub + 0.08f, 0)).Cylinder(Radius + 0.08f, 0.18f, 0.05f, 24);
            // The dark disc lies on the collar's top, at Stub + 0.17, so the mouth looks open
            // without a real hole in the mesh.
            m.Paint("#173d1b").Place(mouth + new Vector3(0, Stub + 0.175f, 0)).Cylinder(Radius - 0.04f, 0.01f, 0f, 24);
        }
        // The run behind the diorama, so the player sees that the two mouths are one pipe.
        var low = MathF.Min(enter.Y, exit.Y) - 0.3f;
        // The tube starts and ends inside the stubs, halfway up, so its ends stay hidden. Its
        // level stretch runs 0.3 below the lower mouth: with mouths at heights 0 and 2 it lies at
        // -0.3.
        var run = new List<Vector3>
        {
            enter + new Vector3(0, Stub * 0.5f, Behind * 0.3f),
            enter + new Vector3(0, 0.1f, Behind),
            new(enter.X, low, Behind),
            new(exit.X, low, Behind),
            exit + new Vector3(0, 0.1f, Behind),
            exit + new Vector3(0, Stub * 0.5f, Behind * 0.3f),
        };
        m.Paint("#338f3c").Place(Vector3.Zero).Tube(run, Radius * 0.6f, 16);
        Models.Show(o, "Pipe", m);

        var mouthIn = o.AddChild("Enter");
        mouthIn.LocalPosition = enter;
        var body = mouthIn.Add<RigidBody>(b => b.IsKinematic = true);
        // Reaches from the floor to 1 above it, higher than the collar's top at 0.72, so a
        // character standing on the pipe is inside it.
        var zone = mouthIn.Add<BoxShape>(b =>
            (b.Size, b.Center, b.IsTrigger) = (new Vector3(Radius * 2f, 1f, 1.2f), new Vector3(0, 0.5f, 0), true)
        );
        var mouthOut = o.AddChild("Exit");
        mouthOut.LocalPosition = exit;
        var exitBody = mouthOut.Add<RigidBody>(b => b.IsKinematic = true);
        SceneObject Point(SceneObject parent, string name, float y)
        {
            var p = parent.AddChild(name);
            p.LocalPosition = new Vector3(0, y, 0);
            return p;
        }
        return o.Add<Pipe>(p =>
        {
            (p._Enter, p._Exit) = (body, exitBody);
            p._EnterT = Point(mouthIn, "Mouth", 0.05f);
            p._EnterU = Point(mouthIn, "Inside", -1.2f);
            // At 1.05 this marker is clear of the collar's top, while the entry's matching one is
            // only 0.05 above the floor.
            p._ExitT = Point(mouthOut, "Mouth", Stub + 0.5f);
            p._ExitU = Point(mouthOut, "Inside", -1.2f);
        });
    }
}
