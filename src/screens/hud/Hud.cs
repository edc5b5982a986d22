using Kestro.Engine;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The stage's buttons in the normal and bonus modes: retry the stage, or go home to the title. They show from
/// the first status after the title, take touches only during play, and bow out at a clear.
/// </summary>
public class Hud : Component
{
    public Button? _BtnRetry;
    public Button? _BtnHome;
    public CanvasGroup? _StageNumber;

    private const float SettleSec = 0.3f;

    private CanvasGroup? group;
    private StageBase? stage;
    private PopupSystem? popups;

    protected override void OnFirstFrame()
    {
        group = Owner.Get<CanvasGroup>();
        stage = Owner.GetInParent<StageBase>();
        popups = UIManager.Instance;
        if (GameController.Instance is not { } controller || controller.Mode is not (GameMode.Normal or GameMode.Bonus))
        {
            Owner.SetActive(false);
            return;
        }

        var status = controller.OnStatusObservable();
        status.Subscribe(this, static (s, hud) => hud.Follow(s)).AddTo(this);
        var complete = status.Where(static s => s == GameStatus.Complete);
        complete.Subscribe(this, static (_, hud) => hud.BowOut()).AddTo(this);
        complete.Delay(TimeSpan.FromSeconds(1)).Subscribe(this, static (_, hud) => hud.group?.Alpha = 0f).AddTo(this);

        // One press a load: the stage is on its way out after it. The second tap of a double tap that lands on the
        // freshly loaded stage is not a new press.
        var started = Time.Time;
        var presses = (Button? b) => b?.OnClick.Where(_ => Time.Time - started >= SettleSec).Take(1) ?? Observable.Empty<Unit>();
        presses(_BtnRetry).Subscribe(this, static (_, hud) => hud.Retry()).AddTo(this);
        presses(_BtnHome).Subscribe(this, static (_, hud) => hud.Home()).AddTo(this);

        // On the very first stage there is no title to go home to yet; the button is not drawn, icon and all.
        if (_BtnHome is not null)
            foreach (var image in _BtnHome.Owner.GetAllInChildren<Image>(includeInactive: true))
                image.Enabled = controller.Mode == GameMode.Bonus || controller.StageDisplayNo > 1;
    }

    private void Follow(GameStatus status)
    {
        _BtnRetry?.Owner.SetActive(status != GameStatus.Top);
        _BtnHome?.Owner.SetActive(status != GameStatus.Top);
        if (group is not null)
            group.Interactable = status == GameStatus.Play;
    }

    private void BowOut()
    {
        foreach (var button in new[] { _BtnRetry, _BtnHome })
        {
            if (button is null)
                continue;
            button.Interactable = false;
            AnimationUtil.ActionTrigger(button.Owner);
        }
        _StageNumber?.FadeTo(0f, 0.2f);
    }

    private void Retry()
    {
        MyAD.OpenPlaque("restart_game");
        stage?.OnReload();
    }

    private void Home()
    {
        GameController.Transition = GameController.TransitionType.Top;
        stage?.OnBack();
        if (popups is not null)
            popups.ShowQueue(() => stage?.OnReload());
        else
            stage?.OnReload();
    }
}
