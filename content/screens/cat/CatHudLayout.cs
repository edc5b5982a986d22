/*
 * Assembles the cat stage's HUD in code: a full-screen rectangle on the canvas, two corner buttons
 * and a plate that holds no icons yet. Build hands the buttons, the plate and the Icon1 template
 * to the Hud presenter and returns it. Icon1 stacks two heads made by Head, one for each state of
 * a cat.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens.Hud;
using KestroGame.App.Presenter.Cat;

namespace KestroContent.Screens.Cat;

/// <summary>The cat mode's stage HUD: home and retry at the top corners, as on the stage HUD, a row of cat icons between them.</summary>
public static class CatHudLayout
{
    /// <summary>
    /// The type is spelled out in full because the bare name Hud would bind to the namespace
    /// KestroContent.Screens.Hud before the using directives are consulted.
    /// </summary>
    public static KestroGame.App.Presenter.Cat.Hud Build(SceneObject canvas)
    {
        var hud = ScreenKit.Fill(canvas, "CatHud").Owner;
        hud.Add<CanvasGroup>();
        var retry = UiKit.IconButton(hud, "ButtonRetry", Icon.Retry, 96, UiKit.Palette.Orange);
        Corner(retry, new Vector2(1f, 1f), new Vector2(-70, -70));
        HudScreen.LeavesOnAction(retry);
        var home = UiKit.IconButton(hud, "ButtonHome", Icon.Home, 96, UiKit.Palette.Blue);
        Corner(home, new Vector2(0f, 1f), new Vector2(70, -70));
        HudScreen.LeavesOnAction(home);

        var icons = UiKit.Rect(hud, "Icons", new Vector2(340, 84));
        icons.AnchorMin = icons.AnchorMax = new Vector2(0.5f, 1f);
        icons.AnchoredPosition = new Vector2(0, -70);
        var plate = icons.Owner.Add<Image>();
        plate.Sprite = UiKit.Art(Runtime.Current).Pill;
        plate.Kind = ImageKind.Sliced;
        plate.Color = new Color(0.16f, 0.10f, 0.06f, 0.45f);
        plate.RaycastTarget = false;
        icons.Owner.Add<RowLayout>(r =>
        {
            r.Spacing = 8;
            r.Padding = new Insets(18, 8, 18, 8);
            r.ChildAlignment = Alignment.Center;
            r.FitWidth = true;
        });
        return hud.Add<KestroGame.App.Presenter.Cat.Hud>(h =>
        {
            h._BtnRetry = retry;
            h._BtnHome = home;
            h._Icons = icons;
            h._TemplateIcon = Icon1;
        });
    }

    private static void Corner(Button button, Vector2 anchor, Vector2 at)
    {
        // Equal anchors pin the button to one point, so it keeps its size on any canvas. The
        // offset has to point inwards: -70, -70 at the top right, 70, -70 at the top left.
        var rect = button.Get<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
    }

    /// <summary>A cat's head, grey until the cat walks out, then gold.</summary>
    public static readonly Template Icon1 = new(
        "Cat/HudIcon",
        o =>
        {
            o.Add<UiRect>().SizeDelta = new Vector2(68, 68);
            // Both heads share one spot, so only one should be active at a time. No component here
            // keeps references to them.
            Head(o, "CatOff", new Color(0.55f, 0.5f, 0.46f, 0.9f)).SetActive(true);
            Head(o, "CatOn", Color.Hex("#ffc53a")).SetActive(false);
        }
    );

    private static SceneObject Head(SceneObject icon, string name, Color color)
    {
        var image = UiKit.Rect(icon, name, new Vector2(60, 60)).Owner.Add<Image>();
        image.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Cat);
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image.Owner;
    }
}
