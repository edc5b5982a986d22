using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using R3;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// A gorilla can hang from a rope of the stage: it rides the rope, held still, and drops when the rope is cut or, but
/// in a race, as soon as the stage's human is let go. Then it is an enemy like any other.
/// </summary>
public sealed class Gorilla : Component
{
    private const float DropSpeed = 3f;

    /// <summary>It hangs from a rope at stage start.</summary>
    public bool _IsFixedRope { get; set; }

    private readonly List<Actor.Provider> actors = [];
    private readonly List<FixedJoint> holds = [];
    private GameController game = null!;
    private Provider prov = null!;
    private Parameter<trigger> isRope = null!;
    private Parameter<trigger> isFall = null!;
    private CollisionDetection detection;
    private SceneObject? parent;

    /// <summary>Whether it still hangs.</summary>
    public bool IsHanging { get; private set; }

    protected override void OnFirstFrame()
    {
        if (!_IsFixedRope)
            return;
        parent = Owner.Parent;
        // Without a rope beside it there is nothing to hang from: it stands as an ordinary enemy.
        if (parent?.GetInChildren<RopeComponent>(includeInactive: true) is not { } rope || Owner.Get<RigidBody>() is not { } rigid)
            return;
        game = GameController.Instance!;
        prov = Owner.Get<Provider>()!;
        isRope = new Parameter<trigger>(prov.Anim, "IsRope", default);
        isFall = new Parameter<trigger>(prov.Anim, "IsFall", default);

        detection = rigid.CollisionDetection;
        rigid.CollisionDetection = CollisionDetection.Continuous;
        rigid.IsKinematic = true;
        Owner.SetParent(rope.Owner, keepWorldPose: true);
        IsHanging = true;

        var cut =
            rope.Owner.GetInChildren<Rope.ICut>(includeInactive: true)?.OnCutObservable().AsUnitObservable() ?? Observable.Never<Unit>();
        var released =
            StageHuman()
                ?.OnStatusObservable.Where(this, static (s, g) => s == Status.Fine && g.game.Mode != GameMode.Multiple)
                .AsUnitObservable()
            ?? Observable.Never<Unit>();
        // The human's status replays at once: a human already fine drops the gorilla before it ever hangs.
        prov.IsDontChangeAction = true;
        isRope.Set(default);
        Observable.Merge(cut, released).Take(1).Subscribe(this, static (_, g) => g.Fall()).AddTo(this);
    }

    private Actor.Provider? StageHuman()
    {
        actors.Clear();
        Owner.Root.GetAllInChildren(actors, includeInactive: true);
        foreach (var a in actors)
            if (a.IsHuman)
                return a;
        return null;
    }

    private void Fall()
    {
        if (!IsHanging)
            return;
        IsHanging = false;
        var rigid = prov.Rigid!;
        rigid.IsKinematic = false;
        rigid.CollisionDetection = detection;
        isFall.Set(default);
        prov.IsDontChangeAction = false;
        Owner.SetParent(parent, keepWorldPose: true);
        // Its own rope may still be whole when the human's release drops it: it lets go of it.
        holds.Clear();
        Owner.GetAll(holds);
        foreach (var hold in holds)
            Runtime.Destroy(hold);
        rigid.AddForce(-Vector3.UnitY * DropSpeed, ForceMode.VelocityChange);
    }
}
