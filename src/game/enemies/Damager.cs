using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// An enemy ignores the hits of what it resists. Dead, its main body stops where it is and the whole enemy leaves the
/// living characters' way; a blast throws the bodies of its ragdoll.
/// </summary>
public class Damager : Actor.Damager
{
    private readonly List<RigidBody> rigBodies = [];

    /// <summary>Attributes whose hits do nothing to this enemy.</summary>
    public Attr[] _ResistanceAttrs { get; set; } = [];

    public override bool IsValidDamage(HitParam param) =>
        _ResistanceAttrs.Length == 0 || !AttrUtil.Check(param.Attr, AttrUtil.Get(_ResistanceAttrs));

    protected override void OnCreate()
    {
        base.OnCreate();
        // After the base's death rules, which have already let the ragdoll loose.
        Owner
            .Get<Provider>()!
            .OnStatusObservable.Where(static s => s == Status.Dead)
            .Subscribe(this, static (_, d) => d.Die())
            .AddTo(this);
    }

    private void Die()
    {
        if (_Prov.Rigid is { } rigid)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            rigid.IsKinematic = true;
        }
        Owner.SetLayer(Layer.Number(Layer.IgnoreHuman));
        if (_DamageType != DamageType.Explosion || JointSetter.GetJoint(Owner, JointName.Root) is not { } root)
            return;
        rigBodies.Clear();
        root.GetAllInChildren(rigBodies, includeInactive: true);
        foreach (var body in rigBodies)
            body.AddForce(_DamageForce, ForceMode.Force);
    }
}
