using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Devices;

/// <summary>Planks that move on their own: along a line, on a wave, or spinning about a bolt.</summary>
public static class Movers
{
    private const float Thick = 0.22f;
    private const float Deep = 1.2f;

    /// <summary>A plank that slides <paramref name="distance"/> along <paramref name="angle"/> degrees and back, each way in <paramref name="sec"/> s.</summary>
    public static MovePingpong Line(SceneObject o, float width, float angle, float distance, float sec)
    {
        // The plank rides a child of its own, so that its guide stays put where the stroke runs.
        Plank(o.AddChild("Plank"), width, "#c98b4f");
        // A dotted guide behind the plank shows where it travels.
        var guide = new MeshBuilder();
        var a = angle * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        var dots = Math.Max(2, (int)(distance / 0.25f));
        for (var i = 0; i <= dots; i++)
            guide.Paint("#ffffff").Place(dir * distance * i / dots + new Vector3(0, 0, Deep / 2f + 0.1f)).Sphere(0.05f, 8, 6);
        guide
            .Paint("#ffd23a")
            .Place(dir * distance + new Vector3(0, 0, Deep / 2f + 0.1f), new Vector3(0, 0, angle - 90f))
            .Cone(0.12f, 0.18f, 0f, 3);
        Models.Show(o, "MoverGuide", guide, Shaders.Unlit, false);
        return o.Add<MovePingpong>(m => (m._Angle, m._Speed, m._MoveSec) = (angle, distance / MathF.Max(sec, 0.01f), sec));
    }

    /// <summary>A plank that swings on a sine wave: <paramref name="range"/> peak to peak, each axis in its own period.</summary>
    public static MovePingpongSin Wave(SceneObject o, float width, Vector2 range, Vector2 sec)
    {
        Plank(o, width, "#6aa8d8");
        return o.Add<MovePingpongSin>(m => (m._Range, m._Sec) = (range, sec));
    }

    /// <summary>A striped beam that turns about its middle bolt at <paramref name="speed"/> radians a second.</summary>
    public static Rotation Spinner(SceneObject o, float length, float speed)
    {
        var m = new MeshBuilder();
        m.Paint("#e8e2d6").Place(Vector3.Zero).RoundedBox(new Vector3(length, Thick, 0.5f), 0.08f);
        var stripes = Math.Max(2, (int)(length / 0.35f));
        for (var i = 0; i < stripes; i += 2)
            m.Paint("#d9442f")
                .Place(new Vector3(-length / 2f + (i + 0.5f) * length / stripes, 0, 0))
                .RoundedBox(new Vector3(length / stripes, Thick + 0.01f, 0.51f), 0.06f);
        m.Paint("#4a4f5a").Place(new Vector3(0, 0, -0.3f), new Vector3(90, 0, 0)).Cylinder(0.14f, 0.12f, 0.03f, 16);
        m.Paint("#9aa0aa").Place(new Vector3(0, 0, -0.37f), new Vector3(90, 0, 0)).Cylinder(0.06f, 0.04f, 0f, 6);
        Models.Show(o, "Spinner", m);
        var body = o.Add<RigidBody>(b =>
        {
            (b.Mass, b.UseGravity) = (40f, false);
            b.Locks = BodyLocks.Position | BodyLocks.RotationX | BodyLocks.RotationY;
        });
        o.Add<BoxShape>(b => b.Size = new Vector3(length, Thick, 0.5f));
        return o.Add<Rotation>(r => (r._Rigid, r._Speed) = (body, speed));
    }

    private static void Plank(SceneObject o, float width, string color)
    {
        var m = new MeshBuilder();
        m.Paint(color).Place(Vector3.Zero).RoundedBox(new Vector3(width, Thick, Deep), 0.07f);
        m.Paint("#8a5a35");
        for (var z = -1; z <= 1; z += 2)
            m.Place(new Vector3(0, 0.005f, z * Deep * 0.2f)).RoundedBox(new Vector3(width - 0.08f, Thick, 0.03f), 0.012f);
        // Arrowheads at both ends: it moves.
        m.Paint("#ffffff");
        foreach (var side in new[] { -1f, 1f })
            m.Place(new Vector3(side * (width / 2f - 0.18f), 0, -Deep / 2f - 0.01f), new Vector3(-90, 0, side * -90f))
                .Cone(0.08f, 0.02f, 0f, 3);
        Models.Show(o, "Plank", m);
        o.Add<RigidBody>(b =>
        {
            (b.Mass, b.UseGravity) = (60f, false);
            b.Locks = BodyLocks.Rotation | BodyLocks.PositionZ;
        });
        o.Add<BoxShape>(b => b.Size = new Vector3(width, Thick, Deep));
    }
}
