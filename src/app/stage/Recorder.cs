/*
 * Adds one to the save's DeathCount at each GameOver status and writes the save at once, without
 * waiting for the retry to load.
 */
using Kestro.Engine;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game;

/// <summary>Counts the deaths of the stage scene's modes into the save.</summary>
public sealed class Recorder : Component
{
    protected override void OnFirstFrame()
    {
        // The mode is checked once, here; in another mode nothing is subscribed.
        if (GameController.Instance is not { Mode: GameMode.Normal or GameMode.Bonus or GameMode.Cat } controller)
            return;
        controller
            .OnStatusObservable()
            .Where(s => s == GameStatus.GameOver)
            .Subscribe(_ =>
            {
                if (SaveManager.Instance is not { } save)
                    return;
                save.Game.DeathCount++;
                save.Save();
            })
            .AddTo(this);
    }
}
