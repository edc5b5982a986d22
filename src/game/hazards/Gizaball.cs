using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A spiked ball that kills whatever it touches. Once it has fallen free, its first kill snaps its spikes off and it
/// rolls on harmless.
/// </summary>
public sealed class Gizaball : Attacker
{
    public Shape? _Dead { get; set; }

    /// <summary>The intact body, off once the ball breaks loose.</summary>
    public Shape? _Body { get; set; }

    /// <summary>The broken body, on once the ball breaks loose.</summary>
    public Shape? _Body2 { get; set; }

    protected override void OnFirstFrame()
    {
        _Param = new HitParam
        {
            Type = DamageType.Death,
            Attr = Attributes.OwnMask(Owner),
            PowerOnMafiaRate = 1f,
        };
        base.OnFirstFrame();
        OnHitObservable().Where(this, static (c, b) => b.BreaksOn(c)).Subscribe(this, static (_, b) => b.BreakLoose()).AddTo(this);
    }

    private bool BreaksOn(Shape collider) =>
        (collider.Owner.GetInParent<Provider>(includeInactive: true) is not null || collider.IsTrigger)
        && Owner.Get<Joint>() is null
        && _IsKilled;

    private void BreakLoose()
    {
        if (_Dead is { } dead)
            dead.Enabled = false;
        if (_Body is { } body)
            body.Enabled = false;
        if (_Body2 is { } broken)
            broken.Enabled = true;
        if (Owner.Get<RigidBody>() is not { } rigid)
            return;
        rigid.Locks = BodyLocks.None;
        Owner.Rotation *= Euler.ToQuaternion(10f, 0f, 0f);
        rigid.AddTorque(new Vector3(10f, 0f, 0f), ForceMode.Impulse);
    }
}
