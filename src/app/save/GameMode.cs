namespace KestroGame.App.Manager;

/// <summary>The mode of a stage attempt; stored in the save as its number.</summary>
public enum GameMode
{
    Undefined = -1,
    Normal = 0,
    Bonus = 1,
    Multiple = 2,
    Cat = 3,
}
