using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Collision;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The blow-away: a squat blower drum with a whirring fan, blasting along its own up. Whoever steps over its mouth is
/// blown off to their death.
/// </summary>
public static class BlowAways
{
    public const float Width = 0.9f;

    public static readonly Template Blower = new("Hazards/BlowAway", Build);

    private static void Build(SceneObject o)
    {
        var drum = new MeshBuilder();
        drum.Paint("#c0392b").Place(new Vector3(0, 0.17f, 0)).Cylinder(Width / 2f, 0.34f, 0.05f, 24);
        drum.Paint("#f2c14e").Place(new Vector3(0, 0.3f, 0)).Cylinder(Width / 2f + 0.02f, 0.06f, 0.02f, 24);
        drum.Paint("#1d1714").Place(new Vector3(0, 0.33f, 0)).Cylinder(Width / 2f - 0.08f, 0.02f, 0f, 24);
        Models.Show(o, "BlowerDrum", drum);

        var fan = o.AddChild("Fan");
        fan.LocalPosition = new Vector3(0, 0.34f, 0);
        var f = new MeshBuilder();
        f.Paint("#b9c0cb").Place(Vector3.Zero).Cylinder(0.08f, 0.04f, 0.01f, 12);
        for (var i = 0; i < 5; i++)
        {
            var turn =
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / 5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
            f.Place(Vector3.Transform(new Vector3(0, 0, 0.19f), turn), turn).RoundedBox(new Vector3(0.13f, 0.015f, 0.24f), 0.01f);
        }
        Models.Show(fan, "BlowerFan", f);
        var spin = new AnimationClip("Spin", loop: true).Rotation(fan.Name, null, Curve.Linear(0, 0, 0.25f, 360f), null);
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Spin", spin);
        o.Add<AnimationController>(a => a.Graph = graph);

        var gust = o.AddChild("Gust");
        gust.LocalPosition = new Vector3(0, 0.35f, 0);
        gust.LocalEulerAngles = new Vector3(90, 0, 0);
        gust.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Rate = 45f;
            p.MinLifetime = 0.45f;
            p.MaxLifetime = 0.7f;
            p.MinSpeed = 2.5f;
            p.MaxSpeed = 3.5f;
            p.Spread = 8f;
            p.StartRadius = Width * 0.35f;
            p.StartSize = 0.14f;
            p.EndSize = 0.4f;
            p.StartColor = Color.Hex("#d6ecff").WithAlpha(0.85f);
            p.EndColor = Color.Hex("#ffffff").WithAlpha(0f);
            p.Blend = BlendMode.Transparent;
        });

        var blast = o.AddChild("Blast");
        blast.LocalPosition = new Vector3(0, 0.35f, 0);
        blast.Add<Kestro.Engine.Physics.BoxShape>(b =>
            (b.Size, b.Center, b.IsTrigger) = (new Vector3(Width * 0.7f, 1.2f, 1.2f), new Vector3(0, 0.6f, 0), true)
        );
        blast.Add<BlowAway>();
    }
}
