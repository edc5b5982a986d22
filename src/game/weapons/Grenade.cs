using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Game.Shell;

namespace KestroGame.App.Game.Weapon;

/// <summary>
/// A grenade lobbed from the hand away from the throw's side. Offset and force are authored for a throw toward +x;
/// a throw toward -x mirrors their x.
/// </summary>
public sealed class Grenade : Component, IWeapon
{
    public Template? _Shell { get; set; }
    public SceneObject? _LeftHand { get; set; }
    public SceneObject? _RightHand { get; set; }

    /// <summary>Where the shell appears, from the thrower's position.</summary>
    public Vector3 _Offset { get; set; }

    /// <summary>The throw's velocity, handed to the shell.</summary>
    public Vector3 _Force { get; set; }

    public Actor.Provider? _ParentProv { get; set; }

    protected override void OnFirstFrame()
    {
        Armory.Hold(Owner, _LeftHand);
        _ParentProv = Armory.OwnerOf(Owner);
    }

    public void PreAttack(Enemy.Provider prov)
    {
        // Thrown toward the wielder's left (world +x) with the right hand, the swing crossing the body.
        Armory.Hold(Owner, prov.IsAttackL ? _RightHand : _LeftHand);
        Armory.ShowChildren(Owner, true);
        Armory.FaceFront(prov);
    }

    public void Attack(AttackData data)
    {
        if (_Shell is null || _ParentProv is not { } thrower)
            return;
        var s = data.Dir.X < 0f ? -1f : 1f;
        var at = thrower.Owner.Position + new Vector3(s * _Offset.X, _Offset.Y, _Offset.Z);
        var shell = Armory.Fire(_Shell, at, Rotations.LookAlong(data.Dir), thrower, thrower.Owner.Parent);
        // A shell that is no projectile is spawned all the same, and just drops.
        if (shell.GetInChildren<ShellBase>(includeInactive: true) is { } flight)
            flight.Param = new Vector3(s * _Force.X, _Force.Y, _Force.Z);
        Armory.ShowChildren(Owner, false);
        Armory.IgnoreEachOther(thrower.Owner, shell);
    }

    public void AttackEnd() { }

    public void MotionEnd() => Armory.ShowChildren(Owner, true);
}
