/*
 * Describes costumes as static SkinLook values, made of a palette, a few options and delegates
 * that add shapes for one body part to the builder passed in as m. Creating the fields draws
 * nothing; geometry appears when a delegate is called. Within a delegate, Paint picks the colour
 * and Place sets position, turn in degrees and scale for the shapes that follow, so the order of a
 * chain matters. Coordinates belong to the body part: y is up, +z points out of the face and x
 * runs across. The delegates capture nothing and pass state along only through m.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using static KestroContent.Characters.Tailor;

namespace KestroContent.Characters;

/// <summary>Costumes and fairy-tale figures: whole-body shapes (wings, tails, robes) that read from afar.</summary>
internal static class WardrobeFancy
{
    /// <summary>
    /// The abdomen is a Pelvis sphere of radius 0.13 with a dark band of radius 0.142 under the
    /// same 1.08 and 1.1 side scales, so the band stands out of the yellow. The sting is a cone
    /// turned -80 degrees about x, which swings its tip from straight up to backward and slightly
    /// up.
    /// </summary>
    public static readonly SkinLook Bee = new("Bee", new("#ffc21a", "#1c1c24", "#1c1c24", "#1c1c24"))
    {
        Sleeve = "#1c1c24",
        // Two antennae with round tips.
        Head = m =>
        {
            // Multiplying x by side gives both antennae from one set of numbers. The tube ends at
            // x 0.16, y 0.53, and the ball of radius 0.035 sits at 0.165, 0.54, so it swallows the
            // open end of the stalk.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#1c1c24")
                    .Place(Vector3.Zero)
                    .Tube([new(0.07f * side, 0.38f, 0.03f), new(0.12f * side, 0.48f, 0.06f), new(0.16f * side, 0.53f, 0.02f)], 0.012f, 6)
                    .Paint("#ffc21a")
                    .Place(new Vector3(0.165f * side, 0.54f, 0.02f))
                    .Sphere(0.035f, 10, 8);
        },
        Torso = m =>
        {
            // The belt radius of 0.134 is a little more than the 0.131 used for shapes that hug
            // the trunk, which keeps the stripes outside the body. In the wings below, side flips
            // x and also the y and z turns; a mirror image needs all three, while the z scale of
            // 0.12 flattens the spheres into blades.
            m.Paint("#1c1c24").Belt(0.03f, 0.045f, 0.134f).Belt(0.13f, 0.045f, 0.134f);
            // Pale wings on the back.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#d8f0ff")
                    .Place(new Vector3(0.2f * side, 0.22f, -0.14f), new Vector3(0, -15f * side, 55f * side), new Vector3(1f, 1.7f, 0.12f))
                    .Sphere(0.12f, 14, 8)
                    .Place(
                        new Vector3(0.17f * side, 0.04f, -0.13f),
                        new Vector3(0, -15f * side, -50f * side),
                        new Vector3(0.8f, 1.2f, 0.12f)
                    )
                    .Sphere(0.09f, 12, 8);
        },
        Pelvis = m =>
            m.Paint("#ffc21a")
                .Place(new Vector3(0, 0.0f, -0.04f), Quaternion.Identity, new Vector3(1.08f, 1.15f, 1.1f))
                .Sphere(0.13f, 18, 10)
                .Paint("#1c1c24")
                .Place(new Vector3(0, -0.01f, -0.04f), Quaternion.Identity, new Vector3(1.08f, 1f, 1.1f))
                .Cylinder(0.142f, 0.05f, 0.01f, 20)
                .Place(new Vector3(0, -0.02f, -0.2f), new Vector3(-80f, 0, 0))
                .Cone(0.03f, 0.09f, 0, 8),
    };

    /// <summary>
    /// The Pelvis frustum is wider at the bottom (0.2) than at the top (0.14), which makes the
    /// trousers flare. The hat's crown and brim share the same -14 degree roll and must be tilted
    /// together, or the crown will lean out of its brim.
    /// </summary>
    public static readonly SkinLook Clown = new("Clown", new("#fbfaf6", "#3c9be8", "#ff7a1a", "#e8453c"), HairStyle.Curly)
    {
        Glove = "#ffffff",
        // A red ball nose, a tiny hat and a frilled collar.
        Head = m =>
            m.Paint("#e02a32")
                .Place(new Vector3(0, 0.17f, 0.205f))
                .Sphere(0.045f, 14, 10)
                .Paint("#46b85a")
                .Place(new Vector3(0.05f, 0.43f, -0.01f), new Vector3(0, 0, -14f))
                .Frustum(0.07f, 0.04f, 0.1f, 0.01f, 16)
                .Place(new Vector3(0.045f, 0.38f, -0.01f), new Vector3(0, 0, -14f))
                .Cylinder(0.11f, 0.014f, 0.005f, 18)
                .Paint("#ffc21a")
                .Place(new Vector3(0.06f, 0.49f, -0.01f))
                .Sphere(0.025f, 8, 6),
        Torso = m =>
        {
            // Positions are chest coordinates handed to Chest, which turns x and y into a point on
            // the front of the body. The list is uneven on purpose of looks only; entries can be
            // added or moved freely, as the loop below depends on neither their order nor their
            // number.
            var dots = new (float X, float Y, string C)[]
            {
                (-0.06f, 0.05f, "#e8453c"),
                (0.05f, 0.12f, "#46b85a"),
                (-0.02f, 0.16f, "#3c9be8"),
                (0.07f, 0.02f, "#f2b630"),
                (-0.08f, 0.15f, "#f2b630"),
            };
            // The z scale of 0.35 squashes the ball to a depth of about 0.009 either way, so the
            // dot reads as a flat patch and not as a bead.
            foreach (var (x, y, c) in dots)
                m.Paint(c).Place(Chest(x, y, 0.0f), Quaternion.Identity, new Vector3(1f, 1f, 0.35f)).Sphere(0.025f, 10, 6);
            // The balls have radius 0.045 but sit at most about 0.052 apart, so they overlap into
            // a closed ruff. Keep the count even: ball 11 is white and meets red ball 0, whereas
            // an odd count would put two reds side by side.
            for (var i = 0; i < 12; i++)
            {
                // Twelve steps of 30 degrees, starting at the front: i = 0 gives x 0, z 0.085 and
                // i = 3 gives x 0.1, z 0. The smaller z radius makes the ring an oval, like the
                // trunk below it.
                var a = MathF.Tau * i / 12;
                m.Paint(i % 2 == 0 ? "#e8453c" : "#ffffff")
                    .Place(new Vector3(MathF.Sin(a) * 0.1f, 0.23f, MathF.Cos(a) * 0.085f))
                    .Sphere(0.045f, 10, 6);
            }
        },
        Pelvis = m => m.Paint("#3c9be8").Place(new Vector3(0, -0.02f, 0)).Frustum(0.2f, 0.14f, 0.14f, 0.03f, 20),
        // Long red shoes.
        Shin = m =>
            m.Paint("#e8453c")
                .Place(new Vector3(0, -0.135f, 0.07f), Quaternion.Identity, new Vector3(1.2f, 1f, 1.5f))
                .Ellipsoid(new Vector3(0.062f, 0.05f, 0.09f), 14, 8),
    };

    /// <summary>
    /// The robe is a frustum of height 0.3 centred at y -0.11, so it ends at -0.26; the fur trim at
    /// -0.255 has radius 0.225 against the robe's 0.22 and therefore shows outside the hem. The
    /// sceptre's rod is turned 90 degrees to lie along z and reaches 0.27, inside the gold ball
    /// that begins at 0.25.
    /// </summary>
    public static readonly SkinLook King = new("King", new("#b8232f", "#b8232f", "#c98a3c", "#3a2a20"))
    {
        Grip = Raised,
        Sleeve = "#b8232f",
        // A gold crown with five points and jewels.
        Head = m =>
        {
            // The band widens from 0.15 to 0.165 and spans y 0.35 to 0.43. The points and jewels
            // below are placed by these numbers, so a change of height or radius here has to be
            // carried through to them.
            m.Paint("#f2c230").Place(new Vector3(0, 0.39f, -0.01f)).Frustum(0.15f, 0.165f, 0.08f, 0.005f, 24);
            for (var i = 0; i < 5; i++)
            {
                // Five steps of 72 degrees, with i = 0 at the front. The same angle places both
                // the point and its ball, which keeps the ball on the tip.
                var a = MathF.Tau * i / 5;
                // Shapes are centred on their place: a cone 0.08 high at y 0.46 runs from 0.42,
                // just inside the band, up to 0.50. The -0.01 on z matches the band's own offset;
                // without it the points would stand off centre.
                m.Paint("#f2c230")
                    .Place(new Vector3(MathF.Sin(a) * 0.15f, 0.46f, MathF.Cos(a) * 0.15f - 0.01f))
                    .Cone(0.04f, 0.08f, 0.004f, 8);
                // At y 0.505 with radius 0.016 the ball covers the cone's tip at 0.50.
                m.Paint("#f2c230").Place(new Vector3(MathF.Sin(a) * 0.15f, 0.505f, MathF.Cos(a) * 0.15f - 0.01f)).Sphere(0.016f, 8, 6);
            }
            // Halfway up, the band's radius is about 0.1575, so its front lies near z 0.148. A
            // jewel centred at 0.15 is thus about half sunk and looks set in the gold.
            m.Paint("#3c6fe8").Place(new Vector3(0, 0.39f, 0.15f)).Sphere(0.024f, 10, 8);
            // The side jewels keep to the same circle: from the band's axis at z -0.01, the point
            // x 0.1, z 0.11 is about 0.156 away, close to the band's radius.
            m.Paint("#e02a32")
                .Place(new Vector3(0.1f, 0.39f, 0.11f))
                .Sphere(0.018f, 8, 6)
                .Place(new Vector3(-0.1f, 0.39f, 0.11f))
                .Sphere(0.018f, 8, 6);
        },
        Torso = m =>
        {
            // A white fur collar with dark spots over a red robe, a gold chain on the chest.
            m.Paint("#fbfaf6").Place(new Vector3(0, 0.22f, 0), Quaternion.Identity, new Vector3(1.05f, 0.5f, 0.9f)).Sphere(0.16f, 20, 10);
            foreach (var x in (ReadOnlySpan<float>)[-0.1f, -0.04f, 0.04f, 0.1f])
                m.Paint("#1c1c24")
                    .Place(new Vector3(x, 0.235f, 0.125f), Quaternion.Identity, new Vector3(0.5f, 1f, 0.5f))
                    .Sphere(0.012f, 6, 4);
            // The chain is one tube through three chest points, dipping from y 0.18 at the sides
            // to 0.1 in the middle. Chest supplies the depth, and Place(Vector3.Zero) lets those
            // points count as plain body-part coordinates.
            m.Paint("#f2c230")
                .Place(Vector3.Zero)
                .Tube([Chest(-0.07f, 0.18f, 0.006f), Chest(0f, 0.1f, 0.01f), Chest(0.07f, 0.18f, 0.006f)], 0.01f, 6);
            // Turned 90 degrees so that the disc's flat side faces forward. It hangs just under
            // the chain's lowest point, with a larger last argument to Chest (0.014 against 0.01)
            // than the chain there.
            m.Paint("#f2c230").Place(Chest(0, 0.09f, 0.014f), new Vector3(90f, 0, 0)).Cylinder(0.025f, 0.01f, 0.003f, 12);
        },
        Pelvis = m =>
            m.Paint("#b8232f")
                .Place(new Vector3(0, -0.11f, 0))
                .Frustum(0.22f, 0.14f, 0.3f, 0.02f, 24)
                .Paint("#fbfaf6")
                .Place(new Vector3(0, -0.255f, 0))
                .Cylinder(0.225f, 0.035f, 0.015f, 24),
        Prop = m =>
            m.Paint("#f2c230")
                .Place(new Vector3(0, 0, 0.12f), new Vector3(90f, 0, 0))
                .Cylinder(0.016f, 0.3f, 0.005f, 8)
                .Place(new Vector3(0, 0, 0.29f))
                .Sphere(0.04f, 12, 8)
                .Paint("#e02a32")
                .Place(new Vector3(0, 0, 0.33f))
                .Sphere(0.022f, 8, 6),
    };

    /// <summary>
    /// The boxy parts replace the rounded outline of the body, and HairStyle.None goes with the
    /// closed helmet. The feet come from the Shin delegate: a box 0.19 long moved 0.03 forward, so
    /// it reaches further to the front than to the back.
    /// </summary>
    public static readonly SkinLook Robot = new("Robot", new("#9fb4c7", "#6b7f93", "#3a3a3a", "#4a5a6a"), HairStyle.None)
    {
        Sleeve = "#9fb4c7",
        Glove = "#4a5a6a",
        // A square helmet with the face in a window, bolts at the sides and an antenna.
        Head = m =>
        {
            // The back of the helmet fills z -0.22 to 0.02 and stops there, so the face in front
            // of it stays open. The plates that follow build the frame around that opening.
            m.Paint("#b7c8d8").Place(new Vector3(0, 0.22f, -0.1f)).RoundedBox(new Vector3(0.46f, 0.44f, 0.24f), 0.04f);
            // No Paint here: this plate and the next keep the colour set for the back. A Paint
            // call slipped in between would recolour both.
            m.Place(new Vector3(0, 0.415f, 0.02f)).RoundedBox(new Vector3(0.46f, 0.06f, 0.32f), 0.02f);
            // Top and bottom plates leave a gap from y 0.02 to 0.385, which is the window's
            // height.
            m.Place(new Vector3(0, -0.005f, 0.02f)).RoundedBox(new Vector3(0.46f, 0.05f, 0.32f), 0.02f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The side plates run from x 0.185 to 0.235 on either hand, so the window is 0.37
                // wide. They overlap the top and bottom plates, leaving no slits at the corners.
                m.Paint("#b7c8d8").Place(new Vector3(0.21f * side, 0.21f, 0.02f)).RoundedBox(new Vector3(0.05f, 0.44f, 0.32f), 0.02f);
                // The roll of 90 degrees lays the cylinder along x. Centred at 0.245 and 0.03
                // long, it reaches 0.26 and so sticks out 0.025 beyond the side plate.
                m.Paint("#e8453c")
                    .Place(new Vector3(0.245f * side, 0.21f, 0.02f), new Vector3(0, 0, 90f))
                    .Cylinder(0.04f, 0.03f, 0.008f, 12);
            }
            // The rod spans y 0.44 to 0.56: its foot is sunk in the top plate, which ends at
            // 0.445, and its head is inside the ball that starts at 0.54.
            m.Paint("#6b7f93").Place(new Vector3(0, 0.5f, -0.02f)).Cylinder(0.012f, 0.12f, 0, 8);
            m.Paint("#ffd23a").Place(new Vector3(0, 0.57f, -0.02f)).Sphere(0.03f, 10, 8);
        },
        Torso = m =>
        {
            // This box is 0.23 deep, so its front is at z 0.115. The panel is centred on that
            // plane and shows 0.006 of its thickness; the lights, centred at 0.123, stand out
            // further still. Move the three together.
            m.Paint("#b7c8d8").Place(new Vector3(0, 0.1f, 0)).RoundedBox(new Vector3(0.3f, 0.26f, 0.23f), 0.04f);
            // A control panel with lights.
            m.Paint("#3a4a5a").Place(new Vector3(0, 0.11f, 0.115f)).RoundedBox(new Vector3(0.17f, 0.1f, 0.012f), 0.008f);
            // The lights are 0.05 apart and stay within the panel, whose edges are at x -0.085 and
            // 0.085.
            var lights = new (float X, string C)[] { (-0.05f, "#e8453c"), (0f, "#46b85a"), (0.05f, "#ffd23a") };
            foreach (var (x, c) in lights)
                m.Paint(c).Place(new Vector3(x, 0.12f, 0.123f)).Sphere(0.016f, 8, 6);
        },
        Pelvis = m => m.Paint("#9fb4c7").Place(new Vector3(0, 0.01f, 0)).RoundedBox(new Vector3(0.28f, 0.13f, 0.21f), 0.03f),
        Leg = m => m.Paint("#6b7f93").Place(new Vector3(0, -0.16f, 0)).Sphere(0.066f, 10, 8),
        Shin = m => m.Paint("#4a5a6a").Place(new Vector3(0, -0.135f, 0.03f)).RoundedBox(new Vector3(0.13f, 0.07f, 0.19f), 0.02f),
    };

    /// <summary>
    /// The staff is held along z, from -0.2 behind the hand to 0.38 before it, and the orb of
    /// radius 0.05 at 0.42 covers the end. The robe widens downward from 0.14 to 0.21 and hides the
    /// top of the legs.
    /// </summary>
    public static readonly SkinLook Wizard = new("Wizard", new("#5b3fa0", "#5b3fa0", "#d9d9de", "#3a2a20"))
    {
        Grip = Raised,
        Sleeve = "#5b3fa0",
        // A tall bent hat with a wide brim and stars, and a white beard below the mouth.
        Head = m =>
        {
            m.Paint("#4a3290").Brim(0.33f, 0.3f, 0.016f, -4f);
            // Each radius belongs to the point in the same position of the list, so the hat
            // narrows from 0.2 at the brim to 0.012 at the tip. The last two points drift to x
            // 0.12 and z -0.12, and that drift is the bend. Add or remove points and radii in
            // pairs.
            m.Paint("#4a3290")
                .Place(Vector3.Zero)
                .Tube(
                    [new(0, 0.34f, -0.01f), new(0, 0.5f, -0.03f), new(0.03f, 0.62f, -0.07f), new(0.12f, 0.68f, -0.12f)],
                    0.2f,
                    16,
                    radii: [0.2f, 0.12f, 0.06f, 0.012f]
                );
            // The stars are really five-sided discs. A turn of 90 degrees would face one straight
            // ahead; 20 less tips it upward to follow the hat's slope. At y 0.45 the hat's front
            // is near z 0.12, so 0.135 keeps the star just clear of it.
            m.Paint("#f2c230").Place(new Vector3(0.02f, 0.45f, 0.135f), new Vector3(90f - 20f, 0, 0)).Cylinder(0.03f, 0.008f, 0, 5);
            m.Paint("#f2c230").Place(new Vector3(-0.09f, 0.4f, 0.13f), new Vector3(70f, 0, 20f)).Cylinder(0.02f, 0.008f, 0, 5);
            // The beard starts broad (0.08) at y 0.1 and runs to a near point (0.01) at y -0.08,
            // moving back from z 0.17 to 0.12 so that it falls toward the chest.
            m.Paint("#eeeef2")
                .Place(Vector3.Zero)
                .Tube([new(0, 0.1f, 0.17f), new(0, 0.02f, 0.15f), new(0, -0.08f, 0.12f)], 0.05f, 10, radii: [0.08f, 0.06f, 0.01f]);
        },
        Torso = m => m.Paint("#f2c230").Belt(0.0f, 0.03f, 0.134f),
        Pelvis = m => m.Paint("#5b3fa0").Place(new Vector3(0, -0.11f, 0)).Frustum(0.21f, 0.14f, 0.3f, 0.02f, 24),
        Prop = m =>
            m.Paint("#8a5a34")
                .Place(Vector3.Zero)
                .Tube([new(0, 0, -0.2f), new(0, 0.01f, 0.1f), new(0, 0, 0.38f)], 0.018f, 8)
                .Paint("#5fd0ff")
                .Place(new Vector3(0, 0, 0.42f))
                .Sphere(0.05f, 14, 10),
    };

    /// <summary>
    /// The tail is a Pelvis tube that drops and runs backward from z -0.08 to -0.34 while its
    /// radius shrinks from 0.08 to 0.015.
    /// </summary>
    public static readonly SkinLook Dino = new("Dino", new("#5cbf4a", "#5cbf4a", "#3a2a20", "#3e8a32"), HairStyle.None)
    {
        Sleeve = "#5cbf4a",
        // A hood with a row of teeth over the brow and spikes down the back.
        Head = m =>
        {
            // Centred at z -0.05, the hood reaches forward only to 0.175, while Mummy's band
            // formula treats the head as a ball of radius 0.2. The face therefore pokes out in
            // front, and the back and sides stay covered.
            m.Paint("#5cbf4a")
                .Place(new Vector3(0, 0.225f, -0.05f), Quaternion.Identity, new Vector3(1.08f, 1.05f, 1f))
                .Sphere(0.225f, 28, 18);
            m.Paint("#5cbf4a")
                .Place(new Vector3(0, 0.36f, 0.11f), new Vector3(-25f, 0, 0), new Vector3(1.1f, 0.45f, 0.9f))
                .Sphere(0.16f, 20, 10);
            // Six teeth 0.05 apart run from x -0.125 to 0.125. The start is half of the five gaps,
            // so a new count needs a new start to stay centred. The turn of 180 degrees points the
            // cones down.
            for (var i = 0; i < 6; i++)
                m.Paint("#ffffff").Place(new Vector3(-0.125f + i * 0.05f, 0.31f, 0.215f), new Vector3(180f, 0, 0)).Cone(0.02f, 0.05f, 0, 6);
            m.Paint("#2b2230")
                .Place(new Vector3(0.06f, 0.43f, 0.17f))
                .Sphere(0.022f, 8, 6)
                .Place(new Vector3(-0.06f, 0.43f, 0.17f))
                .Sphere(0.022f, 8, 6);
            for (var i = 0; i < 4; i++)
            {
                // Angles in radians measured from the top of the hood toward the back: 0.5, 1.0,
                // 1.5 and 2.0. For 0.5 the spike lands at about y 0.42, z -0.16, and for 2.0 it is
                // below the hood's centre, at about y 0.12.
                var a = 0.5f + i * 0.5f;
                // The factor 57.3 turns radians into the degrees that Place takes. Using the same
                // angle, negated, for the turn makes the spike point straight out from the hood's
                // centre wherever it sits on the arc.
                m.Paint("#f2b630")
                    .Place(new Vector3(0, 0.22f + MathF.Cos(a) * 0.23f, -0.05f - MathF.Sin(a) * 0.23f), new Vector3(-a * 57.3f, 0, 0))
                    .Cone(0.04f, 0.08f, 0.004f, 6);
            }
        },
        Torso = m =>
        {
            m.Paint("#e8e0a8").Place(Chest(0, 0.08f, -0.02f), Quaternion.Identity, new Vector3(1f, 1.3f, 0.3f)).Sphere(0.08f, 14, 8);
            // Continues the row of spikes down the trunk at y 0.2, 0.12 and 0.04; the turn of -90
            // degrees points them straight back.
            for (var i = 0; i < 3; i++)
                m.Paint("#f2b630").Place(new Vector3(0, 0.2f - i * 0.08f, -0.11f), new Vector3(-90f, 0, 0)).Cone(0.035f, 0.07f, 0.004f, 6);
        },
        Pelvis = m =>
            m.Paint("#5cbf4a")
                .Place(Vector3.Zero)
                .Tube([new(0, 0.0f, -0.08f), new(0, -0.08f, -0.22f), new(0, -0.2f, -0.34f)], 0.06f, 10, radii: [0.08f, 0.055f, 0.015f]),
        Shin = m =>
        {
            // Three claws per foot, turned 90 degrees so that the tips face forward.
            foreach (var x in (ReadOnlySpan<float>)[-0.03f, 0f, 0.03f])
                m.Paint("#ffffff").Place(new Vector3(x, -0.135f, 0.11f), new Vector3(90f, 0, 0)).Cone(0.012f, 0.03f, 0, 6);
        },
    };

    /// <summary>
    /// The limb bands roll 12 degrees on the upper parts (Arm, Leg) and -12 on the lower ones
    /// (Fore, Shin), so the wrapping seems to change direction at elbow and knee.
    /// </summary>
    public static readonly SkinLook Mummy = new("Mummy", new("#e6dcc0", "#e6dcc0", "#c9bc98", "#c9bc98", "#e6dcc0"), HairStyle.None)
    {
        // Bandages wound round the head above the eyes and below the mouth, and round every limb.
        Head = m =>
        {
            // The ring radius is that of a slice through a ball of radius 0.2 centred at y 0.2,
            // plus 4 percent so the band lies outside the skin. At y 0.36 this is sqrt(0.04 -
            // 0.0256) = 0.12, times 1.04, about 0.125. Keep y between 0 and 0.4: beyond that the
            // root is of a negative number and the radius becomes NaN.
            foreach (var (y, tilt) in new (float, float)[] { (0.3f, -8f), (0.36f, 6f), (0.1f, 8f) })
                m.Paint("#cfc3a2")
                    .Ring(
                        new Vector3(0, y, -0.005f),
                        MathF.Sqrt(0.04f - (y - 0.2f) * (y - 0.2f)) * 1.04f,
                        0.018f,
                        new Vector3(tilt, 0, 0),
                        24
                    );
            // A loose end of bandage at the back of the head, flattened to 0.3 of its depth so
            // that it looks like cloth.
            m.Paint("#cfc3a2")
                .Place(new Vector3(0.14f, 0.36f, -0.15f), new Vector3(30f, 0, 40f), new Vector3(1f, 1f, 0.3f))
                .Capsule(0.02f, 0.14f, 8, 6);
        },
        Torso = m =>
        {
            // Five bands from y 0 to 0.2. Even ones tilt by 8 and 6 degrees and odd ones by the
            // opposite, so neighbours cross. The z scale of 0.84 gives them the trunk's oval
            // section.
            for (var i = 0; i < 5; i++)
                m.Paint("#cfc3a2")
                    .Place(
                        new Vector3(0, -0.0f + i * 0.05f, 0),
                        new Vector3(i % 2 == 0 ? 8f : -8f, 0, i % 2 == 0 ? 6f : -6f),
                        new Vector3(1f, 1f, 0.84f)
                    )
                    .Cylinder(0.131f, 0.014f, 0.004f, 20);
        },
        Arm = m => m.Paint("#cfc3a2").Place(new Vector3(0, -0.08f, 0), new Vector3(0, 0, 12f)).Cylinder(0.053f, 0.014f, 0.004f, 12),
        Fore = m => m.Paint("#cfc3a2").Place(new Vector3(0, -0.08f, 0), new Vector3(0, 0, -12f)).Cylinder(0.04f, 0.014f, 0.004f, 12),
        Leg = m => m.Paint("#cfc3a2").Place(new Vector3(0, -0.1f, 0), new Vector3(0, 0, 12f)).Cylinder(0.065f, 0.014f, 0.004f, 12),
        Shin = m => m.Paint("#cfc3a2").Place(new Vector3(0, -0.05f, 0), new Vector3(0, 0, -12f)).Cylinder(0.059f, 0.014f, 0.004f, 12),
    };

    public static readonly SkinLook Vampire = new("Vampire", new("#1c1c24", "#1c1c24", "#1a1412", "#1c1c24", "#e6e0ea"), HairStyle.Slick)
    {
        Sleeve = "#1c1c24",
        // A tall stiff collar, a red lining and a long cape.
        Torso = m =>
        {
            // The shirt front is a tube that narrows from 0.07 at the neck to 0.01 at y 0.05;
            // squeezed to 0.3 in z it becomes a flat V. The same trick makes shirt fronts and
            // lapels in the trades wardrobe.
            m.Paint("#fbfaf6")
                .Place(new Vector3(0, 0.02f, 0.09f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Tube([new(0, 0.24f, 0), new(0, 0.05f, 0)], 0.06f, 8, radii: [0.07f, 0.01f]);
            m.Paint("#b8232f").Place(new Vector3(0, 0.2f, 0.12f)).Sphere(0.02f, 8, 6);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#b8232f")
                    .Place(new Vector3(0.1f * side, 0.3f, -0.03f), new Vector3(-10f, 25f * side, -20f * side), new Vector3(1f, 1f, 0.12f))
                    .RoundedBox(new Vector3(0.14f, 0.22f, 0.1f), 0.03f);
            // The cape belongs to Torso although it reaches from y 0.22 down to -0.28, so it is
            // built with the trunk and not with the legs. The z scale of 0.3 presses the round
            // frustum flat against the back.
            m.Paint("#1c1c24")
                .Place(new Vector3(0, -0.03f, -0.11f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Frustum(0.22f, 0.15f, 0.5f, 0.01f, 20);
            m.Paint("#b8232f")
                .Place(new Vector3(0, -0.03f, -0.105f), Quaternion.Identity, new Vector3(1f, 1f, 0.27f))
                .Frustum(0.2f, 0.13f, 0.48f, 0.01f, 20);
        },
    };

    /// <summary>
    /// The wings are Arm spheres thinned to half their width and stretched 1.3 times in height and
    /// depth. In Torso, three tail feathers fan out with rolls of -20, 0 and 20 degrees, matched to
    /// their x positions.
    /// </summary>
    public static readonly SkinLook Chicken = new("Chicken", new("#fbfaf6", "#fbfaf6", "#fbfaf6", "#f2b630"), HairStyle.None)
    {
        Sleeve = "#fbfaf6",
        Glove = "#fbfaf6",
        // A white hood with a red comb on top and a yellow beak above the brow.
        Head = m =>
        {
            m.Paint("#fbfaf6")
                .Place(new Vector3(0, 0.225f, -0.05f), Quaternion.Identity, new Vector3(1.08f, 1.05f, 1f))
                .Sphere(0.225f, 28, 18);
            // Turned 90 degrees, the ring stands upright and faces forward. It covers the line
            // where the head comes out of the hood: at z 0.125 the hood's radius is about 0.15,
            // close to the ring's 0.165.
            m.Paint("#fbfaf6").Ring(new Vector3(0, 0.2f, 0.125f), 0.165f, 0.03f, new Vector3(90f, 0, 0), 28);
            // Abs(i - 1) is 1, 0, 1, so the middle ball is highest: y is 0.45, 0.47, 0.45 while z
            // steps back through 0.06, -0.01 and -0.08.
            for (var i = 0; i < 3; i++)
                m.Paint("#e02a32").Place(new Vector3(0, 0.47f - MathF.Abs(i - 1) * 0.02f, 0.06f - i * 0.07f)).Sphere(0.05f, 10, 8);
            m.Paint("#f2b630")
                .Place(new Vector3(0, 0.35f, 0.2f), new Vector3(80f, 0, 0), new Vector3(1.3f, 1f, 0.7f))
                .Cone(0.04f, 0.08f, 0.004f, 10);
        },
        Torso = m =>
        {
            // A capsule of radius 0.14, widened by 1.1, goes over the trunk to give the bird a
            // plump body.
            m.Paint("#fbfaf6")
                .Place(new Vector3(0, 0.1f, 0.01f), Quaternion.Identity, new Vector3(1.1f, 1.05f, 0.95f))
                .Capsule(0.14f, 0.26f, 20, 10);
            // Tail feathers behind.
            for (var i = 0; i < 3; i++)
                m.Paint("#f3f1ea")
                    .Place(new Vector3(-0.05f + i * 0.05f, 0.02f, -0.15f), new Vector3(-50f, 0, (i - 1) * 20f), new Vector3(0.6f, 1f, 0.3f))
                    .Sphere(0.07f, 10, 6);
        },
        Arm = m =>
            m.Paint("#f3f1ea")
                .Place(new Vector3(0, -0.08f, -0.02f), Quaternion.Identity, new Vector3(0.5f, 1.3f, 1.3f))
                .Sphere(0.07f, 12, 8),
        Shin = m =>
            m.Paint("#f2b630")
                .Place(new Vector3(0, -0.06f, 0))
                .Cylinder(0.04f, 0.14f, 0, 10)
                .Place(new Vector3(0, -0.14f, 0.06f), Quaternion.Identity, new Vector3(1.3f, 0.4f, 1.4f))
                .Sphere(0.06f, 10, 6),
    };
}
