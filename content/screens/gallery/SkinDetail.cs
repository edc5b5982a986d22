/*
 * Builds the gallery's detail popup on the canvas and its studio under the scene root, then hands
 * SkinPopup the parts it works with. A clear button fills the space behind the card, and the card
 * holds the coloured backgrounds, the model's picture, a price row and a description. The
 * backgrounds lie on one another, as do the price and the description, so the choice of what shows
 * is left to SkinPopup.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Screens.Gallery;

/// <summary>
/// The detail popup of a locked skin: a card whose colour tells the lock kind, the model in its picture, and either
/// the price with a buy button or what unlocks the skin.
/// </summary>
internal static class SkinDetail
{
    private static readonly Vector2 CardSize = new(540, 720);

    /// <summary>Video, bonus cage, and every skin earned by playing.</summary>
    private static readonly Color[] Backgrounds = [Color.Hex("#dff0ff"), Color.Hex("#f4e4ff"), Color.Hex("#e6f6dc")];

    public static SkinPopup Build(SceneObject sceneRoot, SceneObject canvas, SceneObject mask)
    {
        var (panel, root) = ScreenKit.Popup(canvas, nameof(SkinPopup));
        // A tap beside the card, over the shared dim, closes the popup.
        var dim = ScreenKit.Fill(root, "Dim").Owner;
        // The image is invisible but gives the button a surface that can take a press.
        dim.Add<Image>().Color = Color.Clear;
        var bg = dim.Add<Button>();

        var card = UiKit.Panel(root, "Card", CardSize).Owner;
        card.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 20);
        var bgs = new List<Image>();
        // The backgrounds share one size and place, so the last covers the others while it is
        // active. The list keeps the order of Backgrounds, and an index into it stands for a lock
        // kind: 0 is video.
        foreach (var (colour, i) in Backgrounds.Select((c, i) => (c, i)))
        {
            var inner = UiKit.Panel(card, "Bg" + i, CardSize - new Vector2(36, 36), colour);
            inner.RaycastTarget = false;
            bgs.Add(inner);
        }
        ScreenKit.Ribbon(card, TextData.Get("Gallery_Detail"), 380, new Vector2(0, CardSize.Y / 2 - 10));

        // This studio stands 60 units below the cells' studios, and the cameras are built with a
        // far distance of 5, so neither sees the other's models.
        var studio = GalleryStudio.Build(sceneRoot, "DetailStudio", GalleryStudio.PopupSpot);
        var mesh = ModelStudio.Marker(studio.Root, "Mesh");
        GalleryStudio.Picture(card, studio.Camera, new Vector2(380, 400), new Vector2(0, 70));

        var price = UiKit.Rect(card, "Price", new Vector2(300, 80), new Vector2(0, -170)).Owner;
        var priceText = ScreenKit.Caption(price, "Text", "0", 60, new Vector2(200, 76), new Vector2(70, 0), UiKit.Palette.Orange);
        priceText.Align = Alignment.Left;
        var coin = UiKit.Rect(price, "CoinIcon", new Vector2(72, 72), new Vector2(-70, 0)).Owner.Add<Image>();
        coin.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Coin);
        coin.RaycastTarget = false;

        // It takes the same spot as the price, (0, -170), so only one of the two should be active
        // at a time.
        var desc = UiKit.Rect(card, "Desc", new Vector2(440, 100), new Vector2(0, -170)).Owner;
        ScreenKit.Body(desc, "Text", "", 34, new Vector2(440, 100), Vector2.Zero);

        ScreenKit.Button(
            card,
            "ButtonDecide",
            TextData.Get("Gallery_Buy"),
            Icon.Coin,
            new Vector2(320, 110),
            new Vector2(0, -280),
            UiKit.Palette.Green
        );
        var close = UiKit.IconButton(root, "ButtonClose", Icon.Close, 84, UiKit.Palette.Orange);
        // The button hangs on root and not on the card, so the card's rise of 20 is counted in:
        // 374 is 6 below the card's top edge at 380, just as 264 is 6 inside its right edge at
        // 270.
        close.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(CardSize.X / 2 - 6, CardSize.Y / 2 + 14);

        return panel.Add<SkinPopup>(p =>
        {
            p._DataDailyBonus = DataTables.Load<DataDailyBonus>("DataDailyBonus");
            p._Mask = mask;
            p._Mesh = mesh;
            p._Price = price;
            p._Desc = desc;
            p._Bgs = bgs;
            p._Bg = bg;
        });
    }
}
