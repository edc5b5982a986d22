using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;

namespace KestroContent.Screens.Gallery;

/// <summary>The bonus stage's skin icon under the stage number, where the freed skin flies to.</summary>
public static class BonusSkinIcon
{
    public static void Build(SceneObject canvas)
    {
        var hud = canvas.FindChild("Hud") ?? canvas;
        var rect = UiKit.Rect(hud, "SkinIcon", new Vector2(84, 84));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -140);
        var image = rect.Owner.Add<Image>();
        image.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Skin);
        image.Color = UiKit.Palette.Orange;
        image.RaycastTarget = false;
        rect.Owner.Add<SkinIcon>();
    }
}
