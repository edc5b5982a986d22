using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Shell;

/// <summary>A thrown grenade: its touch does not kill, but its first hit of anything sets off its explosion.</summary>
public sealed class ShellGrenade : ShellBase
{
    private RigidBody? rigid;
    private Vector3 launch;
    private bool launched;
    private bool isHit;

    public Template? _TemplateExplosion { get; set; }

    public override DamageType DamageType => DamageType.Contact;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        rigid = Owner.Get<RigidBody>();
        // The thrower hands over the throw as a boxed vector; without one the grenade just drops.
        launch = Param is Vector3 v ? v : Vector3.Zero;
        rigid?.AddForce(launch, ForceMode.VelocityChange);
        launched = true;
        isHit = false;
        OnHitObservable().Take(1).Subscribe(this, static (_, s) => s.Explode()).AddTo(this);
    }

    protected override void OnEnable()
    {
        // A grenade woken again while it lies still is thrown again, until it has gone off.
        if (launched && !isHit && rigid is not null && rigid.Velocity.LengthSquared() <= float.Epsilon)
            rigid.AddForce(launch, ForceMode.VelocityChange);
    }

    private void Explode()
    {
        isHit = true;
        _TemplateExplosion?.Instantiate(Owner.Position, Quaternion.Identity);
    }
}
