using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A trap that springs when somebody alive touches it: it plays its strike, is deadly while sprung, and after a while
/// goes back and, unless it springs only once, waits for the next.
/// </summary>
public sealed class Trap : Attacker
{
    private const string DefaultAction = "Action";
    private const string Back = "Back";

    private bool isAttack;
    private AnimationController? anim;
    private Provider? toucher;

    public float _AttackIdleSec { get; set; } = 1f;

    /// <summary>The killing part, live only while sprung.</summary>
    public SceneObject? _Dead { get; set; }

    public bool _IsOnce { get; set; }

    /// <summary>The strike's trigger; empty means "Action".</summary>
    public string? _TriggerNameAction { get; set; }

    protected override void OnFirstFrame()
    {
        _Param = new HitParam { Type = DamageType.Contact };
        base.OnFirstFrame();
        anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        isAttack = false;
        _Dead?.SetActive(false);
        OnHitObservable()
            .Where(this, static (c, t) => !t.isAttack && t.IsLiving(c))
            .Subscribe(this, static (_, t) => t.Spring())
            .AddTo(this);
    }

    private bool IsLiving(Kestro.Engine.Physics.Shape collider)
    {
        toucher = collider.Owner.GetInParent<Provider>(includeInactive: true);
        return toucher is { IsAlive: true };
    }

    private void Spring()
    {
        isAttack = true;
        anim?.SetTrigger(string.IsNullOrEmpty(_TriggerNameAction) ? DefaultAction : _TriggerNameAction);
        _Dead?.SetActive(true);
        if (_AttackIdleSec <= 0f)
            return;
        Observable.Timer(TimeSpan.FromSeconds(_AttackIdleSec), Runtime.GameClock).Subscribe(this, static (_, t) => t.GoBack()).AddTo(this);
    }

    private void GoBack()
    {
        if (!_IsOnce)
            isAttack = false;
        anim?.SetTrigger(Back);
        _Dead?.SetActive(false);
    }
}
