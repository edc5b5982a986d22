using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// Offered after repeated failures: watch a video and the stage counts as cleared, or decline and play on with the
/// retry count started afresh.
/// </summary>
public sealed class Skip : UIBase
{
    private const string VideoPosition = "pass_mfzs";

    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { } controller)
            return;
        controller
            .OnStatusObservable()
            .Where(static s => s == GameStatus.Skip)
            .Take(1)
            .Subscribe(this, static (_, s) => s.Open())
            .AddTo(this);
        OnDecideObservable().Take(1).Subscribe(this, static (_, s) => s.Accept()).AddTo(this);
        OnCancelObservable().Take(1).Subscribe(this, static (_, s) => s.Decline()).AddTo(this);
    }

    private void Accept()
    {
        // A video that cannot be shown never answers; it counts as not watched, so the stage does not wait in vain.
        if (!MyAD.IsVideoReady(VideoPosition))
        {
            NotPlayed();
            return;
        }
        MyAD.OpenVideo(VideoPosition, played => Answered(played));
    }

    private void Answered(bool played)
    {
        if (IsDestroyed)
            return;
        if (played)
            SetStatus(GameStatus.Complete);
        else
            NotPlayed();
    }

    private void NotPlayed()
    {
        Log.Info("打开视频失败");
        SetStatus(GameStatus.Play);
    }

    private void Decline()
    {
        if (SaveManager.Instance is { } save)
        {
            save.Game.RetryCount = 0;
            save.Save();
        }
        GameController.Transition = GameController.TransitionType.None;
        SetStatus(GameStatus.Play);
    }

    private static void SetStatus(GameStatus status) => GameController.Instance?.SetStatus(status);
}
