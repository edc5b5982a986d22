using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A flying blade that sticks in the first solid thing it meets: in a character's body part, in a loose crate that
/// then carries it, or in the scenery. A fore wall lets it through. The blades of one volley stick together.
/// </summary>
public sealed class Sticker : Component, IRigidbodyStop
{
    private readonly Subject<Shape> _StopStream = new();
    private readonly List<Shape> candidates = [];
    private int attrIgnore;
    private int attr;
    private Subject<Shape>? stickStream;

    public RigidBody? _Rigid { get; set; }

    public Dead? _Dead { get; set; }

    public float _StickOffsetRateOnActor { get; set; } = 0.3f;
    public float _StickOffsetRateOnEnemy { get; set; } = 0.3f;
    public float _StickOffsetRateOnObject { get; set; } = 0.3f;

    /// <summary>The other blades of the volley.</summary>
    public List<SceneObject> _UnionObjects { get; set; } = [];

    public Observable<Shape> OnObservable() => _StopStream;

    protected override void OnFirstFrame()
    {
        attrIgnore = AttrUtil.Get([Collision.Attr.ForeWall]);
        stickStream = new Subject<Shape>();
        stickStream.AddTo(this);
        if (_Rigid is { } rigid)
            rigid
                .OnTriggerEnterAsObservable()
                .Where(this, static (c, s) => !c.IsTrigger && !s.PassesThrough(c))
                .Subscribe(stickStream, static (c, st) => st.OnNext(c))
                .AddTo(this);
        _Dead?.OnHitObservable().Subscribe(stickStream, static (c, st) => st.OnNext(c)).AddTo(this);
        foreach (var other in _UnionObjects)
            if (other.Get<IRigidbodyStop>() is { } stop)
                stop.OnObservable().Subscribe(stickStream, static (c, st) => st.OnNext(c)).AddTo(this);
        stickStream.Take(1).Subscribe(this, static (c, s) => s.StickTo(c)).AddTo(this);
    }

    private bool PassesThrough(Shape collider)
    {
        attr = Attributes.OwnMask(collider.Owner);
        return AttrUtil.Check(attr, attrIgnore);
    }

    private void StickTo(Shape collider)
    {
        if (_Dead is { } dead)
            dead.Owner.SetActive(false);
        if (_Rigid is not { } rigid)
        {
            _StopStream.OnNext(collider);
            return;
        }
        rigid.CollisionDetection = CollisionDetection.Discrete;
        rigid.IsKinematic = true;
        rigid.Velocity = Vector3.Zero;
        rigid.AngularVelocity = Vector3.Zero;
        _StopStream.OnNext(collider);
        var blade = rigid.Owner;
        var forward = blade.Forward with { Z = 0f };
        float rate;
        // What it struck is already gone: the blade stays where it stopped.
        if (collider.IsDestroyed)
        {
            HideTrail(blade);
            return;
        }
        if (collider.Owner.GetInParent<Provider>(includeInactive: true) is { } victim)
        {
            // A part with no solid collider left to hold the blade: it stays where it stopped.
            if (NearestSolid(collider.Owner, blade.Position) is not { } part)
            {
                HideTrail(blade);
                return;
            }
            blade.SetParent(part.Owner, keepWorldPose: true);
            blade.LocalPosition = Vector3.Zero;
            rate = victim.IsHuman ? _StickOffsetRateOnActor : _StickOffsetRateOnEnemy;
        }
        else
        {
            rate = _StickOffsetRateOnObject;
            if (collider.Owner.GetInParent<RigidBody>(includeInactive: true) is { } carrier)
            {
                blade.Add<FixedJoint>(j => j.ConnectedBody = carrier);
                rigid.IsKinematic = false;
            }
        }
        HideTrail(blade);
        blade.Position -= forward * rate;
    }

    /// <summary>The enabled solid collider in the part's subtree, or failing that its parent's, nearest to the point.</summary>
    private Shape? NearestSolid(SceneObject part, Vector3 point)
    {
        Collect(part);
        if (candidates.Count == 0 && part.Parent is { } parent)
            Collect(parent);
        Shape? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var shape in candidates)
        {
            var d = Vector3.DistanceSquared(shape.ClosestPoint(point), point);
            if (d < bestDistance)
                (best, bestDistance) = (shape, d);
        }
        candidates.Clear();
        return best;
    }

    private void Collect(SceneObject root)
    {
        root.GetAllInChildren(candidates);
        candidates.RemoveAll(static s => !s.IsActiveAndEnabled || s.IsTrigger);
    }

    private static void HideTrail(SceneObject blade)
    {
        if (blade.GetInChildren<TrailRenderer>(includeInactive: true) is { } trail)
            trail.Enabled = false;
    }

    protected override void OnDestroyed() => _StopStream.Dispose();
}
