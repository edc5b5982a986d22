using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The snapping trap: two toothed jaws lying open in a striped frame. Stepping between them snaps them shut for a
/// moment; then they open again and wait for the next one.
/// </summary>
public static class SnapTraps
{
    public const float Width = 1f;
    private const float SpikeHeight = 0.55f;
    private const float JawDepth = 0.55f;

    public static readonly Template Trap = new("Hazards/SnapTrap", Build);

    private static void Build(SceneObject o)
    {
        var frame = new MeshBuilder();
        frame.Paint("#3d3f4a").Place(new Vector3(0, 0.05f, 0)).RoundedBox(new Vector3(Width + 0.2f, 0.1f, 1.3f), 0.04f);
        // Yellow and black hazard stripes round the rim.
        const int stripes = 9;
        for (var i = 0; i < stripes; i++)
        {
            var x = -Width / 2f - 0.05f + (Width + 0.1f) * (i + 0.5f) / stripes;
            foreach (var z in new[] { -0.6f, 0.6f })
                frame
                    .Paint(i % 2 == 0 ? "#f2c14e" : "#222222")
                    .Place(new Vector3(x, 0.105f, z))
                    .RoundedBox(new Vector3((Width + 0.1f) / stripes + 0.002f, 0.02f, 0.08f), 0.005f);
        }
        // The hinge the two jaws turn on, across the middle.
        frame.Paint("#6b7280").Place(new Vector3(0, 0.12f, 0), new Vector3(0, 0, 90)).Cylinder(0.05f, Width + 0.12f, 0.01f, 12);
        Models.Show(o, "SnapFrame", frame);

        // Two toothed jaws lying open, red inside; struck, they slam up and meet over the hinge, teeth between teeth.
        var jaws = new List<(SceneObject Hinge, float Side)>();
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = o.AddChild(side < 0 ? "JawFront" : "JawBack");
            hinge.LocalPosition = new Vector3(0, 0.12f, 0);
            var jaw = new MeshBuilder();
            jaw.Paint("#7a828f").Place(new Vector3(0, -0.01f, side * JawDepth / 2f)).RoundedBox(new Vector3(Width, 0.05f, JawDepth), 0.02f);
            // Hazard stripes on the jaw's back, hidden in the frame while open and facing out once shut.
            for (var i = 0; i < 6; i++)
                jaw.Paint(i % 2 == 0 ? "#f2c14e" : "#1d1d1d")
                    .Place(
                        new Vector3(Width * (-0.4f + 0.8f * (i + 0.5f) / 6f), -0.037f, side * JawDepth * 0.5f),
                        new Vector3(0, 35f * side, 0)
                    )
                    .RoundedBox(new Vector3(Width / 6f * 0.65f, 0.01f, JawDepth * 0.5f), 0.004f);
            jaw.Paint("#c0392b")
                .Place(new Vector3(0, 0.02f, side * (JawDepth / 2f - 0.02f)))
                .RoundedBox(new Vector3(Width - 0.08f, 0.03f, JawDepth - 0.1f), 0.015f);
            jaw.Paint("#8a1c16").Place(new Vector3(0, 0.02f, side * (JawDepth - 0.05f))).RoundedBox(new Vector3(Width, 0.07f, 0.1f), 0.03f);
            const int teeth = 6;
            for (var i = 0; i < teeth; i++)
            {
                // The back jaw's teeth sit between the front jaw's, so that they mesh when shut.
                var x = -Width / 2f + Width * (i + (side < 0 ? 0.25f : 0.75f)) / teeth;
                // Leaning out over the rim, they stand up out of the jaws' top edge when shut.
                var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 0.6f);
                var at = new Vector3(x, 0.02f, side * (JawDepth - 0.05f)) + Vector3.Transform(new Vector3(0, 0.1f, 0), lean);
                jaw.Paint("#f7f4ea").Place(at, lean, new Vector3(1f, 1f, 0.6f)).Cone(0.065f, 0.2f, 0f, 6);
            }
            Models.Show(hinge, hinge.Name, jaw);
            jaws.Add((hinge, side));
        }
        AnimationClip Pose(string name, bool loop, Func<float, Curve> angle)
        {
            var clip = new AnimationClip(name, loop: loop, length: loop ? 1f : null);
            foreach (var (hinge, side) in jaws)
                clip.Rotation(hinge.Name, angle(side), null, null);
            return clip;
        }
        var idle = Pose("Idle", true, _ => Curve.Constant(0f));
        var strike = Pose("Strike", false, side => Curve.Linear(0, 0f, 0.07f, side * -96f, 0.12f, side * -84f));
        var back = Pose("Return", false, side => Curve.Smooth(0, side * -84f, 0.4f, 0f));
        Parts.Strikes(o, "Action", idle, strike, back);

        var sensor = Parts.Sensor(o, "Sensor", new Vector3(0, 0.3f, 0), new Vector3(Width * 0.8f, 0.4f, 1.2f));
        var dead = o.AddChild("Dead");
        Parts.Deadly(dead, new Vector3(Width, SpikeHeight, 1.2f), new Vector3(0, 0.1f + SpikeHeight / 2f, 0));
        o.Add<Trap>(t =>
        {
            t._Collider = sensor;
            t._Dead = dead;
            t._AttackIdleSec = 1f;
        });
    }
}
