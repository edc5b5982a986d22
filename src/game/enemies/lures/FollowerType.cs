namespace KestroGame.App.Game.Enemy;

public sealed partial class Follower
{
    /// <summary>What lures the enemy: food (attribute Foods) or a decoy (attribute Decoy).</summary>
    public enum Type
    {
        Foods = 0,
        Decoy = 1,
    }
}
