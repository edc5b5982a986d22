using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens;

/// <summary>The pieces the stage scene's full-screen popups share: a panel named after its screen, a dimmed "Root", captions.</summary>
internal static class ScreenParts
{
    public static readonly Color Dim = new(0.05f, 0.04f, 0.08f, 0.5f);

    /// <summary>A full-screen panel with a "Root" that fades and a dimmer that takes the presses meant for the stage.</summary>
    public static (SceneObject Panel, SceneObject Root) Popup(SceneObject canvas, string name)
    {
        var panel = canvas.AddChild(name);
        panel.Add<UiRect>().Stretch();
        var root = panel.AddChild("Root");
        root.Add<UiRect>().Stretch();
        root.Add<CanvasGroup>();
        var dim = UiKit.Rect(root, "Dim", Vector2.Zero).Owner.Add<Image>();
        dim.Rect.Stretch();
        dim.Color = Dim;
        root.SetActive(false);
        return (panel, root);
    }

    public static Label Caption(SceneObject parent, string name, string text, float size, Vector2 box, Vector2 at, Color? color = null)
    {
        var label = UiKit.Caption(parent, name, text, size, box, color);
        label.Rect.AnchoredPosition = at;
        return label;
    }

    /// <summary>Plain ink text for a panel's body.</summary>
    public static Label Body(SceneObject parent, string name, string text, float size, Vector2 box, Vector2 at)
    {
        var label = UiKit.Caption(parent, name, text, size, box, UiKit.Palette.Ink, outlined: false);
        label.Rect.AnchoredPosition = at;
        return label;
    }

    /// <summary>A kit button placed in its parent.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Icon icon, Vector2 size, Vector2 at, Color? color = null)
    {
        var button = UiKit.Button(parent, name, caption, icon, size, color);
        button.Owner.Get<UiRect>()!.AnchoredPosition = at;
        return button;
    }

    /// <summary>A round icon button with its name under it; hiding the button hides the name too.</summary>
    public static Button Round(SceneObject parent, string name, string caption, Icon icon, float size, Color color)
    {
        var button = UiKit.IconButton(parent, name, icon, size, color);
        var label = UiKit.Caption(button.Owner, "Name", caption, 26, new Vector2(size + 60, 40));
        label.Rect.AnchoredPosition = new Vector2(0, -size / 2 - 22);
        label.RaycastTarget = false;
        return button;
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
}
