/*
 * Builds the demo scene's meshes out of simple shapes. Each public method starts a MeshBuilder,
 * places coloured primitives and returns one named mesh; the private helpers add clouds, bushes
 * and pines to a builder or compute curves, radii and outlines. The models share one set of
 * coordinates, with y up and the camera on the -z side, so they fit together without being moved:
 * the rope hangs from the tree's branch and ends at the person's hand. A colour set by Paint stays
 * in force until the next Paint.
 */
using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Desktop.Demo;

/// <summary>The demo diorama's models, each one mesh of rounded primitives with vertex colours.</summary>
internal static class DemoModels
{
    /// <summary>
    /// Most standing things are placed from this height, but the tree's upper parts, the rope, the
    /// person and the clouds use fixed heights, so changing it alone would pull the scene apart.
    /// </summary>
    private const float Ground = -1.55f;

    /// <summary>The height of the grass, where things stand.</summary>
    public const float GroundHeight = Ground;

    /// <summary>
    /// Far behind the rest at z 14, where the deepest cloud is at 4.
    /// </summary>
    public static Mesh Sky() =>
        new MeshBuilder().Place(new Vector3(0, 1, 14)).Panel(new Vector2(24, 36), Color.Hex("#4f9ee3"), Color.Hex("#fbd9c2")).Build("sky");

    public static Mesh Island()
    {
        var b = new MeshBuilder();
        // Three slabs, each sunk slightly into the one above so no gap shows: the grass spans
        // Ground + 0.01 down to -0.41, the earth -0.37 to -1.07 and the lowest layer -1.0 to
        // -1.36.
        b.Paint("#74c955").Place(new Vector3(0, Ground - 0.2f, 0.6f)).RoundedBox(new Vector3(5.4f, 0.42f, 3.4f), 0.2f, 4);
        b.Paint("#bd8552").Place(new Vector3(0, Ground - 0.72f, 0.6f)).RoundedBox(new Vector3(5.1f, 0.7f, 3.1f), 0.16f, 3);
        b.Paint("#9a6440").Place(new Vector3(0.1f, Ground - 1.18f, 0.6f)).RoundedBox(new Vector3(4.6f, 0.36f, 2.7f), 0.14f, 3);
        var rocks = new (float X, float Z, float R, float H)[]
        {
            (-1.6f, 0.3f, 0.7f, 1.6f),
            (-0.6f, 0.9f, 0.8f, 2.2f),
            (0.5f, 0.2f, 0.75f, 1.9f),
            (1.5f, 0.9f, 0.65f, 1.5f),
            (-1.1f, 1.5f, 0.6f, 1.3f),
            (1.0f, 1.6f, 0.6f, 1.2f),
            (0.0f, 1.4f, 0.7f, 2.5f),
        };
        b.Paint("#c9b5ad");
        // A rock's outline is centred on its height, so going down by h / 2 lines up the shoulders
        // inside the lowest slab whatever the length: h 1.6 with r 0.7 tops out near Ground -
        // 1.18. Turning each by its own x hides that the twelve-sided shapes are alike.
        foreach (var (x, z, r, h) in rocks)
            b.Place(new Vector3(x, Ground - 1.3f - h / 2, z), new Vector3(0, x * 40, 0)).Lathe(Rock(r, h), 12);
        // Flowers and stepping stones along the grass.
        for (var i = 0; i < 9; i++)
        {
            var x = -2.2f + i * 0.28f;
            // Scatters the flowers without random numbers, so each build is the same: i * 7 % 5
            // runs 0, 2, 4, 1, 3 and repeats, giving z from -0.5 to -0.02.
            var z = -0.5f + (i * 7 % 5) * 0.12f;
            b.Paint("#5a9e3c").Place(new Vector3(x, Ground + 0.08f, z)).Cylinder(0.012f, 0.16f, 0, 4);
            b.Paint(
                    i % 3 == 0 ? "#ff8fb3"
                    : i % 3 == 1 ? "#ffd54a"
                    : "#ffffff"
                )
                .Place(new Vector3(x, Ground + 0.17f, z))
                .Sphere(0.04f, 6, 4);
        }
        b.Paint("#efe3cf");
        // Four stones step right and back from (0.3, -0.55) to (1.8, 0.2), each turned 15 degrees
        // further, towards the door.
        for (var i = 0; i < 4; i++)
            b.Place(new Vector3(0.3f + i * 0.5f, Ground + 0.01f, -0.55f + i * 0.25f), new Vector3(0, 15 * i, 0))
                .RoundedBox(new Vector3(0.42f, 0.06f, 0.22f), 0.025f, 2);
        Bush(b, new Vector3(-0.55f, Ground, 1.2f), 0.32f);
        Bush(b, new Vector3(2.2f, Ground, 0.5f), 0.26f);
        Pine(b, new Vector3(-0.95f, Ground, 1.0f), 0.85f);
        Pine(b, new Vector3(1.75f, Ground, -0.55f), 0.75f);
        return b.Build("island");
    }

    public static Mesh Tree()
    {
        var b = new MeshBuilder().Paint("#9a6a45");
        // The middle point bends the curve without lying on it: halfway up, x is about -1.78, not
        // -1.95. The foot starts 0.1 below the grass so that no open end shows.
        var trunk = Curve(new Vector3(-1.75f, Ground - 0.1f, 0.5f), new Vector3(-1.95f, 0.8f, 0.5f), new Vector3(-1.45f, 2.6f, 0.5f), 12);
        b.Tube(trunk, 0.2f, 12, radii: Taper(trunk.Count, 0.3f, 0.14f));
        // Starts inside the trunk, which passes x -1.62 near this height, so the joint is hidden,
        // and ends just past the point where the rope is tied.
        var branch = Curve(new Vector3(-1.6f, 1.9f, 0.5f), new Vector3(-0.6f, 2.5f, 0.5f), new Vector3(0.55f, 2.55f, 0.5f), 10);
        b.Tube(branch, 0.1f, 10, radii: Taper(branch.Count, 0.12f, 0.07f));
        // Roots flare the trunk into the grass.
        for (var i = 0; i < 3; i++)
            b.Place(
                    new Vector3(-1.75f + (i - 1) * 0.18f, Ground + 0.05f, 0.5f + (i == 1 ? -0.12f : 0.05f)),
                    new Vector3(0, 0, (i - 1) * 35)
                )
                .Cone(0.16f, 0.35f, 0.03f, 8);
        // The spheres overlap to read as one crown: the first two centres are about 1.03 apart
        // with radii 0.9 and 0.88.
        var crowns = new (Vector3 At, float R, string Tone)[]
        {
            (new(-1.9f, 2.8f, 0.6f), 0.9f, "#58be5a"),
            (new(-0.9f, 3.05f, 0.6f), 0.88f, "#66c964"),
            (new(-2.5f, 2.55f, 0.7f), 0.7f, "#4fae52"),
            (new(-0.2f, 2.95f, 0.7f), 0.7f, "#58be5a"),
            (new(0.45f, 3.05f, 0.8f), 0.5f, "#6dcf66"),
            (new(0.95f, 2.75f, 0.6f), 0.55f, "#58be5a"),
        };
        foreach (var (at, r, tone) in crowns)
            b.Paint(tone).Place(at).Sphere(r, 20, 14);
        return b.Build("tree");
    }

    public static Mesh Rope()
    {
        var b = new MeshBuilder().Paint("#dcc08a");
        // The last point is where Person puts the raised hand; move both together.
        var path = Curve(new Vector3(0.45f, 2.5f, 0.5f), new Vector3(0.32f, 1.6f, 0.5f), new Vector3(0.05f, 0.72f, 0.5f), 14);
        b.Tube(path, 0.045f, 8);
        // Links show as slight bands along the rope.
        b.Paint("#c4a66e");
        // Takes alternate inner points and leaves out both ends: 14 points give bands at 1, 3, 5,
        // 7, 9 and 11. At radius 0.055 they stand 0.01 out from the 0.045 rope.
        for (var i = 1; i < path.Count - 1; i += 2)
            b.Place(path[i], Quaternion.Identity, new Vector3(1, 0.6f, 1)).Sphere(0.055f, 8, 5);
        b.Paint("#ead9a8").Place(new Vector3(0.45f, 2.55f, 0.5f)).Cylinder(0.13f, 0.14f, 0.05f, 12);
        return b.Build("rope");
    }

    public static Mesh Person()
    {
        var b = new MeshBuilder();
        // Body parts are offsets from here, except the raised hand, which is fixed at the rope's
        // end. Moving the hip alone would part the arm from the hand.
        var hip = new Vector3(-0.15f, -0.3f, 0.45f);
        // Legs swing a little as if kicking.
        b.Paint("#2f4f9a").Place(hip + new Vector3(-0.12f, -0.4f, 0), new Vector3(0, 0, -12)).Capsule(0.12f, 0.8f, 12, 8);
        b.Place(hip + new Vector3(0.16f, -0.36f, 0), new Vector3(0, 0, 20)).Capsule(0.12f, 0.8f, 12, 8);
        b.Paint("#ffffff")
            .Place(hip + new Vector3(-0.2f, -0.82f, -0.04f), Quaternion.Identity, new Vector3(1, 0.7f, 1.3f))
            .Sphere(0.13f, 12, 8);
        b.Place(hip + new Vector3(0.3f, -0.76f, -0.04f), Quaternion.Identity, new Vector3(1, 0.7f, 1.3f)).Sphere(0.13f, 12, 8);
        b.Paint("#e84a3f").Place(hip + new Vector3(0.02f, 0.42f, 0), new Vector3(0, 0, -8)).Capsule(0.24f, 0.85f, 16, 10);
        // One arm up to the rope, one out for balance.
        b.Paint("#e84a3f").Place(hip + new Vector3(0.2f, 0.92f, 0), new Vector3(0, 0, -10)).Capsule(0.085f, 0.6f, 10, 6);
        // Given in scene coordinates to meet the rope's last point, 0.05 nearer the camera so the
        // hand covers it.
        b.Paint("#f3c7a1").Place(new Vector3(0.05f, 0.72f, 0.45f)).Sphere(0.1f, 10, 8);
        b.Paint("#e84a3f").Place(hip + new Vector3(-0.42f, 0.62f, 0), new Vector3(0, 0, 60)).Capsule(0.085f, 0.55f, 10, 6);
        b.Paint("#f3c7a1").Place(hip + new Vector3(-0.68f, 0.78f, 0)).Sphere(0.1f, 10, 8);
        var head = hip + new Vector3(-0.1f, 1.25f, 0);
        b.Paint("#f6d0ac").Place(head).Sphere(0.34f, 24, 16);
        // The hair is a slightly larger sphere pushed up and back, so its front stops about 0.32
        // before the head's centre while the face below reaches 0.35. The face therefore shows in
        // front and the hair covers the crown and back.
        b.Paint("#6b3e26")
            .Place(head + new Vector3(0, 0.09f, 0.04f), Quaternion.Identity, new Vector3(1.06f, 0.88f, 1.06f))
            .Sphere(0.34f, 24, 12);
        // The face looks at the camera, down -z.
        b.Paint("#f6d0ac")
            .Place(head + new Vector3(0, -0.04f, -0.06f), Quaternion.Identity, new Vector3(1, 0.86f, 0.9f))
            .Sphere(0.32f, 20, 14);
        b.Paint("#2a1d18");
        // The eyes' centres lie almost on the face's surface, so roughly the front half of each
        // stands out.
        b.Place(head + new Vector3(-0.11f, 0.0f, -0.32f)).Sphere(0.04f, 8, 6);
        b.Place(head + new Vector3(0.11f, 0.0f, -0.32f)).Sphere(0.04f, 8, 6);
        b.Paint("#f08e8a");
        b.Place(head + new Vector3(-0.19f, -0.1f, -0.26f), Quaternion.Identity, new Vector3(1, 0.6f, 0.4f)).Sphere(0.06f, 8, 6);
        b.Place(head + new Vector3(0.19f, -0.1f, -0.26f), Quaternion.Identity, new Vector3(1, 0.6f, 0.4f)).Sphere(0.06f, 8, 6);
        b.Paint("#9b3b2f")
            .Place(head + new Vector3(0, -0.15f, -0.3f), Quaternion.Identity, new Vector3(1.4f, 0.5f, 0.5f))
            .Sphere(0.04f, 8, 6);
        return b.Build("person");
    }

    public static Mesh Door()
    {
        var b = new MeshBuilder();
        // The wall, arch and door leaf are measured from x0 and z, so these two move the whole
        // model.
        var x0 = 1.05f;
        var z = 1.05f;
        var tones = new[] { "#eadfcd", "#ded0ba", "#f2e9da", "#d6c7b0" };
        for (var row = 0; row < 7; row++)
        for (var col = 0; col < 5; col++)
        {
            // The spacing between bricks; each is 0.04 narrower, which leaves the joint.
            var w = 0.36f;
            // Odd rows shift by half a brick, 0.18. In rows 1 and 3 that puts column 3 at x 2.21,
            // beyond the arch's right post at 2.13, so the brick stays, while even rows drop
            // theirs at 2.03.
            var x = x0 + col * w + (row % 2 == 0 ? 0 : w / 2) - 0.1f;
            var y = Ground + 0.16f + row * 0.3f;
            // Leave the doorway open in the middle of the lower rows.
            if (row < 4 && col is 1 or 2 or 3 && !(col == 3 && row % 2 == 1))
                continue;
            // Steps through four tones so that no brick matches its neighbour: row 0 runs 0, 1, 2,
            // 3, 0 and row 1 runs 3, 0, 1, 2, 3, which also differs from the row below.
            b.Paint(tones[(row * 3 + col) % tones.Length])
                .Place(new Vector3(x, y, z))
                .RoundedBox(new Vector3(w - 0.04f, 0.27f, 0.5f), 0.05f, 2);
        }
        // Mortar behind the bricks, set back so each brick still stands proud of it.
        b.Paint("#c9b9a0");
        b.Place(new Vector3(x0 + 0.02f, Ground + 1.06f, z)).RoundedBox(new Vector3(0.42f, 2.06f, 0.4f), 0.03f, 1);
        b.Place(new Vector3(x0 + 1.38f, Ground + 1.06f, z)).RoundedBox(new Vector3(0.55f, 2.06f, 0.4f), 0.03f, 1);
        // Spans the top between the two side pieces: its lower edge at Ground + 1.27 clears the
        // arch's opening, and its upper edge meets theirs at 2.09.
        b.Place(new Vector3(x0 + 0.73f, Ground + 1.68f, z)).RoundedBox(new Vector3(1.84f, 0.82f, 0.4f), 0.03f, 1);
        b.Paint("#c97650");
        // Nine stones on a half circle of radius 0.46, from the right end (angle 0, x0 + 1.08)
        // over the top to the left (x0 + 0.16). Those ends are the x of the two posts below, whose
        // tops reach the circle's centre height. Turning each stone by its own angle keeps its
        // long side along the curve.
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI * i / 8;
            var c = new Vector3(x0 + 0.62f + MathF.Cos(a) * 0.46f, Ground + 0.95f + MathF.Sin(a) * 0.46f, z - 0.28f);
            b.Place(c, new Vector3(0, 0, a * 180 / MathF.PI)).RoundedBox(new Vector3(0.12f, 0.2f, 0.16f), 0.03f, 2);
        }
        b.Place(new Vector3(x0 + 0.16f, Ground + 0.48f, z - 0.28f)).RoundedBox(new Vector3(0.18f, 0.95f, 0.16f), 0.04f, 2);
        b.Place(new Vector3(x0 + 1.08f, Ground + 0.48f, z - 0.28f)).RoundedBox(new Vector3(0.18f, 0.95f, 0.16f), 0.04f, 2);
        // 0.78 wide against 0.74 between the posts, so its edges tuck 0.02 behind each and no
        // light shows through.
        b.Paint("#2f9aa0").Place(new Vector3(x0 + 0.62f, Ground + 0.62f, z - 0.2f)).RoundedBox(new Vector3(0.78f, 1.25f, 0.1f), 0.04f, 2);
        b.Paint("#287f86");
        // The strips' fronts lie 0.025 ahead of the door leaf, enough to show as planks instead of
        // sinking into it.
        for (var i = 0; i < 3; i++)
            b.Place(new Vector3(x0 + 0.38f + i * 0.24f, Ground + 0.6f, z - 0.26f)).RoundedBox(new Vector3(0.05f, 1.1f, 0.03f), 0.01f, 1);
        b.Paint("#f0c040").Place(new Vector3(x0 + 0.88f, Ground + 0.62f, z - 0.3f)).Sphere(0.05f, 10, 6);
        b.Paint("#e4d9c6").Place(new Vector3(x0 + 0.62f, Ground + 0.02f, z - 0.45f)).RoundedBox(new Vector3(1.1f, 0.06f, 0.35f), 0.025f, 2);
        return b.Build("door");
    }

    public static Mesh Clouds()
    {
        // Two clouds hang well below the island, which makes it look afloat; all lie behind it,
        // between z 2 and 4.
        var b = new MeshBuilder().Paint("#ffffff");
        Cloud(b, new Vector3(2.0f, 3.3f, 3.5f), 0.6f);
        Cloud(b, new Vector3(-2.7f, 1.2f, 3.0f), 0.5f);
        Cloud(b, new Vector3(-2.2f, -4.8f, 2.0f), 0.55f);
        Cloud(b, new Vector3(2.4f, -3.6f, 4.0f), 0.45f);
        return b.Build("clouds");
    }

    /// <summary>
    /// Offsets across and up scale with size, but the small depth steps do not. The puffs reach
    /// 2.05 sizes left and 2.2 right, so size 0.6 makes a cloud about 2.55 wide.
    /// </summary>
    private static void Cloud(MeshBuilder b, Vector3 at, float size)
    {
        b.Place(at).Sphere(size, 16, 10);
        b.Place(at + new Vector3(-size * 0.9f, -size * 0.25f, 0.1f)).Sphere(size * 0.7f, 14, 9);
        b.Place(at + new Vector3(size * 0.95f, -size * 0.2f, 0.05f)).Sphere(size * 0.75f, 14, 9);
        b.Place(at + new Vector3(size * 1.7f, -size * 0.4f, 0.1f)).Sphere(size * 0.5f, 12, 8);
        b.Place(at + new Vector3(-size * 1.6f, -size * 0.45f, 0.1f)).Sphere(size * 0.45f, 12, 8);
    }

    private static void Bush(MeshBuilder b, Vector3 at, float r)
    {
        // Centred at 0.6 of the radius, so the lowest 0.4 sinks into the grass and the bush does
        // not balance on a point.
        b.Paint("#52b452").Place(at + new Vector3(0, r * 0.6f, 0)).Sphere(r, 14, 9);
        b.Paint("#5cc25a").Place(at + new Vector3(r * 0.8f, r * 0.45f, -0.05f)).Sphere(r * 0.75f, 12, 8);
    }

    private static void Pine(MeshBuilder b, Vector3 at, float height)
    {
        b.Paint("#7a4e32").Place(at + new Vector3(0, height * 0.1f, 0)).Cylinder(0.05f, height * 0.2f, 0, 6);
        for (var i = 0; i < 3; i++)
        {
            // Tiers shrink and overlap: as shares of the height they span 0.2 to 0.7, 0.42 to 0.84
            // and 0.64 to 0.98, so each cone starts inside the one beneath it.
            var h = height * (0.5f - i * 0.08f);
            b.Paint(i % 2 == 0 ? "#3f9a55" : "#48a85e")
                .Place(at + new Vector3(0, height * (0.2f + i * 0.22f) + h / 2, 0))
                .Cone(height * (0.42f - i * 0.1f), h, 0.02f, 10);
        }
    }

    /// <summary>A hanging stone: a rounded shoulder narrowing to a blunt point below.</summary>
    private static List<Vector2> Rock(float r, float h)
    {
        // Points are (radius, height) pairs from the tip up, ready to be spun by Lathe; the order
        // must be kept for the outline to stay in one piece.
        var profile = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            // Fuller near the top, with a soft round tip rather than a spike.
            var width = r * MathF.Pow(MathF.Sin(t * MathF.PI / 2), 0.7f);
            profile.Add(new Vector2(MathF.Max(width, 0.0f), -h / 2 + h * t * 0.92f));
        }
        // Adds the domed top. It starts at 1 because 0 would repeat the body's last point, radius
        // r at 0.42 h; the final step brings the radius to practically 0 and closes the shape.
        for (var i = 1; i <= 4; i++)
        {
            var a = i / 4f * MathF.PI / 2;
            profile.Add(new Vector2(r * MathF.Cos(a), h / 2 * 0.84f + r * 0.35f * MathF.Sin(a)));
        }
        return profile;
    }

    /// <summary>
    /// A quadratic Bezier curve sampled at even steps of t, both ends included. It needs at least 2
    /// points: with 1 the division is 0 by 0 and the point becomes NaN.
    /// </summary>
    private static List<Vector3> Curve(Vector3 a, Vector3 control, Vector3 c, int points)
    {
        var list = new List<Vector3>(points);
        for (var i = 0; i < points; i++)
        {
            var t = (float)i / (points - 1);
            list.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * c);
        }
        return list;
    }

    /// <summary>
    /// Gives one radius per curve point, so count must equal the length of the path passed to Tube.
    /// 12 points from 0.3 to 0.14 start at exactly 0.3 and drop about 0.0145 each. A count of 1
    /// would divide by zero.
    /// </summary>
    private static float[] Taper(int count, float from, float to) =>
        [.. Enumerable.Range(0, count).Select(i => from + (to - from) * i / (count - 1))];
}
