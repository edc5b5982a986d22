using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Shell;

/// <summary>A projectile held at a steady speed along its forward axis, which ends itself after its life.</summary>
public sealed class ShellVelocity : ShellBase
{
    private RigidBody? rigid;

    public float _Speed { get; set; } = 5f;

    /// <summary>Seconds of flight before it stops by itself; 0 or less flies until something stops it.</summary>
    public float _Life { get; set; } = 1f;

    public bool _IsHitDestroy { get; set; } = true;
    public bool _IsHitDisableRenderer { get; set; } = true;

    public override bool IsHitDestroy => _IsHitDestroy;
    public override bool IsHitDisableRenderer => _IsHitDisableRenderer;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        rigid = Owner.Get<RigidBody>();
        Push();
        this.PhysicsStepAsObservable().Subscribe(_ => Push()).AddTo(this);
        if (_Life > 0f)
            Observable
                .Timer(TimeSpan.FromSeconds(_Life), Runtime.GameClock)
                .TakeUntil(OnHitObservable())
                // The end of a life is a stop without a collider.
                .Subscribe(_ => _HitStream.OnNext(null!))
                .AddTo(this);
    }

    private void Push()
    {
        if (rigid is { IsKinematic: false })
            rigid.Velocity = Owner.Forward * _Speed;
    }
}
