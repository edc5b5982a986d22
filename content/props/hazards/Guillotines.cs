using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The guillotine: a heavy steel blade hung high in a wooden frame. Walking between its posts lets the blade drop.
/// The standing one is planted on the floor; the hung one swings from ropes above the floor and falls with them.
/// </summary>
public static class Guillotines
{
    public const float Height = 2.5f;
    private const float Gap = 0.95f;
    private const float Post = 0.16f;
    private const float BladeWidth = 0.8f;
    private const float BladeHeight = 0.5f;

    /// <summary>Where the blade's edge waits, over the frame's foot.</summary>
    private const float BladeEdge = 1.75f;

    public static readonly Template Standing = new("Hazards/Guillotine", o => Build(o, hung: false));
    public static readonly Template Hung = new("Hazards/GuillotineHung", o => Build(o, hung: true));

    /// <summary>Where ropes tie to the hung guillotine: the ring on top of its beam.</summary>
    public static readonly Vector3 Tie = new(0, Height + 0.12f, 0);

    private static void Build(SceneObject o, bool hung)
    {
        var frame = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (Gap / 2f + Post / 2f);
            frame.Paint("#8a5a34").Place(new Vector3(x, Height / 2f, 0)).RoundedBox(new Vector3(Post, Height, Post), 0.04f);
            // Iron bands where the blade's grooves run.
            frame
                .Paint("#4a4f58")
                .Place(new Vector3(x - side * 0.02f, BladeEdge, 0))
                .RoundedBox(new Vector3(Post + 0.03f, 0.08f, Post + 0.03f), 0.02f);
            if (!hung)
                frame.Paint("#6d4526").Place(new Vector3(x, 0.06f, 0)).RoundedBox(new Vector3(0.42f, 0.12f, 0.7f), 0.04f);
        }
        frame
            .Paint("#7a4d2c")
            .Place(new Vector3(0, Height + 0.02f, 0))
            .RoundedBox(new Vector3(Gap + Post * 2f + 0.25f, 0.2f, 0.26f), 0.05f);
        if (hung)
        {
            var ring = new List<Vector3>();
            for (var i = 0; i <= 16; i++)
            {
                var a = MathF.PI * i / 16f;
                ring.Add(new Vector3(MathF.Cos(a) * 0.1f, Height + 0.1f + MathF.Sin(a) * 0.1f - 0.06f, 0));
            }
            frame.Paint("#555b66").Place(Vector3.Zero).Tube(ring, 0.03f, 8);
        }
        // A painted warning stripe on the beam's face.
        for (var i = -2; i <= 2; i++)
            frame
                .Paint(i % 2 == 0 ? "#f2c14e" : "#2b2b2b")
                .Place(new Vector3(i * 0.2f, Height + 0.02f, -0.135f))
                .RoundedBox(new Vector3(0.2f, 0.14f, 0.02f), 0.01f);
        Models.Show(o, hung ? "GuillotineHungFrame" : "GuillotineFrame", frame);

        o.Add<RigidBody>(b =>
        {
            b.Mass = 3f;
            b.Locks = BodyLocks.Rotation;
            // Hung, its weight sits at the tie, so that the last rope's pull turns it not at all and it falls
            // upright onto its feet; it stays in the stage's plane and any spin it picks up dies away.
            if (hung)
            {
                b.Locks |= BodyLocks.PositionZ;
                b.CenterOfMass = new Vector3(0, Height, 0);
                b.AngularDrag = 3f;
            }
        });
        foreach (var side in new[] { -1f, 1f })
        {
            // Posts stand on the floor but let people walk between them, under the blade.
            var post = o.AddChild("Post");
            post.Layer = Parts.LayerOf(KestroGame.App.Layer.IgnoreHuman);
            post.LocalPosition = new Vector3(side * (Gap / 2f + Post / 2f + 0.02f), Height / 2f, 0);
            post.Add<BoxShape>(b => b.Size = new Vector3(Post, Height, 0.3f));
        }
        var beam = o.AddChild("Beam");
        beam.Layer = Parts.LayerOf(KestroGame.App.Layer.IgnoreHuman);
        beam.LocalPosition = new Vector3(0, Height + 0.02f, 0);
        beam.Add<BoxShape>(b => b.Size = new Vector3(Gap + Post * 2f + 0.25f, 0.2f, 0.3f));

        // Only whoever steps right under the blade sets it off.
        var sensor = o.AddChild("Sensor");
        sensor.LocalPosition = new Vector3(0, 0.7f, 0);
        var trigger = sensor.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.35f, 1.4f, 1.2f), true));

        var blade = o.AddChild("Blade");
        blade.LocalPosition = new Vector3(0, BladeEdge, 0);
        var steel = new MeshBuilder();
        // A slanted edge, bright steel over a dark weight.
        steel
            .Paint("#3b4049")
            .Place(new Vector3(0, BladeHeight * 0.72f, 0))
            .RoundedBox(new Vector3(BladeWidth, BladeHeight * 0.56f, 0.14f), 0.03f);
        for (var i = 0; i < 8; i++)
        {
            var t = (i + 0.5f) / 8f;
            var x = -BladeWidth / 2f + BladeWidth * t;
            var h = BladeHeight * (0.3f + 0.22f * t);
            steel
                .Paint(i % 2 == 0 ? "#dfe5ee" : "#cfd6e0")
                .Place(new Vector3(x, BladeHeight * 0.44f - h / 2f + 0.02f, 0))
                .RoundedBox(new Vector3(BladeWidth / 8f + 0.005f, h, 0.06f), 0.005f);
        }
        steel.Paint("#9a2323").Place(new Vector3(0, BladeHeight * 0.72f, -0.075f)).RoundedBox(new Vector3(0.26f, 0.1f, 0.02f), 0.01f);
        Models.Show(blade, "GuillotineBlade", steel);
        var bladeBody = blade.Add<RigidBody>(b => b.Mass = 2f);
        blade.Add<BoxShape>(b =>
            (b.Size, b.Center) = (new Vector3(BladeWidth, BladeHeight * 0.56f, 0.2f), new Vector3(0, BladeHeight * 0.72f, 0))
        );
        var edge = blade.AddChild("Edge");
        edge.LocalPosition = new Vector3(0, BladeHeight * 0.15f, 0);
        edge.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(BladeWidth, BladeHeight * 0.6f, 1f), true));
        edge.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.Dead]);
        edge.Add<Dead>();
        var root = o.Get<RigidBody>()!;
        blade.Add<FixedJoint>(j => j.ConnectedBody = root);

        o.Add<Guillotine>(g =>
        {
            g._Collider = trigger;
            g._Blade = bladeBody;
            g._Dead = edge;
        });
    }
}
