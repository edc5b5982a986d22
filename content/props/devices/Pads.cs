/*
 * Builds three kinds of thrower from meshes, trigger volumes and the components that do the
 * throwing. The spring pad has an intact and a broken half as sibling children and hands both to
 * its Jumper along with the spring. The jump point and the pool both throw through a JumpPoint;
 * the pool keeps its own on a child named Spout, which PoolBank may move on the first frame. Parts
 * that loop are children of their own, so that their animation leaves the rest of the device and
 * its trigger volume still.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Devices;

/// <summary>What throws characters: the red spring pad, the glowing jump point and the pool that spits back.</summary>
public static class Pads
{
    /// <summary>
    /// Height of the cushion's top above the floor: the spring child stands 0.08 up, and inside it
    /// the cushion ends at PadHeight - 0.08, so 0.08 + 0.37 = 0.45.
    /// </summary>
    public const float PadHeight = 0.45f;

    /// <summary>A spring pad standing on the object's origin; it throws with <paramref name="power"/>.</summary>
    public static Jumper SpringPad(SceneObject o, Vector3 power, Attr[] targets)
    {
        var intact = o.AddChild("Intact");
        var plate = new MeshBuilder();
        plate.Paint("#3b3f48").Place(new Vector3(0, 0.04f, 0)).RoundedBox(new Vector3(0.9f, 0.08f, 0.9f), 0.03f);
        Models.Show(intact, "PadBase", plate);
        // The spring and the cushion squash together from the base up.
        var spring = intact.AddChild("Spring");
        // The origin lies on top of the base plate, so scaling this child squashes the spring down
        // onto the plate instead of toward its own middle.
        spring.LocalPosition = new Vector3(0, 0.08f, 0);
        var m = new MeshBuilder();
        // The coil climbs to 0.30, a little way into the cushion, whose underside is at 0.25, so
        // no gap shows between them.
        m.Paint("#cfd5de").Place(Vector3.Zero).Tube(Helix(0.24f, PadHeight - 0.2f, 4.5f), 0.035f, 8);
        m.Paint("#e8493a").Place(new Vector3(0, PadHeight - 0.14f, 0)).RoundedBox(new Vector3(0.8f, 0.12f, 0.8f), 0.05f);
        m.Paint("#ffffff").Place(new Vector3(0, PadHeight - 0.075f, 0)).Cylinder(0.22f, 0.01f, 0f, 20);
        // The red disc is smaller than the white one and 0.008 higher, which leaves a white ring
        // 0.07 wide around it.
        m.Paint("#e8493a").Place(new Vector3(0, PadHeight - 0.067f, 0)).Cylinder(0.15f, 0.01f, 0f, 20);
        // A white arrow on the front: this throws upward.
        m.Paint("#ffffff").Place(new Vector3(0, PadHeight - 0.14f, -0.41f), new Vector3(-90, 0, 0)).Cone(0.07f, 0.01f, 0f, 3);
        Models.Show(spring, "PadSpring", m);

        var broken = o.AddChild("Broken");
        var bent = new MeshBuilder();
        bent.Paint("#3b3f48").Place(new Vector3(0, 0.04f, 0)).RoundedBox(new Vector3(0.9f, 0.08f, 0.9f), 0.03f);
        bent.Paint("#a9b0ba").Place(new Vector3(0.05f, 0.1f, 0), new Vector3(0, 0, 70)).Tube(Helix(0.2f, 0.4f, 3f), 0.03f, 8);
        Models.Show(broken, "PadBroken", bent);
        var cushion = new MeshBuilder();
        cushion.Paint("#b8392d").Place(Vector3.Zero).RoundedBox(new Vector3(0.8f, 0.12f, 0.8f), 0.05f);
        Models.Part(broken, "Cushion", cushion, new Vector3(-0.35f, 0.14f, 0f));
        // The cushion is tossed from pad height to 0.6 at 0.2 s and comes down tilted at 0.14 by
        // 0.35 s. The clip finds it by the part name given just above.
        var flop = new AnimationClip(DeviceParts.Action)
            .Position("Cushion", Curve.Smooth(0, 0.1f, 0.35f, -0.45f), Curve.Smooth(0, PadHeight, 0.2f, 0.6f, 0.35f, 0.14f), null)
            .Rotation("Cushion", null, null, Curve.Smooth(0, 0, 0.35f, 28f));
        DeviceParts.ActOnTrigger(broken, flop);
        // Starts hidden, so that only the intact half is seen until the pad breaks.
        broken.SetActive(false);

        o.Add<RigidBody>(b => b.IsKinematic = true);
        // The catching volume belongs to the intact pad, so a broken pad catches nobody.
        intact.Add<BoxShape>(b =>
            (b.Size, b.Center, b.IsTrigger) = (new Vector3(0.8f, 0.5f, 1f), new Vector3(0, PadHeight + 0.1f, 0), true)
        );
        return o.Add<Jumper>(j =>
        {
            j._Power = power;
            j._TargetAttrs = targets;
            (j._Mesh, j._Root, j._Break) = (spring, intact, broken);
        });
    }

    /// <summary>A jump point on the floor: a bright ring with chevrons that point the way it throws.</summary>
    public static JumpPoint Point(SceneObject o, Vector3 power)
    {
        var ring = o.AddChild("Ring");
        var m = new MeshBuilder();
        m.Paint("#ffd23a").Place(new Vector3(0, 0.02f, 0)).Cylinder(0.42f, 0.04f, 0.01f, 24);
        m.Paint("#fff3b0").Place(new Vector3(0, 0.045f, 0)).Cylinder(0.3f, 0.02f, 0f, 24);
        Models.Show(ring, "JumpRing", m, Shaders.Unlit, shadows: false);
        var chevrons = o.AddChild("Chevrons");
        // Turns +y toward the throw: power (5, 5) gives Atan2(-5, 5) = -45 degrees, up and to the
        // right, and a straight upward throw gives 0. The z part of the power plays no role here.
        chevrons.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-power.X, power.Y));
        var c = new MeshBuilder();
        for (var i = 0; i < 3; i++)
            c.Paint(i == 2 ? "#ff8a1a" : "#ffc23a").Place(new Vector3(0, 0.3f + i * 0.22f, -0.1f)).Cone(0.16f, 0.14f, 0f, 3);
        Models.Show(chevrons, "JumpChevrons", c, Shaders.Unlit, shadows: false);
        // The clip starts and ends at scale 1, so the 0.8 s pulse repeats without a jump. The
        // chevrons' origin is the middle of the ring, so they also slide outward as they grow.
        DeviceParts.Loop(
            chevrons,
            new AnimationClip("Pulse", loop: true).Scale(
                "",
                Curve.Smooth(0, 1f, 0.4f, 1.12f, 0.8f, 1f),
                Curve.Smooth(0, 1f, 0.4f, 1.2f, 0.8f, 1f),
                null
            )
        );
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (new Vector3(0.7f, 0.6f, 1f), new Vector3(0, 0.3f, 0), true));
        return o.Add<JumpPoint>(j => j._Power = power);
    }

    /// <summary>
    /// A pool <paramref name="width"/> wide, its water surface at the object's origin; whoever falls in is thrown out,
    /// and in the cat mode a cat is set on the right-hand bank first.
    /// </summary>
    public static void Pool(SceneObject o, float width, Vector3 power)
    {
        const float deep = 0.8f;
        var m = new MeshBuilder();
        m.Paint("#8f8a83").Place(new Vector3(0, -deep - 0.05f, 0)).RoundedBox(new Vector3(width, 0.12f, Blocks.Depth * 0.8f), 0.05f);
        foreach (var x in new[] { -width / 2f, width / 2f })
            m.Paint("#a49d94")
                .Place(new Vector3(x, -deep / 2f + 0.05f, 0))
                .RoundedBox(new Vector3(0.2f, deep + 0.2f, Blocks.Depth * 0.8f), 0.08f);
        Models.Show(o, "PoolBasin", m);
        var water = o.AddChild("Water");
        var w = new MeshBuilder();
        w.Paint("#3aa7e0").Place(new Vector3(0, -deep / 2f, 0)).RoundedBox(new Vector3(width - 0.2f, deep, Blocks.Depth * 0.78f), 0.04f);
        w.Paint("#bfeaff")
            .Place(new Vector3(0, 0.005f, -Blocks.Depth * 0.39f + 0.04f))
            .RoundedBox(new Vector3(width - 0.3f, 0.03f, 0.05f), 0.015f);
        Models.Show(water, "PoolWater", w);
        // Lifts the drawn water by 0.03 and lowers it again in 1.6 s; the catching volume hangs on
        // the spout and does not move with it.
        DeviceParts.Loop(water, new AnimationClip("Lap", loop: true).Position("", null, Curve.Smooth(0, 0f, 0.8f, 0.03f, 1.6f, 0f), null));
        // Solid floor with the same size and place as the drawn one; the side walls are drawn
        // only.
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(width, 0.12f, Blocks.Depth * 0.8f), new Vector3(0, -deep - 0.05f, 0)));
        var spout = o.AddChild("Spout");
        // The spout stands at -0.7 and its volume is centred 0.3 above that, at -0.4, which fills
        // the water from -0.8 up to 0. Moving the spout carries the volume along, so PoolBank
        // shifts the centre back by the same amount.
        spout.LocalPosition = new Vector3(0, -deep + 0.1f, 0);
        spout.Add<BoxShape>(b =>
            (b.Size, b.Center, b.IsTrigger) = (new Vector3(width - 0.2f, deep, 1.2f), new Vector3(0, deep / 2f - 0.1f, 0), true)
        );
        spout.Add<JumpPoint>(j => j._Power = power);
        o.Add<PoolGround>();
        o.Add<PoolBank>(b => (b._Width, b._Spout) = (width, spout));
    }

    /// <summary>
    /// Points of a rising coil, 14 to a turn, from 0.05 up to height + 0.05. For 4.5 turns n is 63,
    /// which gives 64 points, the last half a turn round from the first. Turns must be at least
    /// 1/14, since with n at 0 the division for the height gives NaN.
    /// </summary>
    private static List<Vector3> Helix(float radius, float height, float turns)
    {
        var points = new List<Vector3>();
        var n = (int)(turns * 14);
        for (var i = 0; i <= n; i++)
        {
            var a = i / 14f * MathF.PI * 2f;
            points.Add(new Vector3(MathF.Cos(a) * radius, height * i / n + 0.05f, MathF.Sin(a) * radius));
        }
        return points;
    }
}
