using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Rope;

/// <summary>After a cut, nothing in one object's active hierarchy collides with anything in another's.</summary>
public sealed class CutRopeDisableColliderGroup : Component, ICutRope
{
    public SceneObject? _Object0;
    public SceneObject? _Object1;

    public void Notification()
    {
        if (_Object0 is null || _Object1 is null)
            return;
        var others = _Object1.GetAllInChildren<Shape>();
        foreach (var a in _Object0.GetAllInChildren<Shape>())
        foreach (var b in others)
            Runtime.Physics.IgnoreCollision(a, b);
    }
}

/// <summary>After a cut, two colliders pass through each other.</summary>
public sealed class CutRopeIgnoreCollider : Component, ICutRope
{
    public Shape? _Collider0;
    public Shape? _Collider1;

    public void Notification()
    {
        if (_Collider0 is not null && _Collider1 is not null)
            Runtime.Physics.IgnoreCollision(_Collider0, _Collider1);
    }
}
