namespace KestroGame.App.Game.Multiple;

/// <summary>The two lanes of a race; the index of everything kept per lane.</summary>
public enum ControllerType
{
    Player = 0,
    Rival = 1,

    /// <summary>The number of lanes.</summary>
    Max = 2,
}

/// <summary>The difficulty of a race; the index of the coin tables, level tables and saved progress.</summary>
public enum Mode
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
