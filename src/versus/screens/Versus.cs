using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The face-off after matching: both racers side by side while the race scene loads behind it, then the race.
/// It is never closed: the change to the race scene takes the menu and this popup away.
/// </summary>
public sealed class Versus : UIBase
{
    public DataMultipleSystem? _DataMultipleSystem;
    public List<UserInfoUI> _UserInfoUI = [];

    private IDisposable? opening;

    protected override void OnFirstFrame() => OnOpen().Subscribe(this, static (_, v) => v.Begin()).AddTo(this);

    protected override void OnDestroyed() => opening?.Dispose();

    private void Begin()
    {
        UserInfoUI.Set(_UserInfoUI);
        opening?.Dispose();
        var timer = 0f;
        var loaded = false;
        var show = _DataMultipleSystem?.VersusSec ?? 0f;
        var scenes = SceneManager.Instance;
        var load = scenes?.Load(KestroGame.App.Scene.Multiple.SceneName, null).Subscribe(_ => loaded = true);
        var frames = Observable
            .EveryUpdate()
            .Do(_ => timer += Time.DeltaTime)
            .Where(_ => timer >= show && loaded)
            .Take(1)
            .Subscribe(_ => scenes?.Change(KestroGame.App.Scene.Multiple.SceneName, true, null));
        opening = Disposable.Combine(load ?? Disposable.Empty, frames);
    }
}
