/*
 * Applies a set of optional body settings when Notification is called. Each group has its own
 * switch, and a group left off keeps the body's present value. Without a body on the same object
 * the call does nothing.
 */
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Retunes a body once the rope holding it is cut: which turns it may make, its drags and its mass.</summary>
public class RigidbodyController : Component, ICutRope
{
    public bool _IsCheckFixed { get; set; }
    public bool _IsFreezeRotation { get; set; }
    public bool _FreezeRotationX { get; set; }
    public bool _FreezeRotationY { get; set; }
    public bool _FreezeRotationZ { get; set; }
    public bool _IsDrag { get; set; }
    public float _Drag { get; set; }
    public bool _IsAngularDrag { get; set; }
    public float _AngularDrag { get; set; }
    public bool _IsMass { get; set; }
    public float _Mass { get; set; } = 1f;

    private readonly List<FixedJoint> joints = [];

    public void Notification()
    {
        // With the check on, a tie still reported live leaves the body untouched until a later
        // call.
        if (_IsCheckFixed && Owner.HasLiveTie(joints))
            return;
        if (Owner.Get<RigidBody>() is not { } rigid)
            return;
        if (_IsFreezeRotation)
        {
            // Rotation locks are cleared before the flagged ones are added, so a body locked on X
            // with only the Y flag set ends locked on Y alone; other locks stay.
            var locks = rigid.Locks & ~BodyLocks.Rotation;
            if (_FreezeRotationX)
                locks |= BodyLocks.RotationX;
            if (_FreezeRotationY)
                locks |= BodyLocks.RotationY;
            if (_FreezeRotationZ)
                locks |= BodyLocks.RotationZ;
            rigid.Locks = locks;
        }
        if (_IsDrag)
            rigid.Drag = _Drag;
        if (_IsAngularDrag)
            rigid.AngularDrag = _AngularDrag;
        if (_IsMass)
            rigid.Mass = _Mass;
    }
}
