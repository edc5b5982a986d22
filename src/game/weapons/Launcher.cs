using Kestro.Engine;

namespace KestroGame.App.Game.Weapon;

/// <summary>A launcher shouldered facing the player: each strike sends one shell out of its muzzle along the attack.</summary>
public sealed class Launcher : Component, IWeapon
{
    public SceneObject? _Muzzle { get; set; }
    public Template? _Shell { get; set; }

    public void PreAttack(Enemy.Provider prov) => Armory.FaceFront(prov);

    public void Attack(AttackData data)
    {
        if (_Shell is not null)
            Armory.Fire(_Shell, (_Muzzle ?? Owner).Position, Rotations.LookAlong(data.Dir), Armory.OwnerOf(Owner));
    }

    public void AttackEnd() { }

    public void MotionEnd() { }
}
