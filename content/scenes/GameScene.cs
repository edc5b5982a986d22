using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Effects;
using KestroContent.Screens.Coin;
using KestroContent.Screens.Result;
using KestroContent.Screens.Skip;
using KestroContent.Stages;
using KestroGame.App.Game;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Touch;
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
        SceneParts.Managers(scene);
        scene.CreateRoot("GameController").Add<GameController>();
        scene.CreateRoot("Effects").Add<EffectManager>(e => e._Templates = EffectTemplates.Rows());
        scene.CreateRoot("Recorder").Add<Recorder>();
        scene.CreateRoot("Resources").Add<ResourceManager>(r => r._DataBg = DataTables.Load<DataBg>("DataBg"));

        var root = scene.CreateRoot("Stage");
        var camera = root.AddChild("Main Camera");
        camera.Tag = "MainCamera";
        // Nearly side-on and a little above, far enough that a stage about seven units wide fills the portrait frame.
        camera.LocalPosition = new Vector3(0, 5.6f, -15.2f);
        camera.EulerAngles = new Vector3(12f, 0, 0);
        camera.Add<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.ClearColor = Color.Hex("#8cc6ee");
        });
        Backgrounds.AddWall(root);
        // High and from the left, a little in front, so that shadows fall to the right on the floor beside what casts them.
        SceneParts.Sun(root, new Vector3(66, 62, 0), shadowExtent: 7.5f);
        AddCutter(root);
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = SceneParts.Canvas(root);

        var stage = root.Add<Stage>(s =>
        {
            s._DataStage = DataTables.Load<DataStage>("DataStage");
            s._DataStageCat = DataTables.Load<DataStage>("DataStageCat");
            s._DataSystem = DataTables.Load<DataSystem>("DataSystem");
            s._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
        });
        KestroContent.Screens.Top.TitleScreen.Build(canvas);
        KestroContent.Screens.Hud.HudScreen.Build(canvas);
        KestroContent.Screens.Gallery.BonusSkinIcon.Build(canvas);
        KestroContent.Screens.Cat.CatHudLayout.Build(canvas);
        var popups = KestroContent.Screens.PopupLayer.Holder(canvas);
        ResultScreen.Build(popups);
        ResultScreen.AddCounters(root);
        SkipScreen.Build(popups);
        KestroContent.Screens.Reward.RewardScreens.Build(root, popups);
        KestroContent.Screens.Daily.DailyScreens.Build(popups);
        CoinLayer.Build(canvas);
        KestroContent.Screens.System.ExitBox.Build(canvas);
        KestroContent.Screens.Guide.GuideHooks.Build(canvas);
        KestroContent.Sound.SceneMusic.Add(scene, KestroContent.Sound.Music.Stage);
        // The boot has read the channel by now; the overlay stays from the first load on.
        KestroContent.Devtools.TestOverlay.Build(scene);
    }

    /// <summary>The finger's blade on the plane of the ropes, with a bright trail that follows the stroke.</summary>
    internal static SceneObject AddCutter(SceneObject root)
    {
        var cutter = root.AddChild("Cutter");
        cutter.Add<DragPerspective>(d => (d._PlaneNormal, d._PlaneD) = (Vector3.UnitZ, 0f));
        var trail = cutter.AddChild("Trail");
        trail.Add<TrailRenderer>(t =>
        {
            t.Lifetime = 0.22f;
            t.MinVertexDistance = 0.04f;
            t.StartWidth = 0.3f;
            t.EndWidth = 0f;
            t.StartColor = Color.Hex("#fffbe8");
            t.EndColor = Color.Hex("#7fd8ff").WithAlpha(0f);
            t.Blend = BlendMode.Additive;
        });
        cutter.Add<Cutter>(c => c._Trail = trail);
        return cutter;
    }
}
