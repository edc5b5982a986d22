using System.Numerics;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// The hub of an enemy. Enemies stand facing world -Z, so their right hand lies toward -X: an attack to the right
/// has a negative x.
/// </summary>
public class Provider : Actor.Provider
{
    /// <summary>The direction of the current or last attack, written by the attack drivers before they attack.</summary>
    public Vector3 AttackDir { get; set; }

    public bool IsAttack => GetActionStatus == Actor.ActionStatus.Attack;
    public bool IsAttackR => AttackDir.X < 0f;
    public bool IsAttackL => AttackDir.X > 0f;
    public bool IsAttackU => AttackDir.Y > 0f;
    public bool IsAttackD => AttackDir.Y < 0f;
}
