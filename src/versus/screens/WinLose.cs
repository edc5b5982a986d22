using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The banners at a race's end, one over each half of the screen; after a while, or at the end of a tap, the
/// result opens over them.
/// </summary>
public sealed class WinLose : UIBase
{
    /// <summary>The two banners of one half.</summary>
    public sealed class Data
    {
        public SceneObject? Win;
        public SceneObject? Lose;

        public void Set(bool win)
        {
            Win?.SetActive(win);
            Lose?.SetActive(!win);
        }
    }

    public DataMultipleSystem? _DataMultipleSystem;
    public Data _1P = new();
    public Data _2P = new();

    private IDisposable? opening;

    public override bool IsEnableBg => false;

    protected override void OnFirstFrame()
    {
        OnOpen().Subscribe(this, static (_, w) => w.Watch()).AddTo(this);
        GameController
            .Instance?.OnStatusObservable()
            .Where(static s => s is GameStatus.GameOver or GameStatus.Complete)
            .Subscribe(this, static (s, w) => w.Show(s == GameStatus.Complete))
            .AddTo(this);
    }

    protected override void OnDestroyed() => opening?.Dispose();

    private void Show(bool won)
    {
        _1P.Set(won);
        _2P.Set(!won);
        Open();
    }

    private void Watch()
    {
        opening?.Dispose();
        var timer = 0f;
        var tapped = false;
        var input = Runtime.Input;
        var showSec = _DataMultipleSystem?.WinLoseShowSec ?? 0f;
        opening = Observable
            .EveryUpdate()
            .Do(_ =>
            {
                tapped |= input.PointerPressed;
                timer += Time.DeltaTime;
            })
            .Where(_ => timer >= showSec || (tapped && input.PointerReleased))
            .Take(1)
            .Subscribe(_ => UIManager.Instance?.Show("Result"));
    }
}
