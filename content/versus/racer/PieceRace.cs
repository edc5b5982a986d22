using Kestro.Engine;
using Kestro.Engine.Reactive;
using KestroGame.App.Manager;
using R3;
using Runner = KestroGame.App.Game.Actor.Multiple;

namespace KestroContent.Versus.Racer;

/// <summary>
/// Turns a plain stage into a one-lane race for a look at the runner: it sets the race speed and, as the race's
/// goal would, ends the race once the runner's root passes <see cref="_FinishX"/>.
/// </summary>
public sealed class PieceRace : Component
{
    public float _Speed { get; set; } = 1.5f;
    public float _SpeedRate { get; set; } = 1f;
    public float _FinishX { get; set; }

    protected override void OnCreate()
    {
        if (GameController.Instance is not { } game)
            return;
        game.MultipleSpeed = _Speed * _SpeedRate;
        game.MultipleSpeedRate = _SpeedRate;
    }

    protected override void OnFirstFrame()
    {
        var racers = Owner.GetAllInChildren<Runner.Provider>();
        this.FrameAsObservable()
            .Where(_ => GameController.Instance?.IsPlayable == true && racers.Any(r => r.Owner.Position.X >= _FinishX))
            .Take(1)
            .Subscribe(_ => GameController.Instance?.SetStatus(GameStatus.Complete))
            .AddTo(this);
    }
}
