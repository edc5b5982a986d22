namespace KestroGame.App.Game.Actor;

/// <summary>What a character is doing at the moment, apart from whether it lives.</summary>
public enum ActionStatus
{
    Caught = 0,
    Air = 1,
    Ground = 2,
    Move = 3,
    Jump = 4,
    Gimmick = 5,
    Warp = 6,
    Goal = 7,
    Win = 8,
    WinDone = 9,
    Lose = 10,
    Attack = 11,
    AttackEnd = 12,
    Follow = 13,
}
