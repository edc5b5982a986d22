namespace KestroGame.App.Game.Actor;

/// <summary>What kind of character an object is; the cats and the racers are humans too.</summary>
public enum Identifier
{
    Invalid = -1,
    Human = 0,
    Mafia = 1,
    Bear = 2,
    Crocodile = 3,
    Dog = 4,
    Tiger = 5,
    Gorilla = 6,
}
