using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>
/// The status rules of a character: a human hangs, is let go when the last rope holding it is cut, lands, walks one
/// frame after landing, and loses the attempt when it dies.
/// </summary>
public class Controller : Component, ICutRope
{
    private static readonly Quaternion HangingPose = Euler.ToQuaternion(17f, 180f, 0f);
    private static readonly Quaternion FallingPose = Euler.ToQuaternion(0f, 180f, 0f);

    private readonly Subject<Unit> _StreamCutRope = new();
    private readonly List<FixedJoint> joints = [];
    protected Provider _Prov = null!;

    public virtual void Notification() => _StreamCutRope.OnNext(Unit.Default);

    protected override void OnCreate()
    {
        var game = GameController.Instance;
        _Prov = Owner.Get<Provider>()!;
        var prov = _Prov;
        if (prov.IsHuman)
            prov.SetStatus(Status.Init);

        game?.OnStatusObservable().Subscribe(prov, static (s, p) => p.IsPlayable = s == GameStatus.Play).AddTo(this);

        if (prov.IsHuman)
        {
            prov.OnStatusObservable.Where(static s => s == Status.Init)
                .DelayFrame(1, Runtime.Frames)
                .Subscribe(prov, static (_, p) => p.SetStatus(Status.Caught))
                .AddTo(this);
            // A shot that lands after the clear does not take the clear back.
            prov.OnStatusObservable.Where(static s => s == Status.Dead)
                .Where(static _ => GameController.Instance?._StatusStream.Value != GameStatus.Complete)
                .Subscribe(static _ => GameController.Instance?.SetStatus(GameStatus.GameOver))
                .AddTo(this);
        }

        prov.OnVitalityObservable.Where(static v => v <= 0).Subscribe(prov, static (_, p) => p.SetStatus(Status.Dead)).AddTo(this);

        if (prov.IsHuman)
            prov.OnActionStatusObservable.Where(static a => a == ActionStatus.Caught)
                .Subscribe(this, static (_, c) => c.TakeHangingPose())
                .AddTo(this);

        _StreamCutRope
            .Where(this, static (_, c) => c._Prov.IsCaught && !c.HasFixedJoint())
            .Subscribe(this, static (_, c) => c.Release())
            .AddTo(this);

        // The landing step runs even when the action status moved on during that frame.
        prov.LandsNextFrame(Runtime.Frames, this, static c => c.OnLanding()).AddTo(this);

        prov.FallsAfterJump(Runtime.Frames).AddTo(this);

        prov.OnActionStatusObservable.Where(static a => a == ActionStatus.Air)
            .Subscribe(
                prov,
                static (_, p) =>
                {
                    if (p.Rigid is { } rigid)
                        rigid.Locks |= BodyLocks.RotationX;
                }
            )
            .AddTo(this);
    }

    /// <summary>Stops the fall and starts walking; the body may turn about Y and Z from now on.</summary>
    public virtual void OnLanding()
    {
        if (_Prov.Rigid is { } rigid)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.Locks = (rigid.Locks & ~BodyLocks.Rotation) | BodyLocks.RotationX;
        }
        if (_Prov.Collider is { } collider)
            collider.Material = PhysicsMaterial.Default;
        if (Owner.Get<FixedJoint>() is { } joint)
            Runtime.Destroy(joint);
        _Prov.SetActionStatus(ActionStatus.Move);
    }

    private void TakeHangingPose()
    {
        if (_Prov.Rigid is { } rigid)
            rigid.Locks |= BodyLocks.Rotation;
        Owner.Rotation = HangingPose;
    }

    private void Release()
    {
        Owner.Rotation = FallingPose;
        if (_Prov.Rigid is { } rigid)
            rigid.AngularVelocity = Vector3.Zero;
        _Prov.SetStatus(Status.Fine);
        _Prov.SetActionStatus(ActionStatus.Air);
    }

    /// <summary>Only a tie that is on holds the character.</summary>
    private bool HasFixedJoint()
    {
        joints.Clear();
        Owner.GetAll(joints);
        foreach (var joint in joints)
            if (joint.Enabled)
                return true;
        return false;
    }

    protected override void OnDestroyed() => _StreamCutRope.Dispose();
}
