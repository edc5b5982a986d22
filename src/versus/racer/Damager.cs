using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Actor.Multiple;

/// <summary>
/// A racer dies as any character does, but only for two seconds: its root stays where it fell while the rig goes
/// limp, and then everything the death did to the body is undone for the respawn.
/// </summary>
public class Damager : Actor.Damager
{
    private const float DeathSeconds = 2f;
    private const float BlastLift = 200f;

    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Material?> matDefault = [];
    private readonly List<Material?> matBurn = [];

    protected override void OnCreate()
    {
        var prov = _Prov = Owner.Get<Provider>()!;
        var dead = prov.OnStatusObservable.Where(static s => s == Status.Dead);

        // Before the burn itself, so that it chars copies and the racer's own materials come back whole.
        dead.Where(this, static (_, d) => d._DamageType == DamageType.Burn)
            .Subscribe(this, static (_, d) => d.WearBurnCopies())
            .AddTo(this);

        base.OnCreate();

        // After the death nudge: the root stays where the racer fell while the ragdoll goes down.
        dead.Subscribe(
                prov,
                static (_, p) =>
                {
                    if (p.Rigid is { } rigid)
                        rigid.IsKinematic = true;
                }
            )
            .AddTo(this);
        dead.Where(this, static (_, d) => d._DamageType == DamageType.Explosion)
            .Subscribe(
                this,
                static (_, d) =>
                {
                    foreach (var body in d._RagdollRigids)
                        body.AddForce(Vector3.UnitY * BlastLift, ForceMode.Force);
                }
            )
            .AddTo(this);
        dead.Delay(TimeSpan.FromSeconds(DeathSeconds), Runtime.GameClock)
            .Subscribe(prov, static (_, p) => p.SetStatus(Status.Respawn))
            .AddTo(this);

        var respawn = prov.OnStatusObservable.Where(static s => s == Status.Respawn);
        respawn.Subscribe(this, static (_, d) => d.PutTogether()).AddTo(this);
        respawn.Where(this, static (_, d) => d.renderers.Count > 0).Subscribe(this, static (_, d) => d.Wear(d.matDefault)).AddTo(this);
    }

    private void WearBurnCopies()
    {
        if (renderers.Count == 0)
        {
            Owner.GetAllInChildren(renderers);
            foreach (var renderer in renderers)
            {
                matDefault.Add(renderer.Material);
                matBurn.Add(renderer.Material?.Copy());
            }
        }
        Wear(matBurn);
    }

    private void Wear(List<Material?> materials)
    {
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Material = materials[i];
    }

    private void PutTogether()
    {
        _DamageType = DamageType.Contact;
        _DamageForce = Vector3.Zero;
        _DamageTrans = null;
        foreach (var body in _RagdollRigids)
            body.IsKinematic = true;
        foreach (var coll in _RagdollColls)
            coll.Enabled = false;
    }
}
