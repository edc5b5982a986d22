using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Manager;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Game.Actor.Cat;

/// <summary>
/// A caged cat: it counts itself in with the game, hangs upright, may go on acting after the attempt is lost, gets a
/// slimmer box once it falls, breaks out of its cage at its first landing or its death, turns into an inert body when
/// it dies, and never collides with the other cats of its group.
/// </summary>
public sealed class Controller : Actor.Controller
{
    private const float CageBreakForce = 100f;
    private const float CageBreakRadius = 1f;
    private static readonly Quaternion UprightPose = Euler.ToQuaternion(0f, 180f, 0f);
    private static readonly Vector3 ReleasedSize = new(0.3f, 1f, 0.3f);
    private static readonly Vector3 ReleasedCenter = new(0f, 0.5f, 0f);

    /// <summary>The cage model around the cat; its colliders fly apart when it breaks.</summary>
    public SceneObject? _Cage;

    /// <summary>The whole-cage model shown until the cage breaks.</summary>
    public SceneObject? _CageDummy;

    private readonly Subject<Unit> breakCageStream = new();
    private readonly List<Shape> cagePieces = [];
    private readonly List<Controller> siblings = [];
    private int layerDead;

    protected override void OnCreate()
    {
        base.OnCreate();
        var prov = _Prov;
        var game = GameController.Instance;
        game?.AddCat(Owner);

        // Subscribed after the base's rule, so a lost attempt leaves the cats playable.
        game?.OnStatusObservable()
            .Subscribe(prov, static (s, p) => p.IsPlayable = s is GameStatus.Play or GameStatus.GameOver)
            .AddTo(this);

        if (prov.IsHuman)
            prov.OnActionStatusObservable.Where(static a => a == ActionStatus.Caught)
                .Subscribe(this, static (_, c) => c.HangUpright())
                .AddTo(this);

        breakCageStream.Take(1).Subscribe(this, static (_, c) => c.BreakCage()).AddTo(this);

        prov.OnActionStatusObservable.Where(static a => a == ActionStatus.Air)
            .Take(1)
            .Subscribe(prov, static (_, p) => Slim(p))
            .AddTo(this);

        prov.OnActionStatusObservable.Where(static a => a == ActionStatus.Ground)
            .Subscribe(breakCageStream, static (_, s) => s.OnNext(Unit.Default))
            .AddTo(this);

        layerDead = Layer.Number(Layer.IgnoreHuman);

        prov.OnStatusObservable.Where(static s => s == Status.Dead).Subscribe(this, static (_, c) => c.Die()).AddTo(this);

        IgnoreSiblings();
    }

    private void HangUpright()
    {
        if (_Prov.Rigid is { } rigid)
            rigid.Locks |= BodyLocks.Rotation;
        Owner.Rotation = UprightPose;
    }

    private static void Slim(Provider prov)
    {
        if (prov.Collider is { } box)
        {
            box.Size = ReleasedSize;
            box.Center = ReleasedCenter;
        }
    }

    private void BreakCage()
    {
        _CageDummy?.SetActive(false);
        if (_Cage is not { } cage)
            return;
        cage.SetParent(null);
        cagePieces.Clear();
        cage.GetAllInChildren(cagePieces, includeInactive: true);
        var center = Owner.Position;
        foreach (var piece in cagePieces)
        {
            piece.Enabled = true;
            // Two colliders on one piece share its body.
            var body = piece.Owner.Get<RigidBody>() ?? piece.Owner.Add<RigidBody>();
            body.AddExplosionForce(CageBreakForce, center, CageBreakRadius);
        }
    }

    /// <summary>The dead cat stops where it is, out of the living characters' way.</summary>
    private void Die()
    {
        OnLanding();
        if (_Prov.Rigid is { } rigid)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            rigid.IsKinematic = true;
        }
        breakCageStream.OnNext(Unit.Default);
        if (layerDead >= 0)
            Owner.SetLayer(layerDead);
        _Prov.IsPlayable = false;
    }

    private void IgnoreSiblings()
    {
        if (Owner.Get<Shape>() is not { } own)
            return;
        siblings.Clear();
        if (Owner.Parent is { } parent)
            parent.GetAllInChildren(siblings);
        else if (Owner.Scene is { } scene)
            foreach (var root in scene.Roots)
                root.GetAllInChildren(siblings);
        foreach (var other in siblings)
            if (other != this && other.Owner.Get<Shape>() is { } theirs)
                Runtime.Physics.IgnoreCollision(theirs, own);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        breakCageStream.Dispose();
    }
}
