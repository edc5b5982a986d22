using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Actor;

namespace KestroContent.Characters.Enemies;

public enum Ears
{
    None,
    Round,
    Floppy,
    Pointed,
}

/// <summary>
/// The build and coat of a four-legged enemy, in units, its face along +z: the height of its back's middle, its
/// body's half sizes, its legs, its head and snout, its tail, and what makes it itself.
/// </summary>
internal sealed record BeastShape(
    string Name,
    float Hip,
    Vector3 Body,
    float Head,
    float Snout,
    float Tail,
    Color Coat,
    Color Belly,
    Color Nose,
    Ears Ears
)
{
    public Color? Stripe { get; init; }
    public bool Ridges { get; init; }
    public bool Teeth { get; init; }
    public bool Sprawl { get; init; }
    public float EyeUp { get; init; }

    /// <summary>Its top walking speed and how far it sees somebody to go for.</summary>
    public float Speed { get; init; } = 2f;
    public float Reach { get; init; } = 3f;

    public float FrontZ => Body.Z * 0.62f;
    public float BackZ => -Body.Z * 0.62f;
    public float LegX => Body.X * (Sprawl ? 1.05f : 0.6f);

    /// <summary>From the hip to the ground; a sprawling leg slants out and is longer by as much.</summary>
    public float Leg => (Hip - Body.Y * 0.3f) / (Sprawl ? MathF.Cos(35f * MathF.PI / 180f) : 1f);
}

/// <summary>
/// The jointed four-legged rig: a body bone with a neck, a head with a jaw that opens, four legs and a tail in two
/// parts. Each bone rests kinematic with its collider off until death, and joins its parent as a ragdoll.
/// </summary>
internal static class Beast
{
    public const string Body = "Body";
    public const string Head = Body + "/Head";
    public const string Jaw = Head + "/Jaw";
    public const string LegFR = Body + "/LegFR";
    public const string LegFL = Body + "/LegFL";
    public const string LegBR = Body + "/LegBR";
    public const string LegBL = Body + "/LegBL";
    public const string Tail = Body + "/Tail";
    public const string TailTip = Tail + "/Tip";

    public static void Build(SceneObject model, BeastShape s)
    {
        model.Add<JointSetter>(j => j._Joint = JointName.Root);
        var body = RigPart.Bone(model, "Body", new Vector3(0, s.Hip, 0), BeastLook.Body(s));
        body.Add<JointSetter>(j => j._Joint = JointName.Pelvis);
        RigPart.Body(body, 4f, RigPart.Box(body, s.Body * 1.7f, Vector3.Zero));

        var neck = RigPart.Bone(body, "Neck", new Vector3(0, s.Body.Y * 0.5f, s.Body.Z * 0.85f), null);
        neck.Add<JointSetter>(j => j._Joint = JointName.Blood);

        var head = RigPart.Bone(body, "Head", new Vector3(0, s.Body.Y * 0.55f, s.Body.Z * 0.9f), BeastLook.Head(s));
        head.Add<JointSetter>(j => j._Joint = JointName.Head);
        RigPart.Body(head, 1f, RigPart.Sphere(head, s.Head, new Vector3(0, s.Head * 0.4f, s.Head * 0.6f)));
        RigPart.Join(head, Vector3.UnitZ, twist: 30f, swingY: 35f, swingZ: 35f);
        var sunken = head.Add<SunkenFaces>(f => f.Hidden = Hidden(s));
        foreach (var (name, face) in EnemyFaces.On(BeastLook.Eyes(s)))
            sunken.Watch(RigPart.Bone(head, name, name == EnemyFaces.Calm ? Vector3.Zero : Hidden(s), face));
        RigPart.Bone(head, "Jaw", new Vector3(0, s.Head * 0.05f, s.Head * 0.5f), BeastLook.Jaw(s));

        foreach (var (name, x, z, front) in Legs(s))
        {
            var leg = RigPart.Bone(body, name, new Vector3(x, -s.Body.Y * 0.3f, z), BeastLook.Leg(s, front));
            if (s.Sprawl)
                leg.LocalEulerAngles = new Vector3(0, 0, 35f * MathF.Sign(x));
            RigPart.Body(leg, 0.6f, RigPart.Limb(leg, s.Body.X * 0.28f, s.Leg));
            RigPart.Join(leg, -Vector3.UnitY, twist: 15f, swingY: 60f, swingZ: 80f);
        }

        var tail = RigPart.Bone(body, "Tail", new Vector3(0, s.Body.Y * 0.3f, -s.Body.Z * 0.9f), BeastLook.TailPart(s, 0));
        tail.LocalEulerAngles = new Vector3(Sag(s), 0, 0);
        RigPart.Body(tail, 0.3f, RigPart.Limb(tail, s.Body.Y * 0.22f, -s.Tail * 0.5f));
        RigPart.Join(tail, Vector3.UnitY, twist: 10f, swingY: 40f, swingZ: 40f);
        var tip = RigPart.Bone(tail, "Tip", new Vector3(0, s.Tail * 0.5f, 0), BeastLook.TailPart(s, 1));
        RigPart.Body(tip, 0.2f, RigPart.Limb(tip, s.Body.Y * 0.15f, -s.Tail * 0.5f));
        RigPart.Join(tip, Vector3.UnitY, twist: 10f, swingY: 40f, swingZ: 40f);
    }

    /// <summary>The tail's resting tilt back from straight up: a long low tail trails, a short one sticks out.</summary>
    public static float Sag(BeastShape s) => s.Sprawl ? -95f : -120f;

    /// <summary>Where a face waits, sunk into the head.</summary>
    public static Vector3 Hidden(BeastShape s) => new(0, 0, -s.Head * 0.7f);

    public static IEnumerable<(string Name, float X, float Z, bool Front)> Legs(BeastShape s)
    {
        yield return ("LegFR", s.LegX, s.FrontZ, true);
        yield return ("LegFL", -s.LegX, s.FrontZ, true);
        yield return ("LegBR", s.LegX, s.BackZ, false);
        yield return ("LegBL", -s.LegX, s.BackZ, false);
    }
}
