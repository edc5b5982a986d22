using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The countdown before a race: 3, 2, 1 over the lanes, then the go graphics flash and the race is on. It counts
/// once a scene load; later openings only show the go graphics fading.
/// </summary>
public sealed class Startup : UIBase
{
    private const int Highest = 3;
    private const float GoHoldSec = 0.5f;
    private const float GoFadeSec = 0.5f;

    public List<SceneObject> _CountdownList = [];
    public Label? _TextCountdown;
    public List<CanvasGroup> _CgGo = [];
    public float _CountdownSec;

    private bool counted;
    private float remaining;
    private IDisposable? ticking;

    public override bool IsEnableBg => false;

    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { } controller)
            return;
        var status = controller.OnStatusObservable();
        status.Where(static s => s == GameStatus.Startup).Subscribe(this, static (_, p) => p.Begin()).AddTo(this);
        status.Where(static s => s == GameStatus.Top).Subscribe(this, static (_, p) => p.Stop()).AddTo(this);
    }

    protected override void OnDestroyed() => Stop();

    private void Begin()
    {
        Open();
        if (counted)
            return;
        counted = true;
        foreach (var go in _CgGo)
            go.Alpha = 0f;
        remaining = _CountdownSec;
        // The opening's own frame is the count's first, so that a count of 0 starts the race at once.
        ticking = Observable.EveryUpdate().Subscribe(this, static (_, p) => p.Tick(p.Time.DeltaTime));
        Tick(0f);
    }

    private void Tick(float elapsed)
    {
        if (ticking is null)
            return;
        // A race preloaded behind the face-off waits there: the count starts when the player can see it.
        if (SceneManager.Instance?.ActiveName is { } active && active != Owner.Scene?.Name)
            elapsed = 0f;
        remaining -= elapsed;
        var shown = Math.Min((int)MathF.Ceiling(remaining), Highest);
        _TextCountdown?.Text = shown.ToString(CultureInfo.InvariantCulture);
        if (remaining > 0f)
            return;
        GameController.Instance?.SetStatus(GameStatus.Play);
        Stop();
        foreach (var item in _CountdownList)
            item.SetActive(false);
        for (var i = 0; i < _CgGo.Count; i++)
        {
            var go = _CgGo[i];
            go.Alpha = 1f;
            var fade = go.FadeTo(0f, GoFadeSec).SetDelay(GoHoldSec);
            if (i == 0)
                fade.OnComplete(Close);
        }
    }

    private void Stop()
    {
        ticking?.Dispose();
        ticking = null;
    }
}
