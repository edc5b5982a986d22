using Kestro.Engine.Input;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Screens.Menu;

namespace KestroGame.Tests.Versus.Menu;

/// <summary>The shipped game with the versus mode open, and the ways a player reaches and works the versus menu.</summary>
public static class VersusMenuRun
{
    public const string Canvas = "MultipleMenu/Canvas/";
    public const string Matching = Canvas + "Matching/Root";
    public const string Error = Canvas + "Error/Root";
    public const string NameSetting = Canvas + "NameSetting/Root";

    public static FlowRun Start(Action<FlowRun>? prepare = null) =>
        MenuRun.Start(r =>
        {
            MenuRun.OpenModes(r);
            prepare?.Invoke(r);
        });

    /// <summary>Opens the versus menu alone, as the race's exits do, with the save changed first, and waits out its fade.</summary>
    public static MultipleMenu ToVersus(this FlowRun run, Action<SaveManager.GameData>? save = null, object? param = null)
    {
        run.UntilStarted();
        save?.Invoke(run.Game);
        SceneManager.Instance!.Change("MultipleMenu", true, param);
        run.Seconds(1.2f);
        return Menu(run);
    }

    public static MultipleMenu Menu(FlowRun run) =>
        run.Runtime.Scenes.Find<MultipleMenu>() ?? throw new InvalidOperationException("no versus menu");

    public static string Play(string mode) => Canvas + "Mode" + mode + "/BtnPlay";

    public static void Type(this FlowRun run, string text) => run.Runtime.Step(GameTime.FixedStep, [InputEvent.Typed(text)]);
}
