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

    /// <summary>How far behind a mover's middle its path is drawn: just behind the plank, where it never hides it.</summary>
    private const float RailDepth = Deep / 2f + 0.15f;

    /// <summary>A plank that slides <paramref name="distance"/> along <paramref name="angle"/> degrees and back, each way in <paramref name="sec"/> s.</summary>
    public static MovePingpong Line(SceneObject o, float width, float angle, float distance, float sec)
    {
        // The plank rides a child of its own, so that its rail stays put where the stroke runs.
        Plank(o.AddChild("Plank"), width, "#c98b4f");
        var a = angle * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        // A steel rail behind the plank from one end of its stroke to the other, with a bumper at each end and
        // arrows both ways: it runs along here, back and forth.
        var rail = new MeshBuilder();
        var back = new Vector3(0, 0, RailDepth);
        var from = back - dir * 0.2f;
        var to = back + dir * (distance + 0.2f);
        rail.Paint("#5b616c").Place(Vector3.Zero).Tube([from, to], 0.06f, 10);
        rail.Paint("#9aa2ad").Place(new Vector3(0, 0.04f, -0.04f)).Tube([from, to], 0.025f, 6);
        foreach (var (end, outward) in new[] { (from, -dir), (to, dir) })
        {
            rail.Paint("#2c2c30")
                .Place(end, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dir.Y, dir.X) + MathF.PI / 2f))
                .RoundedBox(new Vector3(0.34f, 0.1f, 0.12f), 0.04f);
            rail.Paint("#ffd23a").Place(end + outward * 0.3f, Arrow(outward)).Cone(0.13f, 0.2f, 0f, 3);
        }
        Models.Show(o, "MoverRail", rail);
        return o.Add<MovePingpong>(m => (m._Angle, m._Speed, m._MoveSec) = (angle, distance / MathF.Max(sec, 0.01f), sec));
    }

    /// <summary>
    /// A plank that swings on a sine wave: <paramref name="range"/> peak to peak, each axis in its own period. The
    /// path it draws is shown behind it as a dotted loop.
    /// </summary>
    public static MovePingpongSin Wave(SceneObject o, float width, Vector2 range, Vector2 sec)
    {
        // On a child at the origin the plank sways exactly as it would on the object, and the loop stays put.
        Plank(o.AddChild("Plank"), width, "#6aa8d8");
        // Each end of the plank traces its loop beside the plank, where the plank itself never covers it.
        var path = new MeshBuilder();
        var span = 2f * MathF.Max(MathF.Abs(sec.X), MathF.Abs(sec.Y));
        const int dots = 36;
        foreach (var side in new[] { -1f, 1f })
            for (var i = 0; i < dots; i++)
            {
                var t = span * i / dots;
                var at = new Vector3(side * width / 2f + Sway(range.X, sec.X, t), Sway(range.Y, sec.Y, t), RailDepth);
                path.Paint(i % 2 == 0 ? "#ffffff" : "#bfe4ff").Place(at).Sphere(0.055f, 8, 6);
            }
        // Arrows out from its farthest reach along the wider swing.
        var across = MathF.Abs(range.X) >= MathF.Abs(range.Y);
        foreach (var side in new[] { -1f, 1f })
        {
            var outward = across ? new Vector3(side, 0, 0) : new Vector3(0, side, 0);
            var reach = across ? width / 2f + MathF.Abs(range.X) / 2f + 0.2f : MathF.Abs(range.Y) / 2f + Thick + 0.15f;
            path.Paint("#ffd23a").Place(outward * reach + new Vector3(0, 0, RailDepth - 0.1f), Arrow(outward)).Cone(0.13f, 0.22f, 0f, 3);
        }
        Models.Show(o, "MoverPath", path, Shaders.Unlit, false);
        return o.Add<MovePingpongSin>(m => (m._Range, m._Sec) = (range, sec));
    }

    /// <summary>
    /// A striped beam that turns about its middle bolt at <paramref name="speed"/> radians a second, in front of a
    /// fixed plate with a dotted circle where its tips pass and arrows the way it turns.
    /// </summary>
    public static Rotation Spinner(SceneObject o, float length, float speed)
    {
        var plate = new MeshBuilder();
        var radius = length / 2f;
        plate.Paint("#4a4f5a").Place(new Vector3(0, 0, 0.4f), new Vector3(90, 0, 0)).Cylinder(0.24f, 0.1f, 0.03f, 18);
        const int dots = 28;
        for (var i = 0; i < dots; i++)
        {
            var angle = MathF.Tau * i / dots;
            plate.Paint("#ffffff").Place(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0.4f)).Sphere(0.05f, 8, 6);
        }
        // Arrowheads on the circle, pointing the way the tips go: negative speed is clockwise.
        var turn = speed < 0 ? -1f : 1f;
        foreach (var at in new[] { 0.25f, 0.75f })
        {
            var angle = MathF.Tau * at;
            var tangent = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f) * turn;
            plate
                .Paint("#ffd23a")
                .Place(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0.35f), Arrow(tangent))
                .Cone(0.15f, 0.24f, 0f, 3);
        }
        Models.Show(o, "SpinnerPlate", plate, Shaders.Unlit, false);
        // The beam is a body of its own on a child, so that the plate stays still while it turns.
        var beam = o.AddChild("Beam");
        var m = new MeshBuilder();
        m.Paint("#e8e2d6").Place(Vector3.Zero).RoundedBox(new Vector3(length, Thick, 0.5f), 0.08f);
        var stripes = Math.Max(2, (int)(length / 0.35f));
        for (var i = 0; i < stripes; i += 2)
            m.Paint("#d9442f")
                .Place(new Vector3(-length / 2f + (i + 0.5f) * length / stripes, 0, 0))
                .RoundedBox(new Vector3(length / stripes, Thick + 0.01f, 0.51f), 0.06f);
        m.Paint("#4a4f5a").Place(new Vector3(0, 0, -0.3f), new Vector3(90, 0, 0)).Cylinder(0.14f, 0.12f, 0.03f, 16);
        m.Paint("#9aa0aa").Place(new Vector3(0, 0, -0.37f), new Vector3(90, 0, 0)).Cylinder(0.06f, 0.04f, 0f, 6);
        Models.Show(beam, "Spinner", m);
        var body = beam.Add<RigidBody>(b =>
        {
            (b.Mass, b.UseGravity) = (40f, false);
            b.Locks = BodyLocks.Position | BodyLocks.RotationX | BodyLocks.RotationY;
        });
        beam.Add<BoxShape>(b => b.Size = new Vector3(length, Thick, 0.5f));
        return o.Add<Rotation>(r => (r._Rigid, r._Speed) = (body, speed));
    }

    /// <summary>Where the sine mover stands after <paramref name="t"/> seconds on one axis.</summary>
    private static float Sway(float range, float sec, float t) => sec == 0f ? 0f : 0.5f * range * MathF.Sin(MathF.Tau * t / sec);

    /// <summary>Turns a cone, which points up, to point along <paramref name="along"/> in the picture plane.</summary>
    private static Quaternion Arrow(Vector3 along) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X) - MathF.PI / 2f);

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
