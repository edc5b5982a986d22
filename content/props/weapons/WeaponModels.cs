using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroContent.Characters;

namespace KestroContent.Props.Weapons;

/// <summary>
/// The weapons an enemy holds, as plain models in the frame of the hand that holds them: the grip at the origin and
/// the business end along -y, the way the forearm points, so that raising the arm aims the weapon. A gun and a
/// launcher carry a "Muzzle" child at the mouth of the barrel, where their shots come out.
/// </summary>
public static class WeaponModels
{
    public const string Muzzle = "Muzzle";

    private static readonly Color Steel = Color.Hex("#6c7684");
    private static readonly Color Shine = Color.Hex("#d5dde6");
    private static readonly Color Ink = Color.Hex("#111216");
    private static readonly Color Gunmetal = Color.Hex("#2c3038");
    private static readonly Color Wood = Color.Hex("#7a4a26");
    private static readonly Color Blade = Color.Hex("#dfe6ee");
    private static readonly Color Olive = Color.Hex("#6f8a2c");
    private static readonly Color Warning = Color.Hex("#e23b2e");

    /// <summary>A snub pistol: a wooden grip in the fist and a long dark barrel.</summary>
    public static SceneObject Gun(SceneObject hand)
    {
        var gun = Piece(hand, "Gun", GunShape());
        Mouth(gun, new Vector3(0, -0.2f, 0.03f));
        return gun;
    }

    /// <summary>A shoulder rocket launcher: an olive tube with a red warhead showing at the front.</summary>
    public static SceneObject Launcher(SceneObject hand)
    {
        var launcher = Piece(hand, "Launcher", LauncherShape());
        Mouth(launcher, new Vector3(0, -0.36f, 0.05f));
        return launcher;
    }

    /// <summary>A throwing knife with a bright blade, point first.</summary>
    public static SceneObject Knife(SceneObject hand) => Piece(hand, "Knife", KnifeShape());

    /// <summary>A round green grenade with its lever and ring, sitting in the fist.</summary>
    public static SceneObject Grenade(SceneObject hand) => Piece(hand, "Grenade", GrenadeShape());

    // Each is drawn larger than life and lighter than the suit that carries it, so that it reads in the hand from
    // across the stage.
    public static MeshBuilder GunShape() =>
        new MeshBuilder()
            .Paint(Wood)
            .Place(new Vector3(0, -0.005f, -0.03f), new Vector3(-15f, 0, 0))
            .RoundedBox(new Vector3(0.055f, 0.065f, 0.11f), 0.016f)
            .Paint(Gunmetal)
            .Place(new Vector3(0, -0.075f, 0.03f))
            .RoundedBox(new Vector3(0.07f, 0.14f, 0.085f), 0.02f)
            .Place(new Vector3(0, -0.18f, 0.035f))
            .Cylinder(0.033f, 0.13f, 0.006f, 12)
            .Paint(Ink)
            .Place(new Vector3(0, -0.246f, 0.035f))
            .Cylinder(0.018f, 0.004f, 0f, 10)
            .Paint(Shine)
            .Place(new Vector3(0, -0.1f, 0.075f))
            .RoundedBox(new Vector3(0.028f, 0.16f, 0.012f), 0.005f)
            .Place(new Vector3(0, -0.225f, 0.072f))
            .RoundedBox(new Vector3(0.014f, 0.016f, 0.016f), 0.003f);

    public static MeshBuilder LauncherShape() =>
        new MeshBuilder()
            .Paint(Olive)
            .Place(new Vector3(0, -0.12f, 0.05f))
            .Cylinder(0.068f, 0.5f, 0.01f, 16)
            .Paint(Olive * 0.7f)
            .Place(new Vector3(0, -0.33f, 0.05f))
            .Cylinder(0.08f, 0.06f, 0.01f, 16)
            .Place(new Vector3(0, 0.12f, 0.05f))
            .Cylinder(0.08f, 0.06f, 0.01f, 16)
            .Paint(Warning)
            .Place(new Vector3(0, -0.37f, 0.05f), new Vector3(180f, 0, 0))
            .Cone(0.06f, 0.09f, 0.005f, 14)
            .Paint(Shine)
            .Place(new Vector3(0, -0.1f, 0.125f))
            .RoundedBox(new Vector3(0.03f, 0.06f, 0.03f), 0.008f)
            .Paint(Steel)
            .Place(new Vector3(0, 0f, 0f))
            .RoundedBox(new Vector3(0.035f, 0.06f, 0.07f), 0.01f);

    public static MeshBuilder KnifeShape()
    {
        var m = new MeshBuilder()
            .Paint(Wood)
            .Place(new Vector3(0, 0.015f, 0))
            .Capsule(0.022f, 0.1f, 10, 6)
            .Paint(Steel)
            .Place(new Vector3(0, -0.04f, 0))
            .RoundedBox(new Vector3(0.09f, 0.018f, 0.035f), 0.007f);
        // A broad bright blade narrowing to its point.
        m.Paint(Blade)
            .Place(Vector3.Zero)
            .Tube([new(0, -0.045f, 0), new(0, -0.16f, 0), new(0, -0.26f, 0)], 0.036f, 4, radii: [0.038f, 0.034f, 0.003f])
            .Paint(Steel)
            .Place(Vector3.Zero)
            .Tube([new(0, -0.05f, 0.004f), new(0, -0.2f, 0.004f)], 0.006f, 4);
        return m;
    }

    public static MeshBuilder GrenadeShape()
    {
        var m = new MeshBuilder()
            .Paint(Olive)
            .Place(new Vector3(0, -0.04f, 0.03f), Quaternion.Identity, new Vector3(1f, 1.15f, 1f))
            .Sphere(0.07f, 14, 10);
        // The segmented shell in darker rings.
        foreach (var y in (ReadOnlySpan<float>)[-0.07f, -0.01f])
            m.Paint(Olive * 0.6f).Place(new Vector3(0, y, 0.03f)).Cylinder(0.066f, 0.012f, 0.004f, 14);
        return m.Paint(Steel)
            .Place(new Vector3(0, 0.04f, 0.03f))
            .Cylinder(0.026f, 0.03f, 0.004f, 10)
            .Paint(Shine)
            .Place(Vector3.Zero)
            .Tube([new(0.025f, 0.05f, 0.03f), new(0.06f, 0.03f, 0.045f), new(0.068f, -0.03f, 0.05f)], 0.008f, 5)
            .Tube([new(-0.03f, 0.055f, 0.03f), new(-0.06f, 0.08f, 0.03f), new(-0.04f, 0.1f, 0.03f), new(-0.02f, 0.07f, 0.03f)], 0.006f, 5);
    }

    private static SceneObject Piece(SceneObject hand, string name, MeshBuilder shape)
    {
        var o = hand.AddChild(name);
        o.Layer = hand.Layer;
        RigPart.Draw(o, shape, name);
        return o;
    }

    private static void Mouth(SceneObject weapon, Vector3 at)
    {
        var mouth = weapon.AddChild(Muzzle);
        mouth.Layer = weapon.Layer;
        mouth.LocalPosition = at;
    }
}
