using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The spiked ball: a black iron ball covered in steel spikes, hung from ropes. Whatever it touches dies; once it has
/// fallen, its first kill snaps its spikes and it rolls on harmless.
/// </summary>
public static class SpikedBalls
{
    public const float Radius = 0.42f;
    private const float Spike = 0.22f;

    public static readonly Template Ball = new("Hazards/SpikedBall", Build);

    /// <summary>Where ropes tie: the ring on top.</summary>
    public static readonly Vector3 Tie = new(0, Radius + 0.14f, 0);

    private static void Build(SceneObject o)
    {
        var m = new MeshBuilder();
        m.Paint("#2b2f36").Place(Vector3.Zero).Sphere(Radius, 20, 14);
        // Spikes on a spiral, so they cover the ball evenly.
        const int count = 26;
        for (var i = 0; i < count; i++)
        {
            var y = 1f - 2f * (i + 0.5f) / count;
            var r = MathF.Sqrt(1f - y * y);
            var a = i * 2.39996f;
            var dir = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            if (dir.Y > 0.9f)
                continue;
            var turn = Quaternion.CreateFromAxisAngle(
                Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir) + new Vector3(1e-5f, 0, 0)),
                MathF.Acos(Math.Clamp(dir.Y, -1f, 1f))
            );
            m.Paint("#dfe5ee").Place(dir * (Radius - 0.03f), turn).Cone(0.07f, Spike, 0f, 6);
            m.Paint("#9a2323").Place(dir * (Radius + Spike - 0.05f), turn).Cone(0.02f, 0.05f, 0f, 5);
        }
        var ring = new List<Vector3>();
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI * i / 16f;
            ring.Add(new Vector3(MathF.Cos(a) * 0.09f, Radius + 0.02f + MathF.Sin(a) * 0.09f, 0));
        }
        m.Paint("#555b66").Place(Vector3.Zero).Tube(ring, 0.03f, 8);
        Models.Show(o, "SpikedBall", m);

        o.Add<RigidBody>(b =>
        {
            b.Mass = 4f;
            b.Locks = BodyLocks.PositionZ | BodyLocks.RotationX | BodyLocks.RotationY;
        });
        var intact = o.Add<SphereShape>(s => s.Radius = Radius + Spike * 0.5f);
        var broken = o.Add<SphereShape>(s => (s.Radius, s.Enabled) = (Radius, false));
        var dead = o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (Radius + Spike + 0.02f, true));
        o.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.Dead]);
        o.Add<Gizaball>(g =>
        {
            g._Collider = dead;
            g._Dead = dead;
            g._Body = intact;
            g._Body2 = broken;
        });
    }
}
