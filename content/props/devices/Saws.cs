using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Devices;

/// <summary>The electric saw: a whirring toothed disc on a yellow motor that runs round a rail loop.</summary>
public static class Saws
{
    public const float BladeRadius = 0.42f;

    /// <summary>How far the blade's centre stands out from the rail, along the saw's up axis.</summary>
    public const float BladeOut = 0.22f;

    /// <summary>Where a rope holds a hanging saw, in the saw's own space.</summary>
    public static readonly Vector3 Tie = new(0f, BladeOut + BladeRadius + 0.05f, 0f);

    /// <summary>
    /// A loop of <paramref name="corners"/> (in the object's space, counter-clockwise) with its rail drawn, and the saw
    /// placed on the first corner. Returns the saw's object.
    /// </summary>
    public static SceneObject Build(SceneObject o, IReadOnlyList<Vector3> corners, float lap, float startPos, bool autoStart)
    {
        Rail(o, corners);
        var paths = new List<SceneObject>();
        for (var i = 0; i < corners.Count; i++)
        {
            var p = o.AddChild("Path" + i);
            p.LocalPosition = corners[i];
            paths.Add(p);
        }
        var saw = o.AddChild("Saw");
        saw.LocalPosition = corners[0];
        Blade(saw);
        o.Add<ElectricSaw>(s =>
        {
            s._Paths = paths;
            s._Saw = saw;
            s._Sec = lap;
            s._StartPos = startPos;
            s._CornerLength = 0.4f;
            s._IsAutoStart = autoStart;
        });
        return saw;
    }

    /// <summary>The moving saw: a kinematic body with the motor, the spinning disc and its killing volume.</summary>
    public static void Blade(SceneObject saw)
    {
        saw.Add<RigidBody>(b => (b.IsKinematic, b.Mass) = (true, 3f));
        var motor = new MeshBuilder();
        // The motor sits on the rail; the blade stands out of it, away from the loop's inside.
        motor.Paint("#f2c230").Place(Vector3.Zero).RoundedBox(new Vector3(0.46f, 0.26f, 0.36f), 0.08f);
        motor.Paint("#2b2d33").Place(new Vector3(0, 0, -0.19f)).RoundedBox(new Vector3(0.3f, 0.06f, 0.03f), 0.015f);
        for (var i = 0; i < 3; i++)
            motor
                .Paint("#2b2d33")
                .Place(new Vector3(-0.12f + i * 0.12f, 0.1f, -0.19f), new Vector3(0, 0, 35))
                .RoundedBox(new Vector3(0.05f, 0.05f, 0.02f), 0.01f);
        motor.Paint("#8a8f99").Place(new Vector3(0, BladeOut / 2f + 0.05f, -0.12f)).RoundedBox(new Vector3(0.1f, BladeOut, 0.08f), 0.03f);
        Models.Show(saw, "SawMotor", motor);

        var blade = saw.AddChild("Blade");
        blade.LocalPosition = new Vector3(0f, BladeOut, -0.2f);
        var disc = new MeshBuilder();
        disc.Paint("#d9dee6").Place(Vector3.Zero, new Vector3(90, 0, 0)).Cylinder(BladeRadius * 0.86f, 0.04f, 0.01f, 28);
        disc.Paint("#b7bec9").Place(new Vector3(0, 0, -0.025f), new Vector3(90, 0, 0)).Cylinder(BladeRadius * 0.5f, 0.02f, 0f, 24);
        const int teeth = 14;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * 360f / teeth;
            var r = a * MathF.PI / 180f;
            var at = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f) * (BladeRadius * 0.86f);
            // Raked teeth read as cutting, and their spin as a whirr.
            disc.Paint("#eef1f5").Place(at, new Vector3(0, 0, a - 18f)).Cone(0.075f, 0.17f, 0f, 4);
        }
        disc.Paint("#c0392b").Place(new Vector3(0, 0, -0.04f), new Vector3(90, 0, 0)).Cylinder(0.09f, 0.05f, 0.015f, 16);
        disc.Paint("#2b2d33").Place(new Vector3(0, 0, -0.07f), new Vector3(90, 0, 0)).Cylinder(0.035f, 0.03f, 0f, 8);
        Models.Part(blade, "Disc", disc, Vector3.Zero);
        DeviceParts.Loop(blade, new AnimationClip("Spin", loop: true).Rotation("Disc", null, null, Curve.Linear(0, 0, 0.35f, -360f)));
        DeviceParts.Deadly(blade, new Vector3(BladeRadius * 1.9f, BladeRadius * 1.9f, 1.2f), Vector3.Zero);

        var sparks = blade.AddChild("Sparks");
        sparks.LocalPosition = new Vector3(0f, -BladeRadius * 0.8f, -0.1f);
        sparks.LocalEulerAngles = new Vector3(0, 0, 160);
        sparks.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Rate = 18f;
            p.MinLifetime = 0.15f;
            p.MaxLifetime = 0.35f;
            p.MinSpeed = 1.5f;
            p.MaxSpeed = 3f;
            p.Spread = 25f;
            p.Gravity = 1f;
            p.StartSize = 0.05f;
            p.EndSize = 0.01f;
            p.StartColor = Color.Hex("#ffe27a");
            p.EndColor = Color.Hex("#ff7a1a").WithAlpha(0f);
            p.Blend = BlendMode.Additive;
        });
    }

    /// <summary>A dark steel rail along the closed loop, bolted at its corners, so the saw's way is plain.</summary>
    private static void Rail(SceneObject o, IReadOnlyList<Vector3> corners)
    {
        var m = new MeshBuilder();
        var path = new List<Vector3>();
        for (var i = 0; i <= corners.Count; i++)
            path.Add(corners[i % corners.Count] + new Vector3(0, 0, 0.05f));
        m.Paint("#4a4f5a").Place(Vector3.Zero).Tube(path, 0.06f, 8);
        foreach (var c in corners)
            m.Paint("#7d838f").Place(c + new Vector3(0, 0, -0.02f), new Vector3(90, 0, 0)).Cylinder(0.11f, 0.06f, 0.02f, 12);
        Models.Show(o, "SawRail", m);
    }
}
