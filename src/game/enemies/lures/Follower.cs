using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// Lets an enemy be lured: a food or decoy at rest in sight along the floor, or touching the enemy's own box, makes
/// it walk to the lure and stay there, eating while it may. A lure knocked away fast, or gone, is given up.
/// </summary>
public sealed partial class Follower : Component
{
    /// <summary>The largest squared speed of a lure that is taken up.</summary>
    public static float ThresholdFoodsStop = 3f;

    /// <summary>The squared speed of a followed lure above which the enemy gives it up.</summary>
    private const float GiveUpSpeedSq = 6f;
    private const float StopGap = 0.05f;
    private const float StartGap = 0.2f;
    private const int CastCapacity = 8;
    private const int OverlapCapacity = 4;

    public SceneObject? _Eyes { get; set; }
    public Vector3 _HalfExtents { get; set; } = new(0.01f, 0.01f, 0.5f);
    public Vector3 _Offset { get; set; } = new(0f, 0.29f, 0f);
    public float _MaxDistance { get; set; } = 10f;

    /// <summary>Walking speed towards the lure, in units per second.</summary>
    public float _Speed { get; set; } = 1f;

    /// <summary>How far short of the lure, along x, the enemy stops.</summary>
    public float _OffsetDistance { get; set; }

    public Type _Type { get; set; } = Type.Foods;

    private static readonly Vector3[] dirs = [Vector3.UnitX, -Vector3.UnitX];

    private readonly List<RaycastHit> raycastHits = new(CastCapacity * 2);
    private readonly List<Shape> results = new(OverlapCapacity * 2);
    private readonly Subject<SceneObject> changeActionStream = new();
    private Provider prov = null!;
    private int mask;
    private int attrCheck;
    private RigidBody? rigidFood;
    private BoxShape? boxCollider;
    private SceneObject? targetTrans;
    private AnimationController? anim;
    private bool isMove;

    /// <summary>The lure followed now; none while searching.</summary>
    public SceneObject? Target => targetTrans.IsAlive() ? targetTrans : null;

    protected override void OnFirstFrame()
    {
        prov = Owner.Get<Provider>()!;
        mask = Layer.Mask(Layer.Detection) | Layer.Mask(Layer.IgnoreRope) | Layer.Mask(Layer.Default);
        attrCheck = AttrUtil.Get([_Type == Type.Decoy ? Attr.Decoy : Attr.Foods]);
        boxCollider = Owner.Get<BoxShape>();
        anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        targetTrans = null;
        isMove = false;

        changeActionStream.Subscribe(this, static (t, f) => f.StartFollow(t)).AddTo(this);

        this.FrameAsObservable().Subscribe(this, static (_, f) => f.Search()).AddTo(this);
        this.FrameAsObservable()
            .Where(this, static (_, f) => f.prov.IsFine && f.prov.GetActionStatus == ActionStatus.Follow && f.targetTrans is not null)
            .Subscribe(this, static (_, f) => f.Follow())
            .AddTo(this);
    }

    /// <summary>
    /// One frame's search: the look both ways, then the own box. Each asks on its own turn whether the enemy is free,
    /// so that a follow the look starts keeps the box from starting another.
    /// </summary>
    internal void Search()
    {
        if (IsSearching())
            Look();
        if (IsSearching())
            Touch();
    }

    private bool IsSearching() => prov.IsFine && !prov.IsAttack && prov.GetActionStatus is not (ActionStatus.Air or ActionStatus.Follow);

    private void StartFollow(SceneObject lure)
    {
        targetTrans = lure;
        if (_Type == Type.Foods)
            prov.IsDontChangeAction = true;
        prov.SetActionStatus(ActionStatus.Follow);
    }

    protected override void OnDestroyed() => changeActionStream.Dispose();
}
