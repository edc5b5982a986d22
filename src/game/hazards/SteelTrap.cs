using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// Jaws that close on the first one to step in. A human is caught for good; an animal wrenches the trap loose, and
/// every collider of the trap goes. Either way the jaws bite only once.
/// </summary>
public sealed class SteelTrap : Component
{
    public Dead? _Dead { get; set; }

    /// <summary>The closed trap's solid colliders, off until it has sprung.</summary>
    public List<Shape> _MeshColliders { get; set; } = [];

    protected override void OnFirstFrame()
    {
        if (Owner.Get<Attacker>() is { } sensor)
            sensor.OnHitObservable().Take(1).Subscribe(this, static (_, t) => t.SwitchMeshColliders(true)).AddTo(this);
        SwitchMeshColliders(false);
        _Dead?.OnHitObservable().Subscribe(this, static (c, t) => t.Bitten(c)).AddTo(this);
    }

    private void SwitchMeshColliders(bool on)
    {
        foreach (var collider in _MeshColliders)
            collider.Enabled = on;
    }

    private void Bitten(Shape collider)
    {
        if (collider.Owner.GetInParent<Provider>(includeInactive: true) is { IsHuman: false })
            foreach (var shape in Owner.GetAllInChildren<Shape>(includeInactive: true))
                shape.Enabled = false;
        _Dead!.Owner.SetActive(false);
    }
}
