using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>
/// The plain hazards each in a small diorama with a prisoner over it, to be looked at at rest and at work. A demo
/// of a piece is a stage named "Piece" and the piece's name; its script in the playtest sets it going.
/// </summary>
internal static class KitPieces
{
    [Stage("PieceSpikes")]
    public static void Spikes(StageKit stage)
    {
        stage.Floor(from: -2.4f, to: 2.4f);
        stage.Spikes(x: -0.6f, width: 1.6f);
        stage.Door(x: 1.8f);
        stage.Prisoner(x: -0.6f, y: 2.2f).HangFrom(x: -0.6f, y: 4.6f);
    }

    [Stage("PieceFire")]
    public static void Fire(StageKit stage)
    {
        stage.Floor(from: -2.4f, to: 2.4f);
        stage.Fire(x: -0.6f, width: 1.2f);
        stage.Door(x: 1.8f);
        stage.Prisoner(x: -0.6f, y: 2.4f).HangFrom(x: -0.6f, y: 4.6f);
    }

    [Stage("PieceWeight")]
    public static void Weight(StageKit stage)
    {
        stage.Floor(from: -2.4f, to: 2.4f);
        stage.Door(x: 1.8f);
        stage.Weight(x: -0.5f, y: 3.6f).HangFrom(x: -0.5f, y: 5f);
        stage.Prisoner(x: -0.5f, y: 1.2f).HangFrom(x: -1.7f, y: 5f).HangFrom(x: 0.7f, y: 5f);
    }
}
