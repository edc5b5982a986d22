using System.Numerics;
using KestroGame.App.Game.Gimmick;

namespace KestroGame.App.Game.Collision;

/// <summary>Hurts with a chosen kind of damage, made of what its own object is made of.</summary>
public class Damage : Attacker
{
    public DamageType _DamageType { get; set; }

    protected override void OnFirstFrame()
    {
        _Param = new HitParam { Type = _DamageType, Attr = Attributes.OwnMask(Owner) };
        base.OnFirstFrame();
    }
}

/// <summary>The same hit as <see cref="Damage"/>, placed where the stage's author names a deadly hit.</summary>
public sealed class DeadWithDamage : Damage;

/// <summary>Kills outright.</summary>
public sealed class Dead : Attacker
{
    protected override void OnFirstFrame()
    {
        _Param = new HitParam { Type = DamageType.Death, Attr = Attributes.OwnMask(Owner) };
        base.OnFirstFrame();
    }
}

/// <summary>Blades turning about the view axis: each victim is thrown along the tangent of the turn.</summary>
public sealed class DeadWindmill : Attacker
{
    public float _Power { get; set; } = 50f;

    protected override void OnFirstFrame()
    {
        _Param = new HitParam { Type = DamageType.Explosion, Attr = Attributes.OwnMask(Owner) };
        base.OnFirstFrame();
    }

    protected override void OnHit(Kestro.Engine.Physics.Shape other)
    {
        var d = other.Owner.Position - Owner.Position;
        d.Z = 0f;
        // An entrant right on the hub has no tangent: it is not pushed rather than pushed by NaN.
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        _Param!.Power = Vector3.Cross(-Vector3.UnitZ, d) * _Power;
    }
}

/// <summary>An explosion pushing along the up direction the object had when it went live.</summary>
public sealed class BlowAway : Attacker
{
    public float _Power { get; set; } = 500f;
    public float _PowerMafiaRate { get; set; } = 0.4f;

    protected override void OnFirstFrame()
    {
        _Param = new HitParam
        {
            Type = DamageType.Explosion,
            Attr = AttrUtil.Get([Attr.Explosion]),
            Power = Owner.Up * _Power,
            PowerOnMafiaRate = _PowerMafiaRate,
        };
        base.OnFirstFrame();
    }
}
