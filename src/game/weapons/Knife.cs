using Kestro.Engine;

namespace KestroGame.App.Game.Weapon;

/// <summary>A throwing knife held at a joint: shown while wound up, gone from the hand from the throw to the end of the motion.</summary>
public sealed class Knife : Component, IWeapon
{
    private static readonly System.Numerics.Quaternion QuarterYaw = Euler.ToQuaternion(0f, 90f, 0f);

    public Template? _Shell { get; set; }
    public SceneObject? _Joint { get; set; }

    protected override void OnFirstFrame() => Armory.Hold(Owner, _Joint);

    public void PreAttack(Enemy.Provider prov) => Armory.ShowChildren(Owner, true);

    public void Attack(AttackData data)
    {
        if (_Shell is null)
            return;
        var owner = Armory.OwnerOf(Owner);
        var knife = Armory.Fire(_Shell, (_Joint ?? Owner).Position, Turn(data.Dir), owner);
        Armory.ShowChildren(Owner, false);
        Armory.IgnoreEachOther(owner?.Owner, knife);
    }

    /// <summary>The thrown knife's turn: along the throw, and a further quarter turn about world up for a throw up or down.</summary>
    public static System.Numerics.Quaternion Turn(System.Numerics.Vector3 dir)
    {
        var look = Rotations.LookAlong(dir);
        return dir.Y != 0f ? QuarterYaw * look : look;
    }

    public void AttackEnd() { }

    public void MotionEnd() => Armory.ShowChildren(Owner, true);
}
