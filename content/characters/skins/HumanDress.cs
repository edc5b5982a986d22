/*
 * Builds a human's meshes bone by bone from a SkinLook. Each body method makes the plain part in
 * the look's colours and hands it to With, which lets the look's own action for that bone add
 * shapes to the same builder. Extras works differently: it needs the bones to exist already,
 * because it searches them for the left forearm and hangs the prop there.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>The colours of one human skin.</summary>
public sealed record HumanColours(string Shirt, string Trousers, string Hair, string Shoes = "#f4f1ea", string Skin = "#f7c9a3");

/// <summary>
/// The human: a round head with hair and a face, a shirt, trousers and shoes, and whatever the skin's look adds to
/// each bone.
/// </summary>
internal sealed class HumanDress(SkinLook look) : IDress
{
    /// <summary>
    /// These colours are parsed once, when the dress is made; the optional sleeve and glove colours
    /// are parsed in ForeArm instead.
    /// </summary>
    private readonly Color shirt = Color.Hex(look.Colours.Shirt);
    private readonly Color trousers = Color.Hex(look.Colours.Trousers);
    private readonly Color hair = Color.Hex(look.Colours.Hair);
    private readonly Color shoes = Color.Hex(look.Colours.Shoes);
    private readonly Color skin = Color.Hex(look.Colours.Skin);

    /// <summary>
    /// The belt is a darker shade of the trousers, so a look needs no colour for it. It shows
    /// because its radius of 0.122 exceeds the hips' half-width at that height, about 0.108.
    /// </summary>
    public MeshBuilder Pelvis() =>
        With(
            new MeshBuilder()
                .Paint(trousers)
                .Place(new Vector3(0, 0.01f, 0))
                .Ellipsoid(new Vector3(0.13f, 0.09f, 0.1f))
                .Paint(trousers * 0.8f)
                .Place(new Vector3(0, 0.06f, 0))
                .Cylinder(0.122f, 0.03f, 0.01f, 20),
            look.Pelvis
        );

    public MeshBuilder Torso() =>
        With(
            new MeshBuilder()
                .Paint(shirt)
                .Place(new Vector3(0, 0.115f, 0), Quaternion.Identity, new Vector3(1f, 1f, 0.82f))
                .Capsule(0.128f, 0.27f, 20, 12)
                .Paint(shirt * 0.85f)
                .Place(new Vector3(0, 0.215f, 0))
                .Cylinder(0.06f, 0.03f, 0.012f, 14)
                .Paint(skin)
                .Place(new Vector3(0, 0.235f, 0))
                .Cylinder(0.045f, 0.04f, 0f, 12),
            look.Torso
        );

    public MeshBuilder Head()
    {
        var m = new MeshBuilder()
            .Paint(skin)
            .Place(new Vector3(0, 0.2f, 0), Quaternion.Identity, new Vector3(1.04f, 1f, 1f))
            .Sphere(0.2f, 28, 18)
            .Place(new Vector3(0, 0.17f, 0.2f))
            .Sphere(0.022f, 10, 8);
        // The ear sets no paint of its own and relies on skin being current. That is why the cheek
        // ends by painting skin again; without it the second ear would come out pink.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Place(new Vector3(0.205f * side, 0.19f, 0f), Quaternion.Identity, new Vector3(0.6f, 1f, 0.8f)).Sphere(0.045f, 10, 8);
            // The cheek is a flattened sphere lying on the head's surface. Its turn of 0.67
            // matches the direction of its centre, atan(0.12 / 0.152), so the thin side faces
            // outward; move the cheek and the angle must change too.
            m.Paint(Color.Hex("#f49a9a"))
                .Place(
                    new Vector3(0.12f * side, 0.14f, 0.152f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.67f * side),
                    new Vector3(1f, 0.65f, 0.3f)
                )
                .Sphere(0.03f, 10, 6)
                .Paint(skin);
        }
        // Hair comes before the look's own additions, so those start with the hair colour as
        // current paint, or with skin when the style is None.
        Hair.Add(m, look.Hair, hair, look.Hat);
        return With(m, look.Head);
    }

    public MeshBuilder UpperArm() =>
        With(new MeshBuilder().Paint(shirt).Place(new Vector3(0, -0.06f, 0)).Capsule(0.05f, 0.16f, 12, 8), look.Arm);

    /// <summary>
    /// A null sleeve or glove means bare skin, each on its own: a sleeve without a glove gives a
    /// covered forearm and a bare hand.
    /// </summary>
    public MeshBuilder ForeArm() =>
        With(
            new MeshBuilder()
                .Paint(look.Sleeve is { } sleeve ? Color.Hex(sleeve) : skin)
                .Place(new Vector3(0, -0.07f, 0))
                .Capsule(0.037f, 0.15f, 12, 8)
                .Paint(look.Glove is { } glove ? Color.Hex(glove) : skin)
                .Place(new Vector3(0, -Figure.ForeArm, 0), Quaternion.Identity, new Vector3(1f, 1.1f, 0.85f))
                .Sphere(0.05f, 12, 8),
            look.Fore
        );

    public MeshBuilder UpperLeg() =>
        With(new MeshBuilder().Paint(trousers).Place(new Vector3(0, -0.08f, 0)).Capsule(0.062f, 0.2f, 12, 8), look.Leg);

    public MeshBuilder Shin() =>
        With(
            new MeshBuilder()
                .Paint(trousers)
                .Place(new Vector3(0, -0.06f, 0))
                .Capsule(0.056f, 0.15f, 12, 8)
                .Paint(shoes)
                .Place(new Vector3(0, -0.135f, 0.025f))
                .Ellipsoid(new Vector3(0.062f, 0.045f, 0.088f), 14, 8),
            look.Shin
        );

    /// <summary>
    /// The skull in Head has both its height and its radius at 0.2, so check these figures whenever
    /// it is moved or resized.
    /// </summary>
    public IEnumerable<(string Name, MeshBuilder Face)> Faces() => FaceSet.On(0.2f, 0.2f);

    /// <summary>The prop rides the left forearm, so it swings with the hand that holds it.</summary>
    public void Extras(SceneObject pelvis)
    {
        // Without a prop there is nothing to do, and a missing forearm is passed over silently, so
        // renaming a bone on this path makes the prop vanish without an error.
        if (look.Prop is null || pelvis.Find("Torso/ArmL/ForeL") is not { } fore)
            return;
        var prop = new MeshBuilder();
        look.Prop(prop);
        // The prop gets its own bone, so the grip can turn it whole without touching the forearm's
        // mesh.
        RigPart.Bone(fore, "Prop", Tailor.Hand, prop).LocalEulerAngles = look.Grip;
    }

    /// <summary>
    /// A null extra leaves the part plain. Otherwise the extra carries on with the paint and
    /// placement the part ended on, such as skin at the neck after Torso, so it should set its own
    /// first.
    /// </summary>
    private static MeshBuilder With(MeshBuilder m, Action<MeshBuilder>? extra)
    {
        extra?.Invoke(m);
        return m;
    }
}
