using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using R3;

namespace KestroGame.App.Presenter.Multiple;

/// <summary>
/// The race's own bar: retry and home, and a gauge for each racer with its portrait and name. Each button acts on
/// its first click; both go dead when the race is decided.
/// </summary>
public sealed class Hud : Component
{
    private const float SettleSec = 0.3f;

    public Button? _BtnRetry;
    public Button? _BtnHome;
    public Slider? _Gauge1P;
    public Slider? _Gauge2P;
    public List<UserInfoUI> _UserInfoUI = [];

    protected override void OnFirstFrame()
    {
        var stage = Owner.GetInParent<StageBase>(includeInactive: true);
        // The second click of a double click that lands on the freshly reloaded race is not a new press.
        var started = Time.Time;
        var presses = (Button? b) => b?.OnClick.Where(_ => Time.Time - started >= SettleSec).Take(1) ?? Observable.Empty<Unit>();
        presses(_BtnRetry).Subscribe(_ => stage?.OnReload()).AddTo(this);
        presses(_BtnHome).Subscribe(_ => SceneManager.Instance?.Change(KestroGame.App.Scene.Multiple.MenuScene, true, null)).AddTo(this);
        if (GameController.Instance is { } controller)
        {
            Follow(controller, ControllerType.Player, _Gauge1P);
            Follow(controller, ControllerType.Rival, _Gauge2P);
            controller
                .OnStatusObservable()
                .Where(static s => s is GameStatus.GameOver or GameStatus.Complete)
                .Take(1)
                .Subscribe(this, static (_, h) => h.Freeze())
                .AddTo(this);
        }
        UserInfoUI.Set(_UserInfoUI);
    }

    private void Follow(GameController controller, ControllerType lane, Slider? gauge)
    {
        if (gauge is null)
            return;
        gauge.Value = 0f;
        // The racers may be placed after the bar starts: the gauge waits for its racer to register.
        Observable
            .EveryUpdate()
            .Prepend(Unit.Default)
            .Where(_ => controller.HasActor(lane))
            .Take(1)
            .Select(_ => controller.GetPlayerProgressObservable(lane))
            .Switch()
            .Subscribe(gauge, static (v, g) => g.Value = v)
            .AddTo(this);
    }

    private void Freeze()
    {
        _BtnRetry?.Interactable = false;
        _BtnHome?.Interactable = false;
    }
}
