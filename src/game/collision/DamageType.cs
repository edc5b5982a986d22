/*
 * Kinds of hit that receivers match against HitParam.Type before they react.
 */
namespace KestroGame.App.Game.Collision;

public enum DamageType
{
    Contact = 0,
    Death = 1,
    Head = 2,
    Explosion = 3,
    Burn = 4,
}
