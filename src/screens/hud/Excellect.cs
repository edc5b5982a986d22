/*
 * Opens the banner whenever the stage status becomes Complete and closes it through a delayed copy
 * of the same event; without a GameController nothing is subscribed.
 */
using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>The banner that cheers a clear for two seconds.</summary>
public class Excellect : UIBase
{
    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { } controller)
            return;
        var complete = controller.OnStatusObservable().Where(static s => s == GameStatus.Complete);
        complete.Subscribe(_ => Open()).AddTo(this);
        complete.Delay(TimeSpan.FromSeconds(2)).Subscribe(_ => Close()).AddTo(this);
    }
}
