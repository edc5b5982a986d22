namespace Kestro.Engine.Physics;

/// <summary>How a force added to a body acts in the next step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting through the whole step.</summary>
    Force,

    /// <summary>An acceleration through the whole step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A momentary push, divided by the mass.</summary>
    Impulse,

    /// <summary>A momentary change of velocity, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>Motions a body may not make, in world axes.</summary>
[Flags]
public enum BodyLocks
{
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    RotationX = 1 << 3,
    RotationY = 1 << 4,
    RotationZ = 1 << 5,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

public enum CollisionDetection
{
    Discrete,

    /// <summary>Fast bodies cannot pass thin walls or thin triggers within one step.</summary>
    Continuous,
}

/// <summary>Whether a query sees trigger shapes.</summary>
public enum TriggerQuery
{
    Ignore,
    Include,
}
