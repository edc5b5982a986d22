using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Props;

/// <summary>
/// The small things on a grass top that make a block read as a toy world: a row of flat stepping stones and
/// flowers along the front, bushes and little pines along the back edge behind where anybody walks. They are part
/// of the block's mesh and never collide.
/// </summary>
internal static class FloorDressing
{
    private static readonly string[] Petals = ["#ffffff", "#ffd84a", "#ff8fb1", "#c9a4ff", "#ff7a5c"];

    public static void Add(MeshBuilder m, float length, float depth)
    {
        var front = -depth / 2f;
        var back = depth / 2f;
        Stones(m, length, front + 0.42f);
        Flowers(m, length, front + 0.16f, front + 0.3f);
        Flowers(m, length * 0.8f, back - 0.45f, back - 0.3f);
        Backdrop(m, length, back - 0.22f);
    }

    // A pebble path of pale flat stones, each a little turned, along the front of the grass.
    private static void Stones(MeshBuilder m, float length, float z)
    {
        var n = (int)(length / 0.34f);
        for (var i = 0; i < n; i++)
        {
            if (Hash(i, 1) % 5 == 0)
                continue;
            var x = -length / 2f + (i + 0.5f) * length / n + Jitter(i, 2) * 0.06f;
            var r = 0.07f + Hash(i, 3) % 3 * 0.01f;
            m.Paint(i % 2 == 0 ? "#d9ccb2" : "#c9bba0")
                .Place(new Vector3(x, 0.006f, z + Jitter(i, 4) * 0.05f), new Vector3(0, Hash(i, 5) % 90, 0), new Vector3(1.3f, 1f, 0.8f));
            m.Cylinder(r, 0.025f, 0.01f, 9);
        }
    }

    // Tiny stems with round heads, too small to hide a foot.
    private static void Flowers(MeshBuilder m, float length, float near, float far)
    {
        var n = (int)(length / 0.3f);
        for (var i = 0; i < n; i++)
        {
            var x = -length / 2f + (i + 0.5f) * length / n + Jitter(i, 6) * 0.1f;
            var z = near + (far - near) * (Hash(i, 7) % 100 / 100f);
            var h = 0.06f + Hash(i, 8) % 3 * 0.015f;
            m.Paint("#4f9a35").Place(new Vector3(x, h / 2f, z)).Cylinder(0.008f, h, 0f, 4);
            m.Paint(Petals[Hash(i, 9) % Petals.Length]).Place(new Vector3(x, h + 0.012f, z)).Sphere(0.024f, 8, 5);
        }
    }

    // Low round bushes with a little pine now and then, well behind the walking line.
    private static void Backdrop(MeshBuilder m, float length, float z)
    {
        var n = Math.Max(1, (int)(length / 1.1f));
        for (var i = 0; i < n; i++)
        {
            var x = -length / 2f + (i + 0.5f) * length / n + Jitter(i, 10) * 0.2f;
            if (Hash(i, 11) % 3 == 0)
                Pine(m, new Vector3(x, 0f, z + 0.02f), 0.55f + Hash(i, 12) % 3 * 0.08f);
            else
                Bush(m, new Vector3(x, 0f, z), 0.16f + Hash(i, 13) % 3 * 0.03f);
        }
    }

    private static void Bush(MeshBuilder m, Vector3 at, float r)
    {
        m.Paint("#4fae45").Place(at + new Vector3(0, r * 0.7f, 0)).Ellipsoid(new Vector3(r, r * 0.85f, r * 0.9f), 14, 9);
        m.Paint("#5cbc4e").Place(at + new Vector3(r * 0.8f, r * 0.5f, -0.03f)).Ellipsoid(new Vector3(r * 0.7f, r * 0.6f, r * 0.65f), 12, 8);
        m.Paint("#449c3c")
            .Place(at + new Vector3(-r * 0.75f, r * 0.45f, 0.02f))
            .Ellipsoid(new Vector3(r * 0.6f, r * 0.55f, r * 0.6f), 12, 8);
    }

    private static void Pine(MeshBuilder m, Vector3 at, float height)
    {
        m.Paint("#7a5030").Place(at + new Vector3(0, height * 0.1f, 0)).Cylinder(0.035f, height * 0.2f, 0f, 6);
        m.Paint("#2f8f4e");
        for (var k = 0; k < 3; k++)
        {
            var r = height * (0.3f - k * 0.07f);
            m.Place(at + new Vector3(0, height * (0.18f + k * 0.24f), 0)).Cone(r, height * 0.42f, 0.01f, 9);
        }
    }

    private static int Hash(int i, int salt)
    {
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (int)((h ^ (h >> 16)) & 0x7fffffff);
    }

    private static float Jitter(int i, int salt) => Hash(i, salt) % 201 / 100f - 1f;
}
