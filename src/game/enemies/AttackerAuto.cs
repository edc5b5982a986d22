using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>An enemy that attacks blindly in one direction, every so many seconds of its life.</summary>
public sealed class AttackerAuto : Component
{
    public Vector3 _Direction { get; set; }

    /// <summary>Seconds between attacks; the first comes one interval after the enemy is fine.</summary>
    public float _Interval { get; set; } = 1f;

    private Provider prov = null!;
    private WeaponSet weapons = null!;
    private float timer;

    protected override void OnFirstFrame()
    {
        prov = Owner.Get<Provider>()!;
        weapons = new WeaponSet(Owner);
        timer = 0f;

        this.FrameAsObservable().Where(prov, static (_, p) => p.IsFine).Subscribe(this, static (_, a) => a.Tick()).AddTo(this);

        if (Owner.GetInChildren<AnimEvent>(includeInactive: true) is { } events)
        {
            events
                .OnEvent()
                .Where(static e => e == AnimEvent.EventType.Attack)
                .Subscribe(this, static (_, a) => a.weapons.Attack(a.prov.AttackDir, null))
                .AddTo(this);
            events
                .OnEvent()
                .Where(static e => e == AnimEvent.EventType.AttackEnd)
                .Subscribe(weapons, static (_, w) => w.AttackEnd())
                .AddTo(this);
        }

        prov.OnActionStatusObservable.Where(static s => s == ActionStatus.AttackEnd)
            .Subscribe(this, static (_, a) => a.EndMotion())
            .AddTo(this);
    }

    private void Tick()
    {
        timer += Time.DeltaTime;
        if (timer < _Interval)
            return;
        // The remainder carries over, so the beat keeps its pace whatever the frame length.
        timer -= _Interval;
        if (prov.IsAttack)
            prov.SetActionStatus(prov.IsGrounded ? ActionStatus.Ground : ActionStatus.Air);
        prov.AttackDir = _Direction;
        prov.SetActionStatus(ActionStatus.Attack);
        weapons.PreAttack(prov);
    }

    private void EndMotion()
    {
        weapons.MotionEnd();
        prov.SetActionStatus(prov.IsGrounded ? ActionStatus.Ground : ActionStatus.Air);
    }
}
