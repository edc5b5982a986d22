using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Shell;

/// <summary>A projectile shot once and left to fly, that sticks into what it strikes and stays there for good.</summary>
public sealed class ShellVelocityFixed : ShellBase
{
    private const float BackOnCharacter = 0.3f;
    private const float BackOnScenery = 0.1f;

    private readonly List<Shape> candidates = [];
    private bool isHit;

    public float _Speed { get; set; } = 5f;

    public override bool IsHitDestroy => false;
    public override bool IsHitDisableRenderer => false;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner.Get<RigidBody>() is { } rigid)
            rigid.Velocity = Owner.Forward * _Speed;
        isHit = false;
        this.OnTriggerEnterAsObservable()
            .Where(this, static (other, s) => !s.isHit && !other.IsTrigger && !s.IsForeWall(other))
            .Subscribe(_HitStream.OnNext)
            .AddTo(this);
        OnHitObservable().Take(1).Subscribe(this, static (other, s) => s.Stick(other)).AddTo(this);
    }

    private void Stick(Shape? struck)
    {
        var back = Owner.Forward with { Z = 0f };
        if (struck is null || struck.IsDestroyed)
        {
            isHit = true;
            return;
        }
        var character = struck.Owner.GetInParent<Provider>(includeInactive: true) is not null;
        var target = struck;
        if (character)
        {
            target = Nearest(struck.Owner) ?? struck;
            if (Owner.GetInChildren<TrailRenderer>(includeInactive: true) is { } trail)
                trail.Enabled = false;
        }
        else
            // A fast shot is told of the contact a little ahead of the surface: it goes in where it struck.
            Owner.Position = struck.ClosestPoint(Owner.Position);
        Owner.SetParent(target.Owner, keepWorldPose: true);
        if (character)
            Owner.LocalPosition = Vector3.Zero;
        Owner.Position -= back * (character ? BackOnCharacter : BackOnScenery);
        isHit = true;
    }

    /// <summary>The enabled collider of the struck part whose surface lies nearest the projectile; the first on a tie.</summary>
    private Shape? Nearest(SceneObject part)
    {
        candidates.Clear();
        part.GetAllInChildren(candidates, includeInactive: true);
        Shape? best = null;
        var bestDistance = float.PositiveInfinity;
        var at = Owner.Position;
        foreach (var shape in candidates)
        {
            if (!shape.IsActiveAndEnabled)
                continue;
            var d = Vector3.DistanceSquared(shape.ClosestPoint(at), at);
            if (d < bestDistance)
                (best, bestDistance) = (shape, d);
        }
        return best;
    }
}
