using R3;

namespace Kestro.Engine;

/// <summary>
/// One behaviour on a scene object. The runtime calls the steps a component overrides, in the order of a frame
/// and, within a step, in the order the components were created. A fault inside a step is reported and the game goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private List<IDisposable>? bound;
    private Subject<Unit>? destroyed;

    public SceneObject Owner { get; private set; } = null!;

    /// <summary>Creation order within the run; the runtime calls steps in this order.</summary>
    public long Order { get; private set; }

    internal StepSet Steps { get; private set; } = null!;
    internal bool IsCreated { get; private set; }
    internal bool IsEnabledLive { get; private set; }
    internal bool FirstFrameDone { get; set; }
    internal bool FirstFramePending { get; set; }
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!IsCreated || IsDestroyed)
                return;
            if (value && Owner.IsLiveAndActive)
                Enable();
            else if (!value && IsEnabledLive)
                Disable();
        }
    }

    public bool IsActiveAndEnabled => IsEnabledLive && !IsDestroyed;

    public Runtime Runtime { get; private set; } = null!;
    public GameTime Time => Runtime.Time;
    public Log Log => Runtime.Log;
    public string Name => Owner.Name;

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    /// <summary>Ends the subscription when this component is destroyed.</summary>
    public void Bind(IDisposable subscription)
    {
        if (IsDestroyed)
        {
            subscription.Dispose();
            return;
        }
        (bound ??= []).Add(subscription);
    }

    /// <summary>Fires once when this component is destroyed; one stream however many ask for it.</summary>
    internal Observable<Unit> Destroyed => IsDestroyed ? Observable.Return(Unit.Default) : destroyed ??= new();

    /// <summary>Starts a routine that spans frames; it ends when this component is disabled or destroyed.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator body) => Runtime.Routines.Start(this, body);

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnEndOfFrame() { }

    protected virtual void OnDestroyed() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        Runtime = Runtime.Current;
        Steps = StepSet.For(GetType());
        Order = Runtime.NextComponentOrder();
    }

    internal void GoLive()
    {
        if (IsDestroyed)
            return;
        if (!IsCreated)
        {
            IsCreated = true;
            Runtime.Guard(this, "create", static c => c.OnCreate());
            if (IsDestroyed || !Owner.IsLiveAndActive)
                return;
        }
        if (enabled && !IsEnabledLive)
            Enable();
    }

    internal void GoDormant()
    {
        if (IsEnabledLive)
            Disable();
    }

    private void Enable()
    {
        IsEnabledLive = true;
        Runtime.Dispatch.Register(this);
        Runtime.Guard(this, "enable", static c => c.OnEnable());
    }

    private void Disable()
    {
        IsEnabledLive = false;
        Runtime.Dispatch.Unregister(this);
        Runtime.Routines.StopAll(this);
        Runtime.Guard(this, "disable", static c => c.OnDisable());
    }

    internal void DestroyNow(bool wasActive)
    {
        if (IsDestroyed)
            return;
        if (IsEnabledLive && wasActive)
            Disable();
        else if (IsEnabledLive)
        {
            IsEnabledLive = false;
            Runtime.Dispatch.Unregister(this);
        }
        if (IsCreated)
            Runtime.Guard(this, "destroy", static c => c.OnDestroyed());
        IsDestroyed = true;
        Runtime.Routines.StopAll(this);
        if (destroyed is not null)
        {
            destroyed.OnNext(Unit.Default);
            destroyed.OnCompleted();
            destroyed = null;
        }
        if (bound is not null)
        {
            foreach (var d in bound)
                Runtime.Guard(d, "unsubscribe", static d => d.Dispose());
            bound = null;
        }
        Owner.Remove(this);
    }
}

public static class ComponentBinding
{
    /// <summary>Ends the subscription when <paramref name="owner"/> is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Component owner)
        where T : IDisposable
    {
        owner.Bind(subscription);
        return subscription;
    }

    /// <summary>Ends the subscription when <paramref name="owner"/> is destroyed (at once if it already is).</summary>
    public static T AddTo<T>(this T subscription, SceneObject owner)
        where T : IDisposable
    {
        owner.WhenDestroyed(subscription.Dispose);
        return subscription;
    }
}
