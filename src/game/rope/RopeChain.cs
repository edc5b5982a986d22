using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Manager;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Game.Rope;

/// <summary>
/// One link of a rope. It sways gently about where it was built, is held to its rope's spacing, and remembers a
/// blade's hit until its rope splits there.
/// </summary>
public sealed class RopeChain : Component, IHit, IRopeChain
{
    public bool IsCut { get; set; }
    public MinMaxData<float> WaveRange { get; set; } = new();

    /// <summary>The longest allowed distance to the body this link hangs from.</summary>
    public float Distance { get; set; }
    public AxisRope AxisRope { get; set; }

    /// <summary>The end object's body while this link is welded to it.</summary>
    internal RigidBody? Tied { get; set; }

    private bool _IsFreeFall;
    private RigidBody? _Rigid;
    private Vector3 basePos;
    private GameStatus heardStatus = GameStatus.Init;
    private bool pausedAnchor;

    protected override void OnFirstFrame()
    {
        _Rigid = Get<RigidBody>();
        basePos = _Rigid?.Position ?? Owner.Position;
        if (GameController.Instance is { } controller)
            controller.OnStatusObservable().Subscribe(OnStatus).AddTo(this);
        if (Get<HingeJoint>() is { } hinge)
        {
            switch (AxisRope)
            {
                case AxisRope.AxisX:
                    hinge.Axis = Vector3.UnitX;
                    break;
                case AxisRope.AxisY:
                    hinge.Axis = Vector3.UnitY;
                    break;
                case AxisRope.AxisZ:
                    hinge.Axis = Vector3.UnitZ;
                    break;
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_Rigid is null)
            return;
        if (!_IsFreeFall)
            Sway(_Rigid);
        if (!IsCut)
            Clamp();
    }

    private void Sway(RigidBody rigid)
    {
        var toBase = basePos - rigid.Position;
        var r = WaveRange.Min + Runtime.Random.NextSingle() * (WaveRange.Max - WaveRange.Min);
        if (toBase.LengthSquared() > 0f)
            rigid.AddForce(Vector3.Normalize(toBase) * r);
    }

    /// <summary>Puts the link back onto the sphere of its spacing around what it hangs from, so the rope never stretches.</summary>
    private void Clamp()
    {
        if (Get<Joint>()?.ConnectedBody is not { } holder || holder.IsDestroyed)
            return;
        var v = Owner.Position - holder.Owner.Position;
        var length = v.Length();
        if (length <= Distance || length <= 0f)
            return;
        var outward = v / length;
        var shift = outward * (Distance - length);
        Owner.Position += shift;
        // Moving the link without its speed would leave it heading outwards, and the joints below would pay for it.
        var away = Vector3.Dot(_Rigid!.Velocity - holder.Velocity, outward);
        if (away > 0f)
            _Rigid.Velocity -= outward * away;
        // What the link is welded to comes along, or the weld would open a little more at every step.
        if (Tied is { IsDestroyed: false, IsKinematic: false } tied)
            tied.Owner.Position += shift;
    }

    // A scene that pauses before play keeps its links where they hang instead of letting the anchors drift.
    private void OnStatus(GameStatus status)
    {
        heardStatus = status;
        if (Get<Joint>() is not { } joint)
            return;
        if (status == GameStatus.Play && pausedAnchor)
            joint.AutoConfigureConnectedAnchor = true;
        else if (status == GameStatus.GameOver)
            FreezeAnchor(joint);
    }

    protected override void OnDisable()
    {
        if (pausedAnchor || heardStatus >= GameStatus.Play || Get<Joint>() is not { AutoConfigureConnectedAnchor: true } joint)
            return;
        pausedAnchor = true;
        FreezeAnchor(joint);
    }

    private static void FreezeAnchor(Joint joint)
    {
        // Keep the pivot the joint found for itself rather than falling back to an unset one.
        joint.ConnectedAnchor = joint.ConnectedAnchor;
        joint.AutoConfigureConnectedAnchor = false;
    }

    public void OnHit(HitParam param)
    {
        if (IsCut)
            return;
        IsCut = true;
        if (_Rigid is { } rigid)
            rigid.Drag = 0f;
        else if (Get<RigidBody>() is { } body)
            body.Drag = 0f;
    }

    public void Cut()
    {
        _IsFreeFall = true;
        Tied = null;
        if (Get<HingeJoint>() is { } hinge)
            hinge.UseLimits = false;
        if (Get<Shape>() is { } shape)
            shape.Enabled = true;
    }
}
