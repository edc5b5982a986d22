using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The sword box: a crate bristling with knife handles, its open side facing +x. Whoever comes into its line is met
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
        crate.Paint("#9a6a3c").Place(new Vector3(0, Size / 2f, 0)).RoundedBox(new Vector3(Size, Size, Size), 0.06f);
        foreach (var y in new[] { 0.12f, Size - 0.12f })
            crate.Paint("#4a4f58").Place(new Vector3(0, y, 0)).RoundedBox(new Vector3(Size + 0.03f, 0.07f, Size + 0.03f), 0.02f);
        // The dark mouth the knives wait in, ringed in red.
        crate
            .Paint("#b3261e")
            .Place(new Vector3(Size / 2f + 0.005f, Size / 2f, 0))
            .RoundedBox(new Vector3(0.03f, Size * 0.72f, Size * 0.72f), 0.02f);
        crate
            .Paint("#1d1714")
            .Place(new Vector3(Size / 2f + 0.02f, Size / 2f, 0))
            .RoundedBox(new Vector3(0.03f, Size * 0.6f, Size * 0.6f), 0.02f);
        // A knife painted on both broad faces, pointing where the knives fly.
        foreach (var z in new[] { -1f, 1f })
        {
            var face = z * (Size / 2f + 0.01f);
            crate.Paint("#f4f1ea").Place(new Vector3(0.02f, Size / 2f, face)).RoundedBox(new Vector3(0.56f, 0.2f, 0.02f), 0.06f);
            crate.Paint("#b3261e").Place(new Vector3(-0.14f, Size / 2f, face * 1.02f)).RoundedBox(new Vector3(0.16f, 0.07f, 0.02f), 0.02f);
            crate.Paint("#3b4049").Place(new Vector3(-0.05f, Size / 2f, face * 1.02f)).RoundedBox(new Vector3(0.03f, 0.13f, 0.02f), 0.01f);
            crate.Paint("#8d96a3").Place(new Vector3(0.1f, Size / 2f, face * 1.02f)).RoundedBox(new Vector3(0.24f, 0.06f, 0.02f), 0.02f);
            crate.Paint("#8d96a3").Place(new Vector3(0.23f, Size / 2f, face * 1.02f), new Vector3(0, 0, -90)).Cone(0.03f, 0.07f, 0f, 4);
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
            knife.LocalPosition = new Vector3(Size / 2f + 0.02f, Size / 2f + (i - 1) * 0.17f, (i - 1) * 0.12f);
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

    /// <summary>A throwing knife along its own +z: a steel blade with a red grip, sticking in what it meets.</summary>
    public static RigidBody BuildKnife(SceneObject o)
    {
        var m = new MeshBuilder();
        m.Paint("#b3261e").Place(new Vector3(0, 0, -0.14f)).RoundedBox(new Vector3(0.06f, 0.07f, 0.2f), 0.025f);
        m.Paint("#3b4049").Place(new Vector3(0, 0, -0.03f)).RoundedBox(new Vector3(0.05f, 0.14f, 0.03f), 0.01f);
        m.Paint("#e4e9f0").Place(new Vector3(0, 0, 0.1f)).RoundedBox(new Vector3(0.02f, 0.08f, 0.24f), 0.01f);
        m.Paint("#e4e9f0").Place(new Vector3(0, 0, 0.22f), new Vector3(90, 0, 0)).Cone(0.04f, 0.09f, 0f, 4);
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
            t.Lifetime = 0.18f;
            t.StartWidth = 0.07f;
            t.StartColor = Color.Hex("#ffffff").WithAlpha(0.7f);
        });
        o.Add<Sticker>(s => (s._Rigid, s._Dead) = (rigid, dead));
        return rigid;
    }
}
