/*
 * Declares looks as static data plus drawing delegates: the initialisers only store the lambdas,
 * which draw when a caller hands them a mesh builder. Wardrobe.All lists these looks, and
 * Skins.BuildHuman wraps the chosen one in a HumanDress for Figure.Build. Inside a lambda the
 * order of calls matters, because Paint and Place set state that the following shapes use: a shape
 * without its own Paint keeps the last colour, and Place sets a new position in the bone's frame
 * instead of adding to the last. Tailor supplies rings, belts and points on the chest for placing
 * trim.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using static KestroContent.Characters.Tailor;

namespace KestroContent.Characters;

/// <summary>Adventurers and fighters: each with a hat or helmet of its own kind and a weapon or tool in hand.</summary>
internal static class WardrobeAdventure
{
    /// <summary>
    /// Leaves Grip at its default, Tailor.Outward, so the cutlass has to be built along +z from the
    /// hand: guard ring at 0.02, crosspiece at 0.06, blade on to 0.32.
    /// </summary>
    public static readonly SkinLook Pirate = new("Pirate", new("#f7f3ea", "#2c2c38", "#1f1a17", "#3a2a20"), HairStyle.Long)
    {
        // A red bandana under a black three-cornered hat with a white badge.
        Head = m =>
        {
            // The squash to 0.55 gives a half height of 0.11, so the cloth covers roughly 0.21 to
            // 0.43 and closes over the top of the head at 0.4.
            m.Paint("#c8283a")
                .Place(new Vector3(0, 0.32f, 0), new Vector3(-10f, 0, 0), new Vector3(1.07f, 0.55f, 1.05f))
                .Sphere(0.2f, 22, 10);
            // This colour also serves the three brim flaps below, which call Place without a Paint
            // of their own.
            m.Paint("#1c1c24").Place(new Vector3(0, 0.41f, -0.02f), Quaternion.Identity, new Vector3(1f, 0.55f, 1f)).Sphere(0.19f, 20, 10);
            // Three flaps a third of a turn apart make the three-cornered brim.
            for (var i = 0; i < 3; i++)
            {
                // Measured from +z toward +x. The values are 180, 300 and 420 degrees, which puts
                // one flap at the back (z -0.15) and two at the front sides (x about -0.11 and
                // 0.11, z 0.045), so that a corner points forward.
                var a = MathF.PI + i * MathF.Tau / 3;
                // The same angle, turned into degrees for this overload, swings the flap's local z
                // outward; the 0.35 scale on that axis then thins the flap from front to back and
                // not along the brim.
                m.Place(
                        new Vector3(MathF.Sin(a) * 0.13f, 0.42f, MathF.Cos(a) * 0.13f - 0.02f),
                        new Vector3(0, a * 180f / MathF.PI, 0),
                        new Vector3(1f, 1f, 0.35f)
                    )
                    .Frustum(0.17f, 0.1f, 0.1f, 0.02f, 16);
            }
            // Lies on the centre line at the front, where the two forward flaps meet, and is
            // flattened in depth to read as a badge and not a ball.
            m.Paint("#ffffff")
                .Place(new Vector3(0, 0.44f, 0.135f), new Vector3(-20f, 0, 0), new Vector3(1f, 1f, 0.3f))
                .Sphere(0.03f, 10, 8);
        },
        Torso = m =>
        {
            // The radius of 0.133 is a little over the torso's 0.128, which keeps the stripes from
            // sinking into the shirt.
            foreach (var y in (ReadOnlySpan<float>)[0.03f, 0.1f, 0.17f])
                m.Paint("#c8283a").Belt(y, 0.024f, 0.133f);
            // The radii shrink from 0.06 at the neck to 0.01 lower down, which draws the V of an
            // open collar; the depth scale of 0.3 presses it against the chest.
            m.Paint("#2c2c38")
                .Place(new Vector3(0, 0.02f, 0.09f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Tube([new(0, 0.25f, 0), new(0, 0.12f, 0)], 0.05f, 8, radii: [0.06f, 0.01f]);
        },
        Pelvis = m =>
            m.Paint("#2c6d3a")
                .Place(new Vector3(0, 0.06f, 0), Quaternion.Identity, new Vector3(1f, 1f, 0.84f))
                .Cylinder(0.14f, 0.05f, 0.01f, 20)
                .Place(new Vector3(0.1f, -0.02f, 0.08f), new Vector3(0, 0, -20f))
                .Capsule(0.025f, 0.12f, 8, 6),
        Shin = m => m.Paint("#3a2a20").Place(new Vector3(0, -0.08f, 0)).Frustum(0.062f, 0.07f, 0.11f, 0.01f, 14),
        Prop = m =>
            m.Paint("#d9b23a")
                .Ring(new Vector3(0, 0, 0.02f), 0.04f, 0.012f, new Vector3(90f, 0, 0), 14)
                .Paint("#c9ced6")
                .Place(new Vector3(0, 0, 0.06f))
                .RoundedBox(new Vector3(0.08f, 0.012f, 0.014f), 0.004f)
                .Place(Vector3.Zero)
                .Tube([new(0, 0, 0.06f), new(0.01f, 0, 0.2f), new(0.04f, 0, 0.32f)], 0.02f, 6, radii: [0.022f, 0.024f, 0.006f]),
    };

    /// <summary>
    /// No hair style is given, so the record's default, Short, applies. The zero Grip leaves the
    /// rope coils unturned in the hand, in place of the outward tilt; the second coil is shifted by
    /// 0.01 and tilted 10 degrees less, so the two do not coincide.
    /// </summary>
    public static readonly SkinLook Cowboy = new("Cowboy", new("#e0d2b0", "#3c5a8a", "#7c4a2a", "#7a4a28"))
    {
        Grip = Vector3.Zero,
        // A wide hat with its brim curled up at the sides and a dented crown.
        Head = m =>
        {
            // A negative turn about x lifts the front edge, here by 6 degrees, which keeps the
            // wide brim up off the face.
            m.Paint("#a8743c")
                .Place(new Vector3(0, 0.335f, -0.01f), new Vector3(-6f, 0, 0), new Vector3(1f, 1f, 0.9f))
                .Cylinder(0.3f, 0.016f, 0.007f, 28);
            // Both the x position and the roll change sign with the side, so each strip leans
            // outward at the top. At 0.27 they overlap the brim's 0.3 edge and leave no gap.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Place(new Vector3(0.27f * side, 0.365f, -0.01f), new Vector3(0, 0, -50f * side), new Vector3(1f, 1f, 1f))
                    .RoundedBox(new Vector3(0.02f, 0.08f, 0.3f), 0.008f);
            // Takes the brim's colour, as no Paint comes between.
            m.Place(new Vector3(0, 0.42f, -0.01f), Quaternion.Identity, new Vector3(1.1f, 1f, 0.9f))
                .Frustum(0.17f, 0.14f, 0.15f, 0.05f, 24);
            // Uses the same 1.1 by 0.9 oval as the crown and a radius 0.002 above the crown's
            // 0.17. Change the two together, or the band will dip into the felt on some side.
            m.Paint("#3a2a20")
                .Place(new Vector3(0, 0.37f, -0.01f), Quaternion.Identity, new Vector3(1.1f, 1f, 0.9f))
                .Cylinder(0.172f, 0.03f, 0.004f, 24);
        },
        Torso = m =>
        {
            // A leather vest open over the shirt, a star, and a red kerchief.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#7a4a28")
                    .Place(new Vector3(0.075f * side, 0.1f, 0.0f), Quaternion.Identity, new Vector3(0.55f, 1f, 0.86f))
                    .Capsule(0.133f, 0.24f, 14, 8);
            // The back of the vest. Set 0.02 to the rear and flattened to 0.8, it reaches only z
            // 0.085 in front, behind the shirt's 0.105, but about -0.125 at the back, so it covers
            // the back and leaves the front open between the side panels.
            m.Paint("#7a4a28")
                .Place(new Vector3(0, 0.1f, -0.02f), Quaternion.Identity, new Vector3(1f, 1f, 0.8f))
                .Capsule(0.131f, 0.24f, 20, 8);
            // Five sides turn the cylinder into a pentagon, and the quarter turn about x faces it
            // forward. Chest gives z 0.088 at this x, and the lift of 0.01 brings it to 0.098, in
            // front of the shirt.
            m.Paint("#f2c230").Place(Chest(-0.07f, 0.15f, 0.01f), new Vector3(90f, 0, 0)).Cylinder(0.024f, 0.008f, 0, 5);
            // Three sides make the cone a triangular cloth.
            m.Paint("#d8262b")
                .Place(new Vector3(0, 0.21f, 0.06f), new Vector3(15f, 0, 0), new Vector3(1f, 0.8f, 0.8f))
                .Cone(0.07f, 0.09f, 0.01f, 3);
        },
        Pelvis = m =>
            m.Paint("#3a2a20")
                .Place(new Vector3(0, 0.06f, 0), Quaternion.Identity, new Vector3(1f, 1f, 0.84f))
                .Cylinder(0.135f, 0.04f, 0.01f, 20)
                .Paint("#d9b23a")
                .Place(new Vector3(0, 0.06f, 0.115f))
                .RoundedBox(new Vector3(0.07f, 0.045f, 0.02f), 0.008f),
        Leg = m =>
            m.Paint("#8a5a34")
                .Place(new Vector3(0, -0.08f, 0.01f), Quaternion.Identity, new Vector3(1f, 1f, 0.9f))
                .Capsule(0.066f, 0.19f, 12, 8),
        Shin = m => m.Paint("#7a4a28").Place(new Vector3(0, -0.085f, 0)).Frustum(0.062f, 0.07f, 0.11f, 0.01f, 14),
        Prop = m =>
            m.Paint("#d9b070")
                .Ring(new Vector3(0, -0.02f, 0.07f), 0.07f, 0.012f, new Vector3(0, 0, 90f), 18)
                .Ring(new Vector3(0.01f, -0.02f, 0.08f), 0.06f, 0.012f, new Vector3(0, 0, 80f), 18),
    };

    /// <summary>
    /// The hair style is None because Head models the hair itself. That hair sphere sits 0.03 to
    /// the rear, so its front ends at z 0.175 and the face, which reaches 0.2, stays uncovered,
    /// while the back and crown are covered. Grip keeps its default, so the sword runs along +z:
    /// handle from -0.01 to 0.09 round the hand, guard at 0.095, then a blade from 0.1 that rises
    /// 0.03 by its tip to give the curve.
    /// </summary>
    public static readonly SkinLook Ronin = new("Ronin", new("#2f3e73", "#3a3a46", "#1a1412", "#c9b99a"), HairStyle.None)
    {
        Sleeve = "#2f3e73",
        // Hair tied up in a topknot, and a white head band.
        Head = m =>
            m.Paint("#1a1412")
                .Place(new Vector3(0, 0.235f, -0.03f), Quaternion.Identity, new Vector3(1.06f, 0.96f, 1f))
                .Sphere(0.205f, 28, 18)
                .Place(new Vector3(0, 0.44f, -0.07f), new Vector3(-60f, 0, 0), new Vector3(0.8f, 1f, 0.8f))
                .Capsule(0.045f, 0.16f, 10, 8)
                .Paint("#fbfaf6")
                .Ring(new Vector3(0, 0.32f, -0.015f), 0.208f, 0.018f, new Vector3(-10f, 0, 0), 28)
                .Place(new Vector3(0, 0.33f, -0.23f), new Vector3(30f, 0, 0), new Vector3(1f, 1f, 0.3f))
                .Capsule(0.02f, 0.14f, 8, 6),
        Torso = m =>
        {
            // The kimono crosses left over right, under a light sash.
            m.Paint("#fbfaf6")
                .Place(Vector3.Zero)
                .Tube([Chest(0.07f, 0.24f, 0.004f), Chest(-0.02f, 0.1f, 0.006f), Chest(-0.06f, 0.02f, 0.004f)], 0.016f, 6);
            // Wider than the torso's 0.128 and taller than the default belt, so it reads as a
            // wrapped sash.
            m.Paint("#e8e2d0").Belt(0.0f, 0.045f, 0.135f);
            // The capsule stands along y, so a quarter turn about z lays it across both shoulders.
            // This Place overload takes a quaternion and the angle is in radians, unlike the
            // degrees of the Vector3 overload.
            m.Paint("#9aa3ba")
                .Place(new Vector3(0, 0.19f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), new Vector3(1f, 1f, 0.7f))
                .Capsule(0.05f, 0.4f, 12, 6);
        },
        // Wide pleated trousers.
        Pelvis = m => m.Paint("#3a3a46").Place(new Vector3(0, -0.1f, 0)).Frustum(0.23f, 0.14f, 0.26f, 0.02f, 24),
        Prop = m =>
            m.Paint("#1c1c24")
                .Place(new Vector3(0, 0, 0.04f), new Vector3(90f, 0, 0))
                .Cylinder(0.018f, 0.1f, 0.005f, 8)
                .Paint("#d9b23a")
                .Place(new Vector3(0, 0, 0.095f), new Vector3(90f, 0, 0))
                .Cylinder(0.04f, 0.012f, 0.003f, 14)
                .Paint("#c8b48a")
                .Place(Vector3.Zero)
                .Tube([new(0, 0, 0.1f), new(0, 0.01f, 0.28f), new(0, 0.03f, 0.42f)], 0.016f, 6, radii: [0.016f, 0.016f, 0.008f]),
    };

    /// <summary>
    /// The helmet replaces the hair, hence None. Its sphere ends at z 0.185 in front, short of the
    /// face at 0.2, and the upright ring trims that opening. The sword is laid out along +z so that
    /// its parts meet: handle from -0.01 to 0.07, crossguard round 0.075, blade from 0.085 to
    /// 0.415. Moving one part means moving its neighbours.
    /// </summary>
    public static readonly SkinLook Knight = new("Knight", new("#b9c2cc", "#8d96a3", "#c98a3c", "#6f7782"), HairStyle.None)
    {
        Sleeve = "#b9c2cc",
        Glove = "#8d96a3",
        // A round helmet open at the face, a nose guard and a red plume.
        Head = m =>
            m.Paint("#b9c2cc")
                .Place(new Vector3(0, 0.22f, -0.04f), Quaternion.Identity, new Vector3(1.08f, 1.02f, 1f))
                .Sphere(0.225f, 28, 18)
                .Paint("#8d96a3")
                .Ring(new Vector3(0, 0.205f, 0.13f), 0.175f, 0.02f, new Vector3(90f, 0, 0), 28)
                .Paint("#e02a32")
                .Place(Vector3.Zero)
                .Tube(
                    [new(0, 0.44f, 0.08f), new(0, 0.52f, -0.02f), new(0, 0.5f, -0.16f), new(0, 0.38f, -0.26f)],
                    0.04f,
                    8,
                    radii: [0.03f, 0.05f, 0.045f, 0.02f]
                ),
        Torso = m =>
        {
            // Bigger than the torso capsule in each direction (radius 0.134 against 0.128, depth
            // scale 0.86 against 0.82), so the cloth does not show through the plate.
            m.Paint("#d2d9e0")
                .Place(new Vector3(0, 0.12f, 0.005f), Quaternion.Identity, new Vector3(1.02f, 1f, 0.86f))
                .Capsule(0.134f, 0.25f, 20, 10);
            // A red tabard with a gold cross.
            m.Paint("#c8283a")
                .Place(Chest(0, 0.08f, -0.01f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .RoundedBox(new Vector3(0.14f, 0.22f, 0.04f), 0.01f);
            m.Paint("#f2c230")
                .Place(Chest(0, 0.1f, 0.006f))
                .RoundedBox(new Vector3(0.025f, 0.1f, 0.01f), 0.004f)
                .Place(Chest(0, 0.12f, 0.006f))
                .RoundedBox(new Vector3(0.08f, 0.025f, 0.01f), 0.004f);
        },
        Arm = m => m.Paint("#d2d9e0").Place(new Vector3(0, 0.0f, 0), Quaternion.Identity, new Vector3(1f, 0.8f, 1f)).Sphere(0.075f, 14, 10),
        Pelvis = m => m.Paint("#c8283a").Place(new Vector3(0, -0.03f, 0)).Frustum(0.15f, 0.135f, 0.14f, 0.01f, 20),
        Shin = m => m.Paint("#d2d9e0").Place(new Vector3(0, -0.07f, 0)).Cylinder(0.064f, 0.12f, 0.015f, 14),
        Prop = m =>
            m.Paint("#6b3f22")
                .Place(new Vector3(0, 0, 0.03f), new Vector3(90f, 0, 0))
                .Cylinder(0.016f, 0.08f, 0.004f, 8)
                .Paint("#f2c230")
                .Place(new Vector3(0, 0, 0.075f))
                .RoundedBox(new Vector3(0.14f, 0.022f, 0.022f), 0.008f)
                .Paint("#e9eef3")
                .Place(new Vector3(0, 0, 0.25f))
                .RoundedBox(new Vector3(0.045f, 0.014f, 0.33f), 0.006f),
    };

    /// <summary>
    /// Sleeve and Glove repeat the suit's colour, so no bare skin shows on the forearms. The hood's
    /// sphere is set back to end at z 0.175, leaving the face clear inside its ring. Both tails
    /// start at the same point behind the head, (0, 0.34, -0.22), so they seem to leave one knot.
    /// With a zero Grip the star, flat in x-y at z 0.08, is not tilted.
    /// </summary>
    public static readonly SkinLook Ninja = new("Ninja", new("#23232e", "#23232e", "#1a1412", "#23232e"), HairStyle.None)
    {
        Grip = Vector3.Zero,
        Sleeve = "#23232e",
        Glove = "#23232e",
        // A hood round the face, the knot's tails flying behind, and a red band on the brow.
        Head = m =>
            m.Paint("#23232e")
                .Place(new Vector3(0, 0.215f, -0.045f), Quaternion.Identity, new Vector3(1.07f, 1.03f, 1f))
                .Sphere(0.22f, 28, 18)
                .Ring(new Vector3(0, 0.2f, 0.125f), 0.165f, 0.03f, new Vector3(90f, 0, 0), 28)
                .Paint("#d8262b")
                .Ring(new Vector3(0, 0.33f, -0.02f), 0.205f, 0.02f, new Vector3(-12f, 0, 0), 28)
                .Place(Vector3.Zero)
                .Tube([new(0, 0.34f, -0.22f), new(0.06f, 0.3f, -0.3f), new(0.1f, 0.24f, -0.36f)], 0.018f, 6)
                .Tube([new(0, 0.34f, -0.22f), new(-0.05f, 0.28f, -0.31f), new(-0.06f, 0.2f, -0.36f)], 0.018f, 6),
        Torso = m =>
        {
            // A radius of 0.134 keeps the sash just outside the torso's 0.128.
            m.Paint("#d8262b").Belt(0.0f, 0.04f, 0.134f);
            // A sword on the back, its grip over the shoulder.
            m.Paint("#3a2a20")
                .Place(new Vector3(0.02f, 0.12f, -0.13f), new Vector3(0, 0, -35f))
                .RoundedBox(new Vector3(0.04f, 0.36f, 0.03f), 0.01f);
            // Has the same -35 degree roll and depth as the scabbard, so it continues its line.
            // Measured along that line, the scabbard ends 0.18 from its middle and the grip starts
            // near 0.175, a slight overlap that hides the joint. Move or turn the two together.
            m.Paint("#d8262b").Place(new Vector3(0.14f, 0.31f, -0.13f), new Vector3(0, 0, -35f)).Cylinder(0.018f, 0.1f, 0.005f, 8);
        },
        Shin = m => m.Paint("#9aa3ba").Place(new Vector3(0, -0.05f, 0)).Cylinder(0.06f, 0.06f, 0.01f, 12),
        Prop = m =>
        {
            // A four-pointed throwing star.
            for (var i = 0; i < 4; i++)
                m.Paint("#c9ced6")
                    .Place(new Vector3(0, 0, 0.08f), new Vector3(0, 0, 45f + i * 90f), new Vector3(1f, 1f, 0.2f))
                    .RoundedBox(new Vector3(0.03f, 0.16f, 0.03f), 0.008f);
            m.Paint("#6f7782").Place(new Vector3(0, 0, 0.08f), new Vector3(90f, 0, 0)).Cylinder(0.025f, 0.012f, 0, 12);
        },
    };

    /// <summary>
    /// Long hair goes with Hat here: the flag is for the fringe and top tufts, which would poke
    /// through the helmet. The axe follows the default Grip's rule and runs along +z, its shaft
    /// from -0.03 to 0.27 with the blade set off to +x near the far end.
    /// </summary>
    public static readonly SkinLook Northman = new("Northman", new("#8e6f4f", "#4a5a3a", "#e07a2a", "#5a4632"), HairStyle.Long)
    {
        Hat = true,
        // A round iron helmet with two horns, and a braided beard under the mouth.
        Head = m =>
        {
            // Dome's profile starts at the rim with height 0, so the placement's y of 0.31 is the
            // height of the rim and not of the helmet's middle.
            m.Paint("#9aa3ad").Place(new Vector3(0, 0.31f, -0.01f)).Lathe(Tailor.Dome(0.215f, 0.15f), 24);
            // Shares the dome's radius of 0.215, so the cord straddles the rim and hides its open
            // edge. The null tilt means lying flat and is passed only to reach the number of
            // sides.
            m.Paint("#6f7782").Ring(new Vector3(0, 0.315f, -0.01f), 0.215f, 0.016f, null, 28);
            // Mirrors each horn by the sign of x. The root at 0.19 lies inside the shell, which is
            // about 0.20 in radius at that height, so no gap shows; the radii narrow from 0.04 to
            // 0.008 for the point.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#f3ead2")
                    .Place(Vector3.Zero)
                    .Tube(
                        [new(0.19f * side, 0.38f, 0), new(0.28f * side, 0.43f, 0.02f), new(0.31f * side, 0.54f, 0.03f)],
                        0.04f,
                        8,
                        radii: [0.04f, 0.03f, 0.008f]
                    );
            // Matches the third colour given to HumanColours above; keep the two alike. It starts
            // at the chin and ends 0.04 below the neck, yet belongs to the head's piece, so it is
            // drawn in the head's frame.
            m.Paint("#e07a2a")
                .Place(Vector3.Zero)
                .Tube([new(0, 0.09f, 0.16f), new(0, 0.03f, 0.14f), new(0, -0.04f, 0.12f)], 0.04f, 8, radii: [0.06f, 0.04f, 0.015f]);
        },
        Torso = m =>
        {
            // A fur collar and a belt with a round buckle.
            m.Paint("#d9c7a4").Place(new Vector3(0, 0.22f, 0), Quaternion.Identity, new Vector3(1f, 0.55f, 0.85f)).Sphere(0.15f, 18, 10);
            // Its front reaches z 0.113 (0.134 times Belt's 0.84), which is the depth the buckle
            // has to clear.
            m.Paint("#3a2a20").Belt(0.0f, 0.035f, 0.134f);
            // With a lift of 0.01 its middle is at z 0.115, just in front of the belt, and the
            // quarter turn about x faces the disc forward.
            m.Paint("#d9b23a").Place(Chest(0, 0.0f, 0.01f), new Vector3(90f, 0, 0)).Cylinder(0.025f, 0.012f, 0.004f, 12);
        },
        Shin = m => m.Paint("#d9c7a4").Place(new Vector3(0, -0.07f, 0)).Cylinder(0.064f, 0.09f, 0.02f, 14),
        Prop = m =>
            m.Paint("#8a5a34")
                .Place(new Vector3(0, 0, 0.12f), new Vector3(90f, 0, 0))
                .Cylinder(0.016f, 0.3f, 0.005f, 8)
                .Paint("#c9ced6")
                .Place(new Vector3(0.06f, 0, 0.24f))
                .RoundedBox(new Vector3(0.1f, 0.02f, 0.13f), 0.008f)
                .Paint("#e9eef3")
                .Place(new Vector3(0.11f, 0, 0.24f))
                .RoundedBox(new Vector3(0.02f, 0.024f, 0.16f), 0.008f),
    };

    /// <summary>
    /// Sets no Head piece, so the spiky hair stays in full view. Sleeve repeats the jacket's colour
    /// to carry it down the forearm.
    /// </summary>
    public static readonly SkinLook Rocker = new("Rocker", new("#1c1c24", "#2c2c38", "#9b59d0", "#1c1c24"), HairStyle.Spiky)
    {
        Sleeve = "#1c1c24",
        Torso = m =>
        {
            // A leather jacket open over a red shirt, studs on the shoulders.
            m.Paint("#e02a32")
                .Place(new Vector3(0, 0.02f, 0.09f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Tube([new(0, 0.24f, 0), new(0, 0.0f, 0)], 0.06f, 8, radii: [0.075f, 0.05f]);
            // Three sides make a flat triangle, turned to face forward; the larger lift of 0.03
            // brings it out past the red shirt, which itself stands off the chest.
            m.Paint("#ffd23a").Place(Chest(0, 0.1f, 0.03f), new Vector3(90f, 0, 0), new Vector3(1f, 1f, 1f)).Cone(0.03f, 0.006f, 0, 3);
            // Two sides times two heights gives four studs.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var y in (ReadOnlySpan<float>)[0.2f, 0.23f])
                m.Paint("#c9ced6").Place(new Vector3(0.1f * side, y, 0.04f)).Sphere(0.012f, 6, 4);
        },
        Arm = m => m.Paint("#c9ced6").Place(new Vector3(0, -0.14f, 0)).Cylinder(0.052f, 0.02f, 0.004f, 12),
        Prop = m =>
        {
            // A guitar, its neck along the arm.
            m.Paint("#e02a32").Place(new Vector3(0, 0, 0.1f), new Vector3(90f, 0, 0), new Vector3(1f, 1f, 0.35f)).Sphere(0.1f, 16, 10);
            // The second, smaller half of the body, in the same red. It spans z 0.14 to 0.30 and
            // the first half 0 to 0.20, so the overlap joins them into one waisted shape. After
            // the quarter turn the 0.35 scale acts along y, making the body thin.
            m.Place(new Vector3(0, 0, 0.22f), new Vector3(90f, 0, 0), new Vector3(0.8f, 1f, 0.35f)).Sphere(0.08f, 16, 10);
            m.Paint("#1c1c24").Place(new Vector3(0, 0.04f, 0.1f), new Vector3(90f, 0, 0)).Cylinder(0.03f, 0.01f, 0, 12);
            // Spans z -0.17 to 0.05, so it passes through the hand at 0 and runs into the body,
            // which begins there.
            m.Paint("#6b3f22").Place(new Vector3(0, 0.03f, -0.06f)).RoundedBox(new Vector3(0.035f, 0.02f, 0.22f), 0.006f);
        },
    };

    /// <summary>
    /// Hat keeps the fringe and tufts of the default Short hair from showing through the helmet.
    /// The brim is stretched more in z (1.15) than in x (1.05), for a longer peak front and back,
    /// and the band's 0.219 clears the dome's 0.215 under the same 1.05 scale. The zero Grip leaves
    /// the field glasses pointing along the hand's own z.
    /// </summary>
    public static readonly SkinLook Explorer = new("Explorer", new("#c9b27a", "#8a7048", "#7c4a2a", "#5a4632"))
    {
        Hat = true,
        Grip = Vector3.Zero,
        Sleeve = "#c9b27a",
        // A domed sun helmet with a band.
        Head = m =>
            m.Paint("#e6d9b0")
                .Place(new Vector3(0, 0.33f, -0.01f), new Vector3(-4f, 0, 0), new Vector3(1.05f, 1f, 1.15f))
                .Cylinder(0.26f, 0.016f, 0.007f, 28)
                .Place(new Vector3(0, 0.34f, -0.01f), Quaternion.Identity, new Vector3(1.05f, 0.85f, 1.05f))
                .Lathe(Tailor.Dome(0.215f, 0.17f), 24)
                .Paint("#6b4a2e")
                .Place(new Vector3(0, 0.36f, -0.01f), Quaternion.Identity, new Vector3(1.05f, 1f, 1.05f))
                .Cylinder(0.219f, 0.03f, 0.004f, 24),
        Torso = m =>
        {
            // Breast pockets, a bandolier and a rolled pack on the back.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#b59a60")
                    .Place(Chest(0.06f * side, 0.13f, -0.004f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                    .RoundedBox(new Vector3(0.05f, 0.055f, 0.03f), 0.006f);
            // Chest gives each point its depth, so the strap bends round the body: z is about 0.07
            // at the shoulder, 0.113 in the middle and 0.058 at the hip. Keep x within the torso's
            // 0.128; past that Chest clamps the depth to 0 and the strap would cut inward.
            m.Paint("#6b4a2e")
                .Place(Vector3.Zero)
                .Tube([Chest(-0.1f, 0.22f, 0.004f), Chest(0f, 0.1f, 0.008f), Chest(0.11f, -0.01f, 0.004f)], 0.014f, 6);
            // Reaches from z -0.18 to -0.10, just into the torso's back at -0.105, so it does not
            // float.
            m.Paint("#4a6a3a").Place(new Vector3(0, 0.1f, -0.14f)).RoundedBox(new Vector3(0.2f, 0.2f, 0.08f), 0.03f);
            // The quarter turn about z, in radians for a quaternion, lays the roll sideways. Its
            // underside at 0.185 sinks a little into the pack's top at 0.2.
            m.Paint("#8a7048")
                .Place(new Vector3(0, 0.22f, -0.14f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2))
                .Capsule(0.035f, 0.24f, 10, 6);
        },
        Shin = m => m.Paint("#5a4632").Place(new Vector3(0, -0.08f, 0)).Cylinder(0.062f, 0.1f, 0.01f, 14),
        Prop = m =>
        {
            // Field glasses.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#2b2b30").Place(new Vector3(0.03f * side, 0, 0.08f), new Vector3(90f, 0, 0)).Cylinder(0.026f, 0.1f, 0.006f, 12);
            // Bridges the barrels, whose inner edges leave a gap of 0.008; a width of 0.04 runs
            // into both.
            m.Paint("#9aa3ad").Place(new Vector3(0, 0, 0.08f)).RoundedBox(new Vector3(0.04f, 0.02f, 0.04f), 0.005f);
        },
    };
}
