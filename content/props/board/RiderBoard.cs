using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Board;

/// <summary>
/// The hanging cradle an enemy rides: a square deck of three planks under its feet and four poles up to an iron ring
/// over its head, where the rope is tied. The poles lean out past the shoulders, so the rider stands free inside.
/// Each plank, pole and the ring is a piece that flies off when the board breaks, and shrinks away as the break plays.
/// </summary>
public static class RiderBoard
{
    public const string Name = "Board";

    /// <summary>Half the deck's width: the poles stand on its ends.</summary>
    public const float HalfWidth = 0.42f;

    /// <summary>The ring's height over the rider's feet, where the rope is tied.</summary>
    public const float RingHeight = 1.95f;

    /// <summary>How far the deck holds the rider's feet above what it stands on.</summary>
    public const float DeckThickness = 0.07f;
    private const float DeckDepth = 2f * HalfWidth;
    private const float PlankGap = 0.015f;
    private const float BreakSec = 1.4f;

    /// <summary>Where a rope holding the board is tied, in the rider's own space.</summary>
    public static Vector3 Tie => new(0f, RingHeight + 0.1f, 0f);

    /// <summary>Builds the board under <paramref name="rider"/>'s feet and lets the rider ride it.</summary>
    public static SceneObject Mount(SceneObject rider)
    {
        var board = rider.AddChild(Name);
        board.Layer = Layer;
        // Once broken its pieces lie about the rider's feet and eyes; they are splinters, not a screen to hide behind.
        board.Add<InvisibleFromAttacker>();
        var clip = new AnimationClip("BoardBreak", length: BreakSec);
        var plank = (2f * HalfWidth - 2f * PlankGap) / 3f;
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * (plank + PlankGap);
            Piece(
                board,
                clip,
                "Plank" + i,
                new Vector3(x, -DeckThickness / 2f, 0f),
                Quaternion.Identity,
                new Vector3(plank, DeckThickness, DeckDepth),
                Plank(plank, i)
            );
        }
        // A pole on each corner, so that the cradle reads as one from the front and from the side.
        var top = new Vector3(0f, RingHeight - 0.05f, 0f);
        var corner = HalfWidth - 0.04f;
        foreach (var (sx, sz, name) in new[] { (-1f, -1f, "PoleLF"), (1f, -1f, "PoleRF"), (-1f, 1f, "PoleLB"), (1f, 1f, "PoleRB") })
        {
            var foot = new Vector3(sx * corner, 0f, sz * corner);
            var along = top - foot;
            var length = along.Length();
            var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
            var turn = Quaternion.CreateFromAxisAngle(axis, MathF.Acos(along.Y / length));
            Piece(board, clip, name, (foot + top) / 2f, turn, new Vector3(0.06f, length, 0.06f), Pole(length));
        }
        Piece(board, clip, "Ring", new Vector3(0f, RingHeight, 0f), Quaternion.Identity, new Vector3(0.2f, 0.2f, 0.06f), Ring());

        var graph = new AnimatorGraph().Trigger("Break");
        graph.Behaviour<StateEvents>();
        var layer = graph.Layer("Base");
        var intact = layer.State("Intact", new AnimationClip("BoardIntact", loop: true, length: 1f));
        intact.To(layer.State(EnemyBoard.BreakState, clip)).If("Break");
        layer.StartIn(intact);
        var anim = board.Add<AnimationController>(a => a.Graph = graph);
        rider.Add<EnemyBoard>(b => b._Anim = anim);
        return board;
    }

    /// <summary>Loose pieces touch the floor and scenery, never the characters.</summary>
    private static int Layer => Math.Max(0, KestroGame.App.Layer.Number(KestroGame.App.Layer.IgnoreHuman));

    private static void Piece(
        SceneObject board,
        AnimationClip clip,
        string name,
        Vector3 at,
        Quaternion turn,
        Vector3 size,
        MeshBuilder shape
    )
    {
        var piece = board.AddChild(name);
        piece.Layer = Layer;
        piece.LocalPosition = at;
        piece.LocalRotation = turn;
        piece.Add<BoxShape>(b => b.Size = size);
        // The mesh sits on a child of its own, so the break can shrink it while the piece's box keeps its size.
        var wood = piece.AddChild("Wood");
        wood.Layer = Layer;
        Models.Show(wood, name, shape);
        var shrink = Curve.Smooth(0f, 1f, 0.9f, 1.1f, BreakSec, 0f);
        clip.Scale(name + "/Wood", shrink, shrink, shrink);
    }

    private static MeshBuilder Plank(float width, int i)
    {
        var m = new MeshBuilder();
        m.Paint(i == 1 ? "#c08a50" : "#b07a42").Place(Vector3.Zero).RoundedBox(new Vector3(width, DeckThickness, DeckDepth), 0.02f);
        // A batten underneath and two nail heads on the face: a plank, not a stone slab.
        m.Paint("#7d5130").Place(new Vector3(0f, -DeckThickness * 0.75f, 0f)).RoundedBox(new Vector3(width * 0.98f, 0.04f, 0.07f), 0.015f);
        m.Paint("#5a5d63");
        foreach (var z in new[] { -0.13f, 0.13f })
            m.Place(new Vector3(0f, DeckThickness / 2f, z)).Sphere(0.016f, 8, 5);
        m.Paint("#9a6a38")
            .Place(new Vector3(width * 0.2f, DeckThickness / 2f + 0.002f, -DeckDepth / 2f + 0.005f))
            .RoundedBox(new Vector3(width * 0.35f, 0.006f, 0.01f), 0.002f);
        return m;
    }

    private static MeshBuilder Pole(float length)
    {
        var m = new MeshBuilder();
        m.Paint("#8a5a2e").Place(Vector3.Zero).Cylinder(0.032f, length, 0.01f, 10);
        // Iron bands where the pole meets the deck and the ring.
        m.Paint("#4a4d55");
        foreach (var y in new[] { -length / 2f + 0.06f, length / 2f - 0.06f })
            m.Place(new Vector3(0f, y, 0f)).Cylinder(0.042f, 0.045f, 0.01f, 10);
        return m;
    }

    private static MeshBuilder Ring()
    {
        var loop = new List<Vector3>();
        for (var i = 0; i <= 20; i++)
        {
            var a = MathF.PI * 2f * i / 20f;
            loop.Add(new Vector3(MathF.Cos(a) * 0.085f, MathF.Sin(a) * 0.085f + 0.03f, 0f));
        }
        return new MeshBuilder().Paint("#4a4d55").Place(Vector3.Zero).Tube(loop, 0.02f, 8);
    }
}
