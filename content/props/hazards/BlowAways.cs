using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Collision;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The blow-away: a steel horn with a whirring fan, blasting along its own up. Whoever steps over its mouth is
/// blown off to their death.
/// </summary>
public static class BlowAways
{
    public const float Width = 0.9f;

    public static readonly Template Blower = new("Hazards/BlowAway", Build);

    /// <summary>One rise of a wind streak, in seconds.</summary>
    private const float WindTime = 0.6f;

    private const int Streaks = 3;

    /// <summary>The wind streaks rise just in front of the horn's axis, over whoever stands in the blast.</summary>
    private const float WindDepth = -0.3f;

    /// <summary>A streak that rises from the mouth and vanishes, over and over, <paramref name="phase"/> of a rise late.</summary>
    private static void Rising(AnimationClip clip, string path, float x, float phase)
    {
        const int steps = 24;
        var height = new float[(steps + 1) * 2];
        var size = new float[(steps + 1) * 2];
        for (var k = 0; k <= steps; k++)
        {
            var t = WindTime * k / steps;
            var along = (k / (float)steps + phase) % 1f;
            height[k * 2] = size[k * 2] = t;
            height[k * 2 + 1] = 0.5f + along * 1.1f;
            size[k * 2 + 1] = MathF.Sin(along * MathF.PI);
        }
        clip.Position(path, Curve.Constant(x), Curve.Linear(height), Curve.Constant(WindDepth))
            .Scale(path, Curve.Linear(size), Curve.Linear(size), Curve.Constant(1f));
    }

    private static void Build(SceneObject o)
    {
        // A steel horn on a squat motor, wide mouth up: what it blows, it blows straight up.
        var horn = new MeshBuilder();
        horn.Paint("#3b4049")
            .Place(Vector3.Zero)
            .Lathe([new(0f, 0f), new(0.4f, 0f), new(0.43f, 0.04f), new(0.43f, 0.16f), new(0.36f, 0.2f), new(0f, 0.2f)], 24);
        horn.Paint("#a9bccf")
            .Place(Vector3.Zero)
            .Lathe(
                [
                    new(0.16f, 0.19f),
                    new(0.16f, 0.3f),
                    new(0.22f, 0.38f),
                    new(0.36f, 0.47f),
                    new(0.46f, 0.52f),
                    new(0.44f, 0.55f),
                    new(0.38f, 0.52f),
                    new(0.2f, 0.42f),
                    new(0.12f, 0.36f),
                    new(0f, 0.36f),
                ],
                24
            );
        horn.Paint("#1d2430").Place(new Vector3(0, 0.365f, 0)).Cylinder(0.12f, 0.01f, 0f, 16);
        // A guard across the mouth, as over any fan.
        foreach (var yaw in new[] { 0f, 60f, 120f })
            horn.Paint("#2b2f36")
                .Place(new Vector3(0, 0.53f, 0), new Vector3(0, yaw, 0))
                .RoundedBox(new Vector3(0.86f, 0.025f, 0.025f), 0.01f);
        var guard = new List<Vector3>();
        for (var i = 0; i <= 24; i++)
            guard.Add(new Vector3(MathF.Sin(MathF.Tau * i / 24f) * 0.24f, 0.53f, MathF.Cos(MathF.Tau * i / 24f) * 0.24f));
        horn.Paint("#2b2f36").Place(Vector3.Zero).Tube(guard, 0.013f, 6);
        // A hazard band round the motor, and its cooling slots.
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.Tau * i / 16f;
            horn.Paint(i % 2 == 0 ? "#f2c14e" : "#1d1d1d")
                .Place(new Vector3(MathF.Sin(a) * 0.425f, 0.1f, MathF.Cos(a) * 0.425f), new Vector3(0, a * 180f / MathF.PI, 0))
                .RoundedBox(new Vector3(0.17f, 0.08f, 0.03f), 0.01f);
        }
        Models.Show(o, "BlowerHorn", horn);

        var fan = o.AddChild("Fan");
        fan.LocalPosition = new Vector3(0, 0.42f, 0);
        var f = new MeshBuilder();
        f.Paint("#f2c14e").Place(Vector3.Zero).Cylinder(0.06f, 0.05f, 0.01f, 12);
        for (var i = 0; i < 5; i++)
        {
            var turn =
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / 5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
            f.Paint("#e4e9f0")
                .Place(Vector3.Transform(new Vector3(0, 0, 0.13f), turn), turn)
                .RoundedBox(new Vector3(0.1f, 0.015f, 0.17f), 0.01f);
        }
        Models.Show(fan, "BlowerFan", f);

        // Streaks of wind rising off the mouth, each swelling as it leaves and thinning out as it goes.
        var spin = new AnimationClip("Spin", loop: true, length: WindTime).Rotation(
            fan.Name,
            null,
            Curve.Linear(0, 0, WindTime, 360f * 3f),
            null
        );
        var wind = new MeshBuilder().Paint("#8ccfff");
        var line = new List<Vector3>();
        for (var k = 0; k <= 8; k++)
            line.Add(new Vector3(MathF.Sin(k / 8f * MathF.Tau) * 0.025f, k / 8f * 0.55f, 0));
        wind.Place(Vector3.Zero).Tube(line, 0.035f, 6);
        // An arrow head on each, pointing up.
        foreach (var side in new[] { -1f, 1f })
            wind.Place(Vector3.Zero).Tube([new(side * 0.12f, 0.43f, 0), new(0, 0.56f, 0)], 0.035f, 6);
        for (var i = 0; i < Streaks; i++)
        {
            var x = (i - (Streaks - 1) / 2f) * 0.26f;
            var streak = o.AddChild("Wind" + i);
            streak.LocalPosition = new Vector3(x, 0.5f, WindDepth);
            Models.Show(streak, "BlowerWind", wind, Shaders.Unlit, shadows: false);
            Rising(spin, streak.Name, x, (i * 0.37f) % 1f);
        }
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Spin", spin);
        o.Add<AnimationController>(a => a.Graph = graph);

        var gust = o.AddChild("Gust");
        gust.LocalPosition = new Vector3(0, 0.45f, 0);
        gust.LocalEulerAngles = new Vector3(90, 0, 0);
        gust.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Rate = 70f;
            p.MinLifetime = 0.45f;
            p.MaxLifetime = 0.7f;
            p.MinSpeed = 2.5f;
            p.MaxSpeed = 3.5f;
            p.Spread = 8f;
            p.StartRadius = Width * 0.35f;
            p.StartSize = 0.18f;
            p.EndSize = 0.5f;
            p.StartColor = Color.Hex("#e8f4ff").WithAlpha(0.95f);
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
