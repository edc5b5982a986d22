using System.Numerics;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Actor;

/// <summary>Any walk order a zone hands to a character through <see cref="IAction"/>.</summary>
public abstract class ActionBase;

public enum ActionType
{
    /// <summary>Walk to the target point.</summary>
    Move = 0,

    /// <summary>Walk to the target point only while inside the order's trigger volume.</summary>
    MoveRange = 1,
}

public enum ActionKind
{
    Normal = 0,

    /// <summary>Arriving ends the walk at the goal.</summary>
    Goal = 1,
}

/// <summary>A walk order for a human or a cat.</summary>
public sealed class ActionData : ActionBase
{
    private static readonly Action Nothing = () => { };

    public ActionData()
    {
        OnStart = Started;
    }

    public ActionType ActionType { get; set; } = ActionType.Move;
    public ActionKind ActionKind { get; set; } = ActionKind.Normal;
    public Vector3 TargetPos { get; set; }

    /// <summary>The volume that bounds a range order.</summary>
    public Shape? Collider { get; set; }

    /// <summary>Only started orders are steered.</summary>
    public bool IsStarted { get; set; }

    public Action OnStart { get; set; }
    public Action OnFinished { get; set; } = Nothing;

    public void Started() => IsStarted = true;
}
