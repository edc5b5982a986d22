namespace Kestro.Engine.Animation;

public enum ConditionKind
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equal,
    NotEqual,
}

public sealed record Condition(string Parameter, int Hash, ConditionKind Kind, float Threshold);

/// <summary>
/// A way from one state to another: taken when all its conditions hold and, when it has an exit time, once the
/// source has played that far (in normalized time; on a looping state, that far into the current loop).
/// </summary>
public sealed class Transition
{
    private readonly List<Condition> conditions = [];

    internal Transition(GraphState target, float fade)
    {
        Target = target;
        Fade = Math.Max(0f, fade);
    }

    public GraphState Target { get; }

    /// <summary>Seconds of cross-fade; 0 switches at once.</summary>
    public float Fade { get; private set; }

    public float? ExitTime { get; private set; }

    /// <summary>For an "any state" transition: whether it may restart the state that already plays.</summary>
    public bool CanRestartSelf { get; private set; }

    public IReadOnlyList<Condition> Conditions => conditions;

    public Transition If(string parameter) => Add(parameter, ConditionKind.If, 0f);

    public Transition IfNot(string parameter) => Add(parameter, ConditionKind.IfNot, 0f);

    public Transition Greater(string parameter, float value) => Add(parameter, ConditionKind.Greater, value);

    public Transition Less(string parameter, float value) => Add(parameter, ConditionKind.Less, value);

    public Transition Equal(string parameter, int value) => Add(parameter, ConditionKind.Equal, value);

    public Transition NotEqual(string parameter, int value) => Add(parameter, ConditionKind.NotEqual, value);

    public Transition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public Transition RestartingSelf(bool restart = true)
    {
        CanRestartSelf = restart;
        return this;
    }

    private Transition Add(string parameter, ConditionKind kind, float threshold)
    {
        conditions.Add(new Condition(parameter, AnimatorGraph.Hash(parameter), kind, threshold));
        return this;
    }
}
