using Kestro.Engine;
using KestroContent.Props.Board;

namespace KestroContent.Stages.Kit;

public sealed partial class StageKit
{
    /// <summary>
    /// Stands an enemy already placed on a hanging board: hang it from a rope tied to the ring over its head. The
    /// board smashes when it meets the floor or its rider dies.
    /// </summary>
    public Hanging OnBoard(SceneObject enemy)
    {
        Board.Mount(enemy);
        var tie = enemy.TransformPoint(Board.Tie);
        Grow(tie.X - Board.HalfWidth, tie.X + Board.HalfWidth, tie.Y, tie.Y);
        return Hang(enemy, Board.Tie);
    }
}
