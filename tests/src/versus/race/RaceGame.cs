using Kestro.Engine.Platform;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using MultipleScene = KestroGame.App.Scene.Multiple;

namespace KestroGame.Tests.Versus.Race;

/// <summary>The shipped game, booted on a reachable network, that enters the race scene as the face-off does.</summary>
internal sealed class RaceGame : ShippedGame
{
    private readonly Func<Kestro.Engine.ContentCatalog, Kestro.Engine.ContentCatalog>? content;

    /// <param name="content">Changes to the shipped content, made before the game boots.</param>
    public RaceGame(Mode mode = Mode.Easy, Func<Kestro.Engine.ContentCatalog, Kestro.Engine.ContentCatalog>? content = null)
        : base("kestro-race-", SystemWallClock.Instance)
    {
        this.content = content;
        Network.IsReachable = true;
        Boot();
        Step(5);
        Info.Mode = mode;
    }

    protected override Kestro.Engine.ContentCatalog Catalog() => content is null ? base.Catalog() : content(base.Catalog());

    public MultipleScene Race => Runtime.Scenes.Find<MultipleScene>() ?? throw new InvalidOperationException("no race scene");

    public SaveManager.MultipleModeData Record => Game.Multiple.Modes![(int)Info.Mode];

    public Error? ErrorPopup => Runtime.Scenes.Find<Error>(includeInactive: true);

    public string? ActiveScene => SceneManager.Instance?.ActiveName;

    /// <summary>Changes to the race alone, as a rematch does, and waits for its countdown to begin.</summary>
    public void Enter()
    {
        GameController.Transition = GameController.TransitionType.Startup;
        SceneManager.Instance!.Change("Multiple", true, null);
        UntilRacing();
    }

    /// <summary>Preloads the race behind the current scene, as the face-off does, without switching to it.</summary>
    public void Preload()
    {
        GameController.Transition = GameController.TransitionType.Startup;
        SceneManager.Instance!.Load("Multiple", null);
        UntilRacing();
    }

    /// <summary>Ends the race with this result and starts it again, as the rematch does.</summary>
    public void Finish(GameStatus result)
    {
        var old = Controller;
        old.SetStatus(result);
        Step();
        GameController.Transition = GameController.TransitionType.Startup;
        Race.OnReload();
        UntilRacing(old);
    }

    /// <summary>Steps until a race controller other than <paramref name="old"/> has its first status.</summary>
    public void UntilRacing(GameController? old = null)
    {
        bool Started() => GameController.Instance is { Mode: GameMode.Multiple } c && c != old && c._StatusStream.Value != GameStatus.Init;
        for (var i = 0; i < 300 && !Started(); i++)
            Step();
        Assert.True(Started(), "the race did not start");
        Step();
    }
}
