/*
 * Builds the cat stage list as a popup with an empty scrolling grid, and the template for its
 * cells. Build takes the hidden "Root" and its box from ScreenKit.Popup, fills them, adds the
 * locked tip over them, and passes the grid's content, the back button, the tip and CellTemplate
 * to the Select presenter. Each cell is four faces from Face laid on one another, and SelectItem
 * holds all four.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter.Cat;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Screens.Cat;

/// <summary>
/// The cat stage list popup: a numbered grid in a rounded panel, the back button, and the tip that a locked
/// stage shows.
/// </summary>
public static class CatSelectLayout
{
    /// <summary>
    /// Shared by the grid, the cell template and the faces, so they resize together. The insets and
    /// badge offsets in Face are fixed numbers worked out for 108 and need changing by hand.
    /// </summary>
    public static readonly Vector2 Cell = new(108, 108);

    public static Select Build(SceneObject canvas)
    {
        var (panel, root, box) = ScreenKit.Popup(canvas, "Select", new Vector2(600, 860));
        ScreenKit.Title(box.Owner, TextData.Get("Cat_Select_Title"), 70, 420);
        var catGlyph = UiKit.Rect(box.Owner, "Badge", new Vector2(84, 84));
        catGlyph.AnchorMin = catGlyph.AnchorMax = new Vector2(0.5f, 1f);
        catGlyph.AnchoredPosition = new Vector2(-170, -70);
        var badge = catGlyph.Owner.Add<Image>();
        badge.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Cat);
        badge.Color = UiKit.Palette.Green;
        badge.PreserveAspect = true;

        var list = UiKit.ScrollList(box.Owner, "Scroll View", new Vector2(548, 660));
        // Moved down 50 from the centre, the 660-high list leaves 150 of the 860-high box for the
        // title above it and 50 below.
        list.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -50);
        var content = list.Content!;
        // The scroll list's content comes with a RowLayout. It is removed at once, before the grid
        // is added, so that two layouts never place the same children.
        Runtime.Current.DestroyNow(content.Get<RowLayout>());
        // Anchor and pivot are both the top left corner, so a change of size extends the content
        // right and down and leaves the first cell where it is.
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(548, 660);
        content.Owner.Add<GridLayout>(g =>
        {
            g.Padding = new Insets(16, 16, 16, 18);
            // Four columns fit the 548 width: 4 * 108 + 3 * 22 = 498 plus the side padding. A
            // fifth would add 130 and overflow.
            g.CellSize = Cell;
            g.Spacing = new Vector2(22, 22);
        });

        var back = ScreenKit.Round(box.Owner, "BtnBack", Icon.Back, 88, UiKit.Palette.Orange);
        var backRect = back.Get<UiRect>()!;
        backRect.AnchorMin = backRect.AnchorMax = new Vector2(1f, 1f);
        backRect.AnchoredPosition = new Vector2(-20, -20);

        // Added to the root after the box, so it is drawn over the list and the back button, and
        // its dim takes their presses.
        var tip = Tip(root);
        return panel.Add<Select>(s =>
        {
            s._DataStage = DataTables.Load<DataStage>("DataStageCat");
            s._TemplateSelectItem = CellTemplate;
            s._Content = content;
            s._BtnBack = back;
            s._TipLocked = tip;
        });
    }

    private static SceneObject Tip(SceneObject root)
    {
        var tip = ScreenKit.Fill(root, "TipLocked").Owner;
        var dim = tip.Add<Image>();
        dim.Color = new Color(0, 0, 0, 0.35f);
        var box = UiKit.Panel(tip, "Panel", new Vector2(480, 330));
        var glyph = UiKit.Rect(box.Owner, "Icon", new Vector2(72, 72), new Vector2(0, 100)).Owner.Add<Image>();
        glyph.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Lock);
        glyph.Color = UiKit.Palette.Brown;
        glyph.PreserveAspect = true;
        ScreenKit.Body(box.Owner, "Text", TextData.Get("Cat_Select_Tip"), 34, new Vector2(400, 100), new Vector2(0, 10));
        UiKit
            .Button(box.Owner, "ButtonOk", TextData.Get("Common_Ok"), Icon.Check, new Vector2(240, 88), UiKit.Palette.Green)
            .Get<UiRect>()!
            .AnchoredPosition = new Vector2(0, -100);
        return tip;
    }

    /// <summary>One cell: the four faces on one spot, each a rounded tile with the stage number.</summary>
    public static readonly Template CellTemplate = new(
        "Cat/SelectItem",
        o =>
        {
            var rect = o.Add<UiRect>();
            rect.SizeDelta = Cell;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            // The faces cover one another completely and none is hidden here, so the look of a
            // cell depends on which one is left active. Locked is created last and lies on top.
            var off = Face(o, "Off", Color.Hex("#c9b9a4"), null);
            var on = Face(o, "On", UiKit.Palette.Orange, null);
            var video = Face(o, "Video", UiKit.Palette.Blue, UiKit.Art(Runtime.Current).Icon(Icon.Video));
            var locked = Face(o, "Locked", Color.Hex("#a89884"), UiKit.Art(Runtime.Current).Icon(Icon.Lock));
            o.Add<SelectItem>(c =>
            {
                c._Off = off;
                c._On = on;
                c._Video = video;
                c._Locked = locked;
            });
        }
    );

    private static Button Face(SceneObject cell, string name, Color color, Sprite? glyph)
    {
        var button = UiKit.Button(cell, name, "", Icon.None, Cell, color);
        // Relies on UiKit.Button naming its label "Caption"; under another name the lookup gives
        // null and building the cell throws.
        var number = button.Owner.FindChild("Caption")!.Get<Label>()!;
        number.FontSize = glyph is null ? 46 : 40;
        number.Text = "00";
        // With a glyph the number keeps clear of the badge: 34 high and centred 26 above the
        // bottom edge, the badge reaches up to 43, and the number's box starts at 42.
        number.Rect.Stretch(left: 8, right: 8, bottom: glyph is null ? 14 : 42, top: glyph is null ? 8 : 2);
        if (glyph is not null)
        {
            var badge = UiKit.Rect(button.Owner, "Badge", new Vector2(34, 34));
            badge.AnchorMin = badge.AnchorMax = new Vector2(0.5f, 0f);
            badge.AnchoredPosition = new Vector2(0, 26);
            var image = badge.Owner.Add<Image>();
            image.Sprite = glyph;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        return button;
    }
}
