using System.Collections.Concurrent;
using System.Reflection;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Reactive;

namespace Kestro.Engine;

/// <summary>
/// One run of the application. It advances only through <see cref="Step"/>; drawing and sound are data that the
/// window reads after a step. The order of a frame is fixed here and nowhere else.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Fault> faults = [];
    private readonly Action<Exception> onStreamFault;
    private readonly RunContext context;
    private long componentOrder;
    private bool disposed;

    static Runtime() => Routing.Install();

    public Runtime(RuntimePorts ports)
    {
        Ports = ports;
        Directory.CreateDirectory(ports.DataFolder);
        current = this;
        context = new RunContext(this);
        onStreamFault = OnStreamFault;
        Log = new Log(this) { Sink = ports.LogSink };
        Content = ports.Content;
        Scenes = new SceneSystem(this);
        Routines = new RoutineRunner(this);
        Input = new InputState();
        GameClock = new GameClock(() => Time.TimeExact);
        RealClock = new GameClock(() => Time.RealTimeExact);
        Random = new Random(ports.Seed);
        CosmeticRandom = new Random(unchecked(ports.Seed * 7919 + 17));
        Settings = ports.Settings ?? new JsonSettingsStore(Path.Combine(ports.DataFolder, "settings.json"), Log.Warning);
        Resources = new Resources(this);
        Web = new WebRequests(this);
        CreateSystems();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no run is current on this thread");

    public static Runtime? CurrentOrNull => current;

    public RuntimePorts Ports { get; }
    public ContentCatalog Content { get; }
    public GameTime Time { get; } = new();
    public Log Log { get; }
    public SceneSystem Scenes { get; }
    public RoutineRunner Routines { get; }
    public InputState Input { get; }
    public ISettingsStore Settings { get; }
    public Resources Resources { get; }
    public WebRequests Web { get; }

    /// <summary>Whether the phone's screen may dim and sleep while the game runs. The desktop window keeps the screen
    /// awake while it is open in either case.</summary>
    public bool ScreenMaySleep { get; set; } = true;

    /// <summary>Game time for streams: stands still while the time scale is 0.</summary>
    public GameClock GameClock { get; }

    /// <summary>Unscaled time for streams.</summary>
    public GameClock RealClock { get; }

    /// <summary>Ticks once per frame, in the frame step.</summary>
    public StepFrames Frames { get; } = new();

    /// <summary>Ticks once per physics step, after the step's contacts.</summary>
    public StepFrames PhysicsFrames { get; } = new();

    /// <summary>Ticks once per frame at its very end, after everything else has run.</summary>
    public StepFrames EndOfFrames { get; } = new();

    /// <summary>The rules' random source.</summary>
    public Random Random { get; }

    /// <summary>Draws that change only the look, so that they never shift the rules' draws.</summary>
    public Random CosmeticRandom { get; }

    public int ScreenWidth => Ports.ScreenWidth;
    public int ScreenHeight => Ports.ScreenHeight;
    public bool IsPaused { get; private set; }
    public IReadOnlyList<Fault> Faults => faults;

    internal Dictionary<object, object?> Statics { get; } = new(ReferenceEqualityComparer.Instance);
    internal Dispatch Dispatch { get; } = new();

    /// <summary>Makes this run the current one on the calling thread, for work outside <see cref="Step"/>.</summary>
    public Scope Enter() => new(this);

    /// <summary>Advances the run by one frame.</summary>
    public void Step(float frameTime, IEnumerable<InputEvent>? input = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        using var scope = Enter();
        Time.BeginFrame(frameTime);
        Input.BeginFrame(input);
        RunPosted();
        Scenes.FinishPending();
        RunFirstFrames();
        for (var steps = Time.TakePhysicsSteps(); steps > 0; steps--)
            RunPhysicsStep();
        Run(Dispatch.Frame, "frame", static c => c.OnFrame());
        Frames.Tick(onStreamFault);
        Routines.Step(endOfFrame: false);
        GameClock.Fire(onStreamFault);
        RealClock.Fire(onStreamFault);
        StepTimersAndTweens();
        StepAnimation();
        Run(Dispatch.LateFrame, "late frame", static c => c.OnLateFrame());
        Run(Dispatch.EndOfFrame, "end of frame", static c => c.OnEndOfFrame());
        Routines.Step(endOfFrame: true);
        EndOfFrames.Tick(onStreamFault);
        StepEndOfFrameSystems();
        RunDestruction();
    }

    /// <summary>Runs an action on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// A message from the host to the active object of that name: each of its components that has a method of that
    /// name taking one string (or nothing) is called, at the start of the next frame.
    /// </summary>
    public void PostMessage(string objectName, string method, string argument) => Post(() => DeliverMessage(objectName, method, argument));

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        using var scope = Enter();
        Run(Dispatch.Pause, "pause", paused ? static c => c.OnPause(true) : static c => c.OnPause(false));
    }

    public void SetFocus(bool focused)
    {
        using var scope = Enter();
        Run(Dispatch.Focus, "focus", focused ? static c => c.OnFocus(true) : static c => c.OnFocus(false));
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
            return;
        destroying.Add((target, null, Time.TimeExact + delay));
    }

    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        destroying.Add((null, target, Time.TimeExact));
    }

    /// <summary>Destroys an object at once, with its children and components.</summary>
    public void DestroyNow(SceneObject? target) => target?.DestroyTree();

    /// <summary>Destroys a component at once, so that its object no longer lists it in the same frame.</summary>
    public void DestroyNow(Component? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        target.DestroyNow(target.Owner.ActiveInHierarchy);
    }

    public void ReportFault(string where, string message, Exception? exception)
    {
        var fault = new Fault(Time.FrameCount, where, message, exception);
        lock (faults)
            faults.Add(fault);
        Log.Error($"fault: {fault}{(exception is null ? "" : Environment.NewLine + exception)}");
    }

    public void Dispose()
    {
        if (disposed)
            return;
        using (Enter())
        {
            Scenes.DestroyAll();
            DisposeSystems();
        }
        disposed = true;
        if (current == this)
            current = null;
    }

    internal long NextComponentOrder() => ++componentOrder;

    internal void Guard<T>(T target, string where, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            var place = target is Component c ? $"{c.Owner.Path} ({c.GetType().Name}, {where})" : where;
            ReportFault(place, e.Message, e);
        }
    }

    private readonly List<(SceneObject? Object, Component? Component, double At)> destroying = [];

    private void RunFirstFrames()
    {
        for (var round = 0; round < 16 && Dispatch.FirstFrame.Count > 0; round++)
        {
            var any = false;
            foreach (var c in Dispatch.FirstFrame.Snapshot())
            {
                if (c.IsDestroyed)
                {
                    c.FirstFramePending = false;
                    continue;
                }
                if (!c.IsActiveAndEnabled)
                    continue;
                c.FirstFramePending = false;
                c.FirstFrameDone = true;
                any = true;
                if (c.Steps.FirstFrame)
                    Guard(c, "first frame", static c => c.OnFirstFrame());
            }
            // One pass after the round: taking each off the front of a long list would move the rest every time.
            Dispatch.FirstFrame.RemoveAll(static c => !c.FirstFramePending);
            if (!any)
                break;
        }
        Dispatch.FirstFrame.ForgetSnapshot();
    }

    private void RunPhysicsStep()
    {
        Time.InPhysicsStep = true;
        try
        {
            Run(Dispatch.PhysicsStep, "physics step", static c => c.OnPhysicsStep());
            StepPhysics(GameTime.FixedStep);
            Time.CountPhysicsStep();
            PhysicsFrames.Tick(onStreamFault);
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
    }

    private void Run(StepList list, string where, Action<Component> step)
    {
        foreach (var c in list.Snapshot())
            if (c.IsActiveAndEnabled && c.FirstFrameDone)
                Guard(c, where, step);
    }

    private void RunPosted()
    {
        var count = posted.Count;
        for (var i = 0; i < count && posted.TryDequeue(out var action); i++)
            Guard(action, "host message", static a => a());
    }

    private void RunDestruction()
    {
        if (destroying.Count == 0)
            return;
        var now = Time.TimeExact + 1e-9;
        for (var i = 0; i < destroying.Count; i++)
        {
            var (o, c, at) = destroying[i];
            if (at > now)
                continue;
            destroying[i] = default;
            if (o is not null)
                o.DestroyTree();
            else
                c?.DestroyNow(c.Owner.ActiveInHierarchy);
        }
        destroying.RemoveAll(static d => d.Object is null && d.Component is null);
    }

    private void DeliverMessage(string objectName, string method, string argument)
    {
        var target = Scenes.FindObject(objectName);
        if (target is null)
        {
            Log.Warning($"message {method} for {objectName}: no such object");
            return;
        }
        var delivered = false;
        foreach (var c in target.Components.ToArray())
        {
            var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var withText = c.GetType().GetMethod(method, flags, [typeof(string)]);
            var bare = withText is null ? c.GetType().GetMethod(method, flags, Type.EmptyTypes) : null;
            if ((withText ?? bare) is not { } m)
                continue;
            delivered = true;
            Guard(c, "message " + method, c => m.Invoke(c, withText is null ? [] : [argument]));
        }
        if (!delivered)
            Log.Warning($"message {method} for {objectName}: no receiver");
    }

    private void OnStreamFault(Exception e) => ReportFault("stream", e.Message, e);

    /// <summary>While alive, the run is current on this thread, and an <c>await</c> resumes on the run.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Runtime? previous;
        private readonly SynchronizationContext? previousContext;

        internal Scope(Runtime run)
        {
            previous = current;
            previousContext = SynchronizationContext.Current;
            current = run;
            SynchronizationContext.SetSynchronizationContext(run.context);
        }

        public void Dispose()
        {
            current = previous;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}
