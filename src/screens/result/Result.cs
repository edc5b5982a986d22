/*
 * Runs the screen shown when the controller reports Startup. The first frame wires the buttons and
 * lets ApplyMode fix the coins, the multiplier and the way out for the current mode; each opening
 * then arms the rain and refreshes the video button. Starting the stage sets Play and closes the
 * screen, while the home and stage list exits call OnBack on the stage and hand their last step to
 * the popup queue. The coin fields also feed the video payout, and stopEffectStream tells a
 * running rain to end.
 */
using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The stage clear screen, opened in front of the next stage: the coins the clear earned, a video that multiplies
/// them, a rain celebration once no other startup popup is up, and the ways on.
/// </summary>
public sealed partial class Result : UIBase
{
    private const string VideoPosition = "level_win_mfzs";
    private const string PlaquePosition = "level_win";

    public DataSystem? _DataSystem;
    public Button _BtnStart = null!;
    public Button _BtnSkin = null!;
    public Button _BtnVideo = null!;
    public Button _BtnHome = null!;
    public Button _BtnMore = null!;
    public Button _BtnStage = null!;
    public Label _TextVideoRate = null!;
    public Label _TextCoin = null!;

    private int coin;
    private float videoCoinRate = 1f;
    private readonly Subject<Unit> stopEffectStream = new();
    private Action startRainEft = null!;
    private Action<bool> onAdPlayed = null!;
    private StageBase? stage;

    internal int ShownCoins => coin;

    protected override void OnFirstFrame()
    {
        stage = Owner.GetInParent<StageBase>(includeInactive: true);
        startRainEft = StartRain;
        onAdPlayed = OnAdPlayed;
        _BtnMore.Owner.SetActive(Zq.PayManager.Instance.IsMoreGameBtn());
        ApplyMode();

        _BtnStart.OnClick.Where(this, static (_, r) => r.IsShow).Subscribe(this, static (_, r) => r.StartStage()).AddTo(this);
        OnOpen().Subscribe(this, static (_, r) => r.OnOpened()).AddTo(this);
        if (GameController.Instance is { } controller)
            controller
                .OnStatusObservable()
                .Where(static s => s == GameStatus.Startup)
                .Subscribe(this, static (_, r) => r.Open())
                .AddTo(this);
        // The screen stands in front of the next stage, so the cleared level is one lower: levelId
        // 8 reports 7.
        OnClose().Subscribe(_ => MyAD.OpenPlaqueByLevel(PlaquePosition, Stage.levelId - 1)).AddTo(this);
        _BtnSkin.OnClick.Subscribe(this, static (_, r) => r.OpenSkins()).AddTo(this);
        _BtnMore.OnClick.Subscribe(_ => Zq.PayManager.Instance.OpenMoreGame()).AddTo(this);
        // The throttle comes before the filter, so a click that CanAskForVideo rejects still
        // starts the interval.
        _BtnVideo
            .OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(this, static (_, r) => r.CanAskForVideo())
            .Subscribe(this, static (_, r) => r.AskForVideo())
            .AddTo(this);
        // Taken once, because a second press would call OnBack and request the reload again.
        _BtnHome.OnClick.Take(1).Subscribe(this, static (_, r) => r.GoHome()).AddTo(this);
        _BtnStage.OnClick.Take(1).Subscribe(this, static (_, r) => r.GoToStageList()).AddTo(this);
    }

    protected override void OnDestroyed() => stopEffectStream.Dispose();

    /// <summary>The coins and the multiplier of the mode being played; modes without coins keep the authored texts.</summary>
    private void ApplyMode()
    {
        coin = 0;
        videoCoinRate = 1f;
        _BtnHome.Owner.SetActive(false);
        _BtnStage.Owner.SetActive(false);
        var rules = _DataSystem;
        // With no controller, or a mode not listed here, the coins stay 0, the rate stays 1 and
        // both exits stay hidden.
        switch (GameController.Instance?.Mode)
        {
            case GameMode.Normal or GameMode.Bonus:
                // Without a rule table this shows 0 coins at rate 1, which makes the video bonus 0
                // as well.
                Show(rules?.CoinGetNormal ?? 0, rules?.CoinGetNormalRewardRate ?? 1, _BtnHome);
                break;
            case GameMode.Cat:
                Show(rules?.CoinGetCat ?? 0, rules?.CoinGetCatRewardRate ?? 1, _BtnStage);
                break;
        }
    }

    private void Show(int coins, int rate, Button way)
    {
        coin = coins;
        videoCoinRate = rate;
        ShowCoins(coin);
        _TextVideoRate.Text = videoCoinRate.ToString(CultureInfo.InvariantCulture) + TextData.Get("Cat_Result_AD");
        way.Owner.SetActive(true);
    }

    private void ShowCoins(int value) => _TextCoin.Text = "+" + value.ToString(CultureInfo.InvariantCulture);

    private void OnOpened()
    {
        startRainEft();
        // Readiness is asked at each opening, as the answer can differ from one to the next.
        _BtnVideo.Owner.SetActive(MyAD.IsVideoReady(VideoPosition));
        UIManager.IsAds = false;
        GameController.Transition = GameController.TransitionType.None;
    }

    private void StartStage()
    {
        // Ends the rain before play begins; Rain's handler acts only while its particles are still
        // active.
        stopEffectStream.OnNext(Unit.Default);
        GameController.Instance?.SetStatus(GameStatus.Play);
        Close();
    }

    private void OpenSkins()
    {
        stopEffectStream.OnNext(Unit.Default);
        SceneManager.Instance?.Change("Skin", false, null);
    }

    private void GoHome()
    {
        MyAD.OpenPlaqueByLevel(PlaquePosition, Stage.levelId - 1);
        // Set before the reload is requested; the next OnOpened puts it back to None.
        GameController.Transition = GameController.TransitionType.Top;
        stage?.OnBack();
        // Queued popups come first and the reload is their final step; without a popup manager it
        // runs at once.
        if (UIManager.Instance is { } popups)
            popups.ShowQueue(() => stage?.OnReload());
        else
            stage?.OnReload();
    }

    private void GoToStageList()
    {
        stage?.OnBack();
        // The Cat argument makes the menu choose the cat mode as it opens, which brings up its
        // selection popup.
        void ToMenu() => SceneManager.Instance?.Change("Menu", true, GameMode.Cat);
        if (UIManager.Instance is { } popups)
            popups.ShowQueue(ToMenu);
        else
            ToMenu();
    }
}
