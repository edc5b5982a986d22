using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Stages;

/// <summary>
/// Clouds drifting at the sides of the diorama in front of the painted sky, at several depths, small and pale with
/// distance, so that the sky has depth and nothing in it reads as a piece of the puzzle.
/// </summary>
internal static class Scenery
{
    // Where each cloud sits and how big it is: near ones at the edges of the frame, far ones higher and smaller.
    private static readonly (Vector3 At, float Size)[] Puffs =
    [
        (new(-4.2f, 6.8f, 6f), 0.55f),
        (new(4.6f, 4.2f, 7f), 0.6f),
        (new(-4.8f, 0.6f, 5f), 0.45f),
        (new(4.4f, -2.2f, 4f), 0.5f),
        (new(-3.4f, -3.6f, 3f), 0.4f),
        (new(1.6f, 5.6f, 10f), 0.42f),
        (new(-1.6f, 6.2f, 11f), 0.34f),
        (new(5.6f, 1.8f, 11f), 0.38f),
    ];

    public static void Add(SceneObject parent)
    {
        var b = new MeshBuilder().Paint("#ffffff");
        foreach (var (at, size) in Puffs)
            Cloud(b, at, size);
        var o = parent.AddChild("Clouds");
        var mesh = b.Build("Clouds");
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material("Clouds");
            r.CastShadows = false;
            r.ReceiveShadows = false;
        });
    }

    private static void Cloud(MeshBuilder b, Vector3 at, float size)
    {
        b.Place(at).Sphere(size, 16, 10);
        b.Place(at + new Vector3(-size * 0.9f, -size * 0.25f, 0.1f)).Sphere(size * 0.7f, 14, 9);
        b.Place(at + new Vector3(size * 0.95f, -size * 0.2f, 0.05f)).Sphere(size * 0.75f, 14, 9);
        b.Place(at + new Vector3(size * 1.7f, -size * 0.4f, 0.1f)).Sphere(size * 0.5f, 12, 8);
        b.Place(at + new Vector3(-size * 1.6f, -size * 0.45f, 0.1f)).Sphere(size * 0.45f, 12, 8);
    }
}
