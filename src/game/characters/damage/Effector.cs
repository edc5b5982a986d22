/*
 * Asks the effect manager for two effects: a spray at the world origin when a human's stage
 * reaches Complete, and blood at the character's own joint when its hub turns Dead.
 */
using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>The celebration spray of a human at a clear, and the blood at a death.</summary>
public class Effector : Component
{
    private const float BloodRaise = 0.5f;

    private static readonly Quaternion BloodTurned = Euler.ToQuaternion(0f, 180f, 0f);

    // Four zeros stand for no rotation at all: the spray stands upright.
    private static readonly Quaternion NoRotation = new(0f, 0f, 0f, 0f);

    private Provider prov = null!;

    protected override void OnFirstFrame()
    {
        prov = Owner.Get<Provider>()!;
        if (prov.IsHuman)
            GameController
                .Instance?.OnStatusObservable()
                .Where(static s => s == GameStatus.Complete)
                .Subscribe(static _ => EffectManager.Instance?.Activate(EffectType.Spray, Vector3.Zero, NoRotation, null))
                .AddTo(this);

        // The blood switch is asked at the moment of death, so a change made during play counts.
        prov.OnStatusObservable.Where(static s => s == Status.Dead && EffectManager.IsEnableBlood())
            .Subscribe(this, static (_, e) => e.Bleed())
            .AddTo(this);
    }

    private void Bleed()
    {
        // A rig without a Blood joint bleeds from the character's own object.
        var anchor = JointSetter.GetJoint(Owner, JointName.Blood) ?? Owner;
        var position = anchor.Position;
        if (prov.IsHuman)
            position += Vector3.UnitY * BloodRaise;
        // The side of the stage decides the turn: at X = 2 the effect is rotated by 180 degrees,
        // at X = -2 or exactly 0 it is not.
        var rotation = Owner.Position.X > 0f ? BloodTurned : Quaternion.Identity;
        EffectManager.Instance?.Activate(EffectType.DeadBlood, position, rotation, anchor);
    }
}
