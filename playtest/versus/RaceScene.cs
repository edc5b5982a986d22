using Kestro.Engine;
using KestroContent.Scenes;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Versus;

/// <summary>The race scene opened straight at a difficulty, without the menus before it or their fade.</summary>
public static class RaceScene
{
    public static void Open(Runtime run, Mode mode)
    {
        using var scope = run.Enter();
        Info.Mode = mode;
        GameController.Transition = GameController.TransitionType.None;
        run.Scenes.LoadNow(MultipleScene.Name);
    }
}
