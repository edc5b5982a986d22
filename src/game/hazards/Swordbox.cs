/*
 * Turns the first qualifying hit on the inherited stream into a single launch that pushes each
 * listed knife along its own forward axis.
 */
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A box of knives that fires them all the first time somebody alive comes near.</summary>
public sealed class Swordbox : Attacker
{
    public List<RigidBody> _Knifes { get; set; } = [];

    /// <summary>
    /// Speed each knife gains whatever its mass, as the push is a velocity change.
    /// </summary>
    public float _Power { get; set; } = 5f;

    protected override void OnFirstFrame()
    {
        _Param = new HitParam { Type = DamageType.Contact };
        base.OnFirstFrame();
        // Filtering before Take(1) keeps scenery or a dead character from using up the only
        // launch.
        OnHitObservable()
            .Where(static c => c.Owner.GetInParent<Provider>(includeInactive: true) is { IsAlive: true })
            .Take(1)
            .Subscribe(this, static (_, box) => box.Launch())
            .AddTo(this);
    }

    private void Launch()
    {
        foreach (var knife in _Knifes)
        {
            // Must precede the push, since a kinematic body does not respond to forces.
            knife.IsKinematic = false;
            knife.CollisionDetection = CollisionDetection.Continuous;
            knife.AddForce(knife.Owner.Forward * _Power, ForceMode.VelocityChange);
        }
    }
}
