using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The gangster: a dark double-breasted suit with a red tie, a black hat with a band, dark glasses, a stubbly jaw
/// and a moustache. The hat's brim and the nose point the way he looks.
/// </summary>
internal sealed class MafiaDress : IDress
{
    private static readonly Color Suit = Color.Hex("#2b2d38");
    private static readonly Color Pinstripe = Color.Hex("#4a4d5c");
    private static readonly Color Shirt = Color.Hex("#f2efe8");
    private static readonly Color Tie = Color.Hex("#c8252c");
    private static readonly Color Skin = Color.Hex("#e9b48a");
    private static readonly Color Stubble = Color.Hex("#b98a6a");
    private static readonly Color Hat = Color.Hex("#17171d");
    private static readonly Color Band = Color.Hex("#8e1c22");
    private static readonly Color Glass = Color.Hex("#101018");
    private static readonly Color Shoe = Color.Hex("#0d0d10");
    private static readonly Color Hair = Color.Hex("#1b1410");

    public MeshBuilder Pelvis() =>
        new MeshBuilder().Paint(Suit).Place(new Vector3(0, 0.01f, 0)).Ellipsoid(new Vector3(0.135f, 0.095f, 0.105f));

    public MeshBuilder Torso()
    {
        var m = new MeshBuilder()
            .Paint(Suit)
            .Place(new Vector3(0, 0.12f, 0), Quaternion.Identity, new Vector3(1.1f, 1f, 0.85f))
            .Capsule(0.13f, 0.28f, 20, 12)
            // Broad padded shoulders: a gangster's outline.
            .Place(new Vector3(0, 0.2f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), new Vector3(1f, 1f, 0.8f))
            .Capsule(0.07f, 0.36f, 14, 8)
            .Paint(Shirt)
            .Place(new Vector3(0, 0.17f, 0.1f), Quaternion.Identity, new Vector3(0.55f, 1f, 0.3f))
            .Cone(0.09f, 0.14f, 0.005f, 3)
            .Paint(Tie)
            .Place(new Vector3(0, 0.15f, 0.118f), Quaternion.Identity, new Vector3(1f, 1f, 0.4f))
            .Capsule(0.018f, 0.13f, 8, 6)
            .Paint(Pinstripe);
        // Two rows of buttons on the front.
        foreach (var x in (ReadOnlySpan<float>)[-0.045f, 0.045f])
        foreach (var y in (ReadOnlySpan<float>)[0.04f, 0.09f])
            m.Place(new Vector3(x, y, 0.112f)).Sphere(0.011f, 6, 4);
        return m.Paint(Skin).Place(new Vector3(0, 0.235f, 0)).Cylinder(0.048f, 0.04f, 0f, 12);
    }

    public MeshBuilder Head()
    {
        var m = new MeshBuilder()
            .Paint(Skin)
            .Place(new Vector3(0, 0.2f, 0))
            .Sphere(0.2f, 28, 18)
            .Paint(Stubble)
            .Place(new Vector3(0, 0.12f, 0.04f), Quaternion.Identity, new Vector3(0.95f, 0.6f, 0.85f))
            .Sphere(0.18f, 20, 10)
            .Paint(Skin)
            // A big nose that points where he looks.
            .Place(new Vector3(0, 0.18f, 0.205f), Quaternion.Identity, new Vector3(0.9f, 1f, 1.2f))
            .Sphere(0.035f, 10, 8)
            .Paint(Hair)
            .Place(new Vector3(0, 0.145f, 0.19f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f), new Vector3(1f, 0.35f, 0.4f))
            .Sphere(0.06f, 12, 6)
            .Place(new Vector3(0, 0.22f, -0.05f), Quaternion.Identity, new Vector3(1.04f, 0.9f, 1f))
            .Sphere(0.2f, 20, 12);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Paint(Skin)
                .Place(new Vector3(0.2f * side, 0.19f, 0f), Quaternion.Identity, new Vector3(0.6f, 1f, 0.8f))
                .Sphere(0.045f, 10, 8);
            // Dark glasses that wrap round: a lens over each eye and an arm back to the ear.
            m.Paint(Glass)
                .Place(
                    new Vector3(0.078f * side, 0.225f, 0.175f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f * side),
                    new Vector3(1.15f, 0.8f, 0.45f)
                )
                .Sphere(0.05f, 14, 8)
                .Place(Vector3.Zero)
                .Tube([new Vector3(0.12f * side, 0.235f, 0.14f), new Vector3(0.195f * side, 0.23f, 0.02f)], 0.008f, 5);
        }
        m.Paint(Glass).Place(Vector3.Zero).Tube([new Vector3(-0.03f, 0.235f, 0.2f), new Vector3(0.03f, 0.235f, 0.2f)], 0.009f, 5);
        // The hat: a wide brim tipped down at the front, a dented crown and a red band.
        m.Paint(Hat)
            .Place(new Vector3(0, 0.36f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f), new Vector3(1f, 1f, 1.08f))
            .Cylinder(0.28f, 0.025f, 0.01f, 28)
            .Place(new Vector3(0, 0.43f, 0f), Quaternion.Identity, new Vector3(1f, 1f, 0.92f))
            .Frustum(0.19f, 0.165f, 0.15f, 0.03f, 24)
            .Paint(Band)
            .Place(new Vector3(0, 0.39f, 0f), Quaternion.Identity, new Vector3(1f, 1f, 0.92f))
            .Cylinder(0.192f, 0.035f, 0f, 24);
        return m;
    }

    public MeshBuilder UpperArm() => new MeshBuilder().Paint(Suit).Place(new Vector3(0, -0.06f, 0)).Capsule(0.055f, 0.17f, 12, 8);

    public MeshBuilder ForeArm() =>
        new MeshBuilder()
            .Paint(Suit)
            .Place(new Vector3(0, -0.06f, 0))
            .Capsule(0.045f, 0.14f, 12, 8)
            .Paint(Shirt)
            .Place(new Vector3(0, -0.13f, 0))
            .Cylinder(0.042f, 0.025f, 0.005f, 12)
            .Paint(Skin)
            .Place(new Vector3(0, -Figure.ForeArm, 0), Quaternion.Identity, new Vector3(1f, 1.1f, 0.9f))
            .Sphere(0.048f, 12, 8);

    public MeshBuilder UpperLeg() => new MeshBuilder().Paint(Suit).Place(new Vector3(0, -0.08f, 0)).Capsule(0.064f, 0.2f, 12, 8);

    public MeshBuilder Shin() =>
        new MeshBuilder()
            .Paint(Suit)
            .Place(new Vector3(0, -0.06f, 0))
            .Capsule(0.058f, 0.15f, 12, 8)
            .Paint(Shoe)
            .Place(new Vector3(0, -0.135f, 0.03f))
            .Ellipsoid(new Vector3(0.064f, 0.045f, 0.095f), 14, 8);

    public IEnumerable<(string Name, MeshBuilder Face)> Faces() =>
        EnemyFaces.On(
            new EnemyFaces.Layout(new Vector3(0.078f, 0.225f, 0.17f), 0.035f, 0.03f, new Vector3(0, 0.1f, 0.19f), 0.05f, Glasses: true)
        );

    public void Extras(SceneObject pelvis) { }
}
