using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>The board rider hung from a rope: he drops with his board, which smashes on the floor and leaves him standing.</summary>
internal static class PieceWeapons
{
    [Stage("PieceHangingBoardRider")]
    public static void HangingBoardRider(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.1f);
        stage.HangingBoardRider(x: -0.6f, y: 1.3f, facing: Facing.Right).HangFrom(x: -0.6f, y: 4.4f);
        stage.Prisoner(x: 0.6f, y: 2.4f).HangFrom(x: 0.6f, y: 4.4f);
    }
}
