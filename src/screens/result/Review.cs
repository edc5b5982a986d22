using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>Marks the normal stages listed for a review request; a marked clear does not count the interstitials down.</summary>
public sealed class Review : Component
{
    public DataSystem? _DataSystem;

    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { Mode: GameMode.Normal } controller || UIManager.Instance is not { } popups)
            return;
        popups.IsShowReview = _DataSystem?.ReviewStageNo?.Contains(controller.StageDisplayNo) == true;
        controller
            .OnStatusObservable()
            .Where(static s => s == GameStatus.Complete)
            .Where(popups, static (_, p) => p.IsShowReview)
            .Subscribe(this, static (_, r) => r.Log.Info("Open Review"))
            .AddTo(this);
    }
}
