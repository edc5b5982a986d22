using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// Plays an enemy's attacks and its eating on top of the character animation: an attack fires "Attack" and the
/// trigger of its side (or up or down), and ends when a state tagged "Attack" is left nearly played out.
/// </summary>
public partial class Animator : Actor.Animator
{
    public const string AttackTag = "Attack";
    public const string EatTag = "Eat";
    private const float AttackDoneTime = 0.9f;

    private Provider enemy = null!;

    public ParametersEx _ParamEx { get; private set; } = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var prov = enemy = Owner.Get<Provider>()!;
        var relay = prov.Anim?.GetBehaviour<StateEvents>();
        _Param.Grounded.Set(true);
        _ParamEx = new ParametersEx(prov.Anim);

        prov.OnActionStatusObservable.Where(prov, static (_, p) => p.IsAttack).Subscribe(this, static (_, a) => a.PlayAttack()).AddTo(this);

        relay
            ?.OnStateExit.Where(this, static (s, a) => a.enemy.IsAttack && s.IsTag(AttackTag) && s.NormalizedTime >= AttackDoneTime)
            .Subscribe(prov, static (_, p) => p.SetActionStatus(ActionStatus.AttackEnd))
            .AddTo(this);

        prov.OnActionStatusObservable.Where(prov, static (s, p) => p.IsFine && s == ActionStatus.Follow)
            .Subscribe(this, static (_, a) => a._ParamEx.Eat.Set(true))
            .AddTo(this);

        relay
            ?.OnStateUpdate.Where(this, static (s, a) => s.IsTag(EatTag) && a.enemy.IsFine)
            .Subscribe(this, static (_, a) => a.Eating())
            .AddTo(this);
    }

    private void PlayAttack()
    {
        _Param.MoveSpeed.Set(0f);
        _ParamEx.Attack.Set(default);
        // A diagonal counts as a side attack.
        var dir = enemy.AttackDir;
        if (dir.X < 0f)
            _ParamEx.AttackR.Set(default);
        else if (dir.X > 0f)
            _ParamEx.AttackL.Set(default);
        else if (dir.Y > 0f)
            _ParamEx.AttackU.Set(default);
        else if (dir.Y < 0f)
            _ParamEx.AttackD.Set(default);
    }

    private void Eating()
    {
        if (enemy.GetActionStatus != ActionStatus.Follow)
            _ParamEx.Eat.Set(false);
        else
            _Param.MoveSpeed.Set(enemy.MoveSpeed);
    }
}
