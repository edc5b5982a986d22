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
        m.Paint("#4a4f5c").Place(new Vector3(0, -0.05f, 0)).Frustum(Width * 0.62f, Width * 0.45f, Height, 0.08f, 20);
        m.Paint("#363a44").Place(new Vector3(0, -Height / 2f + 0.02f, 0)).Cylinder(Width * 0.64f, 0.1f, 0.04f, 20);
        m.Paint("#f2c14e").Place(new Vector3(0, -0.02f, -Width * 0.5f), new Vector3(90, 0, 0)).Cylinder(0.17f, 0.04f, 0.02f, 16);
        m.Paint("#2d3038").Place(new Vector3(0, Height / 2f + 0.05f, 0), new Vector3(90, 0, 0));
        m.Frustum(0.16f, 0.16f, 0.08f, 0.03f, 14);
        Models.Show(o, "Weight", m);
        o.Add<RigidBody>(b => b.Mass = 10f);
        o.Add<BoxShape>(b => b.Size = new Vector3(Width, Height, 0.8f));
        var dead = o.AddChild("Crush");
        dead.LocalPosition = new Vector3(0, -Height / 2f - 0.05f, 0);
        var volume = dead.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(Width * 0.95f, 0.25f, 1f), true));
        dead.Add<Dead>();
        o.Add<Weight>(w => (w._Dead, w._ThresholdDead) = (volume, CrushSpeed));
        return new Vector3(0, Height / 2f + 0.12f, 0);
    }
}
