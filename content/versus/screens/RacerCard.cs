using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;

namespace KestroContent.Versus.Screens;

/// <summary>A racer's portrait in a framed box, with a name and, for the rival, a flag: one record of widgets.</summary>
internal static class RacerCard
{
    /// <summary>The frame colour of each side, the same on every screen: the user's blue, the rival's orange.</summary>
    public static Color SideColour(bool rival) => rival ? UiKit.Palette.Orange : UiKit.Palette.Blue;

    public static RawImage Portrait(SceneObject parent, float size, Vector2 at, bool rival)
    {
        var art = UiKit.Art(Runtime.Current);
        var frame = UiKit.Rect(parent, "Frame", new Vector2(size, size), at).Owner.Add<Image>();
        frame.Sprite = art.Box;
        frame.Kind = ImageKind.Sliced;
        frame.Color = SideColour(rival);
        frame.RaycastTarget = false;
        var inner = size * 0.86f;
        var back = UiKit.Rect(frame.Owner, "Back", new Vector2(inner, inner)).Owner.Add<Image>();
        back.Sprite = art.Box;
        back.Kind = ImageKind.Sliced;
        back.Color = UiKit.Palette.Cream;
        back.RaycastTarget = false;
        var avatar = UiKit.Rect(frame.Owner, "Avatar", new Vector2(inner, inner)).Owner.Add<RawImage>();
        avatar.RaycastTarget = false;
        // Shown once a racer's portrait has arrived, never as an empty white square.
        avatar.Enabled = false;
        return avatar;
    }

    public static Image Flag(SceneObject parent, Vector2 size, Vector2 at)
    {
        var flag = UiKit.Rect(parent, "Flag", size, at).Owner.Add<Image>();
        flag.PreserveAspect = true;
        flag.RaycastTarget = false;
        // Shown once a country's flag is set, never as an empty white rectangle.
        flag.Enabled = false;
        return flag;
    }

    public static Label Name(SceneObject parent, float fontSize, Vector2 box, Vector2 at, Alignment align = Alignment.Center)
    {
        var label = UiKit.Caption(parent, "Name", "", fontSize, box);
        label.Rect.AnchoredPosition = at;
        label.Align = align;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
