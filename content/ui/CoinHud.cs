/*
 * Builds the coin counter as a tree of UI objects and registers the template for a single coin
 * under CoinUnit.TemplatePath. Build nests the pill and the number in a plate, sets the icon
 * beside that plate under the root, and hands icon and text to the Coin component. Both paths take
 * the coin picture from the current runtime's art.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App;
using KestroGame.App.Presenter;

namespace KestroContent.Ui;

/// <summary>The coin counter of a canvas, a dark pill with the coin over its left end, and the flying coin template.</summary>
public static class CoinHud
{
    /// <summary>
    /// The offsets in Build are worked out from this width, but the heights and margins there are
    /// fixed numbers.
    /// </summary>
    public static readonly Vector2 Size = new(220, 64);

    public static ContentCatalog Register(ContentCatalog catalog) =>
        catalog.AddTemplate(
            new Template(
                CoinUnit.TemplatePath,
                o =>
                {
                    var rect = o.Add<UiRect>();
                    rect.SizeDelta = new Vector2(44, 44);
                    var image = o.Add<Image>();
                    image.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Coin);
                    image.RaycastTarget = false;
                    o.Add<CoinUnit>();
                }
            )
        );

    /// <summary>The counter, hidden until a screen shows it; tagged as the HUD's when it is the canvas's own.</summary>
    public static Coin Build(SceneObject parent, bool isHud = true)
    {
        var root = UiKit.Rect(parent, "Coin", Size).Owner;
        // Pass false for a counter that must not be found under the HUD's tag.
        if (isHud)
            root.Tag = Tag.Hud.Coin;
        var plate = UiKit.Rect(root, "Plate", Size).Owner;
        // The pill is 196 wide and shifted right by 12, so it spans -86 to 110 and ends flush with
        // the plate's right edge.
        var pill = UiKit.Rect(plate, "Pill", new Vector2(Size.X - 24, 48), new Vector2(12, 0)).Owner.Add<Image>();
        pill.Sprite = UiKit.Art(Runtime.Current).Pill;
        pill.Kind = ImageKind.Sliced;
        pill.Color = new Color(0.16f, 0.10f, 0.06f, 0.62f);
        pill.RaycastTarget = false;
        // At 136 wide and centred on 30, the text spans -38 to 98, clear of the icon, whose right
        // edge is at -44.
        var text = UiKit.Caption(plate, "Text", "0", 38, new Vector2(Size.X - 84, 52), UiKit.Palette.Cream);
        text.Rect.AnchoredPosition = new Vector2(30, 1);
        text.Align = Alignment.Right;
        var icon = UiKit.Rect(root, "Icon", new Vector2(72, 72), new Vector2(-Size.X / 2 + 30, 0));
        var image = icon.Owner.Add<Image>();
        image.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Coin);
        image.RaycastTarget = false;
        return root.Add<Coin>(c =>
        {
            c._Icon = icon;
            c._Text = text;
        });
    }
}
