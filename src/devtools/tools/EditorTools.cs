using System.Numerics;
using Kestro.Engine;

namespace KestroGame.Develop;

// Tools for laying out scenes by hand. A build keeps only their settings; they do nothing at run time.

/// <summary>Turns its target to an angle, about the y axis only when asked.</summary>
public sealed class EditAngle : Component
{
    public SceneObject? _Target;
    public Vector3 _Euler;
    public bool _IsY;
}

/// <summary>Lays out a small bridge: its board at an angle, its length scaled, its hook at the end.</summary>
public sealed class EditBridgeSmall : Component
{
    public float _Angle = 180f;
    public float _LengthScale = 1.62f;
    public SceneObject? _Root;
    public SceneObject? _Board;
    public SceneObject? _Hook;
}

/// <summary>Switches its object's children on and off.</summary>
public sealed class EditEnable : Component;

/// <summary>Shows its object's rotation as a quaternion.</summary>
public sealed class EditEulerToQuat : Component;

/// <summary>Moves its target by an offset from a starting position.</summary>
public sealed class EditOffset : Component
{
    public SceneObject? _Target;
    public Vector3 _DefaultOffset;
    public Vector3 _Offset;
}

/// <summary>Scales its target.</summary>
public sealed class EditScale : Component
{
    public SceneObject? _Target;
    public Vector3 _Scale = Vector3.One;
}

/// <summary>Shows facts about its object.</summary>
public sealed class ShowInfo : Component;

/// <summary>Outlines the parts of the screen outside the safe area.</summary>
public sealed class ShowOutSafeArea : Component;
