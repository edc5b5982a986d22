namespace Kestro.Engine.Animation;

/// <summary>Clips placed along a float parameter; the two around its value play, weighted by distance.</summary>
public sealed class Blend1D
{
    public Blend1D(string parameter, params (float Threshold, AnimationClip Clip)[] children)
    {
        if (children.Length == 0)
            throw new ArgumentException("a blend needs at least one clip", nameof(children));
        Parameter = parameter;
        Children = [.. children.OrderBy(static c => c.Threshold)];
    }

    public string Parameter { get; }
    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children { get; }
}

/// <summary>A named state of a layer: what it plays, its tag and speed, its transitions out and its behaviours.</summary>
public sealed class GraphState
{
    private readonly List<Transition> transitions = [];
    private readonly List<Func<StateBehaviour>> behaviours = [];

    internal GraphState(GraphLayer layer, int index, string name, AnimationClip? clip, Blend1D? blend)
    {
        Layer = layer;
        Index = index;
        Name = name;
        Hash = AnimatorGraph.Hash(name);
        Clip = clip;
        Blend = blend;
        Loops = clip?.Loop ?? blend?.Children.All(static c => c.Clip.Loop) ?? false;
    }

    public GraphLayer Layer { get; }
    public int Index { get; }
    public string Name { get; }
    public int Hash { get; }
    public string Tag { get; private set; } = "";
    public float Speed { get; private set; } = 1f;
    public AnimationClip? Clip { get; }
    public Blend1D? Blend { get; }
    public IReadOnlyList<Transition> Transitions => transitions;
    public IReadOnlyList<Func<StateBehaviour>> Behaviours => behaviours;

    /// <summary>True when every clip it plays loops; known at creation, as it is read every frame.</summary>
    public bool Loops { get; }

    public GraphState Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public GraphState WithSpeed(float speed)
    {
        Speed = speed;
        return this;
    }

    public GraphState Behaviour<T>()
        where T : StateBehaviour, new()
    {
        behaviours.Add(static () => new T());
        return this;
    }

    /// <summary>A transition to <paramref name="target"/>, cross-fading over <paramref name="fade"/> seconds.</summary>
    public Transition To(GraphState target, float fade = 0f)
    {
        if (target.Layer != Layer)
            throw new InvalidOperationException($"{Name} and {target.Name} lie on different layers");
        var t = new Transition(target, fade);
        transitions.Add(t);
        return t;
    }
}
