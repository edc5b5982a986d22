namespace KestroGame.App.Manager;

/// <summary>The play status of a stage scene.</summary>
public enum GameStatus
{
    Init = 0,
    Top = 1,
    Startup = 2,
    Skip = 3,
    Play = 4,
    GameOver = 5,
    Complete = 6,
    Reset = 7,
}
