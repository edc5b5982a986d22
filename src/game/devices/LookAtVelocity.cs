/*
 * Each end of frame points the body along its velocity, skipping kinematic or motionless bodies,
 * which give no direction to face.
 */
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Turns a flying body to face the way it flies, until it has stopped on something.</summary>
public class LookAtVelocity : Component
{
    public RigidBody? _Rigid { get; set; }

    protected override void OnFirstFrame()
    {
        var turning = Owner
            .EndOfFrameAsObservable()
            .Where(this, static (_, l) => l._Rigid is { IsKinematic: false } r && r.Velocity.LengthSquared() > 0f)
            .Subscribe(this, static (_, l) => l.Face())
            .AddTo(this);
        // The first stop signal disposes the turning subscription for good; without an
        // IRigidbodyStop on the object, turning goes on.
        Owner.Get<IRigidbodyStop>()?.OnObservable().Take(1).Subscribe(turning, static (_, t) => t.Dispose()).AddTo(this);
    }

    private void Face()
    {
        var body = _Rigid!.Owner;
        body.LookAt(body.Position + _Rigid.Velocity, body.Up);
    }
}
