namespace Kestro.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its object: parameters choose the transitions, each layer plays a state
/// and cross-fades to the next, and the blended pose is written once a frame in the animation step. A parameter the
/// graph lacks is ignored, so rules may write parameters that only some characters have.
/// </summary>
public sealed partial class AnimationController : Component
{
    private AnimatorGraph? graph;
    private float[] values = [];
    private ParameterType[] types = [];
    private readonly Dictionary<int, int> parameterIndex = [];
    private LayerPlayback[] layers = [];
    private Pose? pose;
    private readonly List<StateBehaviour> behaviours = [];

    /// <summary>The graph played; setting another rebinds the controller and starts it afresh.</summary>
    public AnimatorGraph? Graph
    {
        get => graph;
        set
        {
            graph = value;
            BuildParameters();
            pose = null;
            layers = [];
            behaviours.Clear();
            if (IsActiveAndEnabled)
                Bind();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, so that it runs on while the time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>When false, disabling the controller sends it back to its start states and initial parameters.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>True once the graph is bound to the object and playing.</summary>
    public bool IsInitialized => pose is not null;

    public bool HasParameter(string name) => parameterIndex.ContainsKey(AnimatorGraph.Hash(name));

    public bool HasParameter(int hash) => parameterIndex.ContainsKey(hash);

    public void SetFloat(string name, float value) => SetFloat(AnimatorGraph.Hash(name), value);

    public void SetFloat(int hash, float value) => Write(hash, ParameterType.Float, value);

    public void SetInt(string name, int value) => SetInt(AnimatorGraph.Hash(name), value);

    public void SetInt(int hash, int value) => Write(hash, ParameterType.Int, value);

    public void SetBool(string name, bool value) => SetBool(AnimatorGraph.Hash(name), value);

    public void SetBool(int hash, bool value) => Write(hash, ParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger, which stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => SetTrigger(AnimatorGraph.Hash(name));

    public void SetTrigger(int hash) => Write(hash, ParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Write(AnimatorGraph.Hash(name), ParameterType.Trigger, 0f);

    public float GetFloat(string name) => Read(AnimatorGraph.Hash(name));

    public int GetInt(string name) => (int)Read(AnimatorGraph.Hash(name));

    public bool GetBool(string name) => Read(AnimatorGraph.Hash(name)) != 0f;

    public StateInfo GetCurrentStateInfo(int layer = 0) => Layer(layer)?.CurrentInfo() ?? StateInfo.None;

    /// <summary>The state being faded to, or <see cref="StateInfo.None"/> outside a transition.</summary>
    public StateInfo GetNextStateInfo(int layer = 0) => Layer(layer)?.NextInfo() ?? StateInfo.None;

    public bool IsInTransition(int layer = 0) => Layer(layer)?.InTransition ?? false;

    public int GetLayerIndex(string name) => Array.FindIndex(layers, l => l.Name == name);

    public void SetLayerWeight(int layer, float weight)
    {
        if (Layer(layer) is { } l)
            l.Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Switches a layer to a state at once, at a normalized time.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f) =>
        Layer(layer)?.Play(AnimatorGraph.Hash(state), normalizedTime);

    /// <summary>The first behaviour of the type on the graph or any of its states.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        foreach (var b in behaviours)
            if (b is T match)
                return match;
        return null;
    }

    protected override void OnEnable()
    {
        if (pose is null)
            Bind();
        Runtime.Animation.Register(this);
    }

    protected override void OnDisable()
    {
        Runtime.Animation.Unregister(this);
        if (KeepStateOnDisable)
            return;
        BuildParameters();
        foreach (var l in layers)
            l.Reset();
    }

    internal void Evaluate(float frameTime)
    {
        if (pose is null)
            return;
        var dt = frameTime * Speed;
        for (var i = 0; i < layers.Length; i++)
        {
            pose.BeginLayer(i == 0);
            layers[i].Step(dt, pose);
            pose.EndLayer(i == 0, layers[i].Weight);
        }
        pose.Write();
        foreach (var l in layers)
            l.Finish();
    }

    internal bool Holds(Condition c)
    {
        if (!parameterIndex.TryGetValue(c.Hash, out var i))
            return false;
        var v = values[i];
        return c.Kind switch
        {
            ConditionKind.If => v != 0f,
            ConditionKind.IfNot => v == 0f,
            ConditionKind.Greater => v > c.Threshold,
            ConditionKind.Less => v < c.Threshold,
            ConditionKind.Equal => (int)v == (int)c.Threshold,
            ConditionKind.NotEqual => (int)v != (int)c.Threshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers a taken transition tested.</summary>
    internal void Consume(Transition t)
    {
        var conditions = t.Conditions;
        for (var k = 0; k < conditions.Count; k++)
            if (parameterIndex.TryGetValue(conditions[k].Hash, out var i) && types[i] == ParameterType.Trigger)
                values[i] = 0f;
    }

    internal float Read(int hash) => parameterIndex.TryGetValue(hash, out var i) ? values[i] : 0f;

    internal void SendEvent(AnimationEvent e) => EventRelay.Send(this, e);

    internal void Report(string where, Exception e) => Runtime.ReportFault($"{Owner.Path} (AnimationController, {where})", e.Message, e);

    private void Write(int hash, ParameterType type, float value)
    {
        if (!parameterIndex.TryGetValue(hash, out var i))
            return;
        // Bools and triggers share their writers; a number is not written into a switch, nor the reverse.
        var isSwitch = type is ParameterType.Bool or ParameterType.Trigger;
        var wantsSwitch = types[i] is ParameterType.Bool or ParameterType.Trigger;
        if (isSwitch == wantsSwitch)
            values[i] = value;
    }

    private LayerPlayback? Layer(int layer) => (uint)layer < (uint)layers.Length ? layers[layer] : null;

    private void BuildParameters()
    {
        var ps = graph?.Parameters ?? [];
        values = new float[ps.Count];
        types = new ParameterType[ps.Count];
        parameterIndex.Clear();
        for (var i = 0; i < ps.Count; i++)
        {
            values[i] = ps[i].Default;
            types[i] = ps[i].Type;
            parameterIndex[ps[i].Hash] = i;
        }
    }

    private void Bind()
    {
        if (graph is null)
            return;
        pose = new Pose();
        var shared = new List<StateBehaviour>();
        foreach (var make in graph.Behaviours)
            shared.Add(make());
        behaviours.AddRange(shared);
        layers = new LayerPlayback[graph.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = new LayerPlayback(this, i, graph.Layers[i], pose, shared, behaviours);
    }
}
