using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroContent.Screens.Menu;
using KestroContent.Screens.System;
using KestroContent.Ui;
using KestroContent.Versus.Menu;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Scenes;

/// <summary>
/// The versus menu: the difficulties, the name editor, the matching and the rivals' name list, the coin counter and
/// the system and skin reward popups. Opened over the mode menu or alone from the race, it brings the services and
/// the scene stack that the stage scene brings.
/// </summary>
public static class MultipleMenuScene
{
    public const string Name = KestroGame.App.Scene.Multiple.MenuScene;
    public const string NameList = "UserNames.json";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    public static void Build(Scene scene)
    {
        Services.Add(scene);
        KestroContent.Sound.SceneMusic.Add(scene, KestroContent.Sound.Music.Menus);
        SceneParts.Managers(scene);

        var root = scene.CreateRoot(Name);
        root.AddChild("Camera").Add<Camera>(c => c.ClearColor = Color.Hex("#7fb8e8"));
        root.AddChild("EventSystem").Add<EventSystem>();
        root.AddChild("UserNameRes").Add<UserNameRes>(u => u._Json = DataTables.ReadText(NameList));
        var canvas = SceneParts.Canvas(root);
        MenuBackdrop.Build(canvas);

        VersusMenuLayout.Build(root, canvas);
        CoinHud.Build(canvas, isHud: false);

        NameSettingLayout.Build(canvas);
        MatchingLayout.Build(canvas);
        KestroContent.Versus.Screens.MatchScreens.BuildMenu(canvas);
        KestroContent.Screens.Reward.AvatarIconRig.Controller(root, new System.Numerics.Vector3(0f, -800f, 0f));
        KestroContent.Screens.Reward.RewardScreens.Popups(root, canvas);
        SystemPopups.Build(canvas);
        PopupLayer.Add(canvas);
    }
}
