/*
 * Turns hits into deaths and deaths into physics. OnHit stores the attacker, the cause and, for an
 * explosion, the force, then zeroes the vitality. The reactions subscribed in OnCreate wait for
 * the hub's Dead status, and the cause-specific ones filter on what was stored. CollectRagdoll
 * gathers the rig's bodies and colliders and puts them to rest ahead of time, so BecomeRagdoll
 * only has to wake what the two lists hold.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>
/// Takes the hits of the hit model. A killing hit drops the vitality to 0 and remembers how the character died; at
/// death the rig under the Root joint comes to life as a ragdoll and the cause adds its own touch.
/// </summary>
public partial class Damager : Component, IHit
{
    private const float HeadMass = 2f;
    private const float HeadTorque = -90f;
    private const float DeathNudge = 5f;
    private const int AnimationFrames = 3;

    private static readonly int BurnMask = AttrUtil.Get([Attr.Burn]);

    protected Provider _Prov = null!;

    /// <summary>
    /// Contact matches none of the cause filters in OnCreate, so a death with this value gives the
    /// plain ragdoll.
    /// </summary>
    public DamageType _DamageType { get; set; } = DamageType.Contact;
    public Vector3 _DamageForce { get; set; }
    public SceneObject? _DamageTrans { get; set; }
    public List<RigidBody> _RagdollRigids { get; private set; } = [];
    public List<Shape> _RagdollColls { get; private set; } = [];

    /// <summary>
    /// Each case records its data before Kill, because the Dead handlers read it; a type without a
    /// case only updates _DamageTrans.
    /// </summary>
    public virtual void OnHit(HitParam param)
    {
        if (!IsValidDamage(param))
            return;
        _DamageTrans = param.DamageTrans;
        switch (param.Type)
        {
            case DamageType.Explosion:
                _DamageType = DamageType.Explosion;
                // A Mafia target scales the blast: at a rate of 0.5 it stores half of the hit's
                // power.
                _DamageForce = _Prov.Identifier == Identifier.Mafia ? param.Power * param.PowerOnMafiaRate : param.Power;
                Kill();
                break;
            case DamageType.Head:
                _DamageType = DamageType.Head;
                Kill();
                break;
            case DamageType.Death:
                // Without the burn attribute the stored cause stays as it was, Contact unless an
                // earlier hit changed it.
                if (AttrUtil.Check(param.Attr, BurnMask))
                    _DamageType = DamageType.Burn;
                Kill();
                break;
        }
    }

    /// <summary>Whether a hit counts at all; every hit does here.</summary>
    public virtual bool IsValidDamage(HitParam param) => true;

    protected override void OnCreate()
    {
        _Prov = Owner.Get<Provider>()!;
        var dead = _Prov.OnStatusObservable.Where(static s => s == Status.Dead);

        dead.Where(this, static (_, d) => d._DamageType == DamageType.Head).Subscribe(this, static (_, d) => d.TwistHead()).AddTo(this);
        dead.Where(this, static (_, d) => d._DamageType == DamageType.Explosion)
            .Subscribe(this, static (_, d) => d._Prov.Rigid?.AddForce(d._DamageForce, ForceMode.Force))
            .AddTo(this);

        CollectRagdoll();
        // A swapped model brings new bodies and colliders, which must be listed and put to rest in
        // their turn.
        _Prov.OnChangedSkinObservable().Subscribe(this, static (_, d) => d.CollectRagdoll()).AddTo(this);

        dead.Subscribe(this, static (_, d) => d.BecomeRagdoll()).AddTo(this);
        dead.DelayFrame(AnimationFrames, Runtime.Frames)
            .Subscribe(
                _Prov,
                static (_, p) =>
                {
                    // Anim is read when the delay ends, so the animator switched off is the one
                    // the hub holds then.
                    if (p.Anim is { } anim)
                        anim.Enabled = false;
                }
            )
            .AddTo(this);

        dead.Where(this, static (_, d) => d._DamageType == DamageType.Burn).Subscribe(this, static (_, d) => d.StartBurn()).AddTo(this);
    }

    private void Kill() => _Prov._VitalityStream.Value = 0;

    private void TwistHead()
    {
        if (JointSetter.GetRigidbody(Owner, JointName.Head) is not { } head)
            return;
        head.Mass = HeadMass;
        // The torque is applied on every physics step from death until this component goes, not
        // just once.
        this.PhysicsStepAsObservable()
            .Subscribe(head, static (_, h) => h.AddTorque(Vector3.UnitX * HeadTorque, ForceMode.Force))
            .AddTo(this);
    }

    /// <summary>The rig rests while the character lives: its bodies follow the animation and its colliders are off.</summary>
    private void CollectRagdoll()
    {
        _RagdollRigids = [];
        _RagdollColls = [];
        if (JointSetter.GetJoint(Owner, JointName.Root) is not { } root)
            return;
        root.GetAllInChildren(_RagdollRigids);
        root.GetAllInChildren(_RagdollColls);
        foreach (var body in _RagdollRigids)
            body.IsKinematic = true;
        foreach (var coll in _RagdollColls)
            coll.Enabled = false;
    }

    private void BecomeRagdoll()
    {
        if (_Prov.Rigid is { } rigid)
        {
            // Speed is cleared before the impulse, so the nudge starts from rest whatever the
            // character was doing; an impulse of 5 gives a 5 kg body 1 m/s.
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
            rigid.AddForce(Owner.Forward * DeathNudge, ForceMode.Impulse);
        }
        foreach (var body in _RagdollRigids)
            body.IsKinematic = false;
        foreach (var coll in _RagdollColls)
            coll.Enabled = true;
    }
}
