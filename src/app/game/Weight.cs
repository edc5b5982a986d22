/*
 * Keeps a collider enabled only while the vertical speed of the owner's rigid body, up or down, is
 * at or above a threshold.
 */
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game;

/// <summary>A collider that is deadly only while its body moves fast up or down.</summary>
public sealed class Weight : Component
{
    public Shape? _Dead;
    public float _ThresholdDead;

    protected override void OnFirstFrame()
    {
        var body = Owner.GetInChildren<RigidBody>();
        if (body is null || _Dead is null)
        {
            Log.Error($"{Owner.Path}: a weight needs a rigid body and a deadly collider");
            return;
        }
        var dead = _Dead;
        this.FrameAsObservable()
            .Prepend(Unit.Default)
            .Select(body, static (_, b) => b.Velocity.Y)
            .DistinctUntilChanged()
            .Subscribe(this, static (speed, w) => w._Dead!.Enabled = MathF.Abs(speed) >= w._ThresholdDead)
            .AddTo(this);
        // Prepend already pushed one sample during Subscribe; this overrules its result, and
        // DistinctUntilChanged then leaves the collider off until the vertical velocity changes.
        dead.Enabled = false;
    }
}
