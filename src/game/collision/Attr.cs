namespace KestroGame.App.Game.Collision;

/// <summary>What an object is made of. Each value is a bit number of a mask; None is bit 0, not the empty mask.</summary>
public enum Attr
{
    None = 0,
    Glide = 1,
    Wall = 2,
    Dead = 3,
    Explosion = 4,
    Foods = 5,
    DamageS = 6,
    Footstep = 7,
    Rope = 8,
    DamageM = 9,
    ForeWall = 10,
    Water = 11,
    Burn = 12,
    Decoy = 13,
    DamageL = 14,
    BodyS = 15,
    BodyM = 16,
    DamageMM = 17,
}
