/*
 * Lays out the versus menu on a canvas and wires it to the components that run it. Build loads the
 * shared tables, places the header, makes one panel per mode from Easy to Hard, and adds
 * MultipleMenu to the root once the buttons, coin place and wins label exist to be handed over.
 * Each panel gets its own ModeSelect, which receives the labels, play button and lock veil built
 * for it, and the online pill carries NumberOfUsers. Values that change at run time start blank or
 * at 0 here, while fixed captions are read from TextData once, during the build.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroContent.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Versus.Menu;

/// <summary>
/// The versus menu's face: back and the coin counter, the title, the name button beside the total wins, a panel
/// for each difficulty with its play button and lock, and the players online.
/// </summary>
public static class VersusMenuLayout
{
    public static readonly Vector2 PanelSize = new(560, 190);
    /// <summary>
    /// Titles and Colors are both indexed by (int)mode, so they must keep the order of Mode and
    /// hold an entry for each mode that Build loops over. A mode added past the last entry would
    /// throw an index error in Panel.
    /// </summary>
    private static readonly string[] Titles = ["Multi_Easy", "Multi_Normal", "Multi_Hard"];
    private static readonly Color[] Colors = [UiKit.Palette.Green, UiKit.Palette.Blue, UiKit.Palette.Orange];

    public static void Build(SceneObject root, SceneObject canvas)
    {
        var system = DataTables.Load<DataSystem>("DataSystem");
        var rules = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");

        var title = UiKit.Caption(canvas, "Title", TextData.Get("Multi_Title"), 64, new Vector2(460, 96));
        Anchor(title.Rect, new Vector2(0.5f, 1f), new Vector2(0, -150));
        var back = ScreenKit.Round(canvas, "ButtonBack", Icon.Back, 96, UiKit.Palette.Orange);
        Anchor(back.Get<UiRect>()!, new Vector2(0f, 1f), new Vector2(70, -70));
        // Only an empty rect of the counter's size is made here; MultipleMenu receives it as
        // _Coin.
        var coin = UiKit.Rect(canvas, "CoinPlace", CoinHud.Size);
        Anchor(coin, new Vector2(1f, 1f), new Vector2(-140, -70));

        // The caption is left empty because the player's name is not known to this layout.
        var name = ScreenKit.Button(canvas, "ButtonName", "", Icon.Skin, new Vector2(340, 88), new Vector2(-100, 310), UiKit.Palette.Blue);
        var wins = WinBadge(canvas);

        // The order is the play buttons from Easy to Hard at 0 to 2, then back at 3 and name at 4.
        // MultipleMenu gets this same list, so check how it uses _Btns before reordering or
        // inserting.
        var buttons = new List<Button?>();
        // Panels step down by 210 from 160, giving y = 160, -50 and -260. With a panel height of
        // 190 that leaves a gap of 20, so a taller PanelSize needs a larger step.
        for (var mode = Mode.Easy; mode <= Mode.Hard; mode++)
            buttons.Add(Panel(canvas, mode, system, rules, new Vector2(0, 160 - 210 * (int)mode)));
        buttons.Add(back);
        buttons.Add(name);

        Online(canvas, rules);

        root.Add<MultipleMenu>(m =>
        {
            m._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
            m._Btns = buttons;
            m._Coin = coin;
            m._TextWinNum = wins;
        });
    }

    /// <summary>The total versus wins in a pill beside the name.</summary>
    private static Label WinBadge(SceneObject canvas)
    {
        var pill = Pill(canvas, "Wins", new Vector2(190, 88), new Vector2(180, 310), new Color(0.16f, 0.10f, 0.06f, 0.55f));
        var caption = UiKit.Caption(pill.Owner, "Caption", TextData.Get("Multi_Wins"), 26, new Vector2(170, 34));
        caption.Rect.AnchoredPosition = new Vector2(0, 20);
        var count = UiKit.Caption(pill.Owner, "TextWinNum", "0", 40, new Vector2(170, 48), Color.Hex("#ffd65a"));
        count.Rect.AnchoredPosition = new Vector2(0, -16);
        // The label is returned so that Build can pass it to MultipleMenu as _TextWinNum.
        return count;
    }

    /// <summary>
    /// Builds one difficulty panel and returns its play button alone, which is how the button on
    /// the panel itself stays out of the menu's list. The mode picks the title and colour, and the
    /// colour is shared by the ribbon and the play button.
    /// </summary>
    private static Button Panel(SceneObject canvas, Mode mode, DataSystem system, DataMultipleSystem rules, Vector2 at)
    {
        var color = Colors[(int)mode];
        var box = UiKit.Panel(canvas, "Mode" + mode, PanelSize);
        box.Rect.AnchoredPosition = at;
        box.Owner.Add<CanvasGroup>();
        // The panel carries a button that the panel's rules switch off; only its play button is pressed.
        box.Owner.Add<Button>();

        var ribbon = Pill(box.Owner, "Ribbon", new Vector2(230, 66), new Vector2(-150, 52), color);
        UiKit.Caption(ribbon.Owner, "Title", TextData.Get(Titles[(int)mode]), 40, new Vector2(200, 56)).Rect.AnchoredPosition = new Vector2(
            0,
            3
        );

        var textWin = Row(box.Owner, "Win", TextData.Get("Multi_Wins"), new Vector2(-150, -14), UiKit.Palette.Ink);
        var textAdd = Row(box.Owner, "AddCoin", TextData.Get("Multi_Prize"), new Vector2(-150, -60), Color.Hex("#d88a00"), Icon.Coin);
        var textCost = Row(box.Owner, "CostCoin", TextData.Get("Multi_Stake"), new Vector2(40, -60), Color.Hex("#c0503a"), Icon.Coin);

        var play = ScreenKit.Button(
            box.Owner,
            "BtnPlay",
            TextData.Get("Multi_Play"),
            Icon.Versus,
            new Vector2(210, 92),
            new Vector2(150, 40),
            color
        );
        // The veil has to cover the ribbon, rows and play button, so it is made after them; put
        // new panel content before this call.
        var (veil, lockText) = Lock(box.Owner);

        // ModeSelect comes last because it needs references to the finished parts. The two tables
        // are the same instances for every panel.
        box.Owner.Add<ModeSelect>(s =>
        {
            s._DataSystem = system;
            s._DataMultipleSystem = rules;
            s._Mode = mode;
            s._BtnPlay = play;
            s._TextWin = textWin;
            s._TextAddCoin = textAdd;
            s._TextCostCoin = textCost;
            s._Lock = veil;
            s._TextLock = lockText;
        });
        return play;
    }

    /// <summary>A small caption and its value beside it; the value is what the rules write.</summary>
    private static Label Row(SceneObject box, string name, string caption, Vector2 at, Color valueColor, Icon icon = Icon.None)
    {
        var row = UiKit.Rect(box, name, new Vector2(180, 44), at);
        var label = UiKit.Caption(row.Owner, "Caption", caption, 26, new Vector2(84, 40), UiKit.Palette.Ink, outlined: false);
        label.Align = Alignment.Left;
        label.Rect.AnchoredPosition = new Vector2(-46, 0);
        // An icon shifts the value to the right to make room. Half of the 34 comes off the width
        // and half is added to the centre: without an icon the value is 90 wide at x = 44, with
        // one it is 73 wide at x = 61.
        var valueLeft = 0f;
        if (icon != Icon.None)
        {
            var glyph = UiKit.Rect(row.Owner, "Icon", new Vector2(32, 32), new Vector2(14, 0)).Owner.Add<Image>();
            glyph.Sprite = UiKit.Art(Runtime.Current).Icon(icon);
            glyph.PreserveAspect = true;
            glyph.RaycastTarget = false;
            valueLeft = 34;
        }
        var value = UiKit.Caption(row.Owner, "Text" + name, "", 30, new Vector2(90 - valueLeft / 2, 40), valueColor, outlined: false);
        value.Align = Alignment.Left;
        value.Rect.AnchoredPosition = new Vector2(44 + valueLeft / 2, 0);
        return value;
    }

    /// <summary>A dark veil over a locked panel that takes its touches, with a lock and the wins it still needs.</summary>
    private static (SceneObject Veil, Label Text) Lock(SceneObject box)
    {
        var veil = ScreenKit.Fill(box, "Lock");
        var shade = veil.Owner.Add<Image>();
        shade.Sprite = UiKit.Art(Runtime.Current).Panel;
        shade.Kind = ImageKind.Sliced;
        shade.Color = new Color(0.12f, 0.08f, 0.05f, 0.86f);
        // Unlike the other images made here, the shade must catch touches, or a press on a locked
        // panel would reach the play button beneath.
        shade.RaycastTarget = true;
        var glyph = UiKit.Rect(veil.Owner, "Icon", new Vector2(76, 76), new Vector2(-60, 22)).Owner.Add<Image>();
        glyph.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Lock);
        glyph.Color = Color.Hex("#ffd65a");
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        var text = UiKit.Caption(veil.Owner, "TextLock", "", 40, new Vector2(150, 50), Color.Hex("#ffd65a"));
        text.Rect.AnchoredPosition = new Vector2(50, 22);
        var hint = UiKit.Caption(veil.Owner, "Hint", TextData.Get("Multi_Unlock"), 28, new Vector2(420, 40), UiKit.Palette.Cream);
        hint.Rect.AnchoredPosition = new Vector2(0, -46);
        // The veil starts hidden, and ModeSelect holds it as _Lock together with the empty label
        // for the wins.
        veil.Owner.SetActive(false);
        return (veil.Owner, text);
    }

    /// <summary>The players online, in a pill near the bottom.</summary>
    private static void Online(SceneObject canvas, DataMultipleSystem rules)
    {
        var pill = Pill(canvas, "Online", new Vector2(400, 70), new Vector2(0, -430), new Color(0.16f, 0.10f, 0.06f, 0.55f));
        var caption = UiKit.Caption(pill.Owner, "Caption", TextData.Get("Multi_Online"), 28, new Vector2(200, 50));
        // The caption is right-aligned and ends at x = 10, the number is left-aligned and starts
        // at x = 37. The gap between them therefore stays the same however many digits the number
        // has.
        caption.Align = Alignment.Right;
        caption.Rect.AnchoredPosition = new Vector2(-90, 2);
        var number = UiKit.Caption(pill.Owner, "NumberOfUsers", "", 34, new Vector2(150, 50), Color.Hex("#8cff7a"));
        number.Align = Alignment.Left;
        number.Rect.AnchoredPosition = new Vector2(112, 2);
        // The component sits on the label's own object and is given only the table, so it must
        // stay on that object.
        number.Owner.Add<NumberOfUsers>(n => n._DataMultipleSystem = rules);
    }

    /// <summary>
    /// Returns the Image so that callers can parent text to its Owner. It ignores touches, being
    /// only a backdrop.
    /// </summary>
    private static Image Pill(SceneObject parent, string name, Vector2 size, Vector2 at, Color color)
    {
        var image = UiKit.Rect(parent, name, size, at).Owner.Add<Image>();
        image.Sprite = UiKit.Art(Runtime.Current).Pill;
        image.Kind = ImageKind.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Setting both anchors to one point keeps the rect's size fixed and makes the position an
    /// offset from that point of the parent. For example, anchor (1, 1) with (-140, -70) lies left
    /// of and below the top right corner, whatever the canvas size.
    /// </summary>
    private static void Anchor(UiRect rect, Vector2 anchor, Vector2 at)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
    }
}
