using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Weapon;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// The crocodile bites: an attack snaps its jaws and switches on a bite that rides up and down with the jaw. Its hide
/// shrugs off all but blasts and deadly hits, and an enemy dropping on it from above does not hurt it. Dead, it falls
/// apart as a ragdoll of its own.
/// </summary>
public sealed class Crocodile : Component, IWeapon, IHit
{
    /// <summary>Within 60 degrees of straight up, an enemy's deadly hit is taken as one landing on the crocodile.</summary>
    private const float AboveDot = 0.5f;
    private const float DeathPop = 5f;

    /// <summary>The jaw bone whose height the bite follows.</summary>
    public SceneObject? _JointChin { get; set; }

    /// <summary>The object carrying the bite's hit source; on only while biting.</summary>
    public SceneObject? _AttackCollider { get; set; }

    /// <summary>Root of the ragdoll bodies and colliders.</summary>
    public SceneObject? _MeshRoot { get; set; }

    /// <summary>How long a bite lasts; 0 leaves its end to something else.</summary>
    public float _AttackToIdleSec { get; set; }

    private readonly List<RigidBody> ragdollRigids = [];
    private readonly List<Shape> ragdollColls = [];
    private Provider prov = null!;
    private Parameter<trigger> action = null!;
    private Parameter<trigger> back = null!;
    private float chinStartY;
    private float chinLastY;
    private float biteStartY;

    public void PreAttack(Provider prov) { }

    public void Attack(AttackData data) { }

    public void AttackEnd() { }

    public void MotionEnd() { }

    public void OnHit(HitParam hit)
    {
        var dies = hit.Type switch
        {
            DamageType.Explosion => true,
            DamageType.Death => !FromEnemyAbove(hit.DamageTrans),
            _ => false,
        };
        if (dies)
            prov._VitalityStream.Value = 0;
    }

    protected override void OnCreate()
    {
        prov = Owner.Get<Provider>()!;
        _MeshRoot?.GetAllInChildren(ragdollRigids);
        _MeshRoot?.GetAllInChildren(ragdollColls);
        SetRagdoll(false);
        prov.OnStatusObservable.Where(static s => s == Status.Dead).Take(1).Subscribe(this, static (_, c) => c.Die()).AddTo(this);
    }

    protected override void OnFirstFrame()
    {
        var anim = Owner.GetInChildren<Kestro.Engine.Animation.AnimationController>(includeInactive: true);
        action = new Parameter<trigger>(anim, "Action", default);
        back = new Parameter<trigger>(anim, "Back", default);
        prov.OnActionStatusObservable.Where(prov, static (_, p) => p.IsAttack).Subscribe(this, static (_, c) => c.Bite()).AddTo(this);

        chinStartY = chinLastY = _JointChin?.Position.Y ?? 0f;
        biteStartY = _AttackCollider?.Position.Y ?? 0f;
        FollowJaw();
    }

    protected override void OnLateFrame()
    {
        if (_JointChin is null || _JointChin.Position.Y == chinLastY)
            return;
        chinLastY = _JointChin.Position.Y;
        FollowJaw();
    }

    // Measured from where the bite started, so that a crocodile on a ledge bites at its own height.
    private void FollowJaw()
    {
        if (_AttackCollider is null || _JointChin is null)
            return;
        var p = _AttackCollider.Position;
        _AttackCollider.Position = p with { Y = biteStartY + _JointChin.Position.Y - chinStartY };
    }

    private void Bite()
    {
        action.Set(default);
        _AttackCollider?.SetActive(true);
        if (_AttackToIdleSec > 0f)
            Observable
                .Timer(TimeSpan.FromSeconds(_AttackToIdleSec), Runtime.GameClock)
                .Subscribe(this, static (_, c) => c.EndBite())
                .AddTo(this);
    }

    private void EndBite()
    {
        back.Set(default);
        _AttackCollider?.SetActive(false);
        prov.SetActionStatus(ActionStatus.Move);
    }

    private bool FromEnemyAbove(SceneObject? attacker)
    {
        if (attacker is null || attacker.GetInParent<Provider>(includeInactive: true) is null)
            return false;
        var to = attacker.Position - Owner.Position;
        return to.LengthSquared() > 1e-12f && Vector3.Dot(Vector3.Normalize(to), Vector3.UnitY) > AboveDot;
    }

    private void Die()
    {
        Owner.SetLayer(Layer.Number(Layer.IgnoreHuman));
        if (prov.Anim is { } anim)
            anim.Enabled = false;
        if (prov.Collider is { } box)
            box.Enabled = false;
        if (prov.Rigid is { } rigid)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
            // Its collider is off: held where it lay rather than sinking through the floor with its eyes and bite.
            rigid.IsKinematic = true;
        }
        SetRagdoll(true);
        foreach (var body in ragdollRigids)
            body.AddForce(Vector3.UnitY * DeathPop, ForceMode.VelocityChange);
    }

    private void SetRagdoll(bool loose)
    {
        foreach (var body in ragdollRigids)
            body.IsKinematic = !loose;
        foreach (var coll in ragdollColls)
            coll.Enabled = loose;
    }
}
