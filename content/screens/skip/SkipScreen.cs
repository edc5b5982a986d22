/*
 * Builds the popup that offers a video in exchange for skipping the stage, and returns the Skip
 * component placed on its panel. The card carries the ribbon, badge, text and watch button, while
 * the decline button hangs under the root below it. No references are handed to Skip, so check how
 * it finds its objects before renaming any.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Utility;

namespace KestroContent.Screens.Skip;

/// <summary>The skip offer: a card asking whether to watch a video and skip the stage, or to try again.</summary>
public static class SkipScreen
{
    public static KestroGame.App.Presenter.Skip Build(SceneObject canvas)
    {
        var (panel, root) = ScreenKit.Popup(canvas, nameof(KestroGame.App.Presenter.Skip));
        var card = UiKit.Panel(root, "Card", new Vector2(560, 600)).Owner;
        card.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 40);
        ScreenKit.Ribbon(card, TextData.Get("Skip_Offer"), 480, new Vector2(0, 292));
        var badge = UiKit.Panel(card, "Badge", new Vector2(170, 170), UiKit.Palette.Green).Owner;
        badge.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 120);
        var glyph = UiKit.Rect(badge, "Icon", new Vector2(110, 110), new Vector2(0, 4)).Owner.Add<Image>();
        glyph.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Video);
        glyph.RaycastTarget = false;
        ScreenKit.Body(card, "Body", TextData.Get("Skip_Body"), 32, new Vector2(460, 100), new Vector2(0, -30));
        ScreenKit.Button(
            card,
            "ButtonDecide",
            TextData.Get("Skip_Watch"),
            Icon.Video,
            new Vector2(440, 116),
            new Vector2(0, -160),
            UiKit.Palette.Green
        );
        // Placed from the root's centre, not the card's: the card's lower edge is at 40 - 300 =
        // -260, and this button's top edge is at -330, which leaves a gap of 70.
        ScreenKit.Button(root, "ButtonCancel", TextData.Get("Skip_Decline"), Icon.Retry, new Vector2(340, 100), new Vector2(0, -380));
        return panel.Add<KestroGame.App.Presenter.Skip>();
    }
}
