/*
 * Shapes the human's body as one mesh per bone, each modelled about that bone's pivot at the
 * origin, with limbs running down negative y and the front towards positive z. Skins passes an
 * instance to Figure.Build with the skin's colours. Within a method, a paint stays in force for
 * the shapes after it until the next Paint, so the order of calls decides the colours.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>The colours of one human skin.</summary>
public sealed record HumanColours(string Shirt, string Trousers, string Hair, string Shoes = "#f4f1ea", string Skin = "#f7c9a3");

/// <summary>The human: round head with hair and a face, a shirt, trousers and shoes.</summary>
internal sealed class HumanDress(HumanColours c) : IDress
{
    private readonly Color shirt = Color.Hex(c.Shirt);
    private readonly Color trousers = Color.Hex(c.Trousers);
    private readonly Color hair = Color.Hex(c.Hair);
    private readonly Color shoes = Color.Hex(c.Shoes);
    private readonly Color skin = Color.Hex(c.Skin);

    /// <summary>
    /// The darker ring at the top is a belt, covering the line where shirt meets trousers.
    /// </summary>
    public MeshBuilder Pelvis() =>
        new MeshBuilder()
            .Paint(trousers)
            .Place(new Vector3(0, 0.01f, 0))
            .Ellipsoid(new Vector3(0.13f, 0.09f, 0.1f))
            .Paint(trousers * 0.8f)
            .Place(new Vector3(0, 0.06f, 0))
            .Cylinder(0.122f, 0.03f, 0.01f, 20);

    /// <summary>
    /// The body is flattened front to back by 0.82; a darker collar and a narrower neck in skin
    /// colour stack on top.
    /// </summary>
    public MeshBuilder Torso() =>
        new MeshBuilder()
            .Paint(shirt)
            .Place(new Vector3(0, 0.115f, 0), Quaternion.Identity, new Vector3(1f, 1f, 0.82f))
            .Capsule(0.128f, 0.27f, 20, 12)
            .Paint(shirt * 0.85f)
            .Place(new Vector3(0, 0.215f, 0))
            .Cylinder(0.06f, 0.03f, 0.012f, 14)
            .Paint(skin)
            .Place(new Vector3(0, 0.235f, 0))
            .Cylinder(0.045f, 0.04f, 0f, 12);

    public MeshBuilder Head()
    {
        var m = new MeshBuilder()
            .Paint(skin)
            .Place(new Vector3(0, 0.2f, 0), Quaternion.Identity, new Vector3(1.04f, 1f, 1f))
            .Sphere(0.2f, 28, 18)
            .Place(new Vector3(0, 0.17f, 0.2f))
            .Sphere(0.022f, 10, 8);
        // Mirrors ear and cheek: side flips both the x offset and the cheek's turn.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The skull's half width is 0.2 * 1.04 = 0.208, so an ear centred at 0.205 stands half
            // out of it.
            m.Place(new Vector3(0.205f * side, 0.19f, 0f), Quaternion.Identity, new Vector3(0.6f, 1f, 0.8f)).Sphere(0.045f, 10, 8);
            // The turn of 0.67 is about atan(0.12 / 0.152), which points the cheek's thin axis
            // straight out of the head. Skin is painted again at the end, or the second ear would
            // come out pink.
            m.Paint(Color.Hex("#f49a9a").WithAlpha(1f))
                .Place(
                    new Vector3(0.12f * side, 0.14f, 0.152f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.67f * side),
                    new Vector3(1f, 0.65f, 0.3f)
                )
                .Sphere(0.03f, 10, 6)
                .Paint(skin);
        }
        // Hair: a cap over the top and back, and a fringe that leaves the eyes clear.
        m.Paint(hair)
            .Place(new Vector3(0, 0.235f, -0.03f), Quaternion.Identity, new Vector3(1.06f, 0.96f, 1f))
            .Sphere(0.205f, 28, 18)
            .Place(new Vector3(0, 0.33f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(1f, 0.45f, 0.7f))
            .Sphere(0.15f, 20, 10)
            .Place(new Vector3(-0.05f, 0.405f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), new Vector3(0.5f, 1f, 0.5f))
            .Sphere(0.05f, 10, 8);
        return m;
    }

    public MeshBuilder UpperArm() => new MeshBuilder().Paint(shirt).Place(new Vector3(0, -0.06f, 0)).Capsule(0.05f, 0.16f, 12, 8);

    /// <summary>
    /// The hand sits at Figure.ForeArm, so it follows the rig if that length changes.
    /// </summary>
    public MeshBuilder ForeArm() =>
        new MeshBuilder()
            .Paint(skin)
            .Place(new Vector3(0, -0.07f, 0))
            .Capsule(0.037f, 0.15f, 12, 8)
            .Place(new Vector3(0, -Figure.ForeArm, 0), Quaternion.Identity, new Vector3(1f, 1.1f, 0.85f))
            .Sphere(0.05f, 12, 8);

    public MeshBuilder UpperLeg() => new MeshBuilder().Paint(trousers).Place(new Vector3(0, -0.08f, 0)).Capsule(0.062f, 0.2f, 12, 8);

    /// <summary>
    /// The shoe is set forward by 0.025 so that the toe reaches out ahead of the leg.
    /// </summary>
    public MeshBuilder Shin() =>
        new MeshBuilder()
            .Paint(trousers)
            .Place(new Vector3(0, -0.06f, 0))
            .Capsule(0.056f, 0.15f, 12, 8)
            .Paint(shoes)
            .Place(new Vector3(0, -0.135f, 0.025f))
            .Ellipsoid(new Vector3(0.062f, 0.045f, 0.088f), 14, 8);

    /// <summary>
    /// Both numbers equal the height and radius of the skull sphere in Head; change them together,
    /// or the faces no longer fit its surface.
    /// </summary>
    public IEnumerable<(string Name, MeshBuilder Face)> Faces() => FaceSet.On(0.2f, 0.2f);

    /// <summary>
    /// Empty because the human wears nothing beyond its bone meshes.
    /// </summary>
    public void Extras(SceneObject pelvis) { }
}
