using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Effects;
using KestroContent.Stages;
using KestroGame.App.Game;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Scenes;

/// <summary>
/// The stage scene, loaded anew for every attempt. The scene stack and the popup system sit on one object that
/// outlives the reloads; the stage root brings the camera, the light, the input and the status screens.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Scene scene)
    {
        Services.Add(scene);
        var managers = scene.CreateRoot("Managers");
        managers.Add<DontDestroy>();
        managers.Add<SceneManager>();
        managers.Add<UIManager>();
        scene.CreateRoot("GameController").Add<GameController>();
        scene.CreateRoot("Effects").Add<EffectManager>(e => e._Templates = EffectTemplates.Rows());
        scene.CreateRoot("Recorder").Add<Recorder>();
        scene.CreateRoot("Resources").Add<ResourceManager>(r => r._DataBg = DataTables.Load<DataBg>("DataBg"));

        var root = scene.CreateRoot("Stage");
        var camera = root.AddChild("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0, 3f, -12f);
        camera.EulerAngles = new Vector3(10, 0, 0);
        camera.Add<Camera>(c => c.ClearColor = Color.Hex("#8cc6ee"));
        Backgrounds.AddWall(root);
        var sun = root.AddChild("Sun");
        sun.EulerAngles = new Vector3(52, 32, 0);
        sun.Add<Light>(l => l.ShadowExtent = 6f);
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = root.AddChild("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<CanvasScaler>();
        canvas.Add<Canvas>();
        canvas.Add<CanvasGroup>();

        var stage = root.Add<Stage>(s =>
        {
            s._DataStage = DataTables.Load<DataStage>("DataStage");
            s._DataStageCat = DataTables.Load<DataStage>("DataStageCat");
            s._DataSystem = DataTables.Load<DataSystem>("DataSystem");
            s._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
        });
        StatusScreens.Build(canvas, stage);
    }
}
