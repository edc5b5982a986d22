using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroGame.Develop;

namespace KestroContent.Devtools;

/// <summary>
/// The test overlay on a canvas of its own above every screen: the frame rate in a thin strip along the top edge,
/// above the stage number and between the corner buttons, and behind it a hidden panel that the readout opens.
/// </summary>
public static class TestOverlay
{
    public const string Name = "GameTest";

    /// <summary>Above the coin layer and the popups.</summary>
    public const int SortOrder = 100;

    public static GameTest Build(Scene scene)
    {
        var holder = scene.CreateRoot(Name);
        holder.Add<UiRect>();
        holder.Add<CanvasScaler>();
        holder.Add<Canvas>(c => c.SortOrder = SortOrder);

        var fps = Readout(holder, "TextFps");
        fps.Owner.Add<Button>();

        var root = ScreenKit.Fill(holder, "Root").Owner;
        var panel = UiKit.Panel(root, "Panel", new Vector2(460, 400), UiKit.Palette.Cream).Owner;
        var memory = ScreenKit.Body(panel, "TextMemory", "", 30, new Vector2(380, 120), new Vector2(0, 110));
        var stageNo = UiKit.InputField(panel, "InputStageNo", "Stage", new Vector2(380, 72), characterLimit: 4);
        stageNo.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -5);
        var ok = ScreenKit.Button(panel, "BtnOK", "OK", Icon.Check, new Vector2(180, 84), new Vector2(-100, -120), UiKit.Palette.Green);
        var cancel = ScreenKit.Button(panel, "BtnCancel", "Close", Icon.Close, new Vector2(180, 84), new Vector2(100, -120));
        root.SetActive(false);

        return holder.Add<GameTest>(t =>
        {
            t.root = root;
            t._TextFps = fps;
            t._TextMemory = memory;
            t.inputStageNo = stageNo;
            t.btnOK = ok;
            t.btnCancel = cancel;
        });
    }

    /// <summary>A small outlined caption at the top edge that answers a tap on itself.</summary>
    internal static Label Readout(SceneObject canvas, string name)
    {
        var label = UiKit.Caption(canvas, name, "FPS:0", 24, new Vector2(160, 28));
        label.RaycastTarget = true;
        label.Rect.AnchorMin = label.Rect.AnchorMax = new Vector2(0.5f, 1f);
        label.Rect.AnchoredPosition = new Vector2(0, -14);
        return label;
    }
}
