using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroContent.Ui;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Screens.Result;

/// <summary>
/// The clear screen over the next stage: a card with the coins earned and the video that multiplies them, the big
/// next button under it, and a row of round buttons for home or the cat stages, the skins and more games.
/// </summary>
public static class ResultScreen
{
    public static KestroGame.App.Presenter.Result Build(SceneObject canvas)
    {
        var (panel, root) = ScreenKit.Popup(canvas, nameof(KestroGame.App.Presenter.Result));
        var coin = ScreenKit.CoinPlace(root);

        var card = UiKit.Panel(root, "Card", new Vector2(560, 400)).Owner;
        card.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 150);
        ScreenKit.Ribbon(card, TextData.Get("Stage_Clear"), 440, new Vector2(0, 190));
        ScreenKit.Body(card, "Earned", TextData.Get("Result_Earned"), 32, new Vector2(460, 50), new Vector2(0, 80));
        var icon = UiKit.Rect(card, "CoinIcon", new Vector2(120, 120), new Vector2(-110, -40)).Owner.Add<Image>();
        icon.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Coin);
        icon.RaycastTarget = false;
        var coins = ScreenKit.Caption(card, "TextCoin", "+0", 96, new Vector2(280, 120), new Vector2(80, -40), UiKit.Palette.Orange);
        coins.Align = Alignment.Left;

        // Under the card rather than in it: once the bonus is taken the button goes and the card stays whole.
        var video = ScreenKit.Button(root, "ButtonVideo", "", Icon.Video, new Vector2(440, 116), new Vector2(0, -125), UiKit.Palette.Green);
        var rate = video.Owner.FindChild("Caption")!.Get<Label>()!;

        var start = ScreenKit.Button(
            root,
            "ButtonStart",
            TextData.Get("Stage_Next"),
            Icon.Play,
            new Vector2(420, 124),
            new Vector2(0, -285)
        );

        var row = UiKit.Rect(root, "Ways", new Vector2(600, 110), new Vector2(0, -445)).Owner;
        row.Add<RowLayout>(l =>
        {
            l.Spacing = 70;
            l.ChildAlignment = Alignment.Center;
        });
        var home = ScreenKit.Round(row, "ButtonHome", Icon.Home, 104, UiKit.Palette.Blue, caption: TextData.Get("Result_Home"));
        var stages = ScreenKit.Round(row, "ButtonStage", Icon.Stages, 104, UiKit.Palette.Blue, caption: TextData.Get("Result_Stages"));
        var skin = ScreenKit.Round(row, "ButtonSkin", Icon.Skin, 104, UiKit.Palette.Blue, caption: TextData.Get("Result_Skin"));
        var more = ScreenKit.Round(row, "ButtonMore", Icon.More, 104, UiKit.Palette.Blue, caption: TextData.Get("Result_More"));

        return panel.Add<KestroGame.App.Presenter.Result>(r =>
        {
            r._DataSystem = DataTables.Load<DataSystem>("DataSystem");
            r._BtnStart = start;
            r._BtnSkin = skin;
            r._BtnVideo = video;
            r._BtnHome = home;
            r._BtnMore = more;
            r._BtnStage = stages;
            r._TextVideoRate = rate;
            r._TextCoin = coins;
        });
    }

    /// <summary>The two counters of the stage scene that run beside the screen.</summary>
    public static void AddCounters(SceneObject stage)
    {
        var rules = DataTables.Load<DataSystem>("DataSystem");
        stage.Add<AdInterstitial>(a => a._DataSystem = rules);
        stage.Add<Review>(r => r._DataSystem = rules);
    }
}
