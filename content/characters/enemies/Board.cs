using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The plank an enemy rides, under its feet: three boards on two battens, each a piece of its own with its own
/// collider, so that when it breaks each piece can fly off. Its controller plays "Break" on the trigger "Break".
/// </summary>
public static class Board
{
    public const string Name = "Board";
    public const float Length = 0.8f;
    public const float Thickness = 0.06f;

    /// <summary>The two ends of the plank in the rider's frame, where ropes may hold it.</summary>
    public static readonly Vector3[] Ends = [new(-Length / 2, -Thickness / 2, 0), new(Length / 2, -Thickness / 2, 0)];

    private static readonly Color Wood = Color.Hex("#b07a43");
    private static readonly Color Dark = Color.Hex("#7b4f28");
    private static readonly Color Nail = Color.Hex("#c9ccd2");

    public static SceneObject Build(SceneObject rider)
    {
        var board = rider.AddChild(Name);
        board.Layer = rider.Layer;
        board.LocalPosition = new Vector3(0, -Thickness / 2, 0);
        for (var i = -1; i <= 1; i++)
            Piece(
                board,
                $"Plank{i + 1}",
                new Vector3(0, 0.005f, i * 0.1f),
                new Vector3(Length, Thickness * 0.6f, 0.095f),
                Wood,
                nails: true
            );
        foreach (var x in (ReadOnlySpan<float>)[-0.28f, 0.28f])
            Piece(
                board,
                x < 0 ? "BattenL" : "BattenR",
                new Vector3(x, -0.02f, 0),
                new Vector3(0.08f, Thickness * 0.4f, 0.32f),
                Dark,
                nails: false
            );
        board.Add<AnimationController>(a => a.Graph = Graph);
        return board;
    }

    private static void Piece(SceneObject board, string name, Vector3 at, Vector3 size, Color colour, bool nails)
    {
        var piece = board.AddChild(name);
        piece.Layer = board.Layer;
        piece.LocalPosition = at;
        var m = new MeshBuilder().Paint(colour).Place(Vector3.Zero).RoundedBox(size, MathF.Min(size.Y, size.Z) * 0.3f);
        m.Paint(colour * 0.8f)
            .Place(new Vector3(0, size.Y * 0.5f, 0))
            .RoundedBox(new Vector3(size.X * 0.9f, 0.004f, size.Z * 0.15f), 0.001f);
        if (nails)
            foreach (var x in (ReadOnlySpan<float>)[-0.28f, 0.28f])
                m.Paint(Nail).Place(new Vector3(x, size.Y * 0.5f, 0)).Cylinder(0.012f, 0.008f, 0.002f, 8);
        RigPart.Draw(piece, m, name);
        piece.Add<BoxShape>(b => b.Size = size);
    }

    /// <summary>Rests; on "Break" shakes for a moment before the pieces' bodies take over, then is done.</summary>
    private static readonly AnimatorGraph Graph = BuildGraph();

    private static AnimatorGraph BuildGraph()
    {
        var g = new AnimatorGraph().Trigger("Break").Behaviour<StateEvents>();
        var layer = g.Layer("Base");
        var rest = layer.State("Rest", new AnimationClip("BoardRest", loop: true, length: 1f));
        var crack = new AnimationClip("BoardBreak", loop: false, length: 0.8f);
        var brk = layer.State("Break", crack);
        layer.StartIn(rest);
        rest.To(brk).If("Break");
        return g;
    }
}
