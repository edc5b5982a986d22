using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;

namespace KestroContent.Characters;

/// <summary>
/// The coil of rope a prisoner wears round the waist: a body that rests until it falls off, a collider that is off
/// until then, and a tube drawn through a helix of markers, which loosen outward when the coil drops.
/// </summary>
internal static class RopeCoil
{
    private const float Radius = 0.155f;
    private const float Turns = 2.2f;
    private const float Rise = 0.05f;
    private const int Markers = 30;

    public static SceneObject Build(SceneObject wearer, float waist)
    {
        var coil = wearer.AddChild("Coil");
        coil.Layer = wearer.Layer;
        coil.LocalPosition = new Vector3(0, waist, 0);
        coil.Add<RigidBody>(b =>
        {
            b.Mass = 0.2f;
            b.IsKinematic = true;
        });
        coil.Add<CapsuleShape>(s =>
        {
            s.Direction = 0;
            s.Radius = 0.05f;
            s.Height = 2 * Radius + 0.1f;
            s.Enabled = false;
        });
        var tube = coil.AddChild("Tube");
        tube.Layer = coil.Layer;
        for (var i = 0; i < Markers; i++)
        {
            var a = MathF.Tau * Turns * i / (Markers - 1);
            var marker = tube.AddChild("Turn" + i);
            marker.LocalPosition = new Vector3(Radius * MathF.Cos(a), Rise * (i / (float)(Markers - 1) - 0.5f), Radius * MathF.Sin(a));
            // Each ring of the tube lies across the cord, so the marker's up runs along it.
            var along = Vector3.Normalize(new Vector3(-MathF.Sin(a), Rise / (MathF.Tau * Turns * Radius), MathF.Cos(a)));
            marker.LocalRotation = Frame(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), along);
        }
        tube.Add<MeshRenderer>(r => r.Material = new Material("Coil", Shaders.Lit));
        tube.Add<RopeRenderer>(r =>
        {
            r._StaticRoot = tube;
            r._Radius = 0.026f;
        });
        return coil;
    }

    /// <summary>A turn whose x runs out from the coil's middle and whose y runs along the cord, so rings never twist.</summary>
    private static Quaternion Frame(Vector3 outward, Vector3 along)
    {
        var z = Vector3.Normalize(Vector3.Cross(outward, along));
        var x = Vector3.Cross(along, z);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, along.X, along.Y, along.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
