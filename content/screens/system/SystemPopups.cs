/*
 * Builds three popups on a canvas: settings, a message box and an error notice. Each method gets a
 * panel, a hidden root and a box from ScreenKit.Popup, fills the box, and puts the presenter
 * component on the panel. The panel stays active while the root is hidden, so the component does
 * not go inactive with the content it belongs to. Build makes all three, and each method can also
 * be called alone.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Utility;

namespace KestroContent.Screens.System;

/// <summary>The settings popup, the message box and the error popup, each hidden under its own panel.</summary>
public static class SystemPopups
{
    public static void Build(SceneObject canvas)
    {
        Settings(canvas);
        Message(canvas);
        Error(canvas);
    }

    public static SettingPopup Settings(SceneObject canvas)
    {
        var (panel, _, box) = ScreenKit.Popup(canvas, "SettingPopup", new Vector2(540, 580));
        ScreenKit.Title(box.Owner, TextData.Get("Setting_Title"), 70, 380);
        var close = ScreenKit.Round(box.Owner, "BtnClose", Icon.Back, 84, UiKit.Palette.Orange);
        var closeRect = close.Get<UiRect>()!;
        // Both anchors sit on the box's top right corner, so the button follows that corner if the
        // box is resized. Being 84 wide with its centre 20 units inside, it reaches 22 units past
        // the edges.
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1f, 1f);
        closeRect.AnchoredPosition = new Vector2(-20, -20);

        var row = UiKit.Rect(box.Owner, "Sound", new Vector2(440, 110), new Vector2(0, 110));
        var plate = row.Owner.Add<Image>();
        plate.Sprite = UiKit.Art(Runtime.Current).Box;
        plate.Kind = ImageKind.Sliced;
        plate.Color = Kestro.Engine.Drawing.Color.White;
        // Both glyphs are built active on the same spot, so one has to be switched off for the row
        // to read properly. They go to SettingPopup as separate objects for that reason.
        var on = SoundGlyph(row.Owner, "SoundMaskOn", Icon.SoundOn, UiKit.Palette.Green);
        var off = SoundGlyph(row.Owner, "SoundMaskOff", Icon.SoundOff, UiKit.Palette.Brown);
        var toggle = UiKit.Toggle(row.Owner, "ToggleSound", TextData.Get("Setting_Sound"), new Vector2(260, 64), on: true);
        toggle.Get<UiRect>()!.AnchoredPosition = new Vector2(70, 0);

        // The first row is kept for a host that shows one page; this build always shows the second.
        var btns1 = UiKit.Rect(box.Owner, "Btns1", new Vector2(440, 100), new Vector2(0, -30)).Owner;
        var privacy = PageButton(btns1, "BtnPrivacy", "Setting_Privacy", Vector2.Zero);
        // This row spans -180 to 40 and the first one -80 to 20, so they overlap and only one may
        // be shown at a time. Its buttons, 92 high and 112 apart, leave a gap of 20 between them.
        var btns2 = UiKit.Rect(box.Owner, "Btns2", new Vector2(440, 220), new Vector2(0, -70)).Owner;
        var privacy2 = PageButton(btns2, "BtnPrivacy2", "Setting_Privacy", new Vector2(0, 56));
        var protocol = PageButton(btns2, "BtnProtocol", "Setting_Agreement", new Vector2(0, -56));

        var email = ScreenKit.Body(box.Owner, "Email", "", 28, new Vector2(440, 44), new Vector2(0, -232));
        return panel.Add<SettingPopup>(s =>
        {
            s.btnClose = close;
            s.toggleSound = toggle;
            s.btnPrivacy = privacy;
            s.btnPrivacy2 = privacy2;
            s.btnProtocol = protocol;
            s.btns1 = btns1;
            s.btns2 = btns2;
            s.soundMaskOn = on;
            s.soundMaskOff = off;
            s.email = email;
        });
    }

    /// <summary>A button that opens one of the legal pages.</summary>
    private static Button PageButton(SceneObject parent, string name, string key, Vector2 at) =>
        ScreenKit.Button(parent, name, TextData.Get(key), Icon.Page, new Vector2(360, 92), at, UiKit.Palette.Blue);

    /// <summary>
    /// The glyph ignores raycasts, so it does not catch presses meant for the row's controls. Its
    /// place is fixed at the left of the row, which is why both sound states land on each other.
    /// </summary>
    private static SceneObject SoundGlyph(SceneObject row, string name, Icon icon, Kestro.Engine.Drawing.Color color)
    {
        var image = UiKit.Rect(row, name, new Vector2(72, 72), new Vector2(-160, 0)).Owner.Add<Image>();
        image.Sprite = UiKit.Art(Runtime.Current).Icon(icon);
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image.Owner;
    }

    public static MessagePopup Message(SceneObject canvas)
    {
        var (panel, _, box) = ScreenKit.Popup(canvas, "MessagePopup", new Vector2(520, 420));
        var text = ScreenKit.Body(box.Owner, "Text", "", 34, new Vector2(440, 180), new Vector2(0, 60));
        var left = UiKit.Button(box.Owner, "BtnLeft", "", Icon.Close, new Vector2(210, 92), UiKit.Palette.Blue);
        left.Get<UiRect>()!.AnchoredPosition = new Vector2(-118, -120);
        var right = UiKit.Button(box.Owner, "BtnRight", "", Icon.Check, new Vector2(210, 92), UiKit.Palette.Green);
        right.Get<UiRect>()!.AnchoredPosition = new Vector2(118, -120);
        // The centre button reaches from -130 to 130 and so covers parts of the left one (-223 to
        // -13) and the right one (13 to 223). All three are built active; a message should show
        // either the pair or this one alone.
        var center = UiKit.Button(box.Owner, "BtnCenter", "", Icon.Check, new Vector2(260, 92), UiKit.Palette.Green);
        center.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -120);
        return panel.Add<MessagePopup>(m =>
        {
            m._Text = text;
            m._BtnLeft = left;
            m._BtnRight = right;
            m._BtnCenter = center;
        });
    }

    public static Error Error(SceneObject canvas)
    {
        // Unlike the other two popups, this one hands its component no references, and its button
        // hangs under the root instead of the box.
        var (panel, root, box) = ScreenKit.Popup(canvas, "Error", new Vector2(520, 460));
        // The error's texts take their language when the popup starts.
        ScreenKit.Title(box.Owner, "", 70, 400).Owner.Add<TextSetter>(t => t._VariableName = "Error_Title");
        ScreenKit
            .Body(box.Owner, "Text", "", 34, new Vector2(440, 150), new Vector2(0, 10))
            .Owner.Add<TextSetter>(t => t._VariableName = "Error_Message");
        // This caption is looked up now, while the popup is built, so it does not follow a later
        // change of language as a TextSetter could at start.
        var close = UiKit.Button(root, "ButtonClose", TextData.Get("Common_Ok"), Icon.Check, new Vector2(260, 92), UiKit.Palette.Green);
        close.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -140);
        return panel.Add<Error>();
    }
}
