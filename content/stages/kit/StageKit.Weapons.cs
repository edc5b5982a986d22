using KestroContent.Characters.Enemies;
using KestroContent.Props.Board;

namespace KestroContent.Stages.Kit;

public sealed partial class StageKit
{
    /// <summary>
    /// A gangster with a pistol on his board with its feet at (<paramref name="x"/>, <paramref name="y"/>): hang it
    /// from a rope tied to the ring over his head. The board smashes when it meets the floor or he dies.
    /// </summary>
    public Hanging HangingBoardRider(float x, float y, Facing facing = Facing.Front)
    {
        var rider = Enemy(EnemyTemplates.BoardRider, x, y, facing);
        var ring = rider.TransformPoint(RiderBoard.Tie);
        Grow(ring.X, ring.X, ring.Y, ring.Y);
        return Hang(rider, RiderBoard.Tie);
    }
}
