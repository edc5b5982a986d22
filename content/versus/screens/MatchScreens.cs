using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;
using Hud = KestroGame.App.Presenter.Multiple.Hud;
using VersusPopup = KestroGame.App.Presenter.Versus;

namespace KestroContent.Versus.Screens;

/// <summary>
/// The screens around a race. The race's screen is split: the rival's lane is the upper half, the user's the
/// lower, so everything of the rival's stands above the middle and the user's below it.
/// </summary>
public static class MatchScreens
{
    /// <summary>Canvas units from the middle of the screen to the middle of either half.</summary>
    private const float HalfCentre = 284f;

    /// <summary>What the versus menu's popup layer carries: the face-off.</summary>
    public static VersusPopup BuildMenu(SceneObject popups) => FaceOff(popups);

    /// <summary>What the race carries: the bar on its canvas, the countdown, banners and result among its popups.</summary>
    public static void BuildRace(SceneObject canvas, SceneObject popups)
    {
        var bar = RaceBar(canvas).Owner;
        // Under the popups wherever the scene placed their layer, so that the countdown and banners cover the bar.
        if (popups.Parent == bar.Parent)
            bar.SetSiblingIndex(popups.SiblingIndex);
        Countdown(popups);
        Banner(popups);
        ResultLayout.Build(popups);
    }

    /// <summary>The face-off: the rival over the user, "VS" between them.</summary>
    public static VersusPopup FaceOff(SceneObject popups)
    {
        var (panel, root) = ScreenKit.Popup(popups, "Versus");
        var rival = Side(root, rival: true);
        var user = Side(root, rival: false);
        var badge = UiKit.Rect(root, "VS", new Vector2(200, 200)).Owner.Add<Image>();
        badge.Sprite = UiKit.Art(Runtime.Current).Knob;
        badge.Color = UiKit.Palette.Orange;
        badge.RaycastTarget = false;
        UiKit.Caption(badge.Owner, "Text", "VS", 96, new Vector2(170, 120)).Rect.AnchoredPosition = new Vector2(0, 6);
        return panel.Add<VersusPopup>(v =>
        {
            v._DataMultipleSystem = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");
            v._UserInfoUI = [user, rival];
        });
    }

    private static UserInfoUI Side(SceneObject root, bool rival)
    {
        var y = rival ? HalfCentre : -HalfCentre;
        var card = UiKit.Panel(root, rival ? "Rival" : "User", new Vector2(520, 400)).Owner;
        card.Get<UiRect>()!.AnchoredPosition = new Vector2(0, y);
        var avatar = RacerCard.Portrait(card, 240, new Vector2(0, 50), rival);
        var name = RacerCard.Name(card, 52, new Vector2(440, 70), new Vector2(rival ? 40 : 0, -125), Alignment.Center);
        Image? flag = null;
        if (rival)
        {
            flag = RacerCard.Flag(card, new Vector2(72, 48), new Vector2(-200, -125));
            name.Rect.SizeDelta = new Vector2(360, 70);
        }
        return new UserInfoUI
        {
            _Avatar = avatar,
            _Name = name,
            _Flag = flag,
        };
    }

    /// <summary>
    /// Narrow bands that leave the courses clear: home and retry in the top corners, over the rival's sky; and the
    /// two gauges against the rail between the lanes, each on its own lane's side of it and in its racer's
    /// colour: the rival's over the rail on the rival's bank, the user's under it on the user's sky.
    /// </summary>
    public static Hud RaceBar(SceneObject canvas)
    {
        var bar = ScreenKit.Fill(canvas, "MultipleHud").Owner;
        bar.Add<CanvasGroup>();
        var top = Band(bar, "Top", anchorY: 1f, y: -42f);
        var home = ScreenKit.Round(top, "ButtonHome", Icon.Home, 64, UiKit.Palette.Blue, new Vector2(-276, 0));
        var retry = ScreenKit.Round(top, "ButtonRetry", Icon.Retry, 64, UiKit.Palette.Green, new Vector2(276, 0));
        var middle = Band(bar, "Middle", anchorY: 0.5f, y: 0f);
        var (rivalGauge, rival) = Gauge(middle, rival: true, y: GaugeGap);
        var (userGauge, user) = Gauge(middle, rival: false, y: -GaugeGap);
        return bar.Add<Hud>(h =>
        {
            h._BtnRetry = retry;
            h._BtnHome = home;
            h._Gauge1P = userGauge;
            h._Gauge2P = rivalGauge;
            h._UserInfoUI = [user, rival];
        });
    }

    /// <summary>Canvas units from the middle of the window to the middle of either gauge: clear of the rail.</summary>
    private const float GaugeGap = 33f;

    private static SceneObject Band(SceneObject bar, string name, float anchorY, float y)
    {
        var band = UiKit.Rect(bar, name, new Vector2(640, 72));
        band.AnchorMin = band.AnchorMax = new Vector2(0.5f, anchorY);
        band.AnchoredPosition = new Vector2(0, y);
        return band.Owner;
    }

    /// <summary>
    /// A slim strip: the portrait, the name over the gauge in the racer's colour and, for the rival, the flag;
    /// its tab points at the rail, so it reads as the lane's own. 8 wide characters still fit the name.
    /// </summary>
    private static (Slider, UserInfoUI) Gauge(SceneObject band, bool rival, float y)
    {
        var group = UiKit.Rect(band, rival ? "Rival" : "User", new Vector2(420, 46), new Vector2(0, y)).Owner;
        var plate = UiKit.Rect(group, "Plate", new Vector2(420, 46)).Owner.Add<Image>();
        plate.Sprite = UiKit.Art(Runtime.Current).Pill;
        plate.Kind = ImageKind.Sliced;
        plate.Color = new Color(0.12f, 0.08f, 0.05f, 0.55f);
        plate.RaycastTarget = false;
        var avatar = RacerCard.Portrait(group, 54, new Vector2(-190, 0), rival);
        var name = RacerCard.Name(group, 20, new Vector2(220, 24), new Vector2(-44, 10), Alignment.Left);
        name.Color = UiKit.Palette.Cream;
        Image? flag = null;
        if (rival)
            flag = RacerCard.Flag(group, new Vector2(33, 22), new Vector2(168, 10));
        var gauge = UiKit.Slider(group, "Gauge", new Vector2(330, 12), RacerCard.SideColour(rival));
        gauge.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(30, -11);
        // A gauge shows progress; it is not a control.
        gauge.Interactable = false;
        foreach (var image in gauge.Owner.GetAllInChildren<Image>(includeInactive: true))
            image.RaycastTarget = false;
        gauge.Owner.Find("Handle")?.SetActive(false);
        return (
            gauge,
            new UserInfoUI
            {
                _Avatar = avatar,
                _Name = name,
                _Flag = flag,
            }
        );
    }

    /// <summary>
    /// The count in a round badge in the user's sky, between the gauges and the user's runner, so that it hides
    /// neither name; then "GO!" across both lanes.
    /// </summary>
    public static Startup Countdown(SceneObject popups)
    {
        var (panel, root) = ScreenKit.Popup(popups, nameof(Startup));
        var badge = UiKit.Rect(root, "Count", new Vector2(170, 170), new Vector2(0, CountY)).Owner.Add<Image>();
        badge.Sprite = UiKit.Art(Runtime.Current).Knob;
        badge.Color = UiKit.Palette.Orange;
        badge.RaycastTarget = false;
        var number = UiKit.Caption(badge.Owner, "Text", "3", 116, new Vector2(150, 140));
        number.Rect.AnchoredPosition = new Vector2(0, 6);
        var go = UiKit.Rect(root, "Go", new Vector2(520, 220)).Owner;
        var goGroup = go.Add<CanvasGroup>();
        goGroup.BlocksPointer = false;
        var ribbon = ScreenKit.Ribbon(go, TextData.Get("Multiple_Go"), 420, Vector2.Zero);
        ribbon.FontSize = 72;
        return panel.Add<Startup>(s =>
        {
            s._CountdownList = [badge.Owner];
            s._TextCountdown = number;
            s._CgGo = [goGroup];
            s._CountdownSec = 3f;
        });
    }

    /// <summary>Canvas units from the middle of the window to the middle of the count: in the user's sky.</summary>
    private const float CountY = -190f;

    /// <summary>
    /// A slim banner near the top of each half, over its sky, so that the runner's dance at the finish below it
    /// stays in sight: the rival's between the corner buttons, the user's just under the gauges.
    /// </summary>
    public static WinLose Banner(SceneObject popups)
    {
        var (panel, root) = ScreenKit.Popup(popups, nameof(WinLose));
        var user = Banners(root, "1P", -140f);
        var rival = Banners(root, "2P", 494f);
        return panel.Add<WinLose>(w =>
        {
            w._DataMultipleSystem = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");
            w._1P = user;
            w._2P = rival;
        });
    }

    private static WinLose.Data Banners(SceneObject root, string name, float y)
    {
        var side = UiKit.Rect(root, name, new Vector2(380, 100), new Vector2(0, y)).Owner;
        return new WinLose.Data
        {
            Win = OneBanner(side, "Win", TextData.Get("Multiple_Win"), UiKit.Palette.Orange, Icon.Check),
            Lose = OneBanner(side, "Lose", TextData.Get("Multiple_Lose"), Color.Hex("#8a93a6"), Icon.Close),
        };
    }

    private static SceneObject OneBanner(SceneObject side, string name, string text, Color colour, Icon icon)
    {
        var banner = UiKit.Rect(side, name, new Vector2(360, 96)).Owner;
        var back = banner.Add<Image>();
        back.Sprite = UiKit.Art(Runtime.Current).Button;
        back.Kind = ImageKind.Sliced;
        back.Color = colour;
        back.RaycastTarget = false;
        var mark = UiKit.Rect(banner, "Icon", new Vector2(54, 54), new Vector2(-120, 4)).Owner.Add<Image>();
        mark.Sprite = UiKit.Art(Runtime.Current).Icon(icon);
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        var caption = UiKit.Caption(banner, "Text", text, 56, new Vector2(240, 76));
        caption.Rect.AnchoredPosition = new Vector2(26, 4);
        banner.SetActive(false);
        return banner;
    }
}
