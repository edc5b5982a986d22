namespace KestroGame.App.Game.Actor;

/// <summary>Where a character is in its life: hanging, released, killed, or back in a race.</summary>
public enum Status
{
    Init = 0,
    Caught = 1,
    Fine = 2,
    Dead = 3,
    Respawn = 4,
}
