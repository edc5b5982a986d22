using Kestro.Engine;
using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Collision;

/// <summary>Publishes the solid, moving bodies that enter its volume.</summary>
public class Detector : Component
{
    /// <summary>The volume watched; when empty, the detector's own object is.</summary>
    public Shape? _Collider { get; set; }

    protected Subject<Shape> _HitStream { get; } = new();

    protected override void OnFirstFrame()
    {
        Component watched = _Collider ?? (Component)this;
        watched
            .OnTriggerEnterAsObservable()
            .Where(other => !other.IsTrigger && other.Owner.GetInParent<RigidBody>(includeInactive: true) is { IsKinematic: false })
            .Subscribe(_HitStream.OnNext)
            .AddTo(this);
    }

    protected override void OnDestroyed() => _HitStream.Dispose();
}
