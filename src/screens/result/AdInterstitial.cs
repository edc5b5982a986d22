/*
 * Takes one off the saved interstitial count whenever the controller reports Complete, and reloads
 * the count once it is used up.
 */
using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>A saved countdown of clears that wraps to the rule table's interval; written when it wraps.</summary>
public sealed class AdInterstitial : Component
{
    public DataSystem? _DataSystem;

    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { } controller)
            return;
        controller
            .OnStatusObservable()
            .Where(static s => s == GameStatus.Complete)
            .Subscribe(this, static (_, a) => a.CountDown())
            .AddTo(this);
    }

    private void CountDown()
    {
        if (SaveManager.Instance is not { } save)
            return;
        var ad = save.Game.Ad;
        ad.InterstitialCount -= 1;
        // With an interval of 3 the count runs 2, 1, then back to 3, and only that third clear
        // reaches the save call.
        if (ad.InterstitialCount > 0)
            return;
        ad.InterstitialCount = _DataSystem?.AdInterstitialInterval ?? 0;
        save.Save();
    }
}
