using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Shell;

/// <summary>A projectile given one kick forward at its first frame, and left to fly (and fall) from there.</summary>
public sealed class ShellImpact : ShellBase
{
    public float _Power { get; set; } = 5f;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Owner.Get<RigidBody>()?.AddForce(Owner.Forward * _Power, ForceMode.VelocityChange);
    }
}
