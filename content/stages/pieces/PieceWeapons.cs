using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>Each enemy weapon at work: a prisoner dropped where the enemy can see him.</summary>
internal static class PieceWeapons
{
    private static void Ground(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.1f);
    }

    [Stage("PieceGun")]
    public static void Gun(StageKit stage)
    {
        Ground(stage);
        stage.Gunman(x: -1.9f, facing: Facing.Right);
        stage.Prisoner(x: 0.6f, y: 1.6f).HangFrom(x: 0.6f, y: 4f);
    }

    [Stage("PieceKnife")]
    public static void Knife(StageKit stage)
    {
        Ground(stage);
        stage.KnifeThrower(x: -1.9f, facing: Facing.Right);
        stage.Prisoner(x: 0.4f, y: 1.6f).HangFrom(x: 0.4f, y: 4f);
    }

    [Stage("PieceGrenade")]
    public static void Grenade(StageKit stage)
    {
        Ground(stage);
        stage.Bomber(x: -2.1f, facing: Facing.Right);
        stage.Prisoner(x: 0.5f, y: 1.6f).HangFrom(x: 0.5f, y: 4f);
    }

    [Stage("PieceLauncher")]
    public static void Launcher(StageKit stage)
    {
        Ground(stage);
        stage.Rocketeer(x: -1.9f, facing: Facing.Right);
        stage.Prisoner(x: 0.6f, y: 1.6f).HangFrom(x: 0.6f, y: 4f);
    }

    /// <summary>The bear swipes whoever drops beside it; the tiger charges from farther off.</summary>
    [Stage("PieceBeasts")]
    public static void Beasts(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 0f);
        stage.Bear(x: -1.8f);
        stage.Prisoner(x: -1.1f, y: 1.6f).HangFrom(x: -1.1f, y: 4f);
        stage.Tiger(x: 2.1f, facing: Facing.Left);
        stage.Prisoner(x: 0.7f, y: 2.2f).HangFrom(x: 0.7f, y: 4.4f);
    }

    /// <summary>The rider drops with his board, which smashes on the floor and leaves him standing.</summary>
    [Stage("PieceBoardRider")]
    public static void BoardRider(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.1f);
        stage.HangingBoardRider(x: -0.6f, y: 1.3f, facing: Facing.Right).HangFrom(x: -0.6f, y: 4.4f);
        stage.Prisoner(x: 0.6f, y: 2.4f).HangFrom(x: 0.6f, y: 4.4f);
    }
}
