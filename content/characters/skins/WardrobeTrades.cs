/*
 * Describes outfits as static SkinLook values, where delegates for single body parts add hats,
 * clothing and tools to the builder m. Field creation only stores colours, options and delegates;
 * shapes come into being when a delegate is called. Paint and Place set the colour and the
 * position, turn and scale for what is drawn next, so calls must stay in order. Layers that lie on
 * one another are kept apart by small differences in radius or depth, and a change to an inner
 * layer must be followed by the ones over it. Tools extend from the hand along +z or hang just in
 * front of it.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using static KestroContent.Characters.Tailor;

namespace KestroContent.Characters;

/// <summary>The working outfits: a trade each, told apart by its hat and the tool in hand.</summary>
internal static class WardrobeTrades
{
    /// <summary>
    /// Sets a palette and no delegates or options, so it rests wholly on SkinLook's defaults and
    /// adds no shapes of its own.
    /// </summary>
    public static readonly SkinLook Rookie = new("Rookie", new("#e8453c", "#2f4f9e", "#5b3a24"));

    /// <summary>
    /// In the hat, the big puff's 0.85 height scale does not reach the two side puffs, because
    /// their Place calls give no scale. The pan's dark disc ends at y 0.002 while the steel one
    /// ends at -0.005, so the dark inside shows on top. The handle runs to z 0.19, well into the
    /// pan, which begins at 0.145.
    /// </summary>
    public static readonly SkinLook Chef = new("Chef", new("#fbfaf6", "#3b3b46", "#4a3020", "#2a2a2a"))
    {
        Sleeve = "#fbfaf6",
        // A tall puffed hat on a band.
        Head = m =>
            m.Paint("#ffffff")
                .Place(new Vector3(0, 0.36f, -0.01f))
                .Cylinder(0.17f, 0.08f, 0.02f, 24)
                .Place(new Vector3(0, 0.47f, -0.01f), Quaternion.Identity, new Vector3(1f, 0.85f, 1f))
                .Sphere(0.2f, 20, 12)
                .Place(new Vector3(0.1f, 0.52f, 0))
                .Sphere(0.1f, 12, 8)
                .Place(new Vector3(-0.1f, 0.52f, 0))
                .Sphere(0.1f, 12, 8),
        Torso = m =>
        {
            // The neckerchief is a ball pressed to 0.6 of its height and tipped 8 degrees forward,
            // placed at the top of the trunk.
            m.Paint("#e23a3a").Place(new Vector3(0, 0.215f, 0.02f), new Vector3(8f, 0, 0), new Vector3(1f, 0.6f, 1f)).Sphere(0.075f, 14, 8);
            // Two rows of buttons on the double-breasted jacket.
            foreach (var y in (ReadOnlySpan<float>)[0.06f, 0.12f, 0.18f])
            foreach (var x in (ReadOnlySpan<float>)[-0.04f, 0.04f])
                m.Paint("#c9c2b2").Place(Chest(x, y, 0.002f)).Sphere(0.013f, 8, 6);
        },
        Pelvis = m =>
            m.Paint("#fbfaf6")
                .Place(new Vector3(0, -0.03f, 0.05f), Quaternion.Identity, new Vector3(1f, 1f, 0.55f))
                .Cylinder(0.13f, 0.16f, 0.02f, 20),
        Prop = m =>
            m.Paint("#9aa3ad")
                .Place(new Vector3(0, -0.02f, 0.1f), new Vector3(90f, 0, 0))
                .Cylinder(0.012f, 0.18f, 0, 8)
                .Place(new Vector3(0, -0.02f, 0.23f))
                .Cylinder(0.085f, 0.03f, 0.01f, 18)
                .Paint("#2b2b30")
                .Place(new Vector3(0, -0.003f, 0.23f))
                .Cylinder(0.075f, 0.01f, 0, 18),
    };

    /// <summary>
    /// Grip is Vector3.Zero on the looks here that hold something flat: this palette, the doctor's
    /// clipboard and the courier's envelope. The beret is a ball squashed to 0.32 of its height,
    /// and its tilt of 14 degrees about z makes it hang to one side.
    /// </summary>
    public static readonly SkinLook Painter = new("Painter", new("#f3efe4", "#2d3e63", "#2a1d14", "#6b3f22"))
    {
        Grip = Vector3.Zero,
        // A red beret worn aslant, a stalk on top.
        Head = m =>
            m.Paint("#c8283a")
                .Place(new Vector3(-0.03f, 0.38f, -0.01f), new Vector3(-8f, 0, 14f), new Vector3(1f, 0.32f, 1f))
                .Sphere(0.22f, 22, 10)
                .Place(new Vector3(-0.06f, 0.455f, -0.01f))
                .Cylinder(0.012f, 0.04f, 0.005f, 8),
        Torso = m =>
        {
            // Navy stripes across the smock, and a floppy bow.
            foreach (var y in (ReadOnlySpan<float>)[0.02f, 0.08f, 0.14f])
                m.Paint("#2d3e63").Belt(y, 0.022f, 0.134f);
            // One ball stands for the whole bow: stretched 1.6 times across and thinned to half
            // its depth.
            m.Paint("#f2b630").Place(new Vector3(0, 0.205f, 0.1f), Quaternion.Identity, new Vector3(1.6f, 0.8f, 0.5f)).Sphere(0.03f, 10, 6);
            // This dab and the next are spots of paint on the smock; the z scale of 0.4 keeps them
            // nearly flat against it.
            m.Paint("#e84d8a").Place(Chest(0.05f, 0.0f, 0.006f), Quaternion.Identity, new Vector3(1f, 1f, 0.4f)).Sphere(0.018f, 8, 6);
            m.Paint("#46b85a").Place(Chest(-0.04f, 0.1f, 0.006f), Quaternion.Identity, new Vector3(1f, 1f, 0.4f)).Sphere(0.014f, 8, 6);
        },
        Prop = m =>
        {
            // A palette with blobs of paint, the thumb through its hole.
            m.Paint("#d9a86a")
                .Place(new Vector3(0, 0, 0.1f), new Vector3(90f, 0, 0), new Vector3(1.3f, 1f, 1f))
                .Cylinder(0.1f, 0.016f, 0.006f, 20);
            var blobs = new (float X, float Z, string C)[]
            {
                (-0.07f, 0.06f, "#e8453c"),
                (0f, 0.18f, "#3c9be8"),
                (0.07f, 0.14f, "#f2b630"),
                (0.08f, 0.06f, "#46b85a"),
            };
            foreach (var (x, z, c) in blobs)
                m.Paint(c).Place(new Vector3(x, 0, z), Quaternion.Identity, new Vector3(1f, 1f, 0.5f)).Sphere(0.022f, 8, 6);
        },
    };

    /// <summary>
    /// Hat is set in this wardrobe on the looks whose headgear is a Dome shell: this one, Slugger
    /// and Builder. The brim gets its long back from two numbers together: a z scale of 1.25 and a
    /// centre at z -0.06 take it to about -0.385 behind but only 0.265 in front. The axe head's x
    /// scale of 0.4 thins a 0.05 box to a blade of 0.02.
    /// </summary>
    public static readonly SkinLook Firefighter = new("Firefighter", new("#c9a760", "#c9a760", "#3a2a20", "#1f1f22"))
    {
        Hat = true,
        Sleeve = "#c9a760",
        Glove = "#2a2a2a",
        // A red helmet with a long back brim and a badge in front.
        Head = m =>
            m.Paint("#d8262b")
                .Place(new Vector3(0, 0.3f, -0.01f), Quaternion.Identity, new Vector3(1.08f, 0.9f, 1.08f))
                .Lathe(Tailor.Dome(0.215f, 0.16f), 24)
                .Place(new Vector3(0, 0.3f, -0.06f), Quaternion.Identity, new Vector3(1f, 1f, 1.25f))
                .Cylinder(0.26f, 0.02f, 0.008f, 28)
                .Place(new Vector3(0, 0.47f, -0.01f), Quaternion.Identity, new Vector3(0.2f, 1f, 1.1f))
                .Sphere(0.07f, 10, 8)
                .Paint("#f2c230")
                .Place(new Vector3(0, 0.37f, 0.215f), new Vector3(-30f, 0, 0), new Vector3(1f, 1.1f, 0.3f))
                .Sphere(0.05f, 12, 8),
        Torso = m =>
        {
            // Belt takes a height on the trunk, a band width and a radius. At 0.134 the reflective
            // stripes lie just outside the 0.131 used elsewhere for shapes that follow the trunk.
            m.Paint("#f3e13a").Belt(0.03f, 0.03f, 0.134f).Belt(0.15f, 0.03f, 0.134f);
            // A ball of radius 0.02 stretched 3.2 times in height and thinned to 0.3 both ways
            // becomes a narrow strip about 0.13 tall: the jacket's front fastening.
            m.Paint("#b8b9c0").Place(Chest(0, 0.09f, 0.002f), Quaternion.Identity, new Vector3(0.3f, 3.2f, 0.3f)).Sphere(0.02f, 8, 6);
        },
        Arm = m => m.Paint("#f3e13a").Place(new Vector3(0, -0.1f, 0)).Cylinder(0.054f, 0.025f, 0.005f, 12),
        Shin = m => m.Paint("#1f1f22").Place(new Vector3(0, -0.09f, 0)).Cylinder(0.064f, 0.09f, 0.01f, 14),
        Prop = m =>
            m.Paint("#8a5a34")
                .Place(new Vector3(0, 0, 0.08f), new Vector3(90f, 0, 0))
                .Cylinder(0.016f, 0.3f, 0.005f, 8)
                .Paint("#d8262b")
                .Place(new Vector3(0, 0.04f, 0.22f), Quaternion.Identity, new Vector3(0.4f, 1f, 1f))
                .RoundedBox(new Vector3(0.05f, 0.12f, 0.08f), 0.01f),
    };

    /// <summary>
    /// The helmet shell sits back at z -0.06 and ends in front at 0.175, so the face stays in the
    /// open; the ring, turned 90 degrees to face forward, hides the edge where they meet. On the
    /// chest the red light has a larger last argument to Chest (0.014) than the panel (0.004),
    /// which keeps it from sinking into it. The backpack spans z -0.175 to -0.085.
    /// </summary>
    public static readonly SkinLook Astronaut = new("Astronaut", new("#f2f3f6", "#f2f3f6", "#3a2a20", "#a9b0bc"), HairStyle.None)
    {
        Sleeve = "#f2f3f6",
        Glove = "#a9b0bc",
        // A round helmet shell behind the face, an orange rim round it and a little lamp on top.
        Head = m =>
            m.Paint("#f7f8fb")
                .Place(new Vector3(0, 0.21f, -0.06f), Quaternion.Identity, new Vector3(1.06f, 1.02f, 1f))
                .Sphere(0.235f, 28, 18)
                .Paint("#ff8a2a")
                .Ring(new Vector3(0, 0.2f, 0.135f), 0.17f, 0.026f, new Vector3(90f, 0, 0), 28)
                .Paint("#a9b0bc")
                .Place(new Vector3(0, 0.46f, -0.04f))
                .Cylinder(0.03f, 0.04f, 0.008f, 10)
                .Paint("#5fd0ff")
                .Place(new Vector3(0, 0.49f, -0.04f))
                .Sphere(0.026f, 10, 8),
        Torso = m =>
            m.Paint("#a9b0bc")
                .Place(new Vector3(0, 0.11f, -0.13f))
                .RoundedBox(new Vector3(0.22f, 0.24f, 0.09f), 0.025f)
                .Paint("#3c6fe8")
                .Place(Chest(0.0f, 0.12f, 0.004f), Quaternion.Identity, new Vector3(1f, 0.7f, 0.35f))
                .RoundedBox(new Vector3(0.08f, 0.08f, 0.03f), 0.01f)
                .Paint("#e8453c")
                .Place(Chest(0.0f, 0.12f, 0.014f))
                .Sphere(0.015f, 8, 6)
                .Paint("#ff8a2a")
                .Belt(0.0f, 0.03f, 0.134f),
        Shin = m => m.Paint("#a9b0bc").Place(new Vector3(0, -0.1f, 0)).Cylinder(0.066f, 0.07f, 0.01f, 14),
    };

    /// <summary>
    /// The flippers are Shin boxes thinned to 0.18 of their height, about 0.018, and moved 0.1
    /// forward, so most of the length lies before the ankle.
    /// </summary>
    public static readonly SkinLook Diver = new("Diver", new("#1f2630", "#1f2630", "#c98a3c", "#2fb8a8"))
    {
        Sleeve = "#1f2630",
        // A mask pushed up on the brow and a snorkel standing beside the head.
        Head = m =>
        {
            // The strap's tilt of -12 degrees about x raises its front, where the mask rests on
            // the brow.
            m.Paint("#2fb8a8").Ring(new Vector3(0, 0.33f, 0), 0.2f, 0.018f, new Vector3(-12f, 0, 0), 28);
            // Draws a frame and then a glass on each side. Both share the -50 degree tilt, while
            // the glass is smaller (0.048 against 0.06) and 0.02 further forward, so a coloured
            // rim is left around it. Shift or tilt the two as a pair.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#2fb8a8")
                    .Place(new Vector3(0.065f * side, 0.36f, 0.17f), new Vector3(-50f, 0, 0), new Vector3(1f, 0.8f, 0.4f))
                    .Sphere(0.06f, 12, 8)
                    .Paint("#bfe9ff")
                    .Place(new Vector3(0.065f * side, 0.365f, 0.19f), new Vector3(-50f, 0, 0), new Vector3(1f, 0.8f, 0.25f))
                    .Sphere(0.048f, 12, 8);
            m.Paint("#ffd23a").Tube([new(-0.2f, 0.16f, 0.07f), new(-0.235f, 0.3f, 0.02f), new(-0.245f, 0.52f, -0.02f)], 0.034f, 10);
            m.Paint("#ff5a3a").Place(new Vector3(-0.245f, 0.54f, -0.02f)).Cylinder(0.04f, 0.04f, 0.01f, 12);
        },
        Torso = m =>
        {
            // A capsule of the trunk's own size, radius 0.131 and depth scale 0.84, cut down to a
            // quarter of its width. It shows as a coloured stripe down the middle of the suit.
            m.Paint("#2fb8a8")
                .Place(new Vector3(0, 0.12f, 0.002f), Quaternion.Identity, new Vector3(0.25f, 1f, 0.84f))
                .Capsule(0.131f, 0.27f, 14, 8);
            // Two yellow air tanks on the back.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                m.Paint("#ffd23a").Place(new Vector3(0.055f * side, 0.1f, -0.14f)).Capsule(0.05f, 0.26f, 12, 8);
        },
        // Flippers.
        Shin = m =>
            m.Paint("#2fb8a8")
                .Place(new Vector3(0, -0.16f, 0.1f), new Vector3(8f, 0, 0), new Vector3(1f, 0.18f, 1f))
                .RoundedBox(new Vector3(0.13f, 0.1f, 0.24f), 0.03f),
    };

    /// <summary>
    /// The peak is a thin disc of radius 0.12 centred at z 0.2: its rear part is hidden in the dome
    /// and the rest juts out as the peak. The bat is one tube whose radii grow from 0.016 at the
    /// hand to 0.04 at z 0.36.
    /// </summary>
    public static readonly SkinLook Slugger = new("Slugger", new("#f7f7f2", "#f7f7f2", "#6b3f22", "#1f1f22"))
    {
        Hat = true,
        // A cap with its peak forward.
        Head = m =>
            m.Paint("#2c4aa8")
                .Place(new Vector3(0, 0.3f, -0.01f))
                .Lathe(Tailor.Dome(0.212f, 0.15f), 24)
                .Place(new Vector3(0, 0.31f, 0.2f), new Vector3(-10f, 0, 0), new Vector3(1f, 1f, 0.8f))
                .Cylinder(0.12f, 0.014f, 0.006f, 20)
                .Paint("#e8453c")
                .Place(new Vector3(0, 0.455f, -0.01f))
                .Sphere(0.02f, 8, 6),
        Torso = m =>
        {
            // The scale works out as 0.048, 1.04 and 0.08, so a ball of radius 0.1 becomes a line
            // about 0.01 wide and 0.21 tall: the shirt's front seam. Its low count of 6 segments
            // is enough at that width.
            m.Paint("#2c4aa8")
                .Place(Chest(0, 0.05f, 0.003f), Quaternion.Identity, new Vector3(0.012f, 0.26f, 0.02f) * 4f)
                .Sphere(0.1f, 6, 6);
            // The number 7 on the chest.
            m.Paint("#e8453c")
                .Place(Vector3.Zero)
                .Tube([Chest(-0.04f, 0.17f, 0.006f), Chest(0.04f, 0.17f, 0.006f), Chest(-0.01f, 0.05f, 0.006f)], 0.011f, 6);
        },
        Arm = m => m.Paint("#2c4aa8").Place(new Vector3(0, -0.1f, 0)).Cylinder(0.053f, 0.02f, 0.005f, 12),
        Shin = m => m.Paint("#2c4aa8").Place(new Vector3(0, -0.07f, 0)).Cylinder(0.059f, 0.1f, 0.01f, 12),
        Prop = m =>
            m.Paint("#c48a4c")
                .Place(Vector3.Zero)
                .Tube([new(0, 0.03f, 0f), new(0, 0f, 0.1f), new(0, -0.01f, 0.36f)], 0.02f, 10, radii: [0.016f, 0.02f, 0.04f]),
    };

    /// <summary>
    /// The hat band's radius of 0.192 is just over the crown's 0.19 at its base, so the ribbon
    /// stays visible. The lapels are a tube narrowing from 0.12 to 0.01, pressed flat into a V. The
    /// magnifier's handle ends at z 0.1, where the ring of radius 0.05 around z 0.15 begins; ring
    /// and glass share the 90 degree roll that stands them upright.
    /// </summary>
    public static readonly SkinLook Detective = new("Detective", new("#b58a55", "#5a4632", "#2a1d14", "#3a2a20"))
    {
        Sleeve = "#b58a55",
        // A fedora with a dented crown and a dark band.
        Head = m =>
            m.Brim(0.33f, 0.28f, 0.016f, -6f)
                .Paint("#8a6a40")
                .Place(new Vector3(0, 0.41f, -0.01f))
                .Frustum(0.19f, 0.15f, 0.14f, 0.03f, 24)
                .Paint("#3a2a20")
                .Place(new Vector3(0, 0.36f, -0.01f))
                .Cylinder(0.192f, 0.035f, 0.004f, 24),
        Torso = m =>
        {
            // A trench coat with wide lapels, a belt and a turned-up collar.
            m.Paint("#9a7040")
                .Place(new Vector3(0, 0.0f, 0.1f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Tube([new(0, 0.24f, 0), new(0, 0.02f, 0)], 0.1f, 10, radii: [0.12f, 0.01f])
                .Paint("#5a4632")
                .Belt(0.0f, 0.03f, 0.134f)
                .Paint("#9a7040")
                .Place(new Vector3(0, 0.225f, 0))
                .Frustum(0.07f, 0.09f, 0.05f, 0.005f, 16);
        },
        Pelvis = m => m.Paint("#b58a55").Place(new Vector3(0, -0.06f, 0)).Frustum(0.15f, 0.135f, 0.22f, 0.01f, 20),
        Prop = m =>
            m.Paint("#3a2a20")
                .Place(new Vector3(0, 0, 0.05f), new Vector3(90f, 0, 0))
                .Cylinder(0.014f, 0.1f, 0.004f, 8)
                .Paint("#d9b23a")
                .Ring(new Vector3(0, 0, 0.15f), 0.05f, 0.012f, new Vector3(0, 0, 90f), 18)
                .Paint("#cfefff")
                .Place(new Vector3(0, 0, 0.15f), new Vector3(0, 0, 90f))
                .Cylinder(0.048f, 0.008f, 0, 18),
    };

    /// <summary>
    /// On the clipboard, depth decides what is seen: the board's front is at z 0.0575, the paper's
    /// at 0.061 and the clip's at 0.066. A thicker board would swallow the paper unless that is
    /// moved too. The coat's skirt widens slightly, from 0.135 to 0.145, and ends at y -0.14.
    /// </summary>
    public static readonly SkinLook Doctor = new("Doctor", new("#fbfaf6", "#5fbfa5", "#5b3a24", "#fbfaf6"), HairStyle.Curly)
    {
        Grip = Vector3.Zero,
        Sleeve = "#fbfaf6",
        // A round mirror on a head band.
        Head = m =>
            m.Paint("#e9e6de")
                .Ring(new Vector3(0, 0.31f, -0.01f), 0.205f, 0.014f, new Vector3(-8f, 0, 0), 28)
                .Paint("#cfd8e0")
                .Place(new Vector3(0.06f, 0.35f, 0.2f), new Vector3(70f, 0, 0))
                .Cylinder(0.05f, 0.01f, 0.003f, 18)
                .Paint("#ffffff")
                .Place(new Vector3(0.06f, 0.356f, 0.203f), new Vector3(70f, 0, 0))
                .Cylinder(0.03f, 0.006f, 0, 14),
        Torso = m =>
        {
            // The green scrubs show at the neck; the stethoscope hangs round it.
            m.Paint("#5fbfa5")
                .Place(new Vector3(0, 0.02f, 0.09f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Tube([new(0, 0.24f, 0), new(0, 0.1f, 0)], 0.06f, 8, radii: [0.07f, 0.01f]);
            // The stethoscope is drawn as two separate tubes, one down each side of the neck. This
            // is the left-hand set of numbers, with x below zero.
            m.Paint("#2b2b30")
                .Place(Vector3.Zero)
                .Tube([Chest(-0.08f, 0.22f, 0.01f), Chest(-0.07f, 0.1f, 0.01f), Chest(-0.01f, 0.05f, 0.01f)], 0.01f, 6);
            // The same path with the signs of x changed. The halves end 0.02 apart at y 0.05, so
            // any edit to one must be mirrored in the other.
            m.Paint("#2b2b30").Tube([Chest(0.08f, 0.22f, 0.01f), Chest(0.07f, 0.1f, 0.01f), Chest(0.01f, 0.05f, 0.01f)], 0.01f, 6);
            // The chest piece at y 0.04, radius 0.022, covers the two tube ends and joins them to
            // the eye.
            m.Paint("#c9ced6").Place(Chest(0, 0.04f, 0.015f)).Sphere(0.022f, 10, 8);
            // A small red tag on the coat, pressed to 0.3 of its depth so that it lies flat.
            m.Paint("#e8453c")
                .Place(Chest(0.07f, 0.16f, 0.004f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .RoundedBox(new Vector3(0.02f, 0.04f, 0.02f), 0.004f);
        },
        Pelvis = m => m.Paint("#fbfaf6").Place(new Vector3(0, -0.05f, 0)).Frustum(0.145f, 0.135f, 0.18f, 0.01f, 20),
        Prop = m =>
            m.Paint("#8a6a40")
                .Place(new Vector3(0, -0.08f, 0.05f))
                .RoundedBox(new Vector3(0.16f, 0.21f, 0.015f), 0.01f)
                .Paint("#ffffff")
                .Place(new Vector3(0, -0.09f, 0.058f))
                .RoundedBox(new Vector3(0.13f, 0.16f, 0.006f), 0.002f)
                .Paint("#c9ced6")
                .Place(new Vector3(0, 0.015f, 0.06f))
                .RoundedBox(new Vector3(0.06f, 0.025f, 0.012f), 0.004f),
    };

    /// <summary>
    /// The straw crown spans y 0.335 to 0.465 with a base radius of 0.19; the red band at 0.193
    /// runs just outside it. In Torso, the capsule in overall blue has the trunk's radius of 0.131
    /// and depth scale of 0.84, so it colours the waist without changing the outline.
    /// </summary>
    public static readonly SkinLook Farmer = new("Farmer", new("#c0392b", "#3e6db5", "#c98a3c", "#6b3f22"))
    {
        // A wide straw hat.
        Head = m =>
            m.Paint("#e9c46a")
                .Brim(0.33f, 0.32f, 0.018f, -5f)
                .Paint("#e9c46a")
                .Place(new Vector3(0, 0.4f, -0.01f))
                .Frustum(0.19f, 0.16f, 0.13f, 0.04f, 24)
                .Paint("#c0392b")
                .Place(new Vector3(0, 0.36f, -0.01f))
                .Cylinder(0.193f, 0.03f, 0.004f, 24),
        Torso = m =>
        {
            // The bib of the overalls and its straps.
            m.Paint("#3e6db5")
                .Place(new Vector3(0, 0.05f, 0.002f), Quaternion.Identity, new Vector3(1f, 1f, 0.84f))
                .Capsule(0.131f, 0.16f, 20, 8);
            // The bib is a box 0.13 wide, thinned to 0.3 of its 0.05 depth; its upper edge, near y
            // 0.16, is where the straps start.
            m.Paint("#3e6db5")
                .Place(Chest(0, 0.1f, -0.01f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .RoundedBox(new Vector3(0.13f, 0.12f, 0.05f), 0.01f);
            // One pass per strap, with side mirroring strap and button alike.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The first two points lie on the chest and come from Chest. The last is a plain
                // vector at z -0.08, because it has gone over the shoulder to the back, where a
                // front-of-chest point would not do.
                m.Paint("#3e6db5")
                    .Place(Vector3.Zero)
                    .Tube(
                        [Chest(0.055f * side, 0.15f, 0.003f), Chest(0.075f * side, 0.24f, 0f), new(0.07f * side, 0.25f, -0.08f)],
                        0.014f,
                        6
                    );
                // The button sits at the foot of the strap, with 0.012 as last argument to Chest
                // against the strap's 0.003, so it shows on top.
                m.Paint("#f2c230").Place(Chest(0.05f * side, 0.15f, 0.012f)).Sphere(0.013f, 8, 6);
            }
        },
        Prop = m =>
        {
            // The shaft is 0.42 long and centred at z 0.1, so it runs from -0.11 behind the hand
            // to 0.31 before it. The crossbar is centred on that far end.
            m.Paint("#a8743c").Place(new Vector3(0, 0, 0.1f), new Vector3(90f, 0, 0)).Cylinder(0.014f, 0.42f, 0.005f, 8);
            m.Paint("#9aa3ad").Place(new Vector3(0, 0, 0.31f), new Vector3(0, 0, 0)).RoundedBox(new Vector3(0.12f, 0.016f, 0.016f), 0.005f);
            // The tines have no Paint call and take the steel colour from the crossbar, so they
            // must stay after it. Each is 0.1 long and centred at z 0.36, starting at the bar at
            // 0.31; the outer ones at 0.055 stay within the bar's half width of 0.06.
            foreach (var x in (ReadOnlySpan<float>)[-0.055f, 0f, 0.055f])
                m.Place(new Vector3(x, 0, 0.36f), new Vector3(90f, 0, 0)).Cone(0.01f, 0.1f, 0, 6);
        },
    };

    /// <summary>
    /// The ridge is a ball narrowed to a quarter of its width and half its height, lying front to
    /// back over the dome. The spanner's bar spans z 0 to 0.2 and runs into the ring around 0.22,
    /// which needs no turn because an unturned Ring lies level.
    /// </summary>
    public static readonly SkinLook Builder = new("Builder", new("#3a5fa0", "#3a5fa0", "#2a211c", "#7a5230"))
    {
        Hat = true,
        Glove = "#d9a030",
        // A yellow hard hat with a ridge.
        Head = m =>
            m.Paint("#ffc21a")
                .Place(new Vector3(0, 0.3f, -0.01f), Quaternion.Identity, new Vector3(1.06f, 0.95f, 1.06f))
                .Lathe(Tailor.Dome(0.212f, 0.16f), 24)
                .Place(new Vector3(0, 0.3f, 0.02f), Quaternion.Identity, new Vector3(1f, 1f, 1.15f))
                .Cylinder(0.24f, 0.018f, 0.007f, 28)
                .Place(new Vector3(0, 0.43f, -0.01f), Quaternion.Identity, new Vector3(0.25f, 0.5f, 1.05f))
                .Sphere(0.17f, 12, 8),
        Torso = m =>
        {
            // An orange vest with silver stripes.
            m.Paint("#ff7a1a")
                .Place(new Vector3(0, 0.1f, 0.0f), Quaternion.Identity, new Vector3(1f, 1f, 0.84f))
                .Capsule(0.133f, 0.25f, 20, 8);
            // These bands use radius 0.137, not the 0.134 of the other outfits, because the vest
            // beneath already has radius 0.133. Widen the vest and these must grow as well.
            m.Paint("#dfe5ea").Belt(0.05f, 0.025f, 0.137f).Belt(0.13f, 0.025f, 0.137f);
            // The shirt shows as a flattened tube down the open front of the vest, drawn at z 0.1.
            m.Paint("#3a5fa0")
                .Place(new Vector3(0, 0.02f, 0.1f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Tube([new(0, 0.25f, 0), new(0, 0.0f, 0)], 0.05f, 8, radii: [0.05f, 0.03f]);
        },
        Prop = m =>
            m.Paint("#9aa3ad")
                .Place(new Vector3(0, 0, 0.1f), new Vector3(90f, 0, 0))
                .RoundedBox(new Vector3(0.03f, 0.2f, 0.016f), 0.006f)
                .Ring(new Vector3(0, 0, 0.22f), 0.035f, 0.016f, new Vector3(0, 0, 0), 14),
    };

    /// <summary>
    /// The envelope's flap is a thin V-shaped tube. Its tip is at y -0.045 - 0.01 = -0.055, exactly
    /// where the red seal sits. Depth keeps the order: paper front at z 0.056, flap at 0.057, seal
    /// at 0.06.
    /// </summary>
    public static readonly SkinLook Courier = new("Courier", new("#f2b630", "#6b4a2e", "#1f1a17", "#6b3f22"))
    {
        Grip = Vector3.Zero,
        // A flat cap with a short peak.
        Head = m =>
            m.Paint("#6b4a2e")
                .Place(new Vector3(0, 0.35f, 0.01f), new Vector3(-8f, 0, 0), new Vector3(1f, 0.4f, 1.05f))
                .Sphere(0.215f, 22, 10)
                .Place(new Vector3(0, 0.33f, 0.2f), new Vector3(-14f, 0, 0), new Vector3(1f, 1f, 0.55f))
                .Cylinder(0.11f, 0.016f, 0.006f, 18)
                .Paint("#e8453c")
                .Place(new Vector3(0, 0.37f, 0.19f), new Vector3(-40f, 0, 0), new Vector3(1f, 1f, 0.3f))
                .Sphere(0.025f, 8, 6),
        Torso = m =>
        {
            // A satchel on a strap across the chest.
            m.Paint("#6b4a2e")
                .Place(Vector3.Zero)
                .Tube([Chest(0.1f, 0.22f, 0.004f), Chest(0f, 0.12f, 0.008f), Chest(-0.11f, -0.0f, 0.004f)], 0.014f, 6);
            // The satchel hangs where the strap ends, near x -0.11 and y 0. Its turn of 70 degrees
            // about y brings the broad side round to lie along the hip.
            m.Paint("#8a5a34")
                .Place(new Vector3(-0.13f, -0.02f, 0.04f), new Vector3(0, 70f, 0))
                .RoundedBox(new Vector3(0.14f, 0.11f, 0.05f), 0.015f);
        },
        Prop = m =>
            m.Paint("#fbfaf6")
                .Place(new Vector3(0, -0.06f, 0.05f))
                .RoundedBox(new Vector3(0.17f, 0.11f, 0.012f), 0.004f)
                .Paint("#d8cfc0")
                .Place(new Vector3(0, -0.045f, 0.057f), new Vector3(0, 0, 0))
                .Tube([new(-0.08f, 0.05f, 0), new(0, -0.01f, 0), new(0.08f, 0.05f, 0)], 0.005f, 4)
                .Paint("#e8453c")
                .Place(new Vector3(0, -0.055f, 0.06f))
                .Sphere(0.018f, 8, 6),
    };

    /// <summary>
    /// The top hat's cylinder spans y 0.345 to 0.595, and its band is only 0.003 wider in radius,
    /// enough to show. The wand's white tip starts at z 0.23, where the black rod ends, and is a
    /// touch thicker (0.013 against 0.012).
    /// </summary>
    public static readonly SkinLook Magician = new("Magician", new("#1c1c24", "#1c1c24", "#2a1d14", "#1c1c24"), HairStyle.Slick)
    {
        Glove = "#ffffff",
        Sleeve = "#1c1c24",
        // A tall top hat with a red band.
        Head = m =>
            m.Paint("#15151b")
                .Brim(0.34f, 0.24f, 0.016f, -4f)
                .Paint("#15151b")
                .Place(new Vector3(0, 0.47f, -0.01f))
                .Cylinder(0.16f, 0.25f, 0.01f, 24)
                .Paint("#c8283a")
                .Place(new Vector3(0, 0.38f, -0.01f))
                .Cylinder(0.163f, 0.04f, 0.004f, 24),
        Torso = m =>
        {
            // The shirt front narrows from 0.08 at the neck to 0.01 near the waist and is pressed
            // to 0.3 of its depth, leaving a white V on the dark suit.
            m.Paint("#ffffff")
                .Place(new Vector3(0, 0.02f, 0.09f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Tube([new(0, 0.24f, 0), new(0, 0.02f, 0)], 0.07f, 8, radii: [0.08f, 0.01f]);
            // A single ball stretched to twice its width serves as the bow tie; at z 0.125 it
            // stands in front of the shirt, which comes forward to about 0.114.
            m.Paint("#c8283a").Place(new Vector3(0, 0.215f, 0.125f), Quaternion.Identity, new Vector3(2f, 1f, 0.6f)).Sphere(0.025f, 10, 6);
            // A cape, red inside, falling from the shoulders.
            m.Paint("#c8283a")
                .Place(new Vector3(0, 0.02f, -0.1f), Quaternion.Identity, new Vector3(1f, 1f, 0.3f))
                .Frustum(0.17f, 0.14f, 0.42f, 0.01f, 20);
        },
        Prop = m =>
            m.Paint("#15151b")
                .Place(new Vector3(0, 0, 0.12f), new Vector3(90f, 0, 0))
                .Cylinder(0.012f, 0.22f, 0.004f, 8)
                .Paint("#ffffff")
                .Place(new Vector3(0, 0, 0.25f), new Vector3(90f, 0, 0))
                .Cylinder(0.013f, 0.04f, 0.004f, 8),
    };
}
