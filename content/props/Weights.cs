using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game;
using KestroGame.App.Game.Collision;

namespace KestroContent.Props;

/// <summary>The iron weight: a squat block marked with its tonnage, deadly underneath while it falls.</summary>
public static class Weights
{
    private const float Width = 0.9f;
    private const float Height = 0.7f;

    /// <summary>Vertical speed from which a falling weight crushes.</summary>
    public const float CrushSpeed = 2f;

    /// <summary>Builds the weight centred on the object; returns the tie on top of its handle.</summary>
    public static Vector3 Build(SceneObject o)
    {
        var m = new MeshBuilder();
        // The squat four-sided iron block of a cartoon weight, with a white plate on its face and a ring on top.
        m.Paint("#3b4049").Place(new Vector3(0, -0.03f, 0), new Vector3(0, 45, 0)).Frustum(Width * 0.72f, Width * 0.5f, Height, 0.06f, 4);
        m.Paint("#2b2f36").Place(new Vector3(0, -Height / 2f + 0.04f, 0)).RoundedBox(new Vector3(Width * 1.05f, 0.12f, 0.85f), 0.05f);
        m.Paint("#f4f1ea")
            .Place(new Vector3(0, -0.05f, -0.415f), new Vector3(11, 0, 0))
            .RoundedBox(new Vector3(0.46f, 0.24f, 0.05f), 0.04f);
        m.Paint("#2b2f36")
            .Place(new Vector3(-0.06f, -0.05f, -0.445f), new Vector3(11, 0, 0))
            .RoundedBox(new Vector3(0.05f, 0.16f, 0.03f), 0.015f);
        m.Place(new Vector3(0.07f, -0.05f, -0.445f), new Vector3(11, 0, 0)).RoundedBox(new Vector3(0.14f, 0.04f, 0.03f), 0.015f);
        m.Place(new Vector3(0.07f, -0.05f, -0.445f), new Vector3(11, 0, 0)).RoundedBox(new Vector3(0.04f, 0.16f, 0.03f), 0.015f);
        var ring = new List<Vector3>();
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI * i / 16f;
            ring.Add(new Vector3(MathF.Cos(a) * 0.13f, Height / 2f + MathF.Sin(a) * 0.13f - 0.02f, 0));
        }
        m.Paint("#555b66").Place(Vector3.Zero).Tube(ring, 0.035f, 8);
        Models.Show(o, "Weight", m);
        o.Add<RigidBody>(b => b.Mass = 10f);
        o.Add<BoxShape>(b => b.Size = new Vector3(Width, Height, 0.8f));
        var dead = o.AddChild("Crush");
        dead.LocalPosition = new Vector3(0, -Height / 2f - 0.05f, 0);
        var volume = dead.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(Width * 0.95f, 0.25f, 1f), true));
        dead.Add<Dead>();
        o.Add<Weight>(w => (w._Dead, w._ThresholdDead) = (volume, CrushSpeed));
        return new Vector3(0, Height / 2f + 0.11f, 0);
    }
}
