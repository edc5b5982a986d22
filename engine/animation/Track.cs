namespace Kestro.Engine.Animation;

/// <summary>Which part of a pose a transform track drives.</summary>
public enum PoseChannel
{
    Position,

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    Rotation,
    Scale,
}

/// <summary>
/// Curves on the local pose of one object, found by its path of child names below the animated object ("" for the
/// object itself). An axis without a curve keeps the value the object had when it was bound.
/// </summary>
public sealed record PoseTrack(string Path, PoseChannel Channel, Curve? X, Curve? Y, Curve? Z);

/// <summary>A curve on a float property of a component, found by type and property name on the object at a path.</summary>
public sealed record PropertyTrack(string Path, Type Component, string Property, Curve Curve);

/// <summary>
/// A call made when playback passes a time of a clip: the method of that name is called on every component of the
/// animated object that has it, with the argument when the method takes one.
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
