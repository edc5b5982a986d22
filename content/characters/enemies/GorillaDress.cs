/*
 * Builds the gorilla's meshes, one per bone of the human figure, in coordinates local to that
 * bone: limbs hang toward negative y and +z is the front. Each method chains calls on a new
 * MeshBuilder, where a Paint colours the shapes after it until the next Paint, and a shape lands
 * where the Place before it says, so the order of calls matters. The methods don't call each
 * other; they share only the fixed colours.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The gorilla on the human figure: huge dark shoulders round a bare pale chest, long thick arms ending in big fists, short
/// bowed legs, a pale face with a heavy brow and a wide muzzle.
/// </summary>
internal sealed class GorillaDress : IDress
{
    private static readonly Color Fur = Color.Hex("#3d3736");
    private static readonly Color Silver = Color.Hex("#8d8a90");
    private static readonly Color Face = Color.Hex("#a88f80");
    private static readonly Color Chest = Color.Hex("#8e7a70");
    /// <summary>
    /// Colours the nostrils and feet as well as the fists, so a new shade shows on all of them.
    /// </summary>
    private static readonly Color Palm = Color.Hex("#8a7468");

    public MeshBuilder Pelvis() => new MeshBuilder().Paint(Fur).Place(new Vector3(0, 0.02f, 0)).Ellipsoid(new Vector3(0.17f, 0.12f, 0.13f));

    /// <summary>
    /// The coloured plates show only because they stand out from the fur. The trunk reaches z =
    /// 0.16 * 1.05 = 0.168, the chest plates 0.15 + 0.1 * 0.4 = 0.19, and the belly just 0.17, so a
    /// slightly deeper trunk would swallow the belly.
    /// </summary>
    public MeshBuilder Torso() =>
        new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, 0.14f, 0), Quaternion.Identity, new Vector3(1.35f, 1.1f, 1.05f))
            .Capsule(0.16f, 0.34f, 20, 12)
            // Massive shoulders, wider than anything else on the stage.
            .Place(new Vector3(0, 0.22f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2))
            .Capsule(0.11f, 0.5f, 16, 10)
            .Paint(Silver)
            .Place(new Vector3(0, 0.16f, -0.12f), Quaternion.Identity, new Vector3(1.3f, 0.9f, 0.5f))
            .Sphere(0.15f, 16, 10)
            // A bare leathery chest, two broad plates that show which way it faces.
            .Paint(Chest)
            .Place(new Vector3(-0.075f, 0.2f, 0.15f), Quaternion.Identity, new Vector3(1.1f, 0.8f, 0.4f))
            .Sphere(0.1f, 16, 10)
            .Place(new Vector3(0.075f, 0.2f, 0.15f), Quaternion.Identity, new Vector3(1.1f, 0.8f, 0.4f))
            .Sphere(0.1f, 16, 10)
            .Place(new Vector3(0, 0.05f, 0.13f), Quaternion.Identity, new Vector3(1.2f, 1f, 0.4f))
            .Sphere(0.1f, 16, 10);

    public MeshBuilder Head()
    {
        // The face sphere is sunk into the skull and shows where it comes through: its front is at
        // 0.09 + 0.14 * 0.9 = 0.216, the skull's at about 0.16.
        var m = new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, 0.19f, -0.02f), Quaternion.Identity, new Vector3(1f, 1.05f, 0.95f))
            .Sphere(0.19f, 24, 16)
            // A tall crest on the crown.
            .Place(new Vector3(0, 0.33f, -0.05f), Quaternion.Identity, new Vector3(0.7f, 1f, 1f))
            .Sphere(0.12f, 14, 10)
            .Paint(Face)
            .Place(new Vector3(0, 0.17f, 0.09f), Quaternion.Identity, new Vector3(1f, 1f, 0.9f))
            .Sphere(0.14f, 20, 12)
            // The wide muzzle with its nostrils, jutting forward the way he looks.
            .Place(new Vector3(0, 0.1f, 0.19f), Quaternion.Identity, new Vector3(1.3f, 0.8f, 0.75f))
            .Sphere(0.08f, 16, 10)
            .Paint(Fur)
            // The heavy brow over the eyes.
            .Place(new Vector3(0, 0.25f, 0.19f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), new Vector3(0.6f, 1f, 0.6f))
            .Capsule(0.04f, 0.22f, 10, 6);
        // Mirrors nostril and ear across x. Both are painted anew in each pass, since the chain
        // above ends on fur and the two differ in colour.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Paint(Palm).Place(new Vector3(0.028f * side, 0.125f, 0.25f)).Sphere(0.014f, 6, 4);
            m.Paint(Face)
                .Place(new Vector3(0.18f * side, 0.2f, 0.02f), Quaternion.Identity, new Vector3(0.5f, 1f, 0.8f))
                .Sphere(0.04f, 8, 6);
        }
        return m;
    }

    public MeshBuilder UpperArm() =>
        new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, -0.07f, 0), Quaternion.Identity, new Vector3(1f, 1.2f, 1f))
            .Capsule(0.085f, 0.2f, 14, 8);

    /// <summary>
    /// The fist hangs 0.07 below the forearm's end and follows Figure.ForeArm, while the fur
    /// capsule has fixed numbers, so a longer forearm needs the capsule adjusted too.
    /// </summary>
    public MeshBuilder ForeArm() =>
        new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, -0.1f, 0), Quaternion.Identity, new Vector3(1f, 1.25f, 1f))
            .Capsule(0.08f, 0.2f, 14, 8)
            .Paint(Palm)
            .Place(new Vector3(0, -Figure.ForeArm - 0.07f, 0.01f), Quaternion.Identity, new Vector3(1f, 1.1f, 1.1f))
            .Sphere(0.08f, 14, 10);

    public MeshBuilder UpperLeg() => new MeshBuilder().Paint(Fur).Place(new Vector3(0, -0.06f, 0)).Capsule(0.08f, 0.16f, 12, 8);

    /// <summary>
    /// The foot is set forward of the shin, from z = -0.07 to 0.15, so that the toes point ahead.
    /// </summary>
    public MeshBuilder Shin() =>
        new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, -0.05f, 0))
            .Capsule(0.07f, 0.13f, 12, 8)
            .Paint(Palm)
            .Place(new Vector3(0, -0.13f, 0.04f))
            .Ellipsoid(new Vector3(0.075f, 0.04f, 0.11f), 12, 8);

    /// <summary>
    /// These points are tied to the shapes in Head: the first lies just in front of the face
    /// sphere, whose surface there is at about z = 0.198, and the second on the lower muzzle. Move
    /// them together with those shapes.
    /// </summary>
    public IEnumerable<(string Name, MeshBuilder Face)> Faces() =>
        EnemyFaces.On(
            new EnemyFaces.Layout(new Vector3(0.065f, 0.2f, 0.205f), 0.03f, 0.012f, new Vector3(0, 0.06f, 0.235f), 0.05f)
            {
                Sclera = Color.Hex("#f3e6c8"),
            }
        );

    /// <summary>
    /// Empty because all of the gorilla is in the bone meshes and nothing hangs on a bone of its
    /// own.
    /// </summary>
    public void Extras(SceneObject pelvis) { }
}
