using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A hit source: every entry into its trigger volume hands the entrant's receiver the source's one hit record.
/// A victim that stays inside is not hit again until it leaves and comes back.
/// </summary>
public class Attacker : Component
{
    /// <summary>Each collider hit; a projectile also publishes here whatever else ends its flight.</summary>
    protected Subject<Shape> _HitStream { get; } = new();

    /// <summary>The volume watched; when empty, the attacker's own object is.</summary>
    public Shape? _Collider { get; set; }

    /// <summary>Characters of this kind are never hit (the enemy that threw the knife); Invalid hits everyone.</summary>
    public Identifier OwnerId { get; set; } = Identifier.Invalid;

    /// <summary>The hit record, built by the subclass before the base first-frame step runs.</summary>
    protected HitParam? _Param { get; set; }

    /// <summary>Whether the latest delivery killed: true for a receiver that is no character, or a victim alive before and dead after.</summary>
    public bool _IsKilled { get; set; }

    /// <summary>Each collider after its hit was delivered.</summary>
    public Observable<Shape> OnHitObservable() => _HitStream;

    protected override void OnFirstFrame()
    {
        var param = _Param ?? throw new InvalidOperationException($"{GetType().Name} on {Owner} built no hit record");
        param.DamageTrans = Owner;
        Component watched = _Collider ?? (Component)this;
        watched.OnTriggerEnterAsObservable().Subscribe(other => Deliver(other, param)).AddTo(this);
    }

    /// <summary>Called with the entering collider just before each delivery.</summary>
    protected virtual void OnHit(Shape other) { }

    private void Deliver(Shape other, HitParam param)
    {
        var receiver = other.Owner.GetInParent<IHit>(includeInactive: true);
        if (receiver is null)
            return;
        var victim = other.Owner.GetInParent<Provider>(includeInactive: true);
        if (OwnerId != Identifier.Invalid && victim is not null && victim.Identifier == OwnerId)
            return;
        _IsKilled = victim is null || victim.IsAlive;
        OnHit(other);
        receiver.OnHit(param);
        if (victim is { IsAlive: true })
            _IsKilled = false;
        _HitStream.OnNext(other);
    }

    protected override void OnDestroyed() => _HitStream.Dispose();
}
