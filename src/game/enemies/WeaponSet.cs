using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Game.Weapon;

namespace KestroGame.App.Game.Enemy;

/// <summary>The weapons of one enemy, gathered once, each call passed to every one of them in hierarchy order.</summary>
internal sealed class WeaponSet
{
    private readonly List<IWeapon> weapons = [];

    public WeaponSet(SceneObject enemy) => enemy.GetAllInChildren(weapons);

    public void PreAttack(Provider prov)
    {
        foreach (var w in weapons)
            w.PreAttack(prov);
    }

    public void Attack(Vector3 dir, Actor.Provider? target)
    {
        // Each weapon gets a record of its own.
        foreach (var w in weapons)
            w.Attack(new AttackData { Dir = dir, Target = target });
    }

    public void AttackEnd()
    {
        foreach (var w in weapons)
            w.AttackEnd();
    }

    public void MotionEnd()
    {
        foreach (var w in weapons)
            w.MotionEnd();
    }
}
