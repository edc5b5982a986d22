/*
 * Gives the screen tests a way to find widgets of the stage scene, click them and count the videos
 * asked for. The lookups throw with a named cause when a screen or widget is missing, so a test
 * stops there and not at a later null. Tap and Shown both resolve their paths through Widget,
 * beneath the screen's Root.
 */
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens;

/// <summary>The shipped stage scene's screens, reached and tapped as a player does, with the host's video answers.</summary>
internal static class StageScreens
{
    public static Result Result(this FlowRun run) =>
        run.Runtime.Scenes.Find<Result>() ?? throw new InvalidOperationException("no result screen");

    public static Skip Skip(this FlowRun run) => run.Runtime.Scenes.Find<Skip>() ?? throw new InvalidOperationException("no skip offer");

    /// <summary>
    /// Coin.Hud() is static and takes nothing from run; the parameter only gives the call its
    /// extension form.
    /// </summary>
    public static Coin Counter(this FlowRun run) => Coin.Hud() ?? throw new InvalidOperationException("no coin counter");

    public static SceneObject Widget(UIBase screen, string path) =>
        screen.Owner.Find("Root/" + path) ?? throw new InvalidOperationException($"{screen.Owner.Path} has no Root/{path}");

    public static bool Shown(UIBase screen, string path) => Widget(screen, path).ActiveInHierarchy;

    /// <summary>A press and a release where the widget is drawn, in one frame, as the window delivers a click.</summary>
    public static void Tap(this FlowRun run, UIBase screen, string path)
    {
        var widget = Widget(screen, path);
        // The click's coordinates come from WorldRect, so the canvas is refreshed before it is
        // read.
        widget.GetInParent<Canvas>(includeInactive: true)!.Refresh();
        var rect = widget.Get<UiRect>()!.WorldRect;
        var (x, y) = (rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(x, y), InputEvent.Down(x, y), InputEvent.Up(x, y)]);
        run.Step();
    }

    /// <summary>
    /// Compares the first argument only; a call without arguments yields null there and does not
    /// count for a named position.
    /// </summary>
    public static int VideosOpened(this FlowRun run, string position) =>
        run.Host.Calls.Count(c => c.Method == "openAd" && Equals(c.Args.FirstOrDefault(), position));

    public static void Rules(this FlowRun run, params (string Key, int Value)[] values) =>
        run.Table(
            "DataSystem",
            t =>
            {
                // Written first, so that a BonusInterval among the values overrides the zero.
                t["BonusInterval"] = 0;
                foreach (var (key, value) in values)
                    t[key] = value;
            }
        );
}
