using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The steel trap: two fanged jaws lying open on the floor round a yellow pan, sprung by coils and chained to a
/// stake. They snap shut on the first one to step in and never open again.
/// </summary>
public static class SteelTraps
{
    public const float Width = 1.15f;

    /// <summary>How far each open jaw reaches out from the hinge line: as high as the shut trap's walls.</summary>
    private const float JawReach = 0.4f;

    /// <summary>How far off the floor the open jaws stand, in degrees.</summary>
    private const float OpenAngle = -38f;

    public static readonly Template Trap = new("Hazards/SteelTrap", Build);

    private static void Build(SceneObject o)
    {
        var pan = new MeshBuilder();
        pan.Paint("#4a4f58").Place(new Vector3(0, 0.03f, 0)).RoundedBox(new Vector3(Width + 0.3f, 0.06f, 0.22f), 0.03f);
        // The pan a foot sets it off by: yellow, with a red spot.
        pan.Paint("#f2c14e").Place(new Vector3(0, 0.07f, 0)).Cylinder(0.17f, 0.04f, 0.01f, 16);
        pan.Paint("#b3261e").Place(new Vector3(0, 0.095f, 0)).Cylinder(0.07f, 0.02f, 0.005f, 12);
        foreach (var side in new[] { -1f, 1f })
        {
            // A coil spring at each hinge, which is what slams the jaws.
            var coil = new List<Vector3>();
            for (var i = 0; i <= 48; i++)
            {
                var t = i / 48f;
                var a = t * MathF.Tau * 4f;
                coil.Add(new Vector3(side * (Width / 2f + 0.02f + 0.2f * t), 0.08f + MathF.Sin(a) * 0.06f, MathF.Cos(a) * 0.06f));
            }
            pan.Paint("#9aa3b0").Place(Vector3.Zero).Tube(coil, 0.014f, 6);
            pan.Paint("#3b4049").Place(new Vector3(side * (Width / 2f + 0.02f), 0.08f, 0)).Sphere(0.07f, 10, 8);
        }
        // A short chain to a stake behind it.
        for (var i = 0; i < 4; i++)
            pan.Paint("#6b7280").Place(new Vector3(Width / 2f + 0.26f + i * 0.06f, 0.03f, 0.12f + i * 0.07f)).Sphere(0.035f, 8, 6);
        pan.Paint("#6d4526").Place(new Vector3(Width / 2f + 0.46f, 0.08f, 0.42f)).Cylinder(0.035f, 0.18f, 0.01f, 8);
        Models.Show(o, "SteelTrapPan", pan);

        var jaws = new List<SceneObject>();
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = o.AddChild(side < 0 ? "JawLeft" : "JawRight");
            hinge.LocalPosition = new Vector3(0, 0.07f, 0);
            var jaw = new MeshBuilder();
            var arc = new List<Vector3>();
            for (var i = 0; i <= 16; i++)
            {
                var a = MathF.PI * i / 16f;
                arc.Add(new Vector3(MathF.Cos(a) * Width / 2f, 0, side * MathF.Sin(a) * JawReach));
            }
            jaw.Paint("#5d6470").Place(Vector3.Zero).Tube(arc, 0.05f, 8);
            // Flat fangs pointing in from the jaw: open they ring the pan, shut they bite down round the foot.
            for (var i = 1; i < 10; i++)
            {
                var a = MathF.PI * i / 10f;
                var rim = new Vector3(MathF.Cos(a) * Width / 2f, 0, side * MathF.Sin(a) * JawReach);
                var inward = Vector3.Normalize(-rim);
                var turn = Quaternion.Concatenate(
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(inward.X, inward.Z))
                );
                jaw.Paint("#f4f7fb").Place(rim + inward * 0.11f, turn, new Vector3(1f, 1f, 0.35f)).Cone(0.075f, 0.2f, 0f, 4);
            }
            Models.Show(hinge, hinge.Name, jaw);
            jaws.Add(hinge);
        }
        // Open, the jaws gape a little off the floor, so their fangs show; shut, each swings up so the teeth meet over the pan.
        AnimationClip Pose(string name, float angle, float? to = null)
        {
            var clip = new AnimationClip(name, loop: to is null, length: to is null ? 1f : null);
            foreach (var (jaw, side) in jaws.Zip(new[] { -1f, 1f }))
                clip.Rotation(
                    jaw.Name,
                    to is null ? Curve.Constant(side * angle) : Curve.Linear(0, side * angle, 0.07f, side * to.Value),
                    null,
                    null
                );
            return clip;
        }
        Parts.Strikes(o, "Action", Pose("Idle", OpenAngle), Pose("Strike", OpenAngle, -88f), null);

        var shut = new List<Shape>();
        foreach (var side in new[] { -1f, 1f })
        {
            var block = o.AddChild("Shut");
            block.LocalPosition = new Vector3(0, 0.25f, side * 0.05f);
            shut.Add(block.Add<BoxShape>(b => b.Size = new Vector3(Width, 0.36f, 0.08f)));
        }
        // The bite covers the whole sensor: whoever springs the jaws is in them. A narrower bite would shut the walls
        // round a foot at the edge and leave its owner unharmed, standing against them.
        var reach = new Vector3(Width, 0.5f, 1.2f);
        var sensor = Parts.Sensor(o, "Sensor", new Vector3(0, 0.3f, 0), reach);
        var bite = o.AddChild("Bite");
        var dead = Parts.Deadly(bite, reach, new Vector3(0, 0.3f, 0));
        // The jaws' sensor springs them once and stays sprung.
        o.Add<Trap>(t =>
        {
            t._Collider = sensor;
            t._IsOnce = true;
            t._AttackIdleSec = 0f;
        });
        o.Add<SteelTrap>(t => (t._Dead, t._MeshColliders) = (dead, shut));
    }
}
