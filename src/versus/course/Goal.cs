using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Manager;
using R3;
using Racer = KestroGame.App.Game.Actor.Multiple.Provider;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// The finish of one lane: the first racer into either lane's goal while the race is on decides the match, the
/// user's racer winning it and the rival's losing it for the user.
/// </summary>
public sealed class Goal : Component
{
    private GameController? controller;
    private Racer? racer;

    protected override void OnFirstFrame()
    {
        controller = GameController.Instance;
        this.OnTriggerEnterAsObservable()
            .Where(_ => controller is { IsPlayable: true })
            .Where(shape => (racer = shape.Owner.GetInParent<Racer>(includeInactive: true)) is { IsHuman: true })
            .Take(1)
            .Subscribe(_ => Decide(racer!))
            .AddTo(this);
        controller?.SetGoalPos(Owner.Position.X);
    }

    private void Decide(Racer winner)
    {
        if (winner.IsPlayer)
            controller!.SetStatus(GameStatus.Complete);
        else if (winner.IsRival)
            controller!.SetStatus(GameStatus.GameOver);
        var effect = EffectManager.Instance?.Activate(EffectType.GoalGround, Owner.Position, Quaternion.Identity, null);
        if (effect is { Children: [var first, ..] })
            first.LocalPosition = Vector3.Zero;
    }
}
