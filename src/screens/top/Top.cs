using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The title in front of the stage that the next press plays: start, the skin gallery, the mode menu and the
/// daily bonus, which it also opens by itself on the first load of each calendar day once the guides are done.
/// </summary>
public class Top : UIBase
{
    /// <summary>The setting holding the date of the last opening of the daily bonus from the title.</summary>
    public const string AutoOpenSign = "auto_open_sign";

    public Button? _BtnStart;
    public Button? _BtnSkin;
    public Button? _BtnSign;
    public Button? _BtnMenu;

    private bool isActive;

    protected override void OnFirstFrame()
    {
        OnOpen().Take(1).Subscribe(this, static (_, top) => top.isActive = true).AddTo(this);
        if (GameController.Instance is { } controller)
        {
            var status = controller.OnStatusObservable();
            status.Where(static s => s == GameStatus.Top).Subscribe(this, static (_, top) => top.Open()).AddTo(this);
            status.Where(static s => s == GameStatus.Play).Subscribe(this, static (_, top) => top.Close()).AddTo(this);
        }

        // Start answers the finger going down, as a game's start does; a second press finds the status already Play.
        // The press arrives before this frame's own tick, which would count as the frame's delay: two ticks put the
        // start in the next frame, so that nothing in play takes the starting press for a touch of its own.
        _BtnStart
            ?.OnPress.DelayFrame(2, Runtime.Frames)
            .Where(this, static (_, top) => top.isActive)
            .Subscribe(static _ => GameController.Instance?.SetStatus(GameStatus.Play))
            .AddTo(this);
        Pressed(_BtnSkin).Subscribe(static _ => SceneManager.Instance?.Change("Skin", false, null)).AddTo(this);
        Pressed(_BtnSign).Subscribe(this, static (_, top) => top.OpenSign()).AddTo(this);
        Pressed(_BtnMenu).Subscribe(static _ => SceneManager.Instance?.Change("Menu", true, null)).AddTo(this);

        if (GuiStart.IsAllGuideDone())
        {
            var today = TodayText(Runtime);
            if (YT.GameData.GetString(AutoOpenSign) != today)
            {
                OpenSign();
                YT.GameData.SetString(AutoOpenSign, today);
            }
        }
    }

    /// <summary>
    /// Opens the daily bonus when one is in the loaded scenes. A popup that is open already stays as it is, so the
    /// title and the popup's own daily rule never open it twice (nor count its result and its coins twice).
    /// </summary>
    public void OpenSign()
    {
        var daily = Runtime.Scenes.FindAll<DailyBonus.DailyBonus>().FirstOrDefault(static ui => ui.Owner.ActiveInHierarchy);
        if (daily is null)
        {
            Log.Info("title: no daily bonus to open");
            return;
        }
        if (!daily.IsShow)
            daily.Open();
    }

    /// <summary>Today's local midnight in the device's own date and time format.</summary>
    public static string TodayText(Runtime run) => run.Ports.Clock.Now.DateTime.Date.ToString(CultureInfo.CurrentCulture);

    private Observable<Unit> Pressed(Button? button) =>
        button is null
            ? Observable.Empty<Unit>()
            : button
                .OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
                .Where(this, static (_, top) => top.isActive);
}
