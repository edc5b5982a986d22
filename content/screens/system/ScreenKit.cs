using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens.System;

/// <summary>The kit's pieces placed the way these screens place them: anchored, with icons of their own.</summary>
public static class ScreenKit
{
    /// <summary>A kit button whose icon is one of <see cref="Glyphs"/>.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Sprite icon, Vector2 size, Vector2 at, Color? color = null)
    {
        var button = UiKit.Button(parent, name, caption, Icon.None, size, color);
        var rect = button.Get<UiRect>()!;
        rect.AnchoredPosition = at;
        var iconSize = size.Y * 0.52f;
        var glyph = UiKit.Rect(button.Owner, "Icon", new Vector2(iconSize, iconSize));
        glyph.AnchorMin = glyph.AnchorMax = new Vector2(0f, 0.5f);
        glyph.AnchoredPosition = new Vector2(size.Y * 0.22f + iconSize / 2f, size.Y * 0.04f);
        var image = glyph.Owner.Add<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var label = button.Owner.FindChild("Caption")!.Get<Label>()!;
        label.Rect.Stretch(left: size.Y * 0.32f + iconSize, right: size.Y * 0.3f, bottom: size.Y * 0.12f, top: size.Y * 0.04f);
        return button;
    }

    /// <summary>A round button holding only a glyph.</summary>
    public static Button Round(SceneObject parent, string name, Sprite icon, float size, Vector2 at, Color? color = null)
    {
        var button = UiKit.Button(parent, name, "", Icon.None, new Vector2(size, size), color);
        button.Get<UiRect>()!.AnchoredPosition = at;
        var glyph = UiKit
            .Rect(button.Owner, "Icon", new Vector2(size * 0.5f, size * 0.5f), new Vector2(0, size * 0.04f))
            .Owner.Add<Image>();
        glyph.Sprite = icon;
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        return button;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static UiRect Fill(SceneObject parent, string name)
    {
        var rect = UiKit.Rect(parent, name, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>A popup panel named after its class, a dimmer over the screen, and its "Root" holding a panel, hidden.</summary>
    public static (SceneObject Panel, SceneObject Root, Image Box) Popup(SceneObject canvas, string name, Vector2 size)
    {
        var panel = Fill(canvas, name).Owner;
        var root = Fill(panel, "Root").Owner;
        root.Add<CanvasGroup>();
        var dim = root.Add<Image>();
        dim.Color = new Color(0.08f, 0.05f, 0.03f, 0.55f);
        var box = UiKit.Panel(root, "Panel", size);
        root.SetActive(false);
        return (panel, root, box);
    }

    /// <summary>A caption anchored at the top of a panel, in the panel's ink.</summary>
    public static Label Title(SceneObject box, string text, float fromTop, float width)
    {
        var label = UiKit.Caption(box, "Title", text, 52, new Vector2(width, 80));
        label.Rect.AnchorMin = label.Rect.AnchorMax = new Vector2(0.5f, 1f);
        label.Rect.AnchoredPosition = new Vector2(0, -fromTop);
        return label;
    }

    /// <summary>Body text in the panel's ink, wrapped.</summary>
    public static Label Body(SceneObject box, string name, string text, Vector2 size, Vector2 at, float fontSize = 34)
    {
        var label = UiKit.Caption(box, name, text, fontSize, size, UiKit.Palette.Ink, outlined: false);
        label.Rect.AnchoredPosition = at;
        return label;
    }
}
