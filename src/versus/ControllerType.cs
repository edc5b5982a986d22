namespace KestroGame.App.Game.Multiple;

/// <summary>The two lanes of a race; the index of everything kept per lane.</summary>
public enum ControllerType
{
    Player = 0,
    Rival = 1,

    /// <summary>The number of lanes.</summary>
    Max = 2,
}
