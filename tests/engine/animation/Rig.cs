/*
 * Builds the animated object that the animation tests share and records what playback does to it.
 * The controller writes poses to Root and Arm and a value to Glow, and sends clip events to
 * EventListener's methods by name. EventListener notes each event with its frame number, and
 * Tracer does the same for state changes, so that tests can compare whole lists.
 */
using System.Numerics;
using Kestro.Engine.Animation;

namespace Kestro.Engine.Tests.Animation;

/// <summary>A small animated object: a root with an arm below a body, receivers of events and a glow property.</summary>
internal sealed class Rig
{
    public Rig(TestRun run, AnimatorGraph graph, Action<AnimationController>? configure = null)
    {
        Root = run.Create("Rig");
        Arm = Root.AddChild("Body").AddChild("Arm");
        Arm.LocalPosition = ArmRest;
        Listener = Root.Add<EventListener>();
        Glow = Root.Add<Glow>();
        // Added last, because an axis without a curve keeps the pose found at binding: the arm
        // must already exist and stand at ArmRest.
        Controller = Root.Add<AnimationController>(c =>
        {
            c.Graph = graph;
            configure?.Invoke(c);
        });
    }

    public static readonly Vector3 ArmRest = new(0, 0.5f, 0);

    public SceneObject Root { get; }
    public SceneObject Arm { get; }
    public EventListener Listener { get; }
    public Glow Glow { get; }
    public AnimationController Controller { get; }

    public string State => Controller.GetCurrentStateInfo().Name;
}

/// <summary>
/// The order matters: a clip may pass the number instead of the name, and 0 has to mean Strike.
/// </summary>
public enum Beat
{
    Strike,
    Recover,
}

internal sealed class EventListener : Component
{
    public List<string> Heard { get; } = [];

    /// <summary>Counts without writing, for measuring allocation.</summary>
    public bool Quiet { get; set; }

    /// <summary>
    /// Rises in quiet mode too, so events can still be counted while nothing is written.
    /// </summary>
    public int Count { get; private set; }

    /// <summary>
    /// Passes null in quiet mode, so that the text is not even built.
    /// </summary>
    public void Step(int foot) => Hear(Quiet ? null : $"step {foot}");

    public void Relay(Beat beat) => Hear(Quiet ? null : $"{beat}");

    public void Clap() => Hear("clap");

    private void Hear(string? what)
    {
        Count++;
        if (!Quiet)
            Heard.Add($"{what} @{Time.FrameCount}");
    }
}

internal sealed class Glow : Component
{
    public float Level { get; set; }
}

/// <summary>Writes each enter, exit and the first update of a state into a shared trace.</summary>
internal sealed class Tracer : StateBehaviour
{
    /// <summary>
    /// Flows with the test that set it, so tests running side by side do not mix their lines. While
    /// it is null, nothing is written.
    /// </summary>
    public static readonly AsyncLocal<List<string>> Trace = new();
    /// <summary>
    /// Not cleared on exit, so a state that is entered again adds no second update line from the
    /// same tracer.
    /// </summary>
    private readonly HashSet<string> updated = [];

    public override void OnEnter(AnimationController controller, StateInfo state, int layer) =>
        Trace.Value?.Add($"{state.Name}.enter @{controller.Time.FrameCount}");

    public override void OnUpdate(AnimationController controller, StateInfo state, int layer)
    {
        if (updated.Add(state.Name))
            Trace.Value?.Add($"{state.Name}.update @{controller.Time.FrameCount}");
    }

    public override void OnExit(AnimationController controller, StateInfo state, int layer) =>
        Trace.Value?.Add($"{state.Name}.exit @{controller.Time.FrameCount} n={state.NormalizedTime:0.00}");
}
