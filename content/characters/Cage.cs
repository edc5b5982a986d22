using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;

namespace KestroContent.Characters;

/// <summary>
/// The cage a cat hangs in: bar panels, a roof and a floor, each a piece with its own collider (off until the cage
/// breaks and the pieces fly), and a dummy of the parts that vanish at the break: the padlock and the hook.
/// </summary>
internal static class Cage
{
    public const float Width = 0.8f;
    public const float Depth = 0.62f;
    public const float Height = 1.28f;

    /// <summary>The hook at the top that the rope ties to, above the cat's feet.</summary>
    public const float HookHeight = Height + 0.1f;

    // The padlock hangs off to one side, clear of the cat's face.
    private const float LockX = Width / 2 - 0.1f;
    private const float LockY = 0.5f;

    private static readonly Color Iron = Color.Hex("#6f7782");
    private static readonly Color Frame = Color.Hex("#a0664a");
    private static readonly Color Brass = Color.Hex("#e6b73e");

    public static (SceneObject Pieces, SceneObject Dummy) Build(SceneObject cat, int layer)
    {
        var pieces = cat.AddChild("Cage");
        pieces.Layer = layer;
        Piece(
            pieces,
            "Floor",
            new Vector3(0, -0.035f, 0),
            new Vector3(Width + 0.06f, 0.07f, Depth + 0.06f),
            Slab(Width + 0.06f, 0.07f, Depth + 0.06f)
        );
        Piece(pieces, "Roof", new Vector3(0, Height + 0.03f, 0), new Vector3(Width + 0.06f, 0.06f, Depth + 0.06f), Roof());
        // Every bar is a piece of its own: a bar on its end falls at a push, so the cage bursts instead of standing.
        var bar = new Vector3(0.035f, Height, 0.035f);
        var n = 0;
        foreach (var (x, z) in BarPlaces())
            Piece(pieces, "Bar" + n++, new Vector3(x, Height / 2, z), bar, Bar());

        var dummy = cat.AddChild("CageDummy");
        dummy.Layer = layer;
        var mesh = new MeshBuilder()
            .Paint(Iron)
            .Place(new Vector3(0, Height + 0.1f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))
            .Lathe(Ring(0.06f, 0.014f), 16)
            .Paint(Brass)
            .Place(new Vector3(LockX, LockY, Depth / 2 + 0.04f))
            .RoundedBox(new Vector3(0.12f, 0.1f, 0.04f), 0.015f)
            .Place(new Vector3(LockX, LockY + 0.06f, Depth / 2 + 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))
            .Lathe(Ring(0.035f, 0.01f), 12)
            .Paint(Color.Hex("#3a3027"))
            .Place(new Vector3(LockX, LockY - 0.01f, Depth / 2 + 0.062f))
            .Sphere(0.012f, 8, 6);
        RigPart.Draw(dummy, mesh, "CageDummy");
        return (pieces, dummy);
    }

    private static void Piece(SceneObject cage, string name, Vector3 at, Vector3 size, MeshBuilder shape)
    {
        var piece = cage.AddChild(name);
        piece.Layer = cage.Layer;
        piece.LocalPosition = at;
        RigPart.Draw(piece, shape, "Cage" + name);
        piece.Add<BoxShape>(b =>
        {
            b.Size = size;
            b.Enabled = false;
        });
    }

    private static MeshBuilder Slab(float x, float y, float z) => new MeshBuilder().Paint(Frame).RoundedBox(new Vector3(x, y, z), 0.02f);

    private static MeshBuilder Roof() =>
        new MeshBuilder()
            .Paint(Frame)
            .RoundedBox(new Vector3(Width + 0.06f, 0.06f, Depth + 0.06f), 0.02f)
            .Paint(Frame * 0.85f)
            .Place(new Vector3(0, 0.05f, 0))
            .Frustum(0.3f, 0.08f, 0.06f, 0.01f, 20);

    /// <summary>Four corner posts and the bars between them, a hand's width apart.</summary>
    private static IEnumerable<(float X, float Z)> BarPlaces()
    {
        const int across = 5;
        const int deep = 4;
        for (var i = 0; i <= across; i++)
        {
            var x = -Width / 2 + Width * i / across;
            yield return (x, -Depth / 2);
            yield return (x, Depth / 2);
        }
        for (var i = 1; i < deep; i++)
        {
            var z = -Depth / 2 + Depth * i / deep;
            yield return (-Width / 2, z);
            yield return (Width / 2, z);
        }
    }

    private static MeshBuilder Bar() => new MeshBuilder().Paint(Iron).Cylinder(0.017f, Height - 0.01f, 0.007f, 8);

    /// <summary>The profile of a torus for the lathe: a ring of <paramref name="radius"/> and cord <paramref name="cord"/>.</summary>
    private static List<Vector2> Ring(float radius, float cord)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.Tau * i / 12 - MathF.PI / 2;
            profile.Add(new Vector2(radius + cord * MathF.Cos(a), cord * MathF.Sin(a)));
        }
        return profile;
    }
}
