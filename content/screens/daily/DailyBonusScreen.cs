/*
 * Lays out the daily bonus popup and registers the template of its day cells. Register stores the
 * template under ItemPath and Build loads it by that same path, so registration has to come first.
 * Build makes the card, an empty grid for the days and two button pages on one spot, then passes
 * the grid, texts and buttons to the DailyBonus presenter on the panel.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter.DailyBonus;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Screens.Daily;

/// <summary>
/// The daily bonus popup: a calendar card of fifteen day cells in three rows, today's buttons below it, and the
/// advance offer that takes their place once today is taken.
/// </summary>
public static class DailyBonusScreen
{
    public const string ItemPath = "UI/DailyBonusItem";
    /// <summary>
    /// Has to match the size DayCell gives its own cards; the two are separate constants, and
    /// changing one alone makes the cards overlap or drift apart in the grid.
    /// </summary>
    private static readonly Vector2 CellSize = new(100, 132);

    /// <summary>
    /// The tables are read inside the lambda, when a cell is built, so registering loads no data.
    /// </summary>
    public static ContentCatalog Register(ContentCatalog catalog) =>
        catalog.AddTemplate(new Template(ItemPath, o => DayCell.Build(o, Tables.Daily, Tables.Avatar)));

    public static DailyBonus Build(SceneObject canvas)
    {
        var (panel, root) = ScreenKit.Popup(canvas, nameof(DailyBonus));

        // Low enough to leave the coin counter a row of its own under the stage number and the corner buttons.
        var card = UiKit.Panel(root, "Card", new Vector2(600, 820));
        card.Rect.AnchoredPosition = new Vector2(0, -50);
        var ribbon = UiKit.Panel(card.Owner, "Ribbon", new Vector2(440, 96), UiKit.Palette.Orange);
        ribbon.Rect.AnchorMin = ribbon.Rect.AnchorMax = new Vector2(0.5f, 1f);
        // The ribbon is 96 high and centred 8 below the card's top edge, so it stands 40 above the
        // card and reaches 56 into it.
        ribbon.Rect.AnchoredPosition = new Vector2(0, -8);
        var title = UiKit.Caption(ribbon.Owner, "TextDay", "", 44, new Vector2(400, 70));
        title.Rect.AnchoredPosition = new Vector2(0, 4);
        var home = UiKit.IconButton(card.Owner, "ButtonHome", Icon.Close, 80, UiKit.Palette.Blue);
        var homeRect = home.Get<UiRect>()!;
        homeRect.AnchorMin = homeRect.AnchorMax = Vector2.One;
        homeRect.AnchoredPosition = new Vector2(-30, -30);

        var hint = UiKit.Caption(
            card.Owner,
            "Hint",
            TextData.Get("Daily_Hint"),
            26,
            new Vector2(540, 40),
            UiKit.Palette.Ink,
            outlined: false
        );
        hint.Rect.AnchorMin = hint.Rect.AnchorMax = new Vector2(0.5f, 1f);
        // Centred 92 down, the 40-high hint begins at 72, which leaves 16 under the ribbon's lower
        // edge at 56.
        hint.Rect.AnchoredPosition = new Vector2(0, -92);

        // Five cells and four gaps make 5 * 100 + 4 * 8 = 532; three rows and two gaps make 3 *
        // 132 + 2 * 10 = 416. The 8, the 10 and the column count repeat in the GridLayout below
        // and must change with these.
        var days = UiKit.Rect(card.Owner, "Days", new Vector2(5 * CellSize.X + 4 * 8, 3 * CellSize.Y + 2 * 10)).Owner;
        days.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 60);
        days.Add<GridLayout>(g =>
        {
            g.CellSize = CellSize;
            g.Spacing = new Vector2(8, 10);
            g.Columns = 5;
        });

        var coin = ScreenKit.CoinPlace(root);

        // Page1 and Page2 share size and place, 12 below the day grid, so only one should be
        // active; Page1 is the one shown at first.
        var page1 = UiKit.Rect(card.Owner, "Page1", new Vector2(560, 220)).Owner;
        page1.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -270);
        var getx2 = UiKit.Button(
            page1,
            "ButtonGetx2",
            TextData.Get("Daily_Double"),
            Icon.Video,
            new Vector2(400, 100),
            UiKit.Palette.Green
        );
        getx2.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 50);
        var badge = UiKit.Panel(getx2.Owner, "Rate", new Vector2(92, 52), UiKit.Palette.Orange);
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = Vector2.One;
        badge.Rect.AnchoredPosition = new Vector2(-14, -4);
        // The badge overlaps the button's corner, so it must let presses through to the button.
        badge.RaycastTarget = false;
        var rate = UiKit.Caption(badge.Owner, "TextRewardRate", "", 30, new Vector2(80, 44));
        var getx1 = UiKit.Button(page1, "ButtonGetx1", TextData.Get("Daily_Get"), Icon.Gift, new Vector2(300, 84));
        getx1.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -62);

        var page2 = UiKit.Rect(card.Owner, "Page2", new Vector2(560, 220)).Owner;
        page2.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -270);
        // Behind the advance offer, so it reads only once that offer is gone.
        var comeBack = UiKit.Caption(page2, "ComeBack", TextData.Get("Daily_ComeBack"), 34, new Vector2(520, 56), UiKit.Palette.Orange);
        comeBack.Rect.AnchoredPosition = new Vector2(0, 50);
        // Must be created after the come-back caption: both sit at 0, 50, and later siblings are
        // drawn on top.
        var get = UiKit.Button(page2, "ButtonGet", TextData.Get("Daily_Advance"), Icon.Video, new Vector2(440, 100), UiKit.Palette.Green);
        get.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 50);
        var noThx = UiKit.Button(page2, "ButtonNoThx", TextData.Get("Daily_NoThx"), Icon.Close, new Vector2(300, 84), UiKit.Palette.Blue);
        noThx.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -62);
        page2.SetActive(false);

        // The presenter goes on the panel because the popup's "Root" starts inactive, and a
        // component there would be inactive with it.
        return panel.Add<DailyBonus>(d =>
        {
            d._DataDailyBonus = Tables.Daily;
            d._DataAvatar = Tables.Avatar;
            d._TemplateItem = Runtime.Current.Resources.Load<Template>(ItemPath);
            // This is the day grid that receives the cells, not the popup's fading "Root".
            d._Root = days;
            d._TextDay = title;
            d._BtnHome = home;
            d._BtnGetx1 = getx1;
            d._BtnGetx2 = getx2;
            d._BtnGet = get;
            d._BtnNoThx = noThx;
            d._TextRewardRate = rate;
        });
    }

    private static class Tables
    {
        /// <summary>
        /// A property, not a field: each read asks DataTables again, and nothing is kept here.
        /// </summary>
        public static DataDailyBonus Daily => DataTables.Load<DataDailyBonus>("DataDailyBonus");
        public static DataAvatar Avatar => DataTables.Load<DataAvatar>("DataAvatar");
    }
}
