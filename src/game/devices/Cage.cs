/*
 * Puts the model of the save's bonus skin in place of a dummy, then reacts to frames, the rope cut
 * and contacts. Tick starts bursts of velocity until Notification makes Fall stop them and queue
 * the reward with UIManager. The first contact whose normal points mostly up runs Open, which
 * freezes the body and signals the release stream. PutAvatar is what subscribes AvatarExit to that
 * stream, so a cage without a model opens with no exit. The reward is queued under this cage, so
 * cleanup, back or destruction can withdraw it.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using Kestro.Engine.Tween;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// The bonus stage's cage with a skin locked inside. It rattles while it hangs, queues that skin's reward when its
/// rope is cut, and opens where it lands; the skin then shrinks away.
/// </summary>
public class Cage : Component, ICutRope, IRopeConnect
{
    public const float ExitDelaySec = 1f;
    public const float ExitSec = 0.3f;
    public const float ExitRise = 0.35f;

    public DataAvatar? _DataAvatar { get; set; }
    public SceneObject? _DummyAvatar { get; set; }
    public Vector3 _ShakePower { get; set; }
    public float _Interval { get; set; } = 5f;
    public float _ShakeInterval { get; set; } = 0.3f;

    private readonly Subject<Unit> _CutRopeStream = new();
    private readonly Subject<Unit> _ReleaseStream = new();

    private Parameter<trigger>? param;
    private SceneObject? collider;
    private RigidBody? rigid;
    private UIManager? ui;
    private SaveManager? save;
    private DataAvatar.SkinData? data;
    private bool isBreak;
    private float timer;
    private IDisposable? updateStream;
    private IDisposable? shakeStream;
    private SceneObject? avatar;

    /// <summary>The skin model put in the cage, when the bonus skin was found.</summary>
    public SceneObject? Avatar => avatar;

    public Observable<Unit> OnReleaseObservable() => _ReleaseStream;

    public void Notification() => _CutRopeStream.OnNext(Unit.Default);

    public float GetDissapearDelaySec() => 1f;

    public float GetDissapearSec() => 0.2f;

    protected override void OnFirstFrame()
    {
        param = new Parameter<trigger>(Owner.Get<AnimationController>(), "Action", default);
        collider = Owner.GetInChildren<Shape>(includeInactive: true)?.Owner;
        rigid = Owner.Get<RigidBody>();
        isBreak = false;
        ui = UIManager.Instance;
        save = SaveManager.Instance;
        var no = save?.Game.AvatarSkin.BonusAvatarNo;
        data = _DataAvatar?.Skins?.Find(s => s.No == no);
        if (data is not null)
            PutAvatar(data);

        // Stay is merged in so a contact that comes to face up after it began still counts. The
        // normal must lie within 60 degrees of world up (dot over 0.5), so brushing a wall does
        // not open the cage.
        this.OnCollisionBeginAsObservable()
            .Merge(this.OnCollisionStayAsObservable())
            .Where(this, static (c, cage) => !cage.isBreak && Vector3.Dot(c.Normal, Vector3.UnitY) > 0.5f)
            .Subscribe(this, static (_, cage) => cage.Open())
            .AddTo(this);

        // Starting half way brings the first burst after 2.5 s at the default interval of 5, and
        // later ones every 5 s.
        timer = _Interval * 0.5f;
        updateStream = this.FrameAsObservable().Subscribe(this, static (_, cage) => cage.Tick()).AddTo(this);

        // Only the first cut counts, so a repeated Notification cannot queue the reward twice.
        _CutRopeStream.Take(1).Subscribe(this, static (_, cage) => cage.Fall()).AddTo(this);

        // Either signal from above withdraws the reward; a parent that lacks the interface yields
        // null and is skipped.
        foreach (
            var source in new Observable<Unit>?[]
            {
                Owner.GetInParent<ICleanup>()?.OnObservable(),
                Owner.GetInParent<IBack>()?.OnObservable(),
            }
        )
            source?.Subscribe(this, static (_, cage) => cage.DropQueued()).AddTo(this);
    }

    private void PutAvatar(DataAvatar.SkinData skin)
    {
        if (skin.Load() is not { } template || _DummyAvatar is not { } dummy)
            return;
        var model = template.Build();
        model.SetParent(dummy.Parent, keepWorldPose: false);
        model.SetLocalPose(dummy.LocalPosition, dummy.LocalRotation);
        model.LocalScale = dummy.LocalScale;
        // The model's shapes are disabled so it does not collide with the cage around it.
        foreach (var shape in model.GetAllInChildren<Shape>(includeInactive: true))
            shape.Enabled = false;
        if (model.GetInChildren<AnimationController>(includeInactive: true) is { } anim)
        {
            anim.SetTrigger("Cage");
            anim.KeepStateOnDisable = true;
        }
        // The dummy goes only after its parent and local pose have been copied to the model.
        Runtime.DestroyNow(dummy);
        _DummyAvatar = null;
        avatar = model;
        model.SetActive(true);
        _ReleaseStream.Take(1).Subscribe(this, static (_, cage) => cage.AvatarExit()).AddTo(this);
    }

    private void Tick()
    {
        timer += Time.DeltaTime;
        // A long frame may owe several bursts, hence the loop. An interval of zero or less would
        // never use up the timer, so it starts none.
        while (timer >= _Interval && _Interval > 0f)
        {
            timer -= _Interval;
            Burst();
        }
    }

    private void Burst()
    {
        var v = _ShakePower;
        // At the default, four pushes come 0.3 s apart, the first after 0.3 s, with velocities +v,
        // -v, +v, -v. The local v makes each burst start again from _ShakePower.
        shakeStream = Observable
            .Interval(TimeSpan.FromSeconds(_ShakeInterval), Runtime.GameClock)
            .Take(4)
            .Subscribe(_ =>
            {
                if (rigid is not null)
                    rigid.Velocity = v;
                v = -v;
            })
            .AddTo(this);
    }

    private void Open()
    {
        // Set before the rest so that later stay events fail the filter and cannot open the cage
        // twice.
        isBreak = true;
        param?.Set(default);
        collider?.SetActive(false);
        if (rigid is not null)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            rigid.IsKinematic = true;
            // A kinematic body here keeps drifting with its last velocity; the opened cage stays where it landed.
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
        // Sent last because AvatarExit runs inside this call and should find the body already at
        // rest.
        _ReleaseStream.OnNext(Unit.Default);
    }

    private void Fall()
    {
        // Without the bonus skin there is nothing to hand out, so nothing is queued.
        if (data is not null && ui is not null)
        {
            var reward = new RewardBase.Param { IsGot = false, Data = data };
            ui.AddQueue(nameof(RewardSpecial), new PopupParam().SetParam(reward), _DataAvatar!.Skins!.IndexOf(data), this);
        }
        // Both streams stop even when nothing was queued, since another push would overwrite the
        // velocity of the falling body.
        updateStream?.Dispose();
        shakeStream?.Dispose();
        if (save is null || GameController.Instance is not { } game)
            return;
        var record = save.GetStageData(game.Mode, game.StageNo);
        // The flag is kept in the stage's record and saved right after sending, so a later cut
        // under the same record sends nothing.
        if (record.Analytics.IsGABonusBreak)
            return;
        GAUtility.SendBonusBreak(game.StageDisplayNo - 1, save.Game.AvatarSkin.BonusAvatarNo);
        record.Analytics.IsGABonusBreak = true;
        save.Save();
    }

    private void AvatarExit()
    {
        // A model at height 2 waits 1 s, then rises to 2.35 while shrinking to scale 0.2 over 0.3
        // s, and is hidden at 1.3 s.
        if (avatar is not { } model)
            return;
        model.GetInChildren<AnimationController>(includeInactive: true)?.SetTrigger("Action");
        var height = model.Position.Y;
        // The rise goes first: the shrink's end hides the model, which stops what is linked to it.
        Runtime
            .Tweens.Value(height, height + ExitRise, ExitSec, y => model.Position = model.Position with { Y = y })
            .SetDelay(ExitDelaySec)
            .SetEase(Ease.InQuart)
            .SetLink(model);
        model.ScaleTo(0.2f, ExitSec).SetDelay(ExitDelaySec).SetEase(Ease.InQuart).OnComplete(() => model.SetActive(false));
    }

    private void DropQueued() => ui?.ClearQueue(this);

    protected override void OnDestroyed()
    {
        // A reward still queued would otherwise outlast the cage it belongs to.
        DropQueued();
        _CutRopeStream.Dispose();
        _ReleaseStream.Dispose();
    }
}
