/*
 * Builds the widget tree of the race's result popup once and hands its changing parts to a Result
 * component, which holds them by reference. Build lays out the card from top to bottom, taking the
 * two outcome ribbons from Decoration and the two paid buttons from Offer. Ribbons, waiting mark
 * and button covers all start inactive, and the texts start empty or as placeholders, so the tree
 * shows no outcome by itself.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroGame.Data;
using KestroGame.Utility;
using Result = KestroGame.App.Presenter.Multiple.Result;

namespace KestroContent.Versus.Screens;

/// <summary>
/// The race result: a ribbon that says who won, the coins won, the rival's answer, then Rematch and Revenge with
/// their charges; closing is the round button at the corner.
/// </summary>
public static class ResultLayout
{
    public static Result Build(SceneObject popups)
    {
        var (panel, root, box) = ScreenKit.Popup(popups, "Result", new Vector2(560, 640));
        ScreenKit.CoinPlace(root);
        var card = box.Owner;
        // Both ribbons occupy the same place at the top of the card, so only one should be active
        // at a time.
        var win = Decoration(card, "Win", TextData.Get("Multiple_Result_Win"), UiKit.Palette.Orange);
        var lose = Decoration(card, "Lose", TextData.Get("Multiple_Result_Lose"), Color.Hex("#8a93a6"));

        var line = UiKit.Rect(card, "CoinLine", new Vector2(400, 110), new Vector2(0, 150)).Owner;
        var icon = UiKit.Rect(line, "CoinIcon", new Vector2(96, 96), new Vector2(-100, 0)).Owner.Add<Image>();
        icon.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Coin);
        icon.RaycastTarget = false;
        var coins = ScreenKit.Caption(line, "TextGetCoin", "+0", 80, new Vector2(240, 100), new Vector2(70, 0), UiKit.Palette.Orange);
        // The icon ends at -52 and the text box starts at -50, so left alignment keeps the amount
        // beside the coin however many digits it has.
        coins.Align = Alignment.Left;

        var state = ScreenKit.Body(card, "TextState", "", 30, new Vector2(480, 50), new Vector2(0, 60));
        // Shares its centre, (0, 60), with the state text, so the two overlap if both show
        // something.
        var waiting = UiKit.Rect(card, "Waiting", new Vector2(40, 40), new Vector2(0, 60)).Owner;
        waiting.SetActive(false);

        // The offers' centres are 155 apart and each button is 120 high, which leaves a gap of 35
        // between them.
        var (next, nextCost, nextOff) = Offer(card, "ButtonNext", TextData.Get("Multiple_Next"), Icon.Retry, UiKit.Palette.Green, -60);
        var (revenge, revengeCost, revengeOff) = Offer(
            card,
            "ButtonRevenge",
            TextData.Get("Multiple_Revenge"),
            Icon.Versus,
            UiKit.Palette.Orange,
            -215
        );
        var close = ScreenKit.Round(card, "ButtonClose", Icon.Close, 76, UiKit.Palette.Blue, new Vector2(250, 290));
        close.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(248, 292);

        return panel.Add<Result>(r =>
        {
            r._DataMultipleSystem = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");
            r._DataSystem = DataTables.Load<DataSystem>("DataSystem");
            r._Win = win;
            r._Lose = lose;
            r._TextGetCoin = coins;
            r._BtnRevenge = revenge;
            r._TextRevengeCost = revengeCost;
            r._RevengeOff = revengeOff;
            r._BtnNext = next;
            r._TextNextCost = nextCost;
            r._NextOff = nextOff;
            r._TextState = state;
            r._Waiting = waiting;
        });
    }

    private static SceneObject Decoration(SceneObject card, string name, string text, Color colour)
    {
        var holder = UiKit.Rect(card, name, new Vector2(460, 110), new Vector2(0, 310)).Owner;
        var title = ScreenKit.Ribbon(holder, text, 460, Vector2.Zero);
        // The ribbon call returns its label, while the coloured image sits on the label's parent;
        // a ribbon built without that parent or image would fail here.
        title.Owner.Parent!.Get<Image>()!.Color = colour;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A main button with its charge in a coin chip at its right, and a grey cover while it is not offered.</summary>
    private static (Button, Label, SceneObject) Offer(SceneObject card, string name, string caption, Icon icon, Color colour, float y)
    {
        var button = ScreenKit.Button(card, name, caption, icon, new Vector2(440, 120), new Vector2(0, y), colour);
        // The insets leave the caption 170 of the button's 440 units. Its right edge falls at 220
        // - 150 = 70, just short of the chip, which starts at 140 - 65 = 75.
        button.Owner.Find("Caption")!.Get<UiRect>()!.Stretch(left: 120, right: 150, bottom: 14, top: 4);
        var chip = UiKit.Rect(button.Owner, "Cost", new Vector2(130, 60), new Vector2(140, 2)).Owner.Add<Image>();
        chip.Sprite = UiKit.Art(Runtime.Current).Pill;
        chip.Kind = ImageKind.Sliced;
        chip.Color = new Color(0f, 0f, 0f, 0.22f);
        chip.RaycastTarget = false;
        var coin = UiKit.Rect(chip.Owner, "Coin", new Vector2(40, 40), new Vector2(-38, 0)).Owner.Add<Image>();
        coin.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Coin);
        coin.RaycastTarget = false;
        var cost = UiKit.Caption(chip.Owner, "Text", "--", 32, new Vector2(76, 50));
        cost.Rect.AnchoredPosition = new Vector2(22, 2);
        cost.RaycastTarget = false;
        // The cover takes the presses of an offer that is not open.
        var off = UiKit.Rect(button.Owner, "Off", new Vector2(440, 120)).Owner;
        // Unlike the other images here, this one keeps its default RaycastTarget, because it has
        // to catch the pointer. The cover matches the button's 440 by 120, so resize both
        // together.
        var shade = off.Add<Image>();
        shade.Sprite = UiKit.Art(Runtime.Current).Button;
        shade.Kind = ImageKind.Sliced;
        shade.Color = new Color(0.42f, 0.42f, 0.45f, 0.62f);
        // Over the button's own icon, so that the caption stays legible under the grey.
        var lockIcon = UiKit.Rect(off, "Icon", new Vector2(62, 62), new Vector2(-157, 5)).Owner.Add<Image>();
        lockIcon.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Lock);
        lockIcon.RaycastTarget = false;
        // Inactive at first, so the button can be pressed until the cover is switched on.
        off.SetActive(false);
        return (button, cost, off);
    }
}
