using Kestro.Engine;
using Kestro.Testing;
using KestroContent.Props;
using KestroContent.Scenes;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using HitParam = KestroGame.App.Game.Rope.HitParam;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Content.Stages;

/// <summary>A playing run with the game's layers and rope templates and one stage built with the kit.</summary>
internal sealed class KitStage : IDisposable
{
    public KitStage(Action<StageKit> build)
    {
        Run = new TestRun(content: RopeTemplates.Register(new ContentCatalog()));
        GameLayers.Apply(Run.Runtime.Physics.Layers);
        Controller = Run.Create("GameController").Add<GameController>();
        Controller.SetStatus(GameStatus.Play);
        Root = StageKit.Template("Test", build).Instantiate();
        Run.Step();
    }

    public TestRun Run { get; }
    public GameController Controller { get; }
    public SceneObject Root { get; }

    /// <summary>Cuts every rope of the stage at its middle link, as a stroke across all of them would.</summary>
    public void CutAll()
    {
        foreach (var rope in Root.GetAllInChildren<RopeComponent>())
            Cut(rope);
    }

    /// <summary>Cuts one rope at its middle link.</summary>
    public static void Cut(RopeComponent rope)
    {
        var links = rope.Owner.GetAllInChildren<RopeChain>();
        links[links.Count / 2].OnHit(new HitParam());
    }

    /// <summary>Steps until the status leaves Play or the time runs out; returns the status.</summary>
    public GameStatus PlayFor(float seconds)
    {
        for (var t = 0f; t < seconds && Controller._StatusStream.Value == GameStatus.Play; t += 1f / 60f)
            Run.Step();
        return Controller._StatusStream.Value;
    }

    public void Dispose() => Run.Dispose();
}
