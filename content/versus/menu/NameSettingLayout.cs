using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroGame.App.Presenter;
using KestroGame.Utility;

namespace KestroContent.Versus.Menu;

/// <summary>The name editor: a title, the one-line field, close at the corner and decide below.</summary>
public static class NameSettingLayout
{
    /// <summary>
    /// The most characters a versus name holds: eight of the widest (Chinese) still fit the name button, the
    /// face-off, the race HUD and the lane plates.
    /// </summary>
    public const int MaxLength = 8;

    public static NameSetting Build(SceneObject canvas)
    {
        var (panel, _, box) = ScreenKit.Popup(canvas, "NameSetting", new Vector2(540, 440));
        ScreenKit.Title(box.Owner, TextData.Get("Name_Title"), 70, 400);
        var close = ScreenKit.Round(box.Owner, "ButtonClose", Icon.Close, 76, UiKit.Palette.Orange);
        var closeRect = close.Get<UiRect>()!;
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1f, 1f);
        closeRect.AnchoredPosition = new Vector2(-18, -18);
        ScreenKit.Body(box.Owner, "Desc", TextData.Get("Name_Desc", MaxLength), 28, new Vector2(440, 44), new Vector2(0, 70));
        var input = UiKit.InputField(box.Owner, "InputName", TextData.Get("Name_Placeholder"), new Vector2(440, 84), MaxLength);
        input.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -6);
        var decide = ScreenKit.Button(
            box.Owner,
            "ButtonDecide",
            TextData.Get("Common_Ok"),
            Icon.Check,
            new Vector2(260, 92),
            new Vector2(0, -130),
            UiKit.Palette.Green
        );
        return panel.Add<NameSetting>(n =>
        {
            n._Input = input;
            n._BtnDecide = decide;
        });
    }
}
