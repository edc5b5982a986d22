namespace Kestro.Engine.Animation;

public enum ParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it is taken.</summary>
    Trigger,
}

public sealed record GraphParameter(string Name, int Hash, ParameterType Type, float Default);

/// <summary>
/// The authored shape of an animation controller: its parameters and its layers of states and transitions. One graph
/// is shared by every controller that plays it; each controller keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorGraph
{
    private readonly List<GraphParameter> parameters = [];
    private readonly List<GraphLayer> layers = [];
    private readonly List<Func<StateBehaviour>> behaviours = [];

    public IReadOnlyList<GraphParameter> Parameters => parameters;
    public IReadOnlyList<GraphLayer> Layers => layers;

    /// <summary>Behaviours that hear every state of every layer; each controller makes its own.</summary>
    public IReadOnlyList<Func<StateBehaviour>> Behaviours => behaviours;

    /// <summary>The stable hash by which parameters, states and tags are known.</summary>
    public static int Hash(string name)
    {
        // FNV-1a over UTF-16 code units: the same in every process.
        var h = 2166136261u;
        foreach (var c in name)
        {
            h = (h ^ (c & 0xFFu)) * 16777619u;
            h = (h ^ ((uint)c >> 8)) * 16777619u;
        }
        return unchecked((int)h);
    }

    public AnimatorGraph Float(string name, float initial = 0f) => Parameter(name, ParameterType.Float, initial);

    public AnimatorGraph Int(string name, int initial = 0) => Parameter(name, ParameterType.Int, initial);

    public AnimatorGraph Bool(string name, bool initial = false) => Parameter(name, ParameterType.Bool, initial ? 1f : 0f);

    public AnimatorGraph Trigger(string name) => Parameter(name, ParameterType.Trigger, 0f);

    public AnimatorGraph Behaviour<T>()
        where T : StateBehaviour, new()
    {
        behaviours.Add(static () => new T());
        return this;
    }

    /// <summary>Adds a layer; the first is the base, later ones override it by their weight.</summary>
    public GraphLayer Layer(string name, float weight = 1f)
    {
        var layer = new GraphLayer(this, name, layers.Count == 0 ? 1f : weight);
        layers.Add(layer);
        return layer;
    }

    public bool HasParameter(string name) => IndexOfParameter(Hash(name)) >= 0;

    internal int IndexOfParameter(int hash)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Hash == hash)
                return i;
        return -1;
    }

    private AnimatorGraph Parameter(string name, ParameterType type, float initial)
    {
        if (HasParameter(name))
            throw new InvalidOperationException($"the graph already has a parameter {name}");
        parameters.Add(new GraphParameter(name, Hash(name), type, initial));
        return this;
    }
}

/// <summary>One layer of a graph: its states, the first of which is where it starts, and its "any state" transitions.</summary>
public sealed class GraphLayer
{
    private readonly List<GraphState> states = [];
    private readonly List<Transition> fromAny = [];

    internal GraphLayer(AnimatorGraph graph, string name, float weight)
    {
        Graph = graph;
        Name = name;
        Weight = weight;
    }

    public AnimatorGraph Graph { get; }
    public string Name { get; }
    public float Weight { get; }
    public IReadOnlyList<GraphState> States => states;
    public IReadOnlyList<Transition> FromAny => fromAny;
    public GraphState? DefaultState { get; private set; }

    public GraphState State(string name, AnimationClip? clip = null) => Add(new GraphState(this, states.Count, name, clip, null));

    /// <summary>A state that blends clips by a float parameter, each clip placed at a threshold.</summary>
    public GraphState State(string name, Blend1D blend) => Add(new GraphState(this, states.Count, name, null, blend));

    /// <summary>A transition taken from whichever state plays when its conditions hold.</summary>
    public Transition FromAnyState(GraphState target, float fade = 0f)
    {
        var t = new Transition(target, fade);
        fromAny.Add(t);
        return t;
    }

    public GraphLayer StartIn(GraphState state)
    {
        DefaultState = state;
        return this;
    }

    private GraphState Add(GraphState state)
    {
        if (states.Exists(s => s.Name == state.Name))
            throw new InvalidOperationException($"layer {Name} already has a state {state.Name}");
        states.Add(state);
        DefaultState ??= state;
        return state;
    }
}
