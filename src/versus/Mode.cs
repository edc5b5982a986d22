namespace KestroGame.App.Game.Multiple;

/// <summary>The difficulty of a race; the index of the coin tables, level tables and saved progress.</summary>
public enum Mode
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
