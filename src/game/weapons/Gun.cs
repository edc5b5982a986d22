using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Weapon;

/// <summary>A pistol: raised in the hand on the side of the shot, it fires one shell from its muzzle at each strike.</summary>
public sealed class Gun : Component, IWeapon
{
    public SceneObject? _Muzzle { get; set; }
    public Template? _Shell { get; set; }
    public SceneObject? _LeftHand { get; set; }
    public SceneObject? _RightHand { get; set; }

    /// <summary>The shell's solid collider starts switched off and is switched on as it leaves the muzzle.</summary>
    public bool _IsBodyCollider { get; set; }

    protected override void OnFirstFrame() => Armory.Hold(Owner, _LeftHand);

    public void PreAttack(Enemy.Provider prov)
    {
        // A shot to the wielder's right (world -x) is fired with the right hand.
        Armory.Hold(Owner, prov.IsAttackR ? _RightHand : _LeftHand);
        Armory.FaceFront(prov);
    }

    public void Attack(AttackData data)
    {
        if (_Shell is null)
            return;
        var from = (_Muzzle ?? Owner).Position;
        var shell = Armory.Fire(_Shell, from, Rotations.LookAlong(data.Dir), Armory.OwnerOf(Owner));
        if (_IsBodyCollider)
            SwitchOnBody(shell);
    }

    private static void SwitchOnBody(SceneObject shell)
    {
        foreach (var shape in shell.GetAllInChildren<Shape>(includeInactive: true))
        {
            if (shape.IsTrigger || shape.Enabled)
                continue;
            shape.Enabled = true;
            return;
        }
    }

    public void AttackEnd() { }

    public void MotionEnd() { }
}
