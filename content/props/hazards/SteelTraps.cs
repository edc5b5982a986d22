using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The steel trap: two toothed jaws lying open on the floor round a round pan. They snap shut on the first one to
/// step in and never open again.
/// </summary>
public static class SteelTraps
{
    public const float Width = 1.15f;

    public static readonly Template Trap = new("Hazards/SteelTrap", Build);

    private static void Build(SceneObject o)
    {
        var pan = new MeshBuilder();
        pan.Paint("#4a4f58").Place(new Vector3(0, 0.03f, 0)).RoundedBox(new Vector3(Width + 0.3f, 0.06f, 0.3f), 0.03f);
        pan.Paint("#6b7280").Place(new Vector3(0, 0.07f, 0)).Cylinder(0.2f, 0.04f, 0.01f, 16);
        pan.Paint("#b3261e").Place(new Vector3(0, 0.095f, 0)).Cylinder(0.08f, 0.02f, 0.005f, 12);
        foreach (var side in new[] { -1f, 1f })
            pan.Paint("#3b4049").Place(new Vector3(side * (Width / 2f + 0.12f), 0.07f, 0)).Sphere(0.09f, 10, 8);
        Models.Show(o, "SteelTrapPan", pan);

        var jaws = new List<SceneObject>();
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = o.AddChild(side < 0 ? "JawLeft" : "JawRight");
            hinge.LocalPosition = new Vector3(0, 0.07f, 0);
            var jaw = new MeshBuilder();
            var arc = new List<Vector3>();
            for (var i = 0; i <= 12; i++)
            {
                var a = MathF.PI * i / 12f;
                arc.Add(new Vector3(MathF.Cos(a) * Width / 2f, 0, side * MathF.Sin(a) * 0.52f));
            }
            jaw.Paint("#8d96a3").Place(Vector3.Zero).Tube(arc, 0.035f, 8);
            for (var i = 1; i < 12; i++)
            {
                var a = MathF.PI * i / 12f;
                var at = new Vector3(MathF.Cos(a) * Width / 2f, 0.07f, side * MathF.Sin(a) * 0.52f);
                jaw.Paint("#e4e9f0").Place(at).Cone(0.035f, 0.12f, 0f, 5);
            }
            Models.Show(hinge, hinge.Name, jaw);
            jaws.Add(hinge);
        }
        // Open, the jaws lie flat; shut, each swings up 90 degrees so the teeth meet over the pan.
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
        Parts.Strikes(o, "Action", Pose("Idle", 0f), Pose("Strike", 0f, -88f), null);

        var shut = new List<Shape>();
        foreach (var side in new[] { -1f, 1f })
        {
            var block = o.AddChild("Shut");
            block.LocalPosition = new Vector3(0, 0.25f, side * 0.05f);
            shut.Add(block.Add<BoxShape>(b => b.Size = new Vector3(Width, 0.36f, 0.08f)));
        }
        var sensor = Parts.Sensor(o, "Sensor", new Vector3(0, 0.3f, 0), new Vector3(Width, 0.5f, 1.2f));
        var bite = o.AddChild("Bite");
        var dead = Parts.Deadly(bite, new Vector3(0.5f, 0.5f, 1.2f), new Vector3(0, 0.3f, 0));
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
