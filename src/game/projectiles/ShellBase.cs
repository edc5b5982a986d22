using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using R3;

namespace KestroGame.App.Game.Shell;

/// <summary>
/// A projectile: it hits what it enters like any hit source, and stops at the first reason to (a hit, a bump into a
/// solid, an optional solid in its trigger, the end of its life). Stopped, it freezes, plays its impact and removes
/// itself. The hit stream carries every reason to stop; the end of a life carries no collider.
/// </summary>
public class ShellBase : Attacker
{
    private static readonly int ActionHash = AnimatorGraph.Hash("Action");

    private bool isDestroy;
    private AnimationController? anim;
    private Provider? testedProvider;
    private int attr;
    private int maskForeWall;

    /// <summary>The impact state that, played to its end, lets the projectile go.</summary>
    public string _AnimExitStateName { get; set; } = "";

    /// <summary>Whether a solid entering the trigger also ends the flight, for a projectile that has only a trigger.</summary>
    public bool _IsDetectedTrigger { get; set; }

    /// <summary>Set by the spawner before the first frame; the grenade takes its throw velocity from it.</summary>
    public object? Param { get; set; }

    public virtual DamageType DamageType => DamageType.Death;

    /// <summary>Whether the stopped projectile removes itself once its impact is over.</summary>
    public virtual bool IsHitDestroy => true;

    /// <summary>Whether the mesh is hidden at the stop.</summary>
    public virtual bool IsHitDisableRenderer => true;

    protected override void OnFirstFrame()
    {
        _Param = new HitParam { Type = DamageType, Attr = Attributes.OwnMask(Owner) };
        base.OnFirstFrame();
        isDestroy = false;
        maskForeWall = AttrUtil.Get([Attr.ForeWall]);
        this.FrameAsObservable()
            .Where(this, static (_, s) => s.isDestroy && s.IsHitDestroy)
            .Take(1)
            .Subscribe(this, static (_, s) => s.Runtime.Destroy(s.Owner))
            .AddTo(this);
        OnHitObservable().Take(1).Subscribe(this, static (_, s) => s.Stop()).AddTo(this);
        this.OnCollisionBeginAsObservable().Subscribe(this, static (c, s) => s._HitStream.OnNext(c.Other)).AddTo(this);
        this.OnTriggerEnterAsObservable()
            .Where(this, static (other, s) => s._IsDetectedTrigger && !other.IsTrigger && !s.IsForeWall(other) && s.PassesOwner(other))
            .Subscribe(_HitStream.OnNext)
            .AddTo(this);
    }

    /// <summary>Whether the collider's own object is marked as scenery in front of the play.</summary>
    protected bool IsForeWall(Shape other)
    {
        attr = Attributes.OwnMask(other.Owner);
        return AttrUtil.Check(attr, maskForeWall);
    }

    private bool PassesOwner(Shape other)
    {
        if (OwnerId == Identifier.Invalid)
            return true;
        testedProvider = other.Owner.GetInParent<Provider>(includeInactive: true);
        return testedProvider is null || testedProvider.Identifier != OwnerId;
    }

    private void Stop()
    {
        if (Owner.GetInChildren<RigidBody>(includeInactive: true) is { } rigid)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            rigid.IsKinematic = true;
            // Here a kinematic body still moves by its velocity; a stopped shot must not.
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
            foreach (var shape in Owner.GetAllInChildren<Shape>(includeInactive: true))
                shape.Enabled = false;
        }
        if (IsHitDisableRenderer && Owner.GetInChildren<MeshRenderer>(includeInactive: true) is { } mesh)
            mesh.Enabled = false;
        anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        if (anim is not null)
        {
            anim.KeepStateOnDisable = true;
            if (!anim.HasParameter(ActionHash))
                anim = null;
        }
        if (anim is not null)
        {
            anim.SetTrigger(ActionHash);
            this.FrameAsObservable()
                .Where(this, static (_, s) => s.ImpactDone())
                .Take(1)
                .Subscribe(this, static (_, s) => s.isDestroy = true)
                .AddTo(this);
        }
        else if (Owner.GetInChildren<TrailRenderer>(includeInactive: true) is { } trail)
            Observable
                .Timer(TimeSpan.FromSeconds(trail.Lifetime), Runtime.GameClock)
                .Subscribe(this, static (_, s) => s.isDestroy = true)
                .AddTo(this);
        else
            isDestroy = true;
    }

    private bool ImpactDone()
    {
        var state = anim!.GetCurrentStateInfo(0);
        return state.IsName(_AnimExitStateName) && state.NormalizedTime >= 1f;
    }
}
