using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Utility;

namespace KestroContent.Screens.Hud;

/// <summary>
/// The stage's own screens: the stage number at the top, retry and home in the upper corners where no stage puts
/// its puzzle, and the banner that cheers a clear.
/// </summary>
public static class HudScreen
{
    public static void Build(SceneObject canvas)
    {
        var hud = UiKit.Rect(canvas, "Hud", Vector2.Zero);
        hud.Stretch();
        hud.Owner.Add<CanvasGroup>();

        var number = UiKit.Rect(hud.Owner, "StageNumber", new Vector2(300, 70));
        number.AnchorMin = number.AnchorMax = new Vector2(0.5f, 1f);
        number.AnchoredPosition = new Vector2(0, -62);
        var numberGroup = number.Owner.Add<CanvasGroup>();
        UiKit.Panel(number.Owner, "Plate", new Vector2(240, 66), UiKit.Palette.Shade);
        UiKit.Caption(number.Owner, "Text", TextData.Get("StageNo", 1), 40, new Vector2(280, 64));
        number.Owner.Add<StageNo>();

        var retry = CornerButton(hud.Owner, "ButtonRetry", Icon.Retry, right: true);
        var home = CornerButton(hud.Owner, "ButtonHome", Icon.Home, right: false);
        hud.Owner.Add<KestroGame.App.Presenter.Hud>(h =>
        {
            h._BtnRetry = retry;
            h._BtnHome = home;
            h._StageNumber = numberGroup;
        });

        Banner(canvas);
    }

    /// <summary>A round icon button that shrinks away on its "Action" trigger.</summary>
    private static Button CornerButton(SceneObject hud, string name, Icon icon, bool right)
    {
        var button = UiKit.IconButton(hud, name, icon, 96, right ? UiKit.Palette.Orange : UiKit.Palette.Blue);
        var rect = button.Get<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(right ? 1f : 0f, 1f);
        rect.AnchoredPosition = new Vector2(right ? -70 : 70, -62);
        LeavesOnAction(button);
        return button;
    }

    /// <summary>Gives a HUD button its leave animation: a little swell, then it shrinks away on "Action".</summary>
    public static void LeavesOnAction(Button button)
    {
        var graph = new AnimatorGraph().Trigger("Action");
        var layer = graph.Layer("Base");
        var idle = layer.State("Idle", new AnimationClip("Idle", loop: true, length: 1f));
        var leave = layer.State(
            "Leave",
            new AnimationClip("Leave").Scale(
                "",
                Curve.Smooth(0, 1f, 0.1f, 1.15f, 0.3f, 0f),
                Curve.Smooth(0, 1f, 0.1f, 1.15f, 0.3f, 0f),
                null
            )
        );
        layer.StartIn(idle);
        idle.To(leave).If("Action");
        button.Owner.Add<AnimationController>(a => a.Graph = graph);
    }

    private static void Banner(SceneObject canvas)
    {
        var panel = UiKit.Rect(canvas, "Excellect", Vector2.Zero);
        panel.Stretch();
        var root = UiKit.Rect(panel.Owner, "Root", new Vector2(560, 200));
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 1f);
        root.AnchoredPosition = new Vector2(0, -300);
        root.Owner.Add<CanvasGroup>();
        // The ribbon's folded ends, darker and a little lower, peek out behind it as a banner's do.
        foreach (var side in new[] { -1f, 1f })
        {
            var end = UiKit.Panel(root.Owner, side < 0 ? "EndLeft" : "EndRight", new Vector2(110, 112), Color.Hex("#e0742a"));
            end.RaycastTarget = false;
            end.Get<UiRect>()!.AnchoredPosition = new Vector2(side * 222, -32);
        }
        var ribbon = UiKit.Panel(root.Owner, "Ribbon", new Vector2(480, 150), UiKit.Palette.Orange);
        ribbon.RaycastTarget = false;
        var text = UiKit.Caption(root.Owner, "Text", TextData.Get("Hud_Excellent"), 84, new Vector2(440, 130), Color.Hex("#fff3b0"));
        text.Rect.AnchoredPosition = new Vector2(0, 6);
        root.Owner.SetActive(false);
        panel.Owner.Add<Excellect>();
    }
}
