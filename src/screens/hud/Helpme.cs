using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The speech bubble of a hanging character at the start of a stage. It pops up when play starts and leaves at
/// the first touch, after a while, on a long press, or once its character is safe, but only during play.
/// </summary>
public class Helpme : Component
{
    /// <summary>Seconds of play after which the bubble leaves by itself.</summary>
    public float _TimeoutSec = 2f;

    private const float LongPressSec = 0.25f;

    private float time = float.MaxValue;
    private float pressTime;
    private bool isExit;
    private AnimationController? animator;

    protected override void OnFirstFrame()
    {
        animator = Owner.Get<AnimationController>();
        Face();
        if (GameController.Instance is not { } controller)
            return;

        controller
            .OnStatusObservable()
            .Where(static s => s == GameStatus.Play)
            .Take(1)
            .Subscribe(this, static (_, bubble) => bubble.Begin())
            .AddTo(this);

        var frames = Observable.EveryUpdate();
        var touched = frames.Where(this, static (_, b) => b.Runtime.Input.PointerPressed).Select(static _ => Unit.Default);
        var timedOut = frames.Where(this, static (_, b) => b.Time.Time - b.time > b._TimeoutSec).Select(static _ => Unit.Default);
        var longPress = frames
            .SkipWhile(_ => !HoldStarts())
            .TakeWhile(_ => !Runtime.Input.PointerReleased)
            .Where(this, static (_, b) => b.Time.Time - b.pressTime >= LongPressSec)
            .Select(static _ => Unit.Default);
        var safe = Owner.GetInParent<Game.Actor.Provider>() is { } provider
            ? provider.OnStatusObservable.Where(static s => s == Game.Actor.Status.Fine).Select(static _ => Unit.Default)
            : Observable.Empty<Unit>();

        Observable
            .Merge(touched, timedOut, longPress, safe)
            .Where(controller, static (_, c) => c.IsPlayable)
            .Take(1)
            .Subscribe(this, static (_, bubble) => bubble.Leave())
            .AddTo(this);

        if (animator?.GetBehaviour<StateEvents>() is { } events)
            events
                .OnStateExit.Where(static s => s.IsName("Exit"))
                .Take(1)
                .Subscribe(this, static (_, bubble) => bubble.Owner.SetActive(false))
                .AddTo(this);
    }

    /// <summary>Upright whatever the character's pose, and on the side of the screen's middle so that it stays in view.</summary>
    private void Face()
    {
        if (Owner.Parent is not { } parent)
            return;
        Owner.LocalRotation = Quaternion.Inverse(parent.Rotation);
        if (parent.Position.X <= 0f)
            return;
        var at = Owner.LocalPosition;
        Owner.LocalPosition = at with { X = -at.X };
        var scale = Owner.LocalScale;
        Owner.LocalScale = scale with { X = -scale.X };
        if (Owner.GetInChildren<WorldText>(includeInactive: true) is { } text)
            text.Owner.LocalScale = text.Owner.LocalScale with { X = -1f };
    }

    private void Begin()
    {
        time = Time.Time;
        animator?.SetTrigger("IsStart");
    }

    private bool HoldStarts()
    {
        if (!Runtime.Input.PointerHeld)
            return false;
        pressTime = Time.Time;
        return true;
    }

    private void Leave()
    {
        if (isExit)
            return;
        isExit = true;
        animator?.SetTrigger("IsExit");
    }
}
