using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A plunger wired to charges. The first body to push it fires every charge; each blows up when its fuse has burnt
/// down. A human who pushed it stands and watches until the first blast.
/// </summary>
public sealed class Dynamite : Detector
{
    private static readonly int Action = AnimatorGraph.Hash("Action");
    private static readonly Vector3 Weight = new(0f, -0.25f, 0f);
    private const float BlastHeight = 0.15f;

    private Provider? pusher;

    public Template? _TemplateShell { get; set; }

    /// <summary>The plunger, with its own animation.</summary>
    public SceneObject? _Switch { get; set; }

    /// <summary>The charges, each with a body, an animation and a relay of its animation's events.</summary>
    public List<SceneObject> _Bombs { get; set; } = [];

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var charge in _Bombs)
            if (charge.Get<RigidBody>() is { } body)
                body.CenterOfMass = Weight;
        _HitStream.Take(1).Subscribe(this, static (other, d) => d.Fire(other)).AddTo(this);
    }

    private void Fire(Shape other)
    {
        pusher = other.Owner.GetInParent<Provider>(includeInactive: true);
        _Switch?.GetInChildren<AnimationController>(includeInactive: true)?.SetTrigger(Action);
        foreach (var charge in _Bombs)
        {
            charge.GetInChildren<AnimationController>(includeInactive: true)?.SetTrigger(Action);
            charge.Get<AnimEvent>()?.OnEvent().Take(1).Subscribe(charge, (_, c) => Blow(c)).AddTo(this);
        }
        if (pusher is { IsHuman: true })
            pusher.IsStopMove = true;
    }

    private void Blow(SceneObject charge)
    {
        _TemplateShell?.Instantiate(charge.Position + Vector3.UnitY * BlastHeight, Quaternion.Identity);
        if (pusher is { IsHuman: true })
            pusher.IsStopMove = false;
    }
}
