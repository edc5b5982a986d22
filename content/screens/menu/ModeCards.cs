/*
 * Builds the scrolling list from which a mode is chosen and returns its buttons, indexed by mode
 * number. Build sets up the scroll view, then fills its content with cards; Card makes a button
 * and Describe rearranges the caption and icon inside it. The Cat and Multiple cards also pass
 * through Locked, which lays a hidden veil over the card and adds a ModeUnlocker that holds the
 * veil, its text and the game's DataSystem.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Screens.Menu;

/// <summary>
/// The menu's mode list: one large card a mode in a scroll view, the path the guide hints point at, each card of a
/// mode that opens later with its lock overlay.
/// </summary>
public static class ModeCards
{
    /// <summary>
    /// With the padding of 20 a card takes 580 of the list's width of 600. Three cards, two gaps of
    /// 36 and the padding come to 616 of its 640 in height, so a fourth card would make the list
    /// scroll.
    /// </summary>
    public static readonly Vector2 CardSize = new(540, 168);

    /// <summary>The cards in mode order, by their mode number; Bonus has none.</summary>
    public static List<Button?> Build(SceneObject canvas, DataSystem system)
    {
        var select = UiKit.Rect(canvas, "ModeSelect", new Vector2(600, 640), new Vector2(0, 40));
        var scroll = UiKit.Rect(select.Owner, "Scroll View", Vector2.Zero);
        scroll.Stretch();
        scroll.Owner.Add<ClipArea>();
        var viewport = ScreenKit.Fill(scroll.Owner, "Viewport");
        var content = UiKit.Rect(viewport.Owner, "Content", Vector2.Zero);
        // The content spans the viewport's width and hangs from its top edge by its pivot, so the
        // height that FitHeight gives it grows downwards and the first card stays at the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.Owner.Add<RowLayout>(r =>
        {
            r.Vertical = true;
            r.Spacing = 36;
            r.Padding = Insets.All(20);
            r.ChildAlignment = Alignment.Top;
            r.FitHeight = true;
        });
        scroll.Owner.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
        });

        // The slots exist beforehand so that a card can be stored by its mode's number, whatever
        // order the cards are made in. A slot without a card stays null, which callers must check,
        // and a mode numbered above 3 would need a longer list.
        var buttons = new List<Button?> { null, null, null, null };
        buttons[(int)GameMode.Normal] = Card(content.Owner, "Mode_SelectItemNormal", "Menu_Normal", Icon.Play, UiKit.Palette.Orange);
        buttons[(int)GameMode.Cat] = Locked(
            Card(content.Owner, "Mode_SelectItemCat", "Menu_Cat", Icon.Cat, UiKit.Palette.Green),
            GameMode.Cat,
            system
        );
        buttons[(int)GameMode.Multiple] = Locked(
            Card(content.Owner, "Mode_SelectItemMulti", "Menu_Multi", Icon.Versus, UiKit.Palette.Blue),
            GameMode.Multiple,
            system
        );
        return buttons;
    }

    /// <summary>
    /// The key names two texts: "Menu_Cat" gives the caption and "Menu_Cat_Desc" the line below it,
    /// so a new mode needs both.
    /// </summary>
    private static Button Card(SceneObject parent, string name, string key, Icon icon, Color color)
    {
        var button = UiKit.Button(parent, name, TextData.Get(key), icon, CardSize, color);
        Describe(button, key);
        return button;
    }

    /// <summary>The mode's name over a line that says what it is.</summary>
    private static void Describe(Button button, string key)
    {
        var caption = button.Owner.FindChild("Caption")!.Get<Label>()!;
        caption.FontSize = 58;
        // On a card 168 high the name takes the band from 14 to 102 below the top, and the
        // description the one from 104 to 142, so the two don't touch.
        caption.Rect.Stretch(left: 150, right: 40, bottom: 66, top: 14);
        var line = UiKit.Caption(button.Owner, "Desc", TextData.Get(key + "_Desc"), 28, Vector2.Zero, UiKit.Palette.Cream);
        line.Rect.Stretch(left: 150, right: 40, bottom: 26, top: 104);
        line.OutlineWidth = 2f;
        // A button without an icon is left as it is, whereas a missing caption would throw above.
        if (button.Owner.FindChild("Icon")?.Get<UiRect>() is { } glyph)
        {
            glyph.SizeDelta = new Vector2(96, 96);
            glyph.AnchoredPosition = new Vector2(84, 6);
        }
    }

    /// <summary>A dark veil with a lock and the stage that opens the mode, shown while the mode is locked.</summary>
    private static Button Locked(Button card, GameMode mode, DataSystem system)
    {
        var veil = ScreenKit.Fill(card.Owner, "Lock");
        var shade = veil.Owner.Add<Image>();
        shade.Sprite = UiKit.Art(Runtime.Current).Button;
        shade.Kind = ImageKind.Sliced;
        shade.Color = new Color(0.12f, 0.08f, 0.05f, 0.35f);
        // The veil's images let presses through, so the card's own button still gets them while
        // the veil is shown.
        shade.RaycastTarget = false;
        var badge = UiKit.Rect(veil.Owner, "Badge", new Vector2(88, 88));
        badge.AnchorMin = badge.AnchorMax = new Vector2(0f, 0.5f);
        // The same offset as the icon's in Describe, so that the lock sits over the icon.
        badge.AnchoredPosition = new Vector2(84, 6);
        var disc = badge.Owner.Add<Image>();
        disc.Sprite = UiKit.Art(Runtime.Current).Box;
        disc.Kind = ImageKind.Sliced;
        disc.Color = new Color(0.16f, 0.10f, 0.06f, 0.94f);
        disc.RaycastTarget = false;
        var glyph = UiKit.Rect(badge.Owner, "Icon", new Vector2(58, 58)).Owner.Add<Image>();
        glyph.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Lock);
        glyph.Color = Color.Hex("#ffd65a");
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        // The stage that opens the mode takes the place of the mode's line.
        var strip = UiKit.Rect(veil.Owner, "Strip", Vector2.Zero);
        // The strip runs from 100 to 146 below the card's top, 4 past the description's band on
        // either side, so the plate covers that line.
        strip.Stretch(left: 150, right: 40, bottom: 22, top: 100);
        var plate = strip.Owner.Add<Image>();
        plate.Sprite = UiKit.Art(Runtime.Current).Pill;
        plate.Kind = ImageKind.Sliced;
        plate.Color = new Color(0.16f, 0.10f, 0.06f, 0.85f);
        plate.RaycastTarget = false;
        var text = UiKit.Caption(strip.Owner, "TextLock", "", 28, Vector2.Zero, Color.Hex("#ffd65a"));
        text.Rect.Stretch(left: 12, right: 12, bottom: 2, top: 2);
        // The veil starts hidden with its text empty; ModeUnlocker gets both references below,
        // together with the mode they belong to.
        veil.Owner.SetActive(false);
        card.Owner.Add<KestroGame.App.Presenter.ModeUnlocker>(l =>
        {
            l._DataSystem = system;
            l._GameMode = mode;
            l._Lock = veil.Owner;
            l._TextLock = text;
        });
        return card;
    }
}
