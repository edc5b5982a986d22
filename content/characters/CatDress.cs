/*
 * Supplies the cat's shapes to Figure.Build, which asks for one mesh per bone while it sets up the
 * rig and calls Extras last to hang the two tail bones on the pelvis. Each shape is drawn in its
 * bone's own frame, so its offsets are measured from that joint. The faces come from FaceSet,
 * fitted to the head drawn here. CharacterTemplates passes the Wag clip to the cat's animation
 * graph, and the clip finds the tail by the bone paths below.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>
/// The cat: the same jointed figure in fur, with a wide head, pointed ears, whiskers, a pink nose, paws and a
/// striped tail that sways on a layer of its own.
/// </summary>
internal sealed class CatDress : IDress
{
    /// <summary>
    /// Wag looks the tail up by these paths, so their last parts must match the bone names given in
    /// Extras.
    /// </summary>
    public const string Tail = Figure.Pelvis + "/Tail";
    public const string TailTip = Tail + "/Tip";

    private static readonly Color Fur = Color.Hex("#f3a64a");
    private static readonly Color Stripe = Color.Hex("#c8742a");
    private static readonly Color Cream = Color.Hex("#fde6c4");
    private static readonly Color Pink = Color.Hex("#f58ea0");
    private static readonly Color Whisker = Color.Hex("#4a3b34");

    /// <summary>
    /// The constant pitches repeat the rest angles set in Extras. The sway starts and ends on the
    /// same value, so the loop closes without a jump, and the tip swings against the base: at 0.7 s
    /// the base is at 20 degrees and the tip at -25.
    /// </summary>
    public static readonly AnimationClip Wag = new AnimationClip("Wag", loop: true, length: 1.4f)
        .Rotation(Tail, Curve.Constant(-55f), null, Curve.Smooth(0, -20, 0.7f, 20, 1.4f, -20))
        .Rotation(TailTip, Curve.Constant(-25f), null, Curve.Smooth(0, 15, 0.7f, -25, 1.4f, 15));

    public MeshBuilder Pelvis() =>
        new MeshBuilder().Paint(Fur).Place(new Vector3(0, 0.01f, 0)).Ellipsoid(new Vector3(0.13f, 0.095f, 0.105f));

    /// <summary>
    /// The cream capsule sits forward and flattened, so only the belly shows: its front reaches
    /// 0.06 + 0.1 * 0.6 = 0.12, past the fur's 0.125 * 0.85 = 0.106.
    /// </summary>
    public MeshBuilder Torso() =>
        new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, 0.115f, 0), Quaternion.Identity, new Vector3(1f, 1f, 0.85f))
            .Capsule(0.125f, 0.27f, 20, 12)
            .Paint(Cream)
            .Place(new Vector3(0, 0.1f, 0.06f), Quaternion.Identity, new Vector3(0.75f, 1f, 0.6f))
            .Capsule(0.1f, 0.22f, 16, 10)
            .Paint(Stripe)
            .Place(new Vector3(0, 0.19f, -0.02f), Quaternion.Identity, new Vector3(1.02f, 0.18f, 0.9f))
            .Sphere(0.122f, 18, 8);

    public MeshBuilder Head()
    {
        var m = new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, 0.19f, 0), Quaternion.Identity, new Vector3(1.15f, 0.95f, 1f))
            .Sphere(0.2f, 28, 18)
            .Paint(Cream)
            .Place(new Vector3(0, 0.12f, 0.13f), Quaternion.Identity, new Vector3(1.3f, 0.8f, 0.8f))
            .Sphere(0.075f, 16, 10)
            .Paint(Pink)
            .Place(new Vector3(0, 0.155f, 0.2f), Quaternion.Identity, new Vector3(1.3f, 0.8f, 0.8f))
            .Sphere(0.022f, 10, 8);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The sign follows the side, so both ears lean outwards by 0.45 radians, about 26
            // degrees.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f * side);
            m.Paint(Fur).Place(new Vector3(0.12f * side, 0.36f, -0.01f), tilt).Cone(0.07f, 0.14f, 0.012f, 12);
            m.Paint(Pink)
                .Place(new Vector3(0.118f * side, 0.355f, 0.022f), tilt, new Vector3(0.6f, 0.75f, 0.4f))
                .Cone(0.07f, 0.14f, 0.01f, 10);
            // Stripes over the crown, clear of the brows so the face does not frown.
            m.Paint(Stripe).Place(new Vector3(0.05f * side, 0.375f, 0.02f), tilt, new Vector3(0.3f, 0.6f, 1f)).Sphere(0.05f, 8, 6);
            // Whisker points are given in the head's frame, so the placement left by the stripe
            // has to be cleared first.
            m.Paint(Whisker).Place(Vector3.Zero);
            for (var k = -1; k <= 1; k++)
                m.Tube(
                    [new Vector3(0.06f * side, 0.13f + 0.008f * k, 0.2f), new Vector3(0.2f * side, 0.14f + 0.03f * k, 0.17f)],
                    0.0035f,
                    4
                );
        }
        return m;
    }

    public MeshBuilder UpperArm() => new MeshBuilder().Paint(Fur).Place(new Vector3(0, -0.065f, 0)).Capsule(0.045f, 0.16f, 12, 8);

    /// <summary>
    /// The paw is centred at Figure.ForeArm below the elbow, the length the rig also gives the
    /// limb's collider.
    /// </summary>
    public MeshBuilder ForeArm() =>
        new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, -0.07f, 0))
            .Capsule(0.04f, 0.15f, 12, 8)
            .Paint(Cream)
            .Place(new Vector3(0, -Figure.ForeArm, 0))
            .Sphere(0.05f, 12, 8);

    public MeshBuilder UpperLeg() => new MeshBuilder().Paint(Fur).Place(new Vector3(0, -0.08f, 0)).Capsule(0.06f, 0.2f, 12, 8);

    /// <summary>
    /// The foot's underside meets the ground when standing: 0.36 pelvis height - 0.02 hip - 0.16
    /// knee - 0.14 foot centre - 0.04 foot half height = 0.
    /// </summary>
    public MeshBuilder Shin() =>
        new MeshBuilder()
            .Paint(Fur)
            .Place(new Vector3(0, -0.06f, 0))
            .Capsule(0.052f, 0.15f, 12, 8)
            .Paint(Cream)
            .Place(new Vector3(0, -0.14f, 0.02f))
            .Ellipsoid(new Vector3(0.058f, 0.04f, 0.075f), 14, 8);

    /// <summary>
    /// Radius and centre repeat those of the fur sphere in Head; change them together or the
    /// features sink into the head or float off it.
    /// </summary>
    public IEnumerable<(string Name, MeshBuilder Face)> Faces() => FaceSet.On(0.2f, 0.19f, eyeScale: 1.25f);

    public void Extras(SceneObject pelvis)
    {
        var tail = RigPart.Bone(pelvis, "Tail", new Vector3(0, -0.02f, -0.09f), TailPart(Fur));
        tail.LocalEulerAngles = new Vector3(-55f, 0, 0);
        // The tip pivots 0.16 up the first segment, short of its end, so the two overlap at the
        // bend. Its 25 degrees add to the tail's 55, leaving it 80 degrees back from upright.
        var tip = RigPart.Bone(tail, "Tip", new Vector3(0, 0.16f, 0), TailPart(Stripe));
        tip.LocalEulerAngles = new Vector3(-25f, 0, 0);
    }

    /// <summary>A tail segment rising from its pivot.</summary>
    private static MeshBuilder TailPart(Color colour) =>
        new MeshBuilder().Paint(colour).Place(new Vector3(0, 0.085f, 0)).Capsule(0.032f, 0.2f, 10, 8);
}
