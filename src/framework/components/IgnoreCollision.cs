using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.Utility;

/// <summary>Lets two colliders pass through each other.</summary>
public sealed class IgnoreCollision : Component
{
    public Shape? _Collider0;
    public Shape? _Collider1;

    protected override void OnFirstFrame()
    {
        if (_Collider0 is not null && _Collider1 is not null)
            Runtime.Physics.IgnoreCollision(_Collider0, _Collider1);
    }
}

/// <summary>Lets every collider of one object's active hierarchy pass through every collider of another's.</summary>
public sealed class IgnoreCollisionGroup : Component
{
    public SceneObject? _Object0;
    public SceneObject? _Object1;

    protected override void OnFirstFrame()
    {
        if (_Object0 is null || _Object1 is null)
            return;
        var group1 = _Object1.GetAllInChildren<Shape>();
        foreach (var a in _Object0.GetAllInChildren<Shape>())
        foreach (var b in group1)
            Runtime.Physics.IgnoreCollision(a, b);
    }
}
