using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// An enemy that looks along its directions with thin box casts and attacks the nearest living actor of another
/// kind it sees. It sees through its own kind, the dead, and walls meant to be seen through; a human it has in its
/// sights holds its attention until the strike is over.
/// </summary>
public sealed class Attacker : Component
{
    private const int HitCapacity = 16;

    private static readonly int SeeThroughMask = AttrUtil.Get([Attr.Wall, Attr.ForeWall]);

    /// <summary>Where the casts start; while it is switched off the enemy does not look.</summary>
    public SceneObject? _Eyes { get; set; }

    /// <summary>The directions looked along, in this order, every frame.</summary>
    public List<Vector3> _Direction { get; set; } = [];

    public Vector3 _HalfExtents { get; set; } = new(0.01f, 0.01f, 0.5f);
    public float _MaxDistance { get; set; } = 10f;

    /// <summary>Whether a new target restarts an attack already running.</summary>
    public bool _IsCancel { get; set; }

    private readonly List<RaycastHit> hits = new(HitCapacity);
    private readonly Subject<Vector3> directionStream = new();
    private Provider prov = null!;
    private WeaponSet weapons = null!;
    private int sightMask;
    private Actor.Provider? target;
    private Actor.Provider? candidate;

    // Set from the end of the running attack's strike until its motion is over.
    private bool strikeOver;

    // The target was taken after the running attack had struck, so this attack has no blow left for it.
    private bool unstruck;

    /// <summary>The actor now attacked; none when there is none or it has been destroyed.</summary>
    internal Actor.Provider? Target => target.IsAlive() ? target : null;

    protected override void OnFirstFrame()
    {
        prov = Owner.Get<Provider>()!;
        sightMask = Layer.Exclusive(Layer.Rope) & Layer.Exclusive(Layer.Shell) & Layer.Exclusive(Layer.Cage);
        weapons = new WeaponSet(Owner);

        directionStream.Subscribe(this, static (d, a) => a.StartAttack(d)).AddTo(this);

        this.FrameAsObservable().Where(this, static (_, a) => a.MayLook()).Subscribe(this, static (_, a) => a.Look()).AddTo(this);

        if (Owner.GetInChildren<AnimEvent>(includeInactive: true) is { } events)
        {
            events
                .OnEvent()
                .Where(static e => e == AnimEvent.EventType.Attack)
                .Subscribe(this, static (_, a) => a.weapons.Attack(a.prov.AttackDir, a.Target))
                .AddTo(this);
            events
                .OnEvent()
                .Where(static e => e == AnimEvent.EventType.AttackEnd)
                .Subscribe(
                    this,
                    static (_, a) =>
                    {
                        a.target = null;
                        a.strikeOver = true;
                        a.weapons.AttackEnd();
                    }
                )
                .AddTo(this);
        }

        prov.OnActionStatusObservable.Where(static s => s == ActionStatus.AttackEnd)
            .Subscribe(this, static (_, a) => a.EndMotion())
            .AddTo(this);

        prov.OnActionStatusObservable.Where(static s => s is not (ActionStatus.Attack or ActionStatus.AttackEnd))
            .Subscribe(this, static (_, a) => a.LeaveAttack())
            .AddTo(this);

        prov.OnStatusObservable.Where(static s => s == Status.Dead).Subscribe(weapons, static (_, w) => w.AttackEnd()).AddTo(this);
    }

    private bool MayLook() => prov.IsFine && (_Eyes ?? Owner).ActiveSelf && !prov.IsDontChangeAction && (Target is not { } t || !t.IsHuman);

    private void Look()
    {
        // A target destroyed while it was attacked is forgotten.
        if (target is not null && !target.IsAlive())
            target = null;
        foreach (var dir in _Direction)
        {
            if (!Sees(dir))
                continue;
            directionStream.OnNext(dir);
            return;
        }
    }

    /// <summary>
    /// The sight test along one direction: whether it finds a new target, which it then keeps. It allocates
    /// nothing, so that every enemy may look every frame.
    /// </summary>
    internal bool Sees(Vector3 dir)
    {
        var eyes = (_Eyes ?? Owner).Position;
        var count = Runtime.Physics.BoxCastAll(
            eyes,
            _HalfExtents,
            dir,
            Quaternion.Identity,
            hits,
            _MaxDistance,
            sightMask,
            TriggerQuery.Ignore
        );
        // The engine hands the hits nearest first; only the nearest few are looked at.
        count = Math.Min(count, HitCapacity);
        candidate = null;
        var found = false;
        for (var i = 0; i < count && !found; i++)
        {
            var hit = hits[i];
            var seen = hit.Body?.Owner ?? hit.Object;
            if (seen == Owner)
                continue;
            candidate = hit.Object.GetInParent<Actor.Provider>(includeInactive: true);
            if (candidate is not null && (candidate.Identifier == prov.Identifier || !candidate.IsAlive))
                continue;
            if (seen.GetInParent<InvisibleFromAttacker>(includeInactive: true) is not null)
                continue;
            if (AttrUtil.Check(Attributes.OwnMask(seen), SeeThroughMask))
                continue;
            found = true;
        }
        hits.Clear();
        if (!found || candidate is null || candidate == target)
            return false;
        if (target is not null && !candidate.IsHuman && DistanceSq(candidate) > DistanceSq(target))
            return false;
        target = candidate;
        unstruck = strikeOver && prov.IsAttack;
        return true;
    }

    private float DistanceSq(Actor.Provider other) => Vector3.DistanceSquared(other.Owner.Position, Owner.Position);

    private void StartAttack(Vector3 dir)
    {
        prov.AttackDir = dir;
        // Leaving Attack for a moment makes the animator start the attack over.
        if (_IsCancel && prov.IsAttack)
        {
            // The new target gets the attack started over, with its blow.
            strikeOver = unstruck = false;
            prov.SetActionStatus(prov.IsGrounded ? ActionStatus.Ground : ActionStatus.Air);
        }
        prov.SetActionStatus(ActionStatus.Attack);
        weapons.PreAttack(prov);
    }

    private void EndMotion()
    {
        weapons.MotionEnd();
        prov.SetActionStatus(prov.IsGrounded ? ActionStatus.Ground : ActionStatus.Air);
    }

    /// <summary>
    /// However the attack ends, a target found after its blow would otherwise be kept without ever being struck, and
    /// a human one would stop the looking for good: it is looked for afresh.
    /// </summary>
    private void LeaveAttack()
    {
        if (unstruck)
            target = null;
        strikeOver = unstruck = false;
    }

    protected override void OnDestroyed() => directionStream.Dispose();
}
