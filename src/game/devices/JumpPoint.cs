/*
 * Looks for an IJumper on the entrant or above it and, within the same trigger event, calls
 * Prepare with this object's position and then Jump.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Collision;

/// <summary>Throws whoever enters it from the point itself, at once.</summary>
public class JumpPoint : Component
{
    public Vector3 _Power { get; set; }

    private IJumper? jumper;

    public Vector3 Power
    {
        // A new power applies from the next entry, because _Power is read at each throw.
        set => _Power = value;
    }

    protected override void OnFirstFrame() =>
        this.OnTriggerEnterAsObservable()
            .Select(static other => other.Owner.GetInParent<IJumper>(includeInactive: true))
            .Where(static j => j is not null)
            .Subscribe(this, static (j, p) => p.Throw(j!))
            .AddTo(this);

    private void Throw(IJumper target)
    {
        jumper = target;
        jumper.Prepare(Owner.Position);
        jumper.Jump(_Power);
    }
}
