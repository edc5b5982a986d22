using System.Numerics;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Enemy;

public enum ActionType
{
    /// <summary>Walk back and forth between the two points.</summary>
    Move = 0,

    /// <summary>Walk to the first point and stay there.</summary>
    MoveTarget = 1,
}

/// <summary>A walk order for an enemy.</summary>
public sealed class ActionData : Actor.ActionBase
{
    public ActionType ActionType { get; set; }

    /// <summary>One end of the patrol, or the point to walk to.</summary>
    public Vector3 Point1 { get; set; }

    /// <summary>The other end of the patrol.</summary>
    public Vector3 Point2 { get; set; }

    /// <summary>The zone whose leaving ends the order; none for an order without end.</summary>
    public Shape? Collider { get; set; }
}
