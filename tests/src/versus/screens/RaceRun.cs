using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using KestroContent.Scenes;
using KestroContent.Screens;
using KestroContent.Screens.Reward;
using KestroContent.Versus.Screens;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Tests.Publisher;
using KestroGame.Utility;
using R3;
using VersusResult = KestroGame.App.Presenter.Multiple.Result;

namespace KestroGame.Tests.Versus.Screens;

/// <summary>The versus menu in miniature: it shows the parameter it was entered with.</summary>
public sealed class StandInMenu : Base
{
    public object? Param => _Param;
}

/// <summary>A race scene in miniature: its root reloads on a stage action, as the real one does.</summary>
public sealed class StandInRace : StageBase
{
    protected override void OnFirstFrame()
    {
        _Action.Where(static a => a == Action.Reload).Subscribe(_ => SceneManager.Instance?.Reload()).AddTo(this);
        foreach (var lane in new[] { ControllerType.Player, ControllerType.Rival })
            if (Owner.Find(lane == ControllerType.Player ? "Player1/Racer" : "Player2/Racer") is { } racer)
                GameController.Instance?.SetActor(lane, racer);
        GameController.Instance?.SetGoalPos(10f);
    }
}

/// <summary>
/// The shipped game with stand-ins for the versus menu and the race scene that carry this folder's screens, and
/// two drawn racers: the user "小明" and the rival "Rook" from Japan. <see cref="Race"/> enters the race as the
/// face-off does.
/// </summary>
public sealed class RaceRun : ShippedGame
{
    public RaceRun(Action<RaceRun>? prepare = null)
        : base("kestro-race-", SystemWallClock.Instance)
    {
        prepare?.Invoke(this);
        Boot(runtime =>
        {
            runtime.Content.ReplaceScene("Multiple", BuildRace);
            runtime.Content.ReplaceScene("MultipleMenu", BuildMenu);
        });
        UntilStarted();
        Info.Player[0] = new PlayerInfo { Name = "小明", AvatarNo = 0 };
        Info.Player[1] = new PlayerInfo
        {
            Name = "Rook",
            AvatarNo = 1,
            Country = 81,
        };
    }

    /// <summary>A network whose reachability the test switches.</summary>
    public OfflineNetwork Web => Network;

    /// <summary>Puts the rules the result reads into the shipped tables before the boot.</summary>
    public void Rules(params (string Key, System.Text.Json.Nodes.JsonNode Value)[] rows) => Table("DataSystem", t => Set(t, rows));

    public void VersusRules(params (string Key, System.Text.Json.Nodes.JsonNode Value)[] rows) =>
        Table("DataMultipleSystem", t => Set(t, rows));

    private static void Set(System.Text.Json.Nodes.JsonObject table, (string Key, System.Text.Json.Nodes.JsonNode Value)[] rows)
    {
        foreach (var (key, value) in rows)
            table[key] = value;
    }

    /// <summary>Changes to the race scene as the only scene and waits for its first status.</summary>
    public void Race(GameController.TransitionType transition = GameController.TransitionType.Startup)
    {
        GameController.Transition = transition;
        SceneManager.Instance!.Change("Multiple", true, null);
        UntilRace();
    }

    public void UntilRace()
    {
        for (var i = 0; i < 240 && Runtime.Scenes.Find<StandInRace>() is null; i++)
            Step();
        UntilStarted();
    }

    public T Popup<T>()
        where T : UIBase => Runtime.Scenes.FindAll<T>().Single();

    public VersusResult Result => Popup<VersusResult>();

    public string? ActiveScene => SceneManager.Instance?.ActiveName;

    /// <summary>Presses at a point and holds it there.</summary>
    public void Press(Vector2 at) => Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y)]);

    public void Release(Vector2 at) => Runtime.Step(GameTime.FixedStep, [InputEvent.Up(at.X, at.Y)]);

    private static readonly PerRun<float> countdown = new(3f);
    private static readonly PerRun<int> loads = new(0);
    private static readonly PerRun<int> menuLoads = new(0);

    /// <summary>How many times the versus menu has been built.</summary>
    public static int MenuLoads => menuLoads.Value;

    /// <summary>The countdown's length in the stand-in race scene.</summary>
    public static float CountdownSec
    {
        get => countdown.Value;
        set => countdown.Value = value;
    }

    /// <summary>How many times the race scene has been built.</summary>
    public static int RaceLoads => loads.Value;

    private static void BuildRace(Scene scene)
    {
        loads.Value++;
        Services.Add(scene);
        var managers = scene.CreateRoot("Managers");
        managers.Add<DontDestroy>();
        managers.Add<SceneManager>();
        managers.Add<UIManager>();
        scene.CreateRoot("GameController").Add<GameController>(c => c.Mode = GameMode.Multiple);
        var root = scene.CreateRoot("Multiple");
        Camera(root, "Camera1P", "MainCamera", new Vector4(0, 0, 1, 0.5f), new Vector3(0, 2, -10), "#8cc6ee");
        Camera(root, "Camera2P", "Multiple/Camera2P", new Vector4(0, 0.5f, 1, 0.5f), new Vector3(0, 2, 10), "#f2c58c");
        Lane(root, "Player1", ControllerType.Player, 0f);
        Lane(root, "Player2", ControllerType.Rival, 20f);
        AvatarIconRig.Controller(root, new Vector3(500, 0, 0));
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = KestroContent.Scenes.SceneParts.Canvas(root);
        var popups = PopupLayer.Holder(canvas);
        MatchScreens.BuildRace(canvas, popups);
        popups.GetInChildren<KestroGame.App.Presenter.Startup>(includeInactive: true)!._CountdownSec = countdown.Value;
        KestroContent.Screens.Coin.CoinLayer.Build(canvas);
        root.Add<StandInRace>();
    }

    private static void Camera(SceneObject root, string name, string tag, Vector4 viewport, Vector3 at, string colour)
    {
        var camera = root.AddChild(name);
        camera.Tag = tag;
        camera.LocalPosition = at;
        camera.Add<Camera>(c =>
        {
            c.Viewport = viewport;
            c.ClearColor = Color.Hex(colour);
        });
    }

    private static void Lane(SceneObject root, string name, ControllerType type, float z)
    {
        var lane = root.AddChild(name);
        lane.LocalPosition = new Vector3(0, 0, z);
        lane.Add<SettingHolder>(h => h._ControllerType = type);
        lane.AddChild("Racer").LocalPosition = new Vector3(-2, 0, 0);
        Plates.Build(lane);
    }

    private static void BuildMenu(Scene scene)
    {
        menuLoads.Value++;
        Services.Add(scene);
        var managers = scene.CreateRoot("Managers");
        managers.Add<DontDestroy>();
        managers.Add<SceneManager>();
        managers.Add<UIManager>();
        var root = scene.CreateRoot("MultipleMenu");
        root.AddChild("Camera").Add<Camera>(c => c.ClearColor = Color.Hex("#8cc6ee"));
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = KestroContent.Scenes.SceneParts.Canvas(root);
        AvatarIconRig.Controller(root, new Vector3(500, 0, 0));
        MatchScreens.BuildMenu(PopupLayer.Holder(canvas));
        root.Add<StandInMenu>();
    }
}
