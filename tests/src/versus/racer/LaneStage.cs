using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroContent.Characters;
using KestroContent.Versus.Racer;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Tests.Game.Characters.Damage;
using Runner = KestroGame.App.Game.Actor.Multiple;

namespace KestroGame.Tests.Versus.Racer;

/// <summary>
/// A race scene cut down to its lanes: a root with <see cref="Base"/>, a lane root with its <see cref="SettingHolder"/>
/// and camera, a floor on the layer "Human" from x = -8 to 60, and a <see cref="GameController"/> in Play at a race
/// speed. Racers are the shipped template, dressed from the shipped skins.
/// </summary>
internal sealed class LaneStage : IDisposable
{
    public const float Speed = 1.5f;

    private readonly IDisposable scope;

    public LaneStage(float speedRate = 1f, GameStatus status = GameStatus.Play)
    {
        var content = RacerTemplate.Register(CharacterTemplates.Register(new ContentCatalog()));
        Run = new TestRun(content: content);
        scope = Run.Runtime.Enter();
        Run.Runtime.Physics.Layers.SetName(RigStage.HumanLayer, KestroGame.App.Layer.Human);
        Run.Runtime.Physics.Layers.SetName(RigStage.IgnoreHumanLayer, KestroGame.App.Layer.IgnoreHuman);
        Run.Create("Save").Add<SaveManager>();
        Run.Create("Effects").Add<EffectManager>(e => e._Templates = [.. Enumerable.Range(0, (int)EffectType.Max).Select(RigStage.Row)]);
        Controller = Run.Create("GameController").Add<GameController>();
        Controller.MultipleSpeed = Speed * speedRate;
        Controller.MultipleSpeedRate = speedRate;
        Controller.SetStatus(status);
        Root = Run.Create("Multiple");
        Root.Add<Base>();
    }

    public TestRun Run { get; }
    public GameController Controller { get; }
    public SceneObject Root { get; }

    /// <summary>A lane at a world depth, with its camera at <paramref name="cameraX"/> and a floor to run on.</summary>
    public SceneObject Lane(ControllerType type, float z = 0f, float cameraX = 0f)
    {
        var lane = Root.AddChild(type == ControllerType.Player ? "Player1" : "Player2");
        lane.SetActive(false);
        lane.Position = new Vector3(0f, 0f, z);
        var camera = lane.AddChild("Camera");
        camera.Tag = type == ControllerType.Player ? KestroGame.App.Tag.Camera : KestroGame.App.Tag.Multiple.Camera2P;
        camera.LocalPosition = new Vector3(cameraX, 1.5f, -8f);
        camera.Add<Camera>();
        lane.Add<SettingHolder>(h => h._ControllerType = type);
        lane.SetActive(true);
        Block(lane, new Vector3(26f, -0.5f, 0f), new Vector3(68f, 1f, 3f));
        return lane;
    }

    /// <summary>A solid box on the layer "Human" at a lane-local centre.</summary>
    public static SceneObject Block(SceneObject lane, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var block = lane.AddChild("Block");
        block.Layer = RigStage.HumanLayer;
        block.LocalPosition = centre;
        block.LocalRotation = rotation ?? Quaternion.Identity;
        block.Add<BoxShape>(b => b.Size = size);
        return block;
    }

    public static SceneObject Racer(SceneObject lane, ControllerType type, float x = -2f) =>
        RacerTemplate.Place(lane, type, new Vector3(x, 0f, 0f));

    public static Runner.Provider Hub(SceneObject racer) => racer.Get<Runner.Provider>()!;

    /// <summary>Every surface the racer draws, in a fixed order.</summary>
    public static List<MeshRenderer> Renderers(SceneObject racer) => racer.GetAllInChildren<MeshRenderer>();

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
    }
}
