using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Actor.Cat;

/// <summary>A cat blown up is thrown whole: the blast pushes every body of its ragdoll as well as its main body.</summary>
public sealed class Damager : Actor.Damager
{
    protected override void OnCreate()
    {
        base.OnCreate();
        // After the base's death rules, so the ragdoll's bodies are already loose.
        _Prov
            .OnStatusObservable.Where(this, static (s, d) => s == Status.Dead && d._DamageType == DamageType.Explosion)
            .Subscribe(this, static (_, d) => d.PushRagdoll())
            .AddTo(this);
    }

    private void PushRagdoll()
    {
        foreach (var body in _RagdollRigids)
            body.AddForce(_DamageForce, ForceMode.Force);
    }
}
