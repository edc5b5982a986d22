using System.Numerics;

namespace KestroGame.App.Game.Weapon;

/// <summary>
/// Something an enemy attacks with. The attack drivers call every weapon of their enemy at the four moments of an
/// attack, in this order.
/// </summary>
public interface IWeapon
{
    /// <summary>An attack has just started: the hub's attack direction is set and its action status is Attack.</summary>
    void PreAttack(Enemy.Provider prov);

    /// <summary>The attack animation reached its strike.</summary>
    void Attack(AttackData data);

    /// <summary>The strike is over, or the enemy died.</summary>
    void AttackEnd();

    /// <summary>The attack animation has ended.</summary>
    void MotionEnd();
}

/// <summary>One strike: where it goes and whom it is meant for (none for a blind attacker). A new one each strike.</summary>
public sealed class AttackData
{
    public Vector3 Dir { get; set; }
    public Actor.Provider? Target { get; set; }
}
