using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;

namespace KestroContent.Props;

/// <summary>The toy blocks a diorama stands on: grass on soil, stone ramps and walls, wooden pegs.</summary>
public static class Blocks
{
    public const float FloorThickness = 1.1f;

    /// <summary>How deep the toy blocks are, front to back.</summary>
    public const float Depth = 2.4f;
    private const float GrassThickness = 0.24f;

    /// <summary>A floor whose top centre is the object's origin.</summary>
    public static void Floor(SceneObject o, float length)
    {
        var depth = Depth;
        var m = new MeshBuilder();
        // Soil below, slightly inset, so the grass reads as a rounded cushion on top.
        m.Paint("#a8714a").Place(new Vector3(0, -GrassThickness - (FloorThickness - GrassThickness) / 2f + 0.02f, 0));
        m.RoundedBox(new Vector3(length - 0.08f, FloorThickness - GrassThickness, depth - 0.08f), 0.12f);
        m.Paint("#8a5a3a").Place(new Vector3(0, -FloorThickness + 0.18f, 0));
        m.RoundedBox(new Vector3(length - 0.2f, 0.3f, depth - 0.2f), 0.12f);
        m.Paint("#6cc04a").Place(new Vector3(0, -GrassThickness / 2f, 0));
        m.RoundedBox(new Vector3(length, GrassThickness, depth), 0.11f);
        Tufts(m, length, depth);
        FloorDressing.Add(m, length, depth);
        Rocks(m, length, depth);
        Models.Show(o, "Floor", m);
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(length, FloorThickness, depth), new Vector3(0, -FloorThickness / 2f, 0)));
    }

    /// <summary>A ramp along the object's x axis, its top surface through the origin.</summary>
    public static void Slope(SceneObject o, float length, bool glide)
    {
        var depth = Depth;
        var m = new MeshBuilder();
        const float thick = 0.35f;
        m.Paint(glide ? "#9fd6ef" : "#c9b79c").Place(new Vector3(0, -thick / 2f, 0));
        m.RoundedBox(new Vector3(length, thick, depth * 0.8f), 0.1f);
        if (glide)
        {
            // Rails on both sides tell a slide from a ramp.
            m.Paint("#e8f6ff");
            foreach (var z in new[] { -0.42f, 0.42f })
                m.Place(new Vector3(0, 0.06f, z * depth)).RoundedBox(new Vector3(length, 0.12f, 0.1f), 0.05f);
        }
        Models.Show(o, glide ? "Slide" : "Slope", m);
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(length, thick, depth * 0.8f), new Vector3(0, -thick / 2f, 0)));
    }

    /// <summary>A wall of stone blocks standing on the object's origin.</summary>
    public static void Wall(SceneObject o, float width, float height)
    {
        var depth = Depth * 0.7f;
        var m = new MeshBuilder();
        var rows = Math.Max(1, (int)MathF.Round(height / 0.4f));
        var h = height / rows;
        for (var r = 0; r < rows; r++)
        {
            m.Paint(r % 2 == 0 ? "#d9d0c1" : "#cbbfae").Place(new Vector3(0, h * (r + 0.5f), 0));
            m.RoundedBox(new Vector3(width, h - 0.03f, depth), 0.06f);
        }
        Models.Show(o, "Wall", m);
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(width, height, depth), new Vector3(0, height / 2f, 0)));
    }

    /// <summary>
    /// Where a rope is tied: an iron ring under the end of a wooden beam that runs back into the backdrop, banded
    /// where the ring's staple goes through, so that the rope visibly hangs from something. Drawn only; it holds
    /// nothing and casts no shadow across the puzzle.
    /// </summary>
    public static void Peg(SceneObject o)
    {
        const float beamY = 0.24f;
        var m = new MeshBuilder();
        m.Paint("#8b5a34").Place(new Vector3(0, beamY, 1.1f));
        m.RoundedBox(new Vector3(0.26f, 0.2f, 2.6f), 0.06f);
        // The sawn end faces the player, a shade lighter with a darker heart.
        m.Paint("#b98354").Place(new Vector3(0, beamY, -0.2f), new Vector3(90, 0, 0));
        m.Cylinder(0.085f, 0.012f, 0.004f, 14);
        m.Paint("#6f4526").Place(new Vector3(0, beamY, -0.207f), new Vector3(90, 0, 0));
        m.Cylinder(0.035f, 0.004f, 0f, 10);
        m.Paint("#4a4f57").Place(new Vector3(0, beamY, 0.02f));
        m.RoundedBox(new Vector3(0.29f, 0.23f, 0.08f), 0.03f);
        m.Place(new Vector3(0, 0.12f, 0.02f)).Cylinder(0.025f, 0.06f, 0.008f, 8);
        m.Paint("#5b616b").Place(Vector3.Zero).Tube(Ring(0.075f, new Vector3(0, 0.02f, 0.02f)), 0.022f, 8, caps: false);
        Models.Show(o, "Peg", m, shadows: false);
    }

    private static List<Vector3> Ring(float radius, Vector3 centre)
    {
        var path = new List<Vector3>();
        for (var i = 0; i <= 20; i++)
        {
            var a = i / 20f * MathF.Tau;
            path.Add(centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f));
        }
        return path;
    }

    // Stones hanging under the block, so that every floor reads as a small island floating in the sky.
    private static void Rocks(MeshBuilder m, float length, float depth)
    {
        var n = Math.Max(1, (int)(length / 0.8f));
        for (var i = 0; i < n; i++)
        {
            var x = -length / 2f + (i + 0.5f) * length / n;
            var h = 0.6f + ((i * 5) % 4) * 0.22f;
            var r = MathF.Min(0.42f, length / n * 0.55f);
            m.Paint(i % 2 == 0 ? "#c4b0a6" : "#b19d93")
                .Place(new Vector3(x, -FloorThickness - h / 2f + 0.1f, ((i * 3) % 3 - 1) * depth * 0.18f), new Vector3(0, i * 47, 0));
            m.Lathe(Rock(r, h), 10);
        }
    }

    /// <summary>A stone's profile: a rounded shoulder narrowing to a blunt point.</summary>
    private static List<Vector2> Rock(float r, float h)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            profile.Add(new Vector2(r * MathF.Pow(MathF.Sin(t * MathF.PI / 2), 0.7f), -h / 2 + h * t * 0.92f));
        }
        for (var i = 1; i <= 3; i++)
        {
            var a = i / 3f * MathF.PI / 2;
            profile.Add(new Vector2(r * MathF.Cos(a), h / 2 * 0.84f + r * 0.35f * MathF.Sin(a)));
        }
        return profile;
    }

    // A few blades of darker grass along the front edge, so the top does not read as plastic.
    private static void Tufts(MeshBuilder m, float length, float depth)
    {
        m.Paint("#58a83c");
        var n = Math.Max(2, (int)(length / 0.45f));
        for (var i = 0; i < n; i++)
        {
            var x = -length / 2f + (i + 0.5f) * length / n + ((i * 37) % 7 - 3) * 0.03f;
            var z = -depth / 2f + 0.25f + ((i * 53) % 5) * 0.12f;
            m.Place(new Vector3(x, 0.04f, z), new Vector3(0, i * 40, 0), new Vector3(1f, 0.6f + (i % 3) * 0.2f, 1f));
            m.Cone(0.07f, 0.16f, 0f, 5);
        }
    }
}
