/*
 * Shows at most one panel at a time, chosen by the game's status. Build creates the panels hidden
 * and registers each under its status; on the first frame the component subscribes to the
 * GameController, and Show then switches the panels with each status received. The start button
 * only sets a new status, so its panel changes through that same subscription, while the restart
 * button reloads the stage.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Utility;
using R3;

namespace KestroContent.Scenes;

/// <summary>
/// The stage scene's small screens for each status until the real ones exist: a start button on the title and
/// before play, the skip offer after repeated failures, and a restart button while playing.
/// </summary>
public sealed class StatusScreens : Component
{
    private readonly Dictionary<GameStatus, SceneObject> panels = [];

    /// <summary>
    /// One panel per status: a second one for the same status replaces the first, which Show then
    /// no longer switches.
    /// </summary>
    public void AddPanel(GameStatus status, SceneObject panel) => panels[status] = panel;

    /// <summary>
    /// Without a GameController nothing is subscribed, and the panels stay hidden as Panel left
    /// them.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { } controller)
            return;
        controller.OnStatusObservable().Subscribe(this, static (s, c) => c.Show(s)).AddTo(this);
    }

    /// <summary>
    /// A status with no panel of its own hides them all.
    /// </summary>
    private void Show(GameStatus status)
    {
        foreach (var (key, panel) in panels)
            panel.SetActive(key == status);
    }

    /// <summary>Builds the screens under the canvas and wires their buttons.</summary>
    public static void Build(SceneObject canvas, Stage stage)
    {
        var screens = canvas.Add<StatusScreens>();
        var title = Panel(canvas, "Top");
        Caption(title, "Title", "Stage_Title", 80, 240);
        Click(Button(title, "ButtonStart", "Stage_Start", Icon.Play, 90), () => SetStatus(GameStatus.Play));
        screens.AddPanel(GameStatus.Top, title);

        var hud = Panel(canvas, "Hud");
        var restart = Button(hud, "ButtonRestart", "Stage_Retry", Icon.Retry, 90);
        Click(
            restart,
            () =>
            {
                MyAD.OpenPlaque("restart_game");
                stage.OnReload();
            }
        );
        screens.AddPanel(GameStatus.Play, hud);
    }

    private static void SetStatus(GameStatus status) => GameController.Instance?.SetStatus(status);

    /// <summary>
    /// Fills the canvas and starts inactive, so nothing shows before the first status arrives.
    /// </summary>
    private static SceneObject Panel(SceneObject canvas, string name)
    {
        var panel = canvas.AddChild(name);
        var rect = panel.Add<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The box is 1.6 times the text size in height, 128 for a size of 80. The distance from the
    /// top is given as a positive number and negated here.
    /// </summary>
    private static void Caption(SceneObject panel, string name, string key, float size, float fromTop)
    {
        var rect = UiKit.Caption(panel, name, TextData.Get(key), size, new Vector2(600, size * 1.6f)).Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -fromTop);
    }

    private static Button Button(SceneObject panel, string name, string key, Icon icon, float fromBottom)
    {
        var button = UiKit.Button(panel, name, TextData.Get(key), icon, new Vector2(320, 100));
        var rect = button.Get<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0, fromBottom);
        return button;
    }

    /// <summary>
    /// After an accepted click, further ones are dropped until the interval has passed, so a quick
    /// double tap reloads the stage only once. The subscription ends with the button.
    /// </summary>
    private static void Click(Button button, Action then) =>
        button.OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.ClickInterval)).Subscribe(_ => then()).AddTo(button);
}
