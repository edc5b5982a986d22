using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Spins a body about the stage's depth axis at a steady rate.</summary>
public class Rotation : Component
{
    public RigidBody? _Rigid { get; set; }

    /// <summary>Radians per second about world z; negative turns clockwise as seen by the player.</summary>
    public float _Speed { get; set; } = -1f;

    private Vector3 speed;

    protected override void OnFirstFrame()
    {
        speed = new Vector3(0f, 0f, _Speed);
        this.PhysicsStepAsObservable()
            .Where(this, static (_, r) => r._Rigid is not null)
            .Subscribe(this, static (_, r) => r._Rigid!.AngularVelocity = r.speed)
            .AddTo(this);
    }
}
