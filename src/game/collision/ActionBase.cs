using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A trigger zone that gives orders: every entry of something that takes orders is published.</summary>
public class ActionBase : Component
{
    /// <summary>One entry: the entrant's hub (may be none), what takes its orders, and the zone's volume.</summary>
    public readonly record struct HitData(Provider? Prov, IAction Act, Shape? Coll);

    /// <summary>The volume watched; when empty, the zone's own object is.</summary>
    public Shape? _Collider { get; set; }

    protected Subject<HitData> _HitStream { get; } = new();

    protected override void OnFirstFrame()
    {
        var watched = _Collider?.Owner ?? Owner;
        var volume = _Collider ?? watched.GetInChildren<Shape>(includeInactive: true);
        Component source = _Collider ?? (Component)this;
        source
            .OnTriggerEnterAsObservable()
            .Subscribe(other =>
            {
                if (other.Owner.GetInParent<IAction>(includeInactive: true) is not { } act)
                    return;
                _HitStream.OnNext(new HitData(other.Owner.GetInParent<Provider>(includeInactive: true), act, volume));
            })
            .AddTo(this);
    }

    protected override void OnDestroyed() => _HitStream.Dispose();
}
