using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Ui;

namespace KestroContent.Screens;

/// <summary>The kit's pieces placed the way the screens place them: popup panels with their "Root", anchored captions and buttons.</summary>
public static class ScreenKit
{
    /// <summary>
    /// A full-screen panel named after its screen, and its "Root" that fades, hidden. The dim behind it is the
    /// canvas's one <see cref="PopupLayer"/>.
    /// </summary>
    public static (SceneObject Panel, SceneObject Root) Popup(SceneObject canvas, string name)
    {
        var panel = Fill(canvas, name).Owner;
        var root = Fill(panel, "Root").Owner;
        root.Add<CanvasGroup>();
        root.SetActive(false);
        return (panel, root);
    }

    /// <summary>A popup whose "Root" holds a kit panel of the given size in the middle of the screen.</summary>
    public static (SceneObject Panel, SceneObject Root, Image Box) Popup(SceneObject canvas, string name, Vector2 size)
    {
        var (panel, root) = Popup(canvas, name);
        return (panel, root, UiKit.Panel(root, "Panel", size));
    }

    /// <summary>
    /// The "Coin" placeholder of a stage popup, where the coin counter sits while the popup is open: a row of its own
    /// under the HUD's stage number and corner buttons, which stay in view behind the popup.
    /// </summary>
    public static UiRect CoinPlace(SceneObject root)
    {
        var coin = UiKit.Rect(root, "Coin", CoinHud.Size, new Vector2(0, -150));
        coin.AnchorMin = coin.AnchorMax = new Vector2(0.5f, 1f);
        return coin;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static UiRect Fill(SceneObject parent, string name)
    {
        var rect = UiKit.Rect(parent, name, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    public static Label Caption(SceneObject parent, string name, string text, float size, Vector2 box, Vector2 at, Color? color = null)
    {
        var label = UiKit.Caption(parent, name, text, size, box, color);
        label.Rect.AnchoredPosition = at;
        return label;
    }

    /// <summary>Plain ink text for a panel's body, wrapped.</summary>
    public static Label Body(SceneObject parent, string name, string text, float size, Vector2 box, Vector2 at)
    {
        var label = UiKit.Caption(parent, name, text, size, box, UiKit.Palette.Ink, outlined: false);
        label.Rect.AnchoredPosition = at;
        return label;
    }

    /// <summary>A caption anchored at the top of a panel.</summary>
    public static Label Title(SceneObject box, string text, float fromTop, float width)
    {
        var label = UiKit.Caption(box, "Title", text, 52, new Vector2(width, 80));
        label.Rect.AnchorMin = label.Rect.AnchorMax = new Vector2(0.5f, 1f);
        label.Rect.AnchoredPosition = new Vector2(0, -fromTop);
        return label;
    }

    /// <summary>A ribbon across the top of a panel carrying its title.</summary>
    public static Label Ribbon(SceneObject parent, string text, float width, Vector2 at)
    {
        var ribbon = UiKit.Rect(parent, "Ribbon", new Vector2(width, 96), at).Owner.Add<Image>();
        ribbon.Sprite = UiKit.Art(Runtime.Current).Button;
        ribbon.Kind = ImageKind.Sliced;
        ribbon.Color = UiKit.Palette.Orange;
        ribbon.RaycastTarget = false;
        var title = UiKit.Caption(ribbon.Owner, "Title", text, 52, new Vector2(width - 60, 80));
        title.Rect.AnchoredPosition = new Vector2(0, 4);
        return title;
    }

    /// <summary>A kit button placed in its parent.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Icon icon, Vector2 size, Vector2 at, Color? color = null)
    {
        var button = UiKit.Button(parent, name, caption, icon, size, color);
        button.Owner.Get<UiRect>()!.AnchoredPosition = at;
        return button;
    }

    /// <summary>A round icon button; with a caption, its name stands under it and hides with it.</summary>
    public static Button Round(
        SceneObject parent,
        string name,
        Icon icon,
        float size,
        Color color,
        Vector2 at = default,
        string? caption = null
    )
    {
        var button = UiKit.IconButton(parent, name, icon, size, color);
        button.Owner.Get<UiRect>()!.AnchoredPosition = at;
        if (caption is null)
            return button;
        var label = UiKit.Caption(button.Owner, "Name", caption, 26, new Vector2(size + 60, 40));
        label.Rect.AnchoredPosition = new Vector2(0, -size / 2 - 22);
        label.RaycastTarget = false;
        return button;
    }
}
