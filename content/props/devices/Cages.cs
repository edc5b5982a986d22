using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;
using KestroGame.Data;

namespace KestroContent.Props.Devices;

/// <summary>The bonus cage: a gilded bird cage with a skin locked inside, whose front door springs open when it lands.</summary>
public static class Cages
{
    private const float Height = 1.5f;
    private const float Radius = 0.55f;

    /// <summary>Where the rope holds the cage: its top hook, in its own space.</summary>
    public static readonly Vector3 Tie = new(0f, Height / 2f + 0.28f, 0f);

    /// <summary>The cage centred on the object, with the placeholder where the skin is put.</summary>
    public static Cage Build(SceneObject o, DataAvatar? skins)
    {
        var m = new MeshBuilder();
        m.Paint("#8a5a2b").Place(new Vector3(0, -Height / 2f + 0.06f, 0)).Cylinder(Radius + 0.06f, 0.14f, 0.04f, 24);
        m.Paint("#e0b23a").Place(new Vector3(0, -Height / 2f + 0.15f, 0)).Cylinder(Radius + 0.02f, 0.05f, 0.02f, 24);
        m.Place(new Vector3(0, Height / 2f - 0.02f, 0)).Cylinder(Radius + 0.02f, 0.06f, 0.02f, 24);
        m.Paint("#d4a52e").Place(new Vector3(0, Height / 2f + 0.08f, 0)).Ellipsoid(new Vector3(Radius, 0.16f, Radius), 20, 8);
        // Bars all round except at the front, where the door hangs.
        for (var i = 0; i < 14; i++)
        {
            var a = i / 14f * MathF.PI * 2f;
            var at = new Vector3(MathF.Sin(a) * Radius, 0, -MathF.Cos(a) * Radius);
            if (MathF.Abs(MathF.Sin(a)) < 0.45f && at.Z < 0f)
                continue;
            m.Paint("#e0b23a").Place(at).Cylinder(0.025f, Height - 0.1f, 0f, 6);
        }
        var hook = new List<Vector3>();
        for (var i = 0; i <= 14; i++)
        {
            var a = MathF.PI * i / 14f;
            hook.Add(new Vector3(MathF.Cos(a) * 0.1f, Height / 2f + 0.2f + MathF.Sin(a) * 0.1f, 0));
        }
        m.Paint("#b58a24").Place(Vector3.Zero).Tube(hook, 0.03f, 8);
        Models.Show(o, "CageBars", m);

        // The door is hinged on its left edge and swings wide on "Action".
        var hinge = o.AddChild("Door");
        hinge.LocalPosition = new Vector3(-0.24f, 0, -Radius + 0.02f);
        var door = new MeshBuilder();
        for (var i = 0; i < 4; i++)
            door.Paint("#f0c54a").Place(new Vector3(0.06f + i * 0.13f, 0, 0)).Cylinder(0.025f, Height - 0.12f, 0f, 6);
        door.Place(new Vector3(0.24f, Height / 2f - 0.1f, 0)).RoundedBox(new Vector3(0.5f, 0.05f, 0.05f), 0.02f);
        door.Place(new Vector3(0.24f, -Height / 2f + 0.2f, 0)).RoundedBox(new Vector3(0.5f, 0.05f, 0.05f), 0.02f);
        door.Paint("#6b6f78").Place(new Vector3(0.42f, 0, -0.04f)).RoundedBox(new Vector3(0.1f, 0.14f, 0.06f), 0.02f);
        Models.Show(hinge, "CageDoor", door);
        var open = new AnimationClip(DeviceParts.Action).Rotation("Door", null, Curve.Smooth(0, 0, 0.35f, 120f, 0.5f, 105f), null);
        var rattle = new AnimationClip("Rattle", loop: true).Rotation("Door", null, Curve.Smooth(0, 0, 0.15f, 4f, 0.3f, 0f, 2f, 0f), null);
        DeviceParts.ActOnTrigger(o, open, rattle);

        var dummy = o.AddChild("Avatar");
        dummy.LocalPosition = new Vector3(0, -Height / 2f + 0.18f, 0.05f);
        dummy.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        dummy.LocalScale = new Vector3(0.8f);
        var shadow = new MeshBuilder();
        // A dark figure with a question mark face stands in while no skin is chosen.
        shadow.Paint("#3a3f4d").Place(new Vector3(0, 0.45f, 0)).Capsule(0.2f, 0.6f, 12, 8);
        shadow.Place(new Vector3(0, 1f, 0)).Sphere(0.22f, 14, 10);
        Models.Show(dummy, "CageDummy", shadow);

        o.Add<RigidBody>(b => (b.Mass, b.Locks) = (2f, BodyLocks.PositionZ));
        var bars = o.AddChild("Collider");
        bars.Add<BoxShape>(b => b.Size = new Vector3(Radius * 2f, Height + 0.1f, Radius * 2f));
        return o.Add<Cage>(c => (c._DataAvatar, c._DummyAvatar, c._ShakePower) = (skins, dummy, new Vector3(0.5f, 0f, 0f)));
    }
}
