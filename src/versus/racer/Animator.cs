using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Actor.Multiple;

/// <summary>
/// The racer's animation: running at its speed, falling and landing as any character, and at the end of the race a
/// losing pose at once or, once the winner has stopped, one of the victory dances.
/// </summary>
public class Animator : Actor.Animator
{
    public const int DanceMotionMax = 7;

    /// <summary>The graph every skin model of a racer is given in place of the one it came with.</summary>
    public AnimatorGraph? _AnimationController { get; set; }

    protected override bool _IsOverrideComplete => true;

    protected override Parameters NewParam(AnimationController? anim) => new ParametersEx(anim);

    private ParametersEx Param => (ParametersEx)_Param;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var prov = _Prov;

        prov.OnStatusObservable.Where(static s => s == Status.Respawn)
            .Subscribe(
                this,
                static (_, a) =>
                {
                    a.Param.Dead.Set(false);
                    a.Param.Grounded.Set(true);
                }
            )
            .AddTo(this);

        prov.OnChangedSkinObservable().Subscribe(this, static (_, a) => a.Redress()).AddTo(this);

        prov.OnActionStatusObservable.Where(static s => s == ActionStatus.Lose)
            .Subscribe(
                this,
                static (_, a) =>
                {
                    a._Prov.MoveSpeed = 0f;
                    a.Param.MoveSpeed.Set(0f);
                    a.Param.Lose.Set(default);
                    a.Param.Dead.Set(false);
                }
            )
            .AddTo(this);

        // The run-out slows the running down to the stop.
        this.FrameAsObservable()
            .Where(prov, static (_, p) => p.IsFine && p.GetActionStatus == ActionStatus.Win)
            .Subscribe(this, static (_, a) => a.Param.MoveSpeed.Set(a._Prov.MoveSpeed))
            .AddTo(this);

        prov.OnActionStatusObservable.Where(static s => s == ActionStatus.WinDone).Subscribe(this, static (_, a) => a.Dance()).AddTo(this);
    }

    private void Redress()
    {
        if (Owner.GetInChildren<AnimationController>(includeInactive: true) is { } anim && _AnimationController is { } graph)
            anim.Graph = graph;
        _Param = NewParam(_Prov.Anim);
    }

    private void Dance()
    {
        var dance = Runtime.CosmeticRandom.Next(DanceMotionMax);
        _Prov.MoveSpeed = dance;
        Param.MoveSpeed.Set(dance);
        Param.Win.Set(default);
        Param.Dead.Set(false);
    }

    /// <summary>The character's parameters and the two of the race's end; a racer starts on its feet.</summary>
    public class ParametersEx : Parameters
    {
        public ParametersEx(AnimationController? anim)
            : base(anim)
        {
            Win = new Parameter<trigger>(anim, "Win", default);
            Lose = new Parameter<trigger>(anim, "Lose", default);
        }

        protected override bool _GroundedDefault => true;

        public Parameter<trigger> Win { get; set; }
        public Parameter<trigger> Lose { get; set; }
    }
}
