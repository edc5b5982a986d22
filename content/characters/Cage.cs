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
        Piece(pieces, "Front", new Vector3(0, Height / 2, Depth / 2), new Vector3(Width, Height, 0.04f), Bars(Width, 5, Vector3.UnitX));
        Piece(pieces, "Back", new Vector3(0, Height / 2, -Depth / 2), new Vector3(Width, Height, 0.04f), Bars(Width, 5, Vector3.UnitX));
        Piece(pieces, "Left", new Vector3(-Width / 2, Height / 2, 0), new Vector3(0.04f, Height, Depth), Bars(Depth, 4, Vector3.UnitZ));
        Piece(pieces, "Right", new Vector3(Width / 2, Height / 2, 0), new Vector3(0.04f, Height, Depth), Bars(Depth, 4, Vector3.UnitZ));

        var dummy = cat.AddChild("CageDummy");
        dummy.Layer = layer;
        var mesh = new MeshBuilder()
            .Paint(Iron)
            .Place(new Vector3(0, Height + 0.1f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))
            .Lathe(Ring(0.06f, 0.014f), 16)
            .Paint(Brass)
            .Place(new Vector3(0, Height * 0.45f, Depth / 2 + 0.04f))
            .RoundedBox(new Vector3(0.12f, 0.1f, 0.04f), 0.015f)
            .Place(new Vector3(0, Height * 0.45f + 0.06f, Depth / 2 + 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))
            .Lathe(Ring(0.035f, 0.01f), 12)
            .Paint(Color.Hex("#3a3027"))
            .Place(new Vector3(0, Height * 0.45f - 0.01f, Depth / 2 + 0.062f))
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

    /// <summary>Upright bars spread along one side, between a top and a bottom rail.</summary>
    private static MeshBuilder Bars(float span, int count, Vector3 along)
    {
        var m = new MeshBuilder().Paint(Iron);
        for (var i = 0; i < count; i++)
        {
            var t = (i + 0.5f) / count - 0.5f;
            m.Place(along * (t * span)).Cylinder(0.016f, Height - 0.02f, 0.006f, 8);
        }
        var across =
            along == Vector3.UnitX
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)
                : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        foreach (var y in (ReadOnlySpan<float>)[-Height / 2 + 0.04f, Height / 2 - 0.04f])
            m.Paint(Iron * 0.85f).Place(new Vector3(0, y, 0), across).Cylinder(0.022f, span, 0.008f, 8);
        return m;
    }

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
