/*
 * Turns a racer's status changes into effects, all wired up in the first frame on the streams of
 * the Provider beside it and of the game controller. Two subscriptions share eft, the current
 * blood effect: Dead starts it through Bleed, and the next status other than Dead destroys it.
 */
using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Actor.Multiple;

/// <summary>The spray of the user's victory dance, and blood from the head for as long as the racer is dead.</summary>
public class Effector : Component
{
    private static readonly Quaternion BloodTurned = Euler.ToQuaternion(0f, 180f, 0f);

    // Four zeros stand for no rotation at all: the spray stands upright.
    private static readonly Quaternion NoRotation = new(0f, 0f, 0f, 0f);

    private Provider prov = null!;
    /// <summary>
    /// Mirrors whether the game's latest status is Complete, because WinDone sprays only while that
    /// holds.
    /// </summary>
    private bool isComplete;
    private SceneObject? eft;

    protected override void OnFirstFrame()
    {
        prov = Owner.Get<Provider>()!;
        GameController.Instance?.OnStatusObservable().Subscribe(this, static (s, e) => e.isComplete = s == GameStatus.Complete).AddTo(this);

        prov.OnActionStatusObservable.Where(this, static (a, e) => a == ActionStatus.WinDone && e.isComplete)
            .Subscribe(this, static (_, e) => EffectManager.Instance?.Activate(EffectType.Spray, e.Owner.Position, NoRotation, null))
            .AddTo(this);

        prov.OnStatusObservable.Where(static s => s == Status.Dead && EffectManager.IsEnableBlood())
            .Subscribe(this, static (_, e) => e.Bleed())
            .AddTo(this);
        // The check on eft skips racers that never bled, for instance with blood switched off, and
        // effects already destroyed.
        prov.OnStatusObservable.Where(this, static (s, e) => s != Status.Dead && e.eft is { IsDestroyed: false })
            .Subscribe(
                this,
                static (_, e) =>
                {
                    e.Runtime.Destroy(e.eft);
                    e.eft = null;
                }
            )
            .AddTo(this);
    }

    private void Bleed()
    {
        // A racer without the wanted joint bleeds from its own position.
        var anchor = JointSetter.GetJoint(Owner, prov.IsHuman ? JointName.Head : JointName.Blood) ?? Owner;
        // At x = 3 the effect is turned by 180 degrees; at x = 0 or -2 it is not.
        var rotation = Owner.Position.X > 0f ? BloodTurned : Quaternion.Identity;
        eft = EffectManager.Instance?.Activate(EffectType.DeadBlood, anchor.Position, rotation, anchor);
    }
}
