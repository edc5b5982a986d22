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

    public static void Key(this FlowRun run, Key key)
    {
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Press(key)]);
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Release(key)]);
    }
}
