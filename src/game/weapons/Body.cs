using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Weapon;

/// <summary>A body blow: the hit volume on a paw, a fist or a jaw is live only from the strike to its end.</summary>
public sealed class Body : Component, IWeapon
{
    /// <summary>Taken from the weapon's own object at the first frame.</summary>
    public Shape? _Collider { get; set; }

    protected override void OnFirstFrame()
    {
        _Collider = Owner.Get<Shape>();
        if (_Collider is not null)
            _Collider.Enabled = false;
        // The blow spares the wielder's own kind.
        if (Owner.Get<Gimmick.Attacker>() is { } attacker && Armory.OwnerOf(Owner) is { } owner)
            attacker.OwnerId = owner.Identifier;
    }

    public void PreAttack(Enemy.Provider prov) { }

    public void Attack(AttackData data)
    {
        if (_Collider is { Enabled: false })
            _Collider.Enabled = true;
    }

    public void AttackEnd()
    {
        if (_Collider is not null)
            _Collider.Enabled = false;
    }

    public void MotionEnd() { }
}
