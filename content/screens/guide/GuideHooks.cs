using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens.Guide;

/// <summary>
/// What a scene's canvas carries for the first-run guide: a clear panel over everything that takes every press
/// while a hint is open, and, in the stage scene, the starter that points at the title's menu button.
/// </summary>
public static class GuideHooks
{
    /// <summary>Adds the blocking panel; call it after the canvas's other children, so that it lies above them.</summary>
    public static void AddPanel(SceneObject canvas)
    {
        var panel = UiKit.Rect(canvas, "Panel", Vector2.Zero);
        panel.Stretch();
        panel.Owner.Add<Image>(i => i.Color = new Color(0f, 0f, 0f, 0f));
        panel.Owner.SetActive(false);
        canvas.Add<GuidePanel>();
    }

    /// <summary>The menu hint starts each time the title shows, while its button is there to be framed.</summary>
    public static void AddStarter(SceneObject canvas) =>
        (canvas.Find("Top/Root") ?? throw new InvalidOperationException("the title is built first")).Add<GuiStart>();

    public static void Build(SceneObject canvas)
    {
        AddStarter(canvas);
        AddPanel(canvas);
    }
}
