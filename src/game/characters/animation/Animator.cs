/*
 * Turns changes in the hub and in the game status into parameter writes. OnFirstFrame binds the
 * handles and sets up the subscriptions; from then on the frame streams drive the hanging fidget
 * and the walking speed, while OnAir, OnGround and TakeGoalPose answer single changes. Handlers
 * look up _Param when they run, so Bind can move them to a new skin's controller without
 * subscribing again.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>
/// Drives the character's animation controller from the hub's values and the play status: fidgeting while it
/// hangs, release, jump and landing, walking speed, death and the goal pose.
/// </summary>
public partial class Animator : Component
{
    private static readonly Quaternion FacingCamera = Euler.ToQuaternion(0f, 180f, 0f);

    private readonly HangingFidget fidget = new();
    private bool isUpdate;
    /// <summary>
    /// Never reset, so the release triggers fire only on the first fall.
    /// </summary>
    private bool isRelease;

    protected Parameters _Param = null!;
    protected Provider _Prov = null!;

    /// <summary>A character that plays the stage-complete animation itself returns true.</summary>
    protected virtual bool _IsOverrideComplete => false;

    protected virtual Parameters NewParam(AnimationController? anim) => new(anim);

    protected override void OnFirstFrame()
    {
        var prov = _Prov = Owner.Get<Provider>()!;
        // Must come before the subscriptions: the hub replays its current values while
        // subscribing, and the handlers write through _Param.
        Bind();

        // The hub finds the new skin's controller at once; the handles move to it in the next frame.
        prov.OnChangedSkinObservable().Subscribe(this, static (_, a) => a.isUpdate = true).AddTo(this);
        this.FrameAsObservable()
            .Where(this, static (_, a) => a.isUpdate && a.Owner.ActiveInHierarchy)
            .Subscribe(
                this,
                static (_, a) =>
                {
                    // While the owner is inactive the flag stays set, so the new controller is
                    // bound once it is active again.
                    a.isUpdate = false;
                    a.Bind();
                }
            )
            .AddTo(this);

        this.FrameAsObservable()
            .Where(prov, static (_, p) => p.IsCaught)
            .Subscribe(this, static (_, a) => a.fidget.Tick(a._Param.Caught, a.Time.DeltaTime, a.Runtime.CosmeticRandom))
            .AddTo(this);

        // IsFine is checked when the action status is published, so Controller.Release has to set
        // Fine before Air; the other way round the release would not play.
        var fineAction = prov.OnActionStatusObservable.Where(prov, static (_, p) => p.IsFine);
        fineAction.Where(static s => s == ActionStatus.Air).Subscribe(this, static (_, a) => a.OnAir()).AddTo(this);
        fineAction.Where(static s => s == ActionStatus.Jump).Subscribe(this, static (_, a) => a._Param.Jump.Set(default)).AddTo(this);
        fineAction.Where(static s => s == ActionStatus.Ground).Subscribe(this, static (_, a) => a.OnGround()).AddTo(this);

        // The "or" belongs to the pattern, so IsFine is required for Warp as well as for Move.
        this.FrameAsObservable()
            .Where(prov, static (_, p) => p.IsFine && p.GetActionStatus is ActionStatus.Move or ActionStatus.Warp)
            .Subscribe(this, static (_, a) => a._Param.MoveSpeed.Set(a._Prov.MoveSpeed))
            .AddTo(this);

        prov.OnStatusObservable.Where(static s => s == Status.Dead).Subscribe(this, static (_, a) => a._Param.Dead.Set(true)).AddTo(this);

        GameController
            .Instance?.OnStatusObservable()
            .Where(this, static (s, a) => s == GameStatus.Complete && a._Prov.IsHuman && !a._IsOverrideComplete)
            .Subscribe(this, static (_, a) => a.TakeGoalPose())
            .AddTo(this);
    }

    private void Bind()
    {
        _Param = NewParam(_Prov.Anim);
        if (_Prov.Anim is { } anim)
            anim.KeepStateOnDisable = true;
    }

    private void OnAir()
    {
        if (!isRelease)
        {
            isRelease = true;
            _Param.Release.Set(default);
            _Param.Release2.Set(default);
        }
        _Param.Grounded.Set(false);
    }

    private void OnGround()
    {
        // Keeps the heading and drops pitch and roll, so a body that tilted in the air stands
        // upright.
        Owner.Rotation = Euler.ToQuaternion(0f, Owner.EulerAngles.Y, 0f);
        if (_Prov.Rigid is { } rigid)
            rigid.AngularVelocity = Vector3.Zero;
        _Param.Grounded.Set(true);
    }

    private void TakeGoalPose()
    {
        Owner.Rotation = FacingCamera;
        // Zeroed in the hub too, since the frame stream would write the old speed back while the
        // action status is still Move.
        _Prov.MoveSpeed = 0f;
        _Param.MoveSpeed.Set(0f);
        _Param.Complete.Set(default);
        if (_Prov.Rigid is { } rigid)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            // Forces and contacts do not move a kinematic body, so the pose holds.
            rigid.IsKinematic = true;
        }
    }
}
