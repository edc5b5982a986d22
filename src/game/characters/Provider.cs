using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>
/// The hub of one character. Behaviours never call each other: each reads and writes the hub and subscribes to its
/// vitality, status and action status, which replay their current value to a new subscriber and then publish each
/// real change, synchronously, in subscription order.
/// </summary>
public class Provider : Component
{
    public const int DefaultVitality = 1;

    private readonly ReactiveProperty<Status> _StatusStream = new(Status.Init);
    private readonly ReactiveProperty<ActionStatus> _ActionStatusStream = new(ActionStatus.Caught);
    private readonly Subject<Unit> _DummyStream = new();
    private SkinChanger? _SkinChanger;

    public Identifier _Identifier { get; set; }

    public Identifier Identifier => _Identifier;
    public bool IsHuman => _Identifier == Identifier.Human;

    public RigidBody? Rigid { get; set; }
    public BoxShape? Collider { get; set; }
    public AnimationController? Anim { get; set; }

    public bool IsPlayable { get; set; }
    public float MoveSpeed { get; set; }
    public List<Shape> ContactTriggerColliders { get; set; } = [];
    public bool IsGrounded { get; set; }

    /// <summary>Owned by the enemy rules; nothing in the character rules reads it.</summary>
    public bool IsDontChangeAction { get; set; }

    /// <summary>While set, the mover holds the character still.</summary>
    public bool IsStopMove { get; set; }

    /// <summary>Damage receivers write the vitality directly; 0 means killed.</summary>
    public ReactiveProperty<int> _VitalityStream { get; } = new(DefaultVitality);

    public Observable<int> OnVitalityObservable => _VitalityStream;
    public Observable<Status> OnStatusObservable => _StatusStream;
    public Observable<ActionStatus> OnActionStatusObservable => _ActionStatusStream;

    public Status GetStatus => _StatusStream.Value;
    public ActionStatus GetActionStatus => _ActionStatusStream.Value;

    public void SetStatus(Status status) => _StatusStream.Value = status;

    public void SetActionStatus(ActionStatus status) => _ActionStatusStream.Value = status;

    public bool IsCaught => GetStatus == Status.Caught;
    public bool IsFine => GetStatus == Status.Fine;
    public bool IsAlive => GetStatus != Status.Dead;
    public bool IsValidCollision => GetStatus is Status.Caught or Status.Fine;

    public Observable<Unit> OnChangedSkinObservable() => _SkinChanger?.OnChangeObservable() ?? _DummyStream;

    public int BodySizeAttr() =>
        _Identifier switch
        {
            Identifier.Bear or Identifier.Crocodile or Identifier.Tiger or Identifier.Gorilla => AttrUtil.Get([Attr.BodyM]),
            Identifier.Human or Identifier.Mafia or Identifier.Dog => AttrUtil.Get([Attr.BodyS]),
            _ => 0,
        };

    protected override void OnCreate()
    {
        Rigid = Owner.Get<RigidBody>();
        Collider = Owner.Get<BoxShape>();
        Anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        _SkinChanger = Owner.Get<SkinChanger>();
        // A skin swap replaces the model, so the controller is looked up again under the new Root.
        OnChangedSkinObservable()
            .Subscribe(_ => Anim = JointSetter.GetJoint(Owner, JointName.Root)?.GetInChildren<AnimationController>(includeInactive: true))
            .AddTo(this);
    }

    protected override void OnDestroyed()
    {
        _VitalityStream.Dispose();
        _StatusStream.Dispose();
        _ActionStatusStream.Dispose();
        _DummyStream.Dispose();
    }
}
