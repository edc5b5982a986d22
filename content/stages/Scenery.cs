using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Stages;

/// <summary>
/// The far land under every sky: two rows of soft hills far below the diorama, and clouds drifting at its sides,
/// pale with distance so that nothing in them reads as a piece of the puzzle.
/// </summary>
internal static class Scenery
{
    public static void Add(SceneObject parent)
    {
        Show(parent, "FarHills", Hills(12f, -6.2f, "#cfe6dc", "#c2dfd3", 1.3f), receive: false);
        Show(parent, "NearHills", Hills(9f, -7.4f, "#b5dcb4", "#a6d3a6", 1.1f), receive: false);
        Show(parent, "Clouds", Clouds(), receive: false);
    }

    private static MeshBuilder Hills(float z, float y, string light, string dark, float scale)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            var x = (-9f + i * 3f + (i % 2) * 0.8f) * scale;
            var r = new Vector3(2.6f + (i * 5 % 3) * 0.7f, 1.4f + (i * 7 % 4) * 0.35f, 1.2f) * scale;
            b.Paint(i % 2 == 0 ? light : dark).Place(new Vector3(x, y, z + (i % 3) * 0.4f)).Ellipsoid(r, 20, 12);
        }
        // Little pines on the crests give the hills their size.
        for (var i = 0; i < 9; i++)
        {
            var x = (-7.5f + i * 1.9f) * scale;
            var top = y + (1.1f + (i * 3 % 4) * 0.25f) * scale;
            b.Paint(dark).Place(new Vector3(x, top + 0.25f * scale, z - 0.9f * scale)).Cone(0.22f * scale, 0.7f * scale, 0.02f, 8);
        }
        return b;
    }

    private static MeshBuilder Clouds()
    {
        var b = new MeshBuilder().Paint("#ffffff");
        Cloud(b, new Vector3(-4.2f, 6.8f, 6f), 0.55f);
        Cloud(b, new Vector3(4.6f, 4.2f, 7f), 0.6f);
        Cloud(b, new Vector3(-4.8f, 0.6f, 5f), 0.45f);
        Cloud(b, new Vector3(4.4f, -2.2f, 4f), 0.5f);
        Cloud(b, new Vector3(-3.4f, -3.6f, 3f), 0.4f);
        return b;
    }

    private static void Cloud(MeshBuilder b, Vector3 at, float size)
    {
        b.Place(at).Sphere(size, 16, 10);
        b.Place(at + new Vector3(-size * 0.9f, -size * 0.25f, 0.1f)).Sphere(size * 0.7f, 14, 9);
        b.Place(at + new Vector3(size * 0.95f, -size * 0.2f, 0.05f)).Sphere(size * 0.75f, 14, 9);
        b.Place(at + new Vector3(size * 1.7f, -size * 0.4f, 0.1f)).Sphere(size * 0.5f, 12, 8);
        b.Place(at + new Vector3(-size * 1.6f, -size * 0.45f, 0.1f)).Sphere(size * 0.45f, 12, 8);
    }

    private static void Show(SceneObject parent, string name, MeshBuilder shape, bool receive)
    {
        var o = parent.AddChild(name);
        var mesh = shape.Build(name);
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(name);
            r.CastShadows = false;
            r.ReceiveShadows = receive;
        });
    }
}
