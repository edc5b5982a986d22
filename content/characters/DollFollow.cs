using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroContent.Characters;

/// <summary>
/// How the ragdoll goes with the character's main body once it dies. The pushes of a death land on the main body
/// alone, whose collider is off by then; so the pelvis is welded to it, it may turn with the doll, and after the first
/// step the whole doll takes on the speed that push gave the main body, so that a blast throws the doll and the nudge
/// of a death reads. The doll stays near the plane of the diorama instead of rolling off its front or back.
/// </summary>
public sealed class DollFollow : Component
{
    /// <summary>How far before or behind the plane of the ropes a part of the doll may go.</summary>
    public float _Band = 0.45f;

    /// <summary>The impulse a death gives the main body along the character's forward.</summary>
    public float _Nudge = 5f;

    /// <summary>The fastest a push sends the doll, so that a blast throws it about the stage but not off the screen.</summary>
    public float _MaxThrow = 7f;

    /// <summary>The fastest along the floor, since a stage is hardly wider than the screen.</summary>
    public float _MaxSideThrow = 3f;

    private readonly List<RigidBody> doll = [];
    private Provider hub = null!;
    private Damager? damager;
    private float plane;
    private float feet;
    private int throwAt;
    private Vector3 throwSpeed;

    protected override void OnFirstFrame()
    {
        hub = Get<Provider>()!;
        damager = Get<Damager>();
        hub.OnStatusObservable.Where(static s => s == Status.Dead).Take(1).Subscribe(this, static (_, d) => d.Follow()).AddTo(this);
    }

    private void Follow()
    {
        if (hub.Rigid is not { } main || damager is null || JointSetter.GetRigidbody(Owner, JointName.Pelvis) is not { } pelvis)
            return;
        doll.Clear();
        doll.AddRange(damager._RagdollRigids);
        plane = Owner.Position.Z;
        feet = Owner.Position.Y;
        throwSpeed = ThrowSpeed(main, damager);
        main.Locks = BodyLocks.None;
        if (!pelvis.Owner.GetAll<FixedJoint>().Any(j => j.ConnectedBody == main))
            pelvis.Owner.Add<FixedJoint>(j => j.ConnectedBody = main);
        // A death inside a step is pushed in the step after it.
        throwAt = Time.PhysicsStepCount + (Time.InPhysicsStep ? 2 : 1);
        this.PhysicsStepAsObservable().Subscribe(this, static (_, d) => d.AfterStep()).AddTo(this);
    }

    private void AfterStep()
    {
        if (throwAt > 0 && Time.PhysicsStepCount >= throwAt)
        {
            throwAt = 0;
            Throw();
        }
        KeepInPlane();
    }

    /// <summary>As fast as the death's push sends the main body alone: the nudge, and a blast's force for one step.</summary>
    private Vector3 ThrowSpeed(RigidBody main, Damager from)
    {
        var push = Owner.Forward * _Nudge;
        if (from._DamageType == DamageType.Explosion)
            push += from._DamageForce * GameTime.FixedStep;
        var speed = push / MathF.Max(main.Mass, 1e-4f);
        if (speed.Length() > _MaxThrow)
            speed = Vector3.Normalize(speed) * _MaxThrow;
        var side = new Vector2(speed.X, speed.Z);
        if (side.Length() > _MaxSideThrow)
            side = Vector2.Normalize(side) * _MaxSideThrow;
        return new Vector3(side.X, speed.Y, side.Y);
    }

    /// <summary>The upper body takes more of the push than the feet, so that the doll tips over the way it is pushed.</summary>
    private void Throw()
    {
        if (hub.Rigid is { } main)
            main.Velocity = throwSpeed * Share(main);
        foreach (var body in doll)
            body.Velocity = throwSpeed * Share(body);
    }

    private float Share(RigidBody body) => float.Lerp(0.3f, 1.3f, Math.Clamp((body.Position.Y - feet) / Figure.Height, 0f, 1f));

    private void KeepInPlane()
    {
        if (hub.Rigid is { } main)
            Hold(main);
        foreach (var body in doll)
            Hold(body);
    }

    private void Hold(RigidBody body)
    {
        var off = body.Position.Z - plane;
        var v = body.Velocity;
        if (MathF.Abs(off) > _Band && off * v.Z > 0f)
            body.Velocity = v with { Z = 0f };
    }
}
