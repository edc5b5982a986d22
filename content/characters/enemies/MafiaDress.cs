using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The gangster: a slate pinstripe suit with black lapels round a white shirt and a red tie, a black hat with a wide
/// red band, mean eyes under heavy brows, a big nose and a moustache. He is drawn in mid tones so that he stands out
/// from a dark background and his face and hands read at a glance; the hat's brim and the nose point the way he looks.
/// </summary>
internal sealed class MafiaDress : IDress
{
    private static readonly Color Suit = Color.Hex("#56607a");
    private static readonly Color Pinstripe = Color.Hex("#9aa3ba");
    private static readonly Color Lapel = Color.Hex("#1c1e26");
    private static readonly Color Shirt = Color.Hex("#fbfaf6");
    private static readonly Color Tie = Color.Hex("#e02a32");
    private static readonly Color Skin = Color.Hex("#f3c49c");
    private static readonly Color Cheek = Color.Hex("#eaa886");
    private static readonly Color Hat = Color.Hex("#1a1a21");
    private static readonly Color Band = Color.Hex("#e02a32");
    private static readonly Color Shoe = Color.Hex("#16161b");
    private static readonly Color Hair = Color.Hex("#2a1c14");

    public MeshBuilder Pelvis() =>
        new MeshBuilder()
            .Paint(Suit)
            .Place(new Vector3(0, 0.01f, 0))
            .Ellipsoid(new Vector3(0.135f, 0.095f, 0.105f))
            .Paint(Lapel)
            .Place(new Vector3(0, 0.06f, 0), Quaternion.Identity, new Vector3(1f, 1f, 0.8f))
            .Cylinder(0.132f, 0.03f, 0.01f, 20);

    public MeshBuilder Torso()
    {
        var m = new MeshBuilder()
            .Paint(Suit)
            .Place(new Vector3(0, 0.12f, 0), Quaternion.Identity, new Vector3(1.1f, 1f, 0.85f))
            .Capsule(0.13f, 0.28f, 20, 12)
            // Broad padded shoulders: a gangster's outline.
            .Place(new Vector3(0, 0.2f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), new Vector3(1f, 1f, 0.8f))
            .Capsule(0.07f, 0.38f, 14, 8);
        // Light pinstripes down the back and sides give the suit its cloth.
        foreach (var a in (ReadOnlySpan<float>)[-2.3f, -1.7f, -1.1f, 1.1f, 1.7f, 2.3f, 3.1416f])
        {
            var at = new Vector3(MathF.Sin(a) * 0.142f, 0, MathF.Cos(a) * 0.112f);
            m.Paint(Pinstripe).Place(Vector3.Zero).Tube([at + new Vector3(0, 0.0f, 0), at + new Vector3(0, 0.2f, 0)], 0.006f, 4);
        }
        // The shirt front shows in a deep V between black lapels, the red tie down its middle.
        m.Paint(Lapel)
            .Place(new Vector3(0, 0f, 0.1f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
            .Tube([new(0, 0.25f, 0), new(0, 0.04f, 0)], 0.1f, 10, radii: [0.125f, 0.01f])
            .Paint(Shirt)
            .Place(new Vector3(0, 0f, 0.112f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
            .Tube([new(0, 0.25f, 0), new(0, 0.08f, 0)], 0.08f, 10, radii: [0.085f, 0.008f])
            .Paint(Tie)
            .Place(new Vector3(0, 0.225f, 0.13f), Quaternion.Identity, new Vector3(1f, 0.8f, 0.6f))
            .Sphere(0.022f, 8, 6)
            .Place(Vector3.Zero)
            .Tube([new(0, 0.22f, 0.134f), new(0, 0.15f, 0.136f), new(0, 0.085f, 0.13f)], 0.02f, 4, radii: [0.012f, 0.024f, 0.004f]);
        // Two buttons on the lapels.
        foreach (var x in (ReadOnlySpan<float>)[-0.06f, 0.06f])
            m.Paint(Shirt).Place(new Vector3(x, 0.06f, 0.11f)).Sphere(0.012f, 6, 4);
        return m.Paint(Skin).Place(new Vector3(0, 0.235f, 0)).Cylinder(0.048f, 0.04f, 0f, 12);
    }

    public MeshBuilder Head()
    {
        var m = new MeshBuilder()
            .Paint(Skin)
            .Place(new Vector3(0, 0.2f, 0))
            .Sphere(0.2f, 28, 18)
            // A square jaw, a shade warmer than the face.
            .Paint(Cheek)
            .Place(new Vector3(0, 0.1f, 0.05f), Quaternion.Identity, new Vector3(1f, 0.55f, 0.8f))
            .Sphere(0.17f, 20, 10)
            .Paint(Skin)
            // A big nose that points where he looks.
            .Place(new Vector3(0, 0.17f, 0.2f), Quaternion.Identity, new Vector3(0.9f, 1f, 1.35f))
            .Sphere(0.042f, 12, 8)
            // A thick black moustache under it.
            .Paint(Hair)
            .Place(new Vector3(0, 0.13f, 0.19f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f), new Vector3(1.25f, 0.4f, 0.5f))
            .Sphere(0.06f, 12, 6)
            // Slicked hair at the back under the hat.
            .Place(new Vector3(0, 0.22f, -0.06f), Quaternion.Identity, new Vector3(1.04f, 0.85f, 1f))
            .Sphere(0.2f, 20, 12);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            m.Paint(Skin)
                .Place(new Vector3(0.2f * side, 0.18f, 0f), Quaternion.Identity, new Vector3(0.6f, 1f, 0.8f))
                .Sphere(0.045f, 10, 8);
        // The hat: a wide brim tipped down over the eyes at the front, a dented crown and a wide red band.
        m.Paint(Hat)
            .Place(new Vector3(0, 0.36f, 0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.14f), new Vector3(1f, 1f, 1.1f))
            .Cylinder(0.29f, 0.025f, 0.01f, 28)
            .Place(new Vector3(0, 0.44f, 0f), Quaternion.Identity, new Vector3(1f, 1f, 0.92f))
            .Frustum(0.19f, 0.16f, 0.15f, 0.03f, 24)
            .Paint(Band)
            .Place(new Vector3(0, 0.395f, 0f), Quaternion.Identity, new Vector3(1f, 1f, 0.92f))
            .Cylinder(0.193f, 0.05f, 0f, 24);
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
            .Cylinder(0.046f, 0.03f, 0.005f, 12)
            // A big bare fist, to show what it holds.
            .Paint(Skin)
            .Place(new Vector3(0, -Figure.ForeArm, 0), Quaternion.Identity, new Vector3(1f, 1.1f, 0.95f))
            .Sphere(0.058f, 12, 8);

    public MeshBuilder UpperLeg() => new MeshBuilder().Paint(Suit).Place(new Vector3(0, -0.08f, 0)).Capsule(0.064f, 0.2f, 12, 8);

    public MeshBuilder Shin() =>
        new MeshBuilder()
            .Paint(Suit)
            .Place(new Vector3(0, -0.06f, 0))
            .Capsule(0.058f, 0.15f, 12, 8)
            .Paint(Shoe)
            .Place(new Vector3(0, -0.135f, 0.035f))
            .Ellipsoid(new Vector3(0.066f, 0.045f, 0.1f), 14, 8);

    public IEnumerable<(string Name, MeshBuilder Face)> Faces() =>
        EnemyFaces.On(
            new EnemyFaces.Layout(new Vector3(0.075f, 0.235f, 0.165f), 0.038f, 0.012f, new Vector3(0, 0.095f, 0.185f), 0.045f)
            {
                Iris = Color.Hex("#1a1410"),
            }
        );

    public void Extras(SceneObject pelvis) { }
}
