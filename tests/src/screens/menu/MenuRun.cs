using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens.Menu;

/// <summary>The shipped game booted into its stage scene, with the steps a player takes to reach and tap the menu's widgets.</summary>
public static class MenuRun
{
    /// <summary>A game whose player has seen the first-run hints, with the tables changed as given.</summary>
    public static FlowRun Start(Action<FlowRun>? prepare = null, int level = 1, int tollibran = 1) =>
        new(r =>
        {
            r.Settings.SetInt("Level", level);
            r.Settings.SetInt("Tollibran", tollibran);
            prepare?.Invoke(r);
        });

    /// <summary>Both modes open from the first stage on.</summary>
    public static void OpenModes(FlowRun run) => run.Table("DataSystem", t => (t["UnlockCat"], t["UnlockMultiple"]) = (0, 0));

    /// <summary>Changes to the menu and waits until its fade has ended.</summary>
    public static void ToMenu(this FlowRun run, object? param = null)
    {
        run.UntilStarted();
        SceneManager.Instance!.Change("Menu", true, param);
        run.Seconds(1.2f);
    }

    /// <summary>Presses and releases on the centre of a widget, as the window delivers a click.</summary>
    public static void Tap(this FlowRun run, string path) =>
        run.Tap(run.Runtime.Scenes.FindObject(path) ?? throw new InvalidOperationException("no widget " + path));

    public static void Tap(this FlowRun run, SceneObject target)
    {
        var canvas = target.GetInParent<Canvas>(includeInactive: true)!;
        canvas.Refresh();
        var r = target.Get<UiRect>()!.WorldRect;
        var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y)]);
        run.Step();
    }

    public static void Key(this FlowRun run, Key key)
    {
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Press(key)]);
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Release(key)]);
    }

    public static bool Shown(this FlowRun run, string path) => run.Runtime.Scenes.FindObject(path)?.ActiveInHierarchy ?? false;

    /// <summary>Answers the rewarded video in flight as the host does.</summary>
    public static void AnswerVideo(this FlowRun run, string name, bool watched)
    {
        run.Runtime.PostMessage("ADManager", "VideoCallBack", name + "#" + (watched ? "true" : "false"));
        run.Step();
    }
}
