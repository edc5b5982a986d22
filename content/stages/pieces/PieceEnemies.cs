using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>The enemies of the kit side by side, each known by its outline.</summary>
internal static class PieceEnemies
{
    /// <summary>The six kinds on one floor.</summary>
    [Stage("PieceEnemies")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3.2f, to: 3.2f);
        stage.Gunman(x: -2.7f);
        stage.Gorilla(x: -1.75f);
        stage.Bear(x: -0.7f);
        stage.Dog(x: 0.25f, facing: Facing.Right);
        stage.Tiger(x: 1.3f, facing: Facing.Left);
        stage.Crocodile(x: 2.6f);
    }

    /// <summary>The gangster with each of his weapons.</summary>
    [Stage("PieceMafia")]
    public static void Mafia(StageKit stage)
    {
        stage.Floor(from: -2.5f, to: 2.5f);
        stage.Gunman(x: -2f, facing: Facing.Right);
        stage.KnifeThrower(x: -1f);
        stage.Bomber(x: 0f);
        stage.Rocketeer(x: 1f);
        stage.BoardRider(x: 2f, facing: Facing.Left);
    }
}
