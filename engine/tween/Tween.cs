namespace Kestro.Engine.Tween;

/// <summary>How a tween of several loops runs each new loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards (ping-pong).</summary>
    Yoyo,
}

/// <summary>
/// Something that changes over time, advanced by the run's <see cref="TweenSystem"/>. Its settings chain:
/// <c>obj.MoveTo(target, 0.5f).SetEase(Ease.OutBack).OnComplete(Land)</c>. It counts game time from the frame after
/// it was made, captures its start value when its delay has passed, and calls its completion once. A tween linked to
/// an object that is destroyed stops quietly, calling nothing.
/// </summary>
public abstract class Tween
{
    /// <summary>The easing of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private const double Slack = 1e-6;

    private Ease ease = DefaultEase;
    private Func<float, float>? curve;
    private object? link;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private double waited;
    private double elapsed;
    private bool started;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    public float Duration { get; }
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>True until the tween completes or is cancelled.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween has run to its end (by time or by <see cref="Complete"/>).</summary>
    public bool IsComplete { get; private set; }

    internal int CreatedFrame { get; set; }
    internal Runtime? Runtime { get; set; }

    public Tween SetEase(Ease value)
    {
        ease = value;
        curve = null;
        return this;
    }

    /// <summary>A curve of our own, from progress 0..1 to eased progress; it should give 0 at 0 and 1 at 1.</summary>
    public Tween SetEase(Func<float, float> custom)
    {
        curve = custom;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Stops the tween quietly when this object or component is destroyed.</summary>
    public Tween SetLink(SceneObject target)
    {
        link = target;
        return this;
    }

    public Tween SetLink(Component target)
    {
        link = target;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart = action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate = action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Cancels the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsLinkGone)
        {
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Jumps to the end and calls the completion.</summary>
    public void Complete() => Kill(complete: true);

    internal bool IsLinkedTo(object target) => ReferenceEquals(link, target);

    /// <summary>Captures the start value; called once, when the delay has passed.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the tween at eased progress <paramref name="t"/> (0 at the start, 1 at the end; may overshoot).</summary>
    protected abstract void Apply(float t);

    internal void Advance(float frameTime)
    {
        if (!IsActive)
            return;
        if (IsLinkGone)
        {
            IsActive = false;
            return;
        }
        if (IsPaused)
            return;
        double dt = frameTime;
        if (waited < Delay)
        {
            waited += dt;
            if (waited < Delay - Slack)
                return;
            dt = waited - Delay;
        }
        if (!StartOnce())
            return;
        elapsed += dt;
        if (Loops > 0 && elapsed >= (double)Duration * Loops - Slack)
        {
            Finish();
            return;
        }
        var loop = Duration > 0 ? Math.Floor(elapsed / Duration) : 0;
        var p = Duration > 0 ? (float)((elapsed - loop * Duration) / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && ((long)loop & 1) == 1)
            p = 1f - p;
        Show(p);
        if (IsActive)
            Call(onUpdate);
    }

    private bool IsLinkGone =>
        link switch
        {
            SceneObject o => o.IsDestroyed,
            Component c => c.IsDestroyed,
            _ => false,
        };

    private bool StartOnce()
    {
        if (started)
            return IsActive;
        started = true;
        try
        {
            Begin();
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
        Call(onStart);
        return IsActive;
    }

    private void Finish()
    {
        if (!StartOnce())
            return;
        // A ping-pong of an even number of loops ends where it began.
        var end = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;
        Show(end);
        IsActive = false;
        IsComplete = true;
        Call(onUpdate);
        var complete = onComplete;
        onComplete = null;
        Call(complete);
    }

    private void Show(float p)
    {
        var eased = curve is null ? Easing.Evaluate(ease, p) : curve(Math.Clamp(p, 0f, 1f));
        try
        {
            Apply(eased);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Call(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        IsActive = false;
        (Runtime ?? Engine.Runtime.CurrentOrNull)?.ReportFault($"tween {GetType().Name}", e.Message, e);
    }
}
