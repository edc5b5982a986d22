using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The sword box: an iron strongbox loaded with knives, its mouth facing +x. Whoever comes into its line is met
/// by the knives, which stick in whatever they hit.
/// </summary>
public static class SwordBoxes
{
    public const float Size = 0.7f;
    private const int Knives = 3;

    /// <summary>How far in front of the box somebody sets it off.</summary>
    public const float Reach = 2.6f;

    public static readonly Template Box = new("Hazards/SwordBox", Build);
    public static readonly Template Knife = new("Hazards/Knife", o => BuildKnife(o));

    private static void Build(SceneObject o)
    {
        var crate = new MeshBuilder();
        // A red strongbox, not a chest: iron bands, riveted corners and hazard stripes along its lid.
        crate.Paint("#a3241c").Place(new Vector3(0, Size / 2f, 0)).RoundedBox(new Vector3(Size, Size, Size), 0.07f);
        foreach (var y in new[] { 0.05f, Size - 0.06f })
            crate.Paint("#2b2f36").Place(new Vector3(0, y, 0)).RoundedBox(new Vector3(Size + 0.04f, 0.1f, Size + 0.04f), 0.03f);
        const int stripes = 8;
        for (var i = 0; i < stripes; i++)
        {
            var x = -Size / 2f + Size * (i + 0.5f) / stripes;
            foreach (var z in new[] { -1f, 1f })
                crate
                    .Paint(i % 2 == 0 ? "#f2c14e" : "#1d1d1d")
                    .Place(new Vector3(x, Size - 0.06f, z * (Size / 2f + 0.032f)))
                    .RoundedBox(new Vector3(Size / stripes + 0.002f, 0.08f, 0.02f), 0.005f);
        }
        // The mouth the knives leave by, a yellow plate with a slot for each.
        crate
            .Paint("#f2c14e")
            .Place(new Vector3(Size / 2f + 0.01f, Size / 2f - 0.03f, 0))
            .RoundedBox(new Vector3(0.03f, Size * 0.62f, Size * 0.8f), 0.03f);
        for (var i = 0; i < Knives; i++)
            crate
                .Paint("#111111")
                .Place(new Vector3(Size / 2f + 0.025f, KnifeHeight(i), (i - 1) * 0.12f))
                .RoundedBox(new Vector3(0.02f, 0.15f, 0.09f), 0.02f);
        // On both broad faces, the knives lying inside, seen through slots, pointing where they will fly.
        foreach (var z in new[] { -1f, 1f })
        {
            var face = z * (Size / 2f + 0.012f);
            for (var i = 0; i < Knives; i++)
            {
                var y = KnifeHeight(i) - 0.02f;
                crate.Paint("#15171b").Place(new Vector3(0.02f, y, face)).RoundedBox(new Vector3(0.62f, 0.13f, 0.02f), 0.04f);
                crate.Paint("#b3261e").Place(new Vector3(-0.2f, y, face * 1.015f)).RoundedBox(new Vector3(0.14f, 0.06f, 0.02f), 0.02f);
                crate.Paint("#e4e9f0").Place(new Vector3(0.06f, y, face * 1.015f)).RoundedBox(new Vector3(0.3f, 0.07f, 0.02f), 0.015f);
                crate
                    .Paint("#e4e9f0")
                    .Place(new Vector3(0.25f, y, face * 1.015f), new Vector3(0, 0, -90), new Vector3(1f, 1f, 0.2f))
                    .Cone(0.045f, 0.1f, 0f, 4);
            }
            foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
                crate
                    .Paint("#9aa3b0")
                    .Place(new Vector3(x * (Size / 2f - 0.07f), Size / 2f + y * (Size / 2f - 0.17f), face * 1.02f))
                    .Sphere(0.025f, 8, 6);
        }
        Models.Show(o, "SwordBox", crate);
        var body = o.AddChild("Body");
        body.LocalPosition = new Vector3(0, Size / 2f, 0);
        body.Add<BoxShape>(b => b.Size = new Vector3(Size, Size, Size));
        // The knives fly out through their own box.
        body.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.ForeWall]);

        var sensor = o.AddChild("Sensor");
        sensor.LocalPosition = new Vector3(Size / 2f + Reach / 2f, Size / 2f, 0);
        var trigger = sensor.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(Reach, 0.5f, 1.2f), true));

        var knives = new List<RigidBody>();
        var blades = new List<SceneObject>();
        for (var i = 0; i < Knives; i++)
        {
            var knife = o.AddChild("Knife" + i);
            knife.LocalPosition = new Vector3(Size / 2f + 0.02f, KnifeHeight(i), (i - 1) * 0.12f);
            knife.LocalEulerAngles = new Vector3(0, 90, 0);
            knives.Add(BuildKnife(knife));
            blades.Add(knife);
        }
        foreach (var knife in blades)
            knife.Get<Sticker>()!._UnionObjects = [.. blades.Where(b => b != knife)];
        o.Add<Swordbox>(s =>
        {
            s._Collider = trigger;
            s._Knifes = knives;
            s._Power = 7f;
        });
    }

    private static float KnifeHeight(int i) => Size / 2f + (i - 1) * 0.17f;

    /// <summary>A throwing knife along its own +z: a steel blade with a red grip, sticking in what it meets.</summary>
    public static RigidBody BuildKnife(SceneObject o)
    {
        var m = new MeshBuilder();
        m.Paint("#b3261e").Place(new Vector3(0, 0, -0.15f)).RoundedBox(new Vector3(0.07f, 0.08f, 0.2f), 0.03f);
        m.Paint("#2b2f36").Place(new Vector3(0, 0, -0.04f)).RoundedBox(new Vector3(0.07f, 0.19f, 0.04f), 0.015f);
        // A broad, bright blade with a darker back, so that it reads as steel against sky and grass alike.
        m.Paint("#f4f7fb").Place(new Vector3(0, -0.01f, 0.1f)).RoundedBox(new Vector3(0.035f, 0.11f, 0.26f), 0.012f);
        m.Paint("#8d96a3").Place(new Vector3(0, 0.045f, 0.09f)).RoundedBox(new Vector3(0.04f, 0.025f, 0.24f), 0.01f);
        m.Paint("#f4f7fb").Place(new Vector3(0, 0f, 0.25f), new Vector3(90, 0, 0), new Vector3(1f, 0.4f, 1f)).Cone(0.06f, 0.12f, 0f, 4);
        Models.Show(o, "Knife", m);
        o.Layer = Parts.LayerOf(Layer.Shell);
        var rigid = o.Add<RigidBody>(b =>
        {
            b.Mass = 0.2f;
            b.IsKinematic = true;
            // Thrown hard, a knife flies straight to whatever it meets.
            b.UseGravity = false;
        });
        // The grip's own volume feels what it flies into; the point, reaching further, kills first.
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (new Vector3(0.06f, 0.08f, 0.3f), new Vector3(0, 0, -0.05f), true));
        var tip = o.AddChild("Tip");
        tip.LocalPosition = new Vector3(0, 0, 0.18f);
        tip.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.1f, 0.14f, 0.22f), true));
        tip.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.Dead]);
        var dead = tip.Add<Dead>();
        var trail = o.AddChild("Trail");
        trail.Add<TrailRenderer>(t =>
        {
            t.Lifetime = 0.3f;
            t.StartWidth = 0.12f;
            t.StartColor = Color.Hex("#ffffff").WithAlpha(0.9f);
        });
        o.Add<Sticker>(s => (s._Rigid, s._Dead) = (rigid, dead));
        return rigid;
    }
}
