/*
 * Builds the meshes for a four-legged enemy's body, head, jaw, legs and tail, plus the layout of
 * its eyes, with nearly all sizes taken as fractions of the BeastShape. Beast.Build calls these
 * methods and hangs each mesh on its bone, so the coordinates are in that bone's own frame with
 * the joint at the origin. Moving a bone there means adjusting the matching offsets here. Skull,
 * SnoutZ and Eyes are shared, which keeps snout, jaw, eyelids and faces lined up when the
 * proportions change.
 */
using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters.Enemies;

/// <summary>How a four-legged enemy is drawn, bone by bone, from its <see cref="BeastShape"/>.</summary>
internal static class BeastLook
{
    private static readonly Color Tooth = Color.Hex("#fbf6e6");
    private static readonly Color Gums = Color.Hex("#b8404a");
    private static readonly Color Collar = Color.Hex("#d62f3a");
    private static readonly Color Tag = Color.Hex("#f2c230");

    /// <summary>The middle of the head in the head bone's frame, and the front of the skull where the snout begins.</summary>
    private static Vector3 Skull(BeastShape s) => new(0, s.Head * 0.45f, s.Head * 0.5f);

    /// <summary>
    /// The middle of the snout along z, not its start. For the crocodile, with head 0.15 and snout
    /// 0.34, it is 0.165 + 0.17 = 0.335.
    /// </summary>
    private static float SnoutZ(BeastShape s) => s.Head * 1.1f + s.Snout * 0.5f;

    public static MeshBuilder Body(BeastShape s)
    {
        var m = new MeshBuilder().Paint(s.Coat).Place(Vector3.Zero).Ellipsoid(s.Body, 24, 14);
        // Shoulders a little higher than the hips, so the front reads as the front.
        m.Place(new Vector3(0, s.Body.Y * 0.2f, s.Body.Z * 0.45f)).Ellipsoid(s.Body * new Vector3(1.02f, 0.9f, 0.55f), 20, 12);
        // Lowered by 0.35 of the body's half height and 0.7 of it tall, the belly reaches down to
        // -1.05, just past the coat's -1, so it shows only underneath.
        m.Paint(s.Belly).Place(new Vector3(0, -s.Body.Y * 0.35f, 0)).Ellipsoid(s.Body * new Vector3(0.8f, 0.7f, 0.9f), 20, 10);
        // Seven thin rings stand 0.22 of the half length apart, out to 0.66 either way, leaning
        // more toward the ends. Their lowest point is 0.15 - 0.92 = -0.77 of the half height,
        // which leaves the belly unstriped.
        if (s.Stripe is { } stripe)
            for (var i = -3; i <= 3; i++)
                m.Paint(stripe)
                    .Place(
                        new Vector3(0, s.Body.Y * 0.15f, s.Body.Z * 0.22f * i),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f * i / 3f)
                    )
                    .Ellipsoid(new Vector3(s.Body.X * 1.02f, s.Body.Y * 0.92f, s.Body.Z * 0.05f), 20, 8);
        // Nine pairs of darker cones run along the back, from -0.8 to 0.8 of the body's half
        // length.
        if (s.Ridges)
            for (var i = -4; i <= 4; i++)
                foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
                    m.Paint(s.Coat * 0.7f)
                        .Place(new Vector3(s.Body.X * x, s.Body.Y * 0.92f, s.Body.Z * 0.2f * i))
                        .Cone(s.Body.Y * 0.3f, s.Body.Y * 0.45f, 0.005f, 6);
        // The collar hangs on the ear type, so any shape given floppy ears gets one too.
        if (s.Ears == Ears.Floppy)
        {
            // A dog wears a red collar with a golden tag.
            m.Paint(Collar)
                .Place(new Vector3(0, s.Body.Y * 0.45f, s.Body.Z * 0.82f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f))
                .Cylinder(s.Body.X * 0.85f, s.Body.Y * 0.3f, 0.01f, 18)
                .Paint(Tag)
                .Place(new Vector3(0, -s.Body.Y * 0.1f, s.Body.Z * 1.02f))
                .Sphere(s.Body.X * 0.22f, 10, 8);
        }
        return m;
    }

    public static MeshBuilder Head(BeastShape s)
    {
        var h = s.Head;
        var c = Skull(s);
        var m = new MeshBuilder()
            .Paint(s.Coat)
            .Place(c, Quaternion.Identity, new Vector3(1.05f, s.Sprawl ? 0.6f : 0.95f, 1f))
            .Sphere(h, 24, 16);
        // The upper snout and the nose at its tip.
        var snout = new Vector3(0, h * (s.Sprawl ? 0.25f : 0.28f), SnoutZ(s));
        // Half sizes. The extra quarter of a head sinks the snout's back end to 0.85 h, well
        // inside the skull, whose front is at 1.5 h, so no gap opens between them whatever the
        // snout's length.
        var snoutSize = new Vector3(h * (s.Sprawl ? 0.62f : 0.55f), h * (s.Sprawl ? 0.3f : 0.35f), s.Snout * 0.5f + h * 0.25f);
        m.Paint(s.Sprawl ? s.Coat : s.Belly).Place(snout).Ellipsoid(snoutSize, 18, 10);
        m.Paint(s.Nose)
            .Place(snout + new Vector3(0, snoutSize.Y * 0.6f, snoutSize.Z * 0.92f))
            .Ellipsoid(new Vector3(h * 0.2f, h * 0.14f, h * 0.12f), 10, 8);
        // Six teeth a side, from -0.7 to 0.8 of the snout's half length; the 180 degree turn makes
        // the cones point down.
        if (s.Teeth)
            for (var i = 0; i < 6; i++)
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    m.Paint(Tooth)
                        .Place(
                            snout
                                + new Vector3(
                                    snoutSize.X * 0.85f * side,
                                    -snoutSize.Y * 0.8f,
                                    -snoutSize.Z * 0.7f + snoutSize.Z * 0.3f * i
                                ),
                            new Vector3(180f, 0, 0)
                        )
                        .Cone(h * 0.05f, h * 0.14f, 0.002f, 5);
        // Taken from the same layout the faces are drawn with, so the lids below follow the eyes
        // if Eyes changes. Its x is positive, and the loop mirrors it for the other side.
        var eye = Eyes(s).Eye;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = eye with { X = eye.X * side };
            // Raised eyes need a mound under them. The crocodile's sit 0.85 h above the skull's
            // middle, but its flattened skull rises only 0.6 h, so without this they would float.
            if (s.EyeUp > 0)
                m.Paint(s.Coat).Place(at + new Vector3(0, -h * 0.05f, -h * 0.1f)).Sphere(h * 0.3f, 12, 8);
            // Ears.None matches no case and adds nothing.
            switch (s.Ears)
            {
                case Ears.Round:
                    m.Paint(s.Coat)
                        .Place(c + new Vector3(h * 0.7f * side, h * 0.75f, -h * 0.15f), Quaternion.Identity, new Vector3(1f, 1f, 0.6f))
                        .Sphere(h * 0.3f, 12, 8);
                    m.Paint(s.Belly)
                        .Place(c + new Vector3(h * 0.7f * side, h * 0.75f, -h * 0.05f), Quaternion.Identity, new Vector3(1f, 1f, 0.4f))
                        .Sphere(h * 0.18f, 10, 6);
                    break;
                case Ears.Floppy:
                    // The ear color is the nose color brightened, so changing a floppy-eared
                    // shape's nose also recolors its ears. The turn about z swings their lower
                    // ends outward.
                    m.Paint(s.Nose * 1.6f)
                        .Place(
                            c + new Vector3(h * 0.92f * side, h * 0.05f, -h * 0.15f),
                            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f * side),
                            new Vector3(0.35f, 1f, 0.7f)
                        )
                        .Sphere(h * 0.6f, 14, 10);
                    break;
                case Ears.Pointed:
                    // About 29 degrees, with the sign following the side so that both tips lean
                    // outward.
                    var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f * side);
                    m.Paint(s.Coat)
                        .Place(c + new Vector3(h * 0.62f * side, h * 0.82f, -h * 0.1f), tilt, new Vector3(1f, 1f, 0.5f))
                        .Cone(h * 0.3f, h * 0.45f, 0.01f, 10);
                    // This smaller patch shares the ear's tilt and is set 0.08 h farther forward
                    // to show on its front.
                    m.Paint(Color.White)
                        .Place(c + new Vector3(h * 0.6f * side, h * 0.8f, -h * 0.02f), tilt, new Vector3(0.6f, 0.7f, 0.3f))
                        .Cone(h * 0.3f, h * 0.45f, 0.01f, 8);
                    // White cheeks.
                    m.Paint(s.Belly)
                        .Place(c + new Vector3(h * 0.55f * side, -h * 0.2f, h * 0.45f), Quaternion.Identity, new Vector3(1f, 0.8f, 0.7f))
                        .Sphere(h * 0.45f, 12, 8);
                    break;
            }
        }
        return m;
    }

    /// <summary>The lower jaw, hinged at the back of the mouth: pink inside, so an open mouth shows from afar.</summary>
    public static MeshBuilder Jaw(BeastShape s)
    {
        var h = s.Head;
        // The jaw bone sits 0.5 h ahead of the head bone, so that much comes off to keep the jaw
        // under the snout. The crocodile's comes to 0.335 - 0.075 = 0.26.
        var z = SnoutZ(s) - h * 0.5f;
        // Half sizes, narrower and slightly shorter than the upper snout's, so the closed jaw
        // stays within its outline.
        var size = new Vector3(h * (s.Sprawl ? 0.55f : 0.45f), h * (s.Sprawl ? 0.14f : 0.18f), s.Snout * 0.5f + h * 0.2f);
        var m = new MeshBuilder()
            .Paint(s.Sprawl ? s.Belly : s.Belly * 0.95f)
            .Place(new Vector3(0, -h * 0.05f, z))
            .Ellipsoid(size, 16, 8)
            .Paint(Gums)
            .Place(new Vector3(0, size.Y * 0.3f - h * 0.05f, z))
            .Ellipsoid(size * new Vector3(0.75f, 0.5f, 0.85f), 14, 6);
        // A striped shape without Teeth still gets one pair of lower fangs near the front, at 0.6
        // of the jaw's half length. With Teeth there are six pairs, from -0.6 to 0.9.
        if (s.Teeth || s.Stripe is not null)
        {
            var count = s.Teeth ? 6 : 1;
            for (var i = 0; i < count; i++)
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    m.Paint(Tooth)
                        .Place(
                            new Vector3(size.X * 0.8f * side, size.Y * 0.7f - h * 0.05f, z + size.Z * (s.Teeth ? -0.6f + 0.3f * i : 0.6f))
                        )
                        .Cone(h * 0.06f, h * 0.18f, 0.002f, 5);
        }
        return m;
    }

    /// <summary>
    /// The leg hangs down from its pivot at the hip, so its parts have negative y. Hind legs are a
    /// tenth thicker than front ones. The paw's center is pushed 0.45 r forward, so it reaches 1.95
    /// r ahead of the leg and only 1.05 r behind.
    /// </summary>
    public static MeshBuilder Leg(BeastShape s, bool front)
    {
        var r = s.Body.X * (s.Sprawl ? 0.3f : 0.32f) * (front ? 1f : 1.1f);
        var m = new MeshBuilder().Paint(s.Coat).Place(new Vector3(0, -s.Leg * 0.45f, 0)).Capsule(r, s.Leg * 0.95f, 12, 8);
        if (s.Stripe is { } stripe)
            m.Paint(stripe).Place(new Vector3(0, -s.Leg * 0.5f, 0)).Ellipsoid(new Vector3(r * 1.05f, r * 0.25f, r * 1.05f), 10, 4);
        // A paw that points forward.
        m.Paint(s.Ears == Ears.Round || s.Sprawl ? s.Coat * 0.75f : s.Belly)
            .Place(new Vector3(0, -s.Leg + r * 0.35f, r * 0.45f))
            .Ellipsoid(new Vector3(r * 1.15f, r * 0.6f, r * 1.5f), 12, 8);
        return m;
    }

    /// <summary>A tail part rising from its pivot; the tip of a striped tail is dark.</summary>
    public static MeshBuilder TailPart(BeastShape s, int part)
    {
        // Each part is half the tail, matching the tip bone's offset of Tail * 0.5 in Beast.Build.
        var length = s.Tail * 0.5f;
        // The first part narrows to 0.7 of its radius, 0.22 * 0.7 = 0.154 of the body's half
        // height, which meets the tip's 0.15 almost without a step.
        var r = s.Body.Y * (part == 0 ? 0.22f : 0.15f);
        var m = new MeshBuilder().Paint(s.Coat).Place(Vector3.Zero).Tube([Vector3.Zero, new(0, length, 0)], r, 10, radii: [r, r * 0.7f]);
        if (s.Stripe is { } stripe)
        {
            m.Paint(stripe).Place(new Vector3(0, length * 0.5f, 0)).Ellipsoid(new Vector3(r * 1.05f, r * 0.4f, r * 1.05f), 10, 4);
            // No Paint call here: the ball at the end takes the stripe color still set by the band
            // above.
            if (part == 1)
                m.Place(new Vector3(0, length, 0)).Sphere(r * 0.8f, 10, 6);
        }
        return m;
    }

    /// <summary>The eyes on the front of the head, or up on top for a low swimmer.</summary>
    public static EnemyFaces.Layout Eyes(BeastShape s)
    {
        var h = s.Head;
        var c = Skull(s);
        var x = h * (s.EyeUp > 0 ? 0.38f : 0.4f);
        var y = h * 0.3f + h * s.EyeUp;
        // Solves the skull sphere for z at this x and y, then pulls it in by 5 percent so the eye
        // is slightly sunk. With EyeUp 0, x = 0.4 h and y = 0.3 h give about 0.82 h. Max keeps the
        // root from becoming NaN when EyeUp lifts the eye beyond the sphere, above roughly 0.62; z
        // is then 0.
        var z = MathF.Sqrt(MathF.Max(0f, h * h - x * x - y * y)) * 0.95f;
        return new EnemyFaces.Layout(c + new Vector3(x, y, z), h * 0.2f, h * 0.06f)
        {
            Sclera = s.Sprawl ? Color.Hex("#f4e04a") : Color.White,
        };
    }
}
