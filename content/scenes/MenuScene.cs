/*
 * Assembles the mode menu's object tree in one pass: shared services and managers, then one root
 * holding the camera, the event system and the canvas with its widgets. Build keeps the widgets
 * that need behaviour in locals and hands them to the Menu component at the end, so placement is
 * decided here and the reactions there. The small helpers at the bottom pin a rect to an edge or
 * corner of the canvas.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroContent.Screens.Cat;
using KestroContent.Screens.Menu;
using KestroContent.Screens.System;
using KestroContent.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Scenes;

/// <summary>
/// The mode menu: a card for each mode, back to the title, the skins, the coin counter, the cat stage list and the
/// system popups. Loaded on its own, it brings the services and the scene stack that the stage scene brings.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(Scene scene)
    {
        // Comes before the widgets, because the captions below read TextData, which this call sets
        // up.
        Services.Add(scene);
        KestroContent.Sound.SceneMusic.Add(scene, KestroContent.Sound.Music.Menus);
        SceneParts.Managers(scene);

        var root = scene.CreateRoot(Name);
        root.AddChild("Camera").Add<Camera>(c => c.ClearColor = Color.Hex("#8cc6ee"));
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvasObject = SceneParts.Canvas(root);
        MenuBackdrop.Build(canvasObject);

        // Loaded once and shared, so that the mode cards and the Menu component work from the same
        // table.
        var system = DataTables.Load<DataSystem>("DataSystem");
        var title = UiKit.Caption(canvasObject, "Title", TextData.Get("Menu_Title"), 64, new Vector2(460, 96));
        Top(title.Rect, new Vector2(0, -150));
        var back = ScreenKit.Round(canvasObject, "ButtonBack", Icon.Back, 96, UiKit.Palette.Orange);
        TopLeft(back.Get<UiRect>()!, new Vector2(70, -70));
        // Only marks a spot of the counter's size for the Menu component; CoinHud builds the
        // counter itself further down.
        var coin = UiKit.Rect(canvasObject, "CoinPlace", CoinHud.Size);
        TopRight(coin, new Vector2(-140, -70));
        var modes = ModeCards.Build(canvasObject, system);
        var skin = ScreenKit.Button(
            canvasObject,
            "ButtonSkin",
            TextData.Get("Menu_Skin"),
            Icon.Skin,
            new Vector2(300, 104),
            Vector2.Zero,
            UiKit.Palette.Green
        );
        Bottom(skin.Get<UiRect>()!, new Vector2(0, 230));
        NativeAdPlace.Build(canvasObject);
        CoinHud.Build(canvasObject, isHud: false);

        CatSelectLayout.Build(canvasObject);
        SystemPopups.Build(canvasObject);
        PopupLayer.Add(canvasObject);
        ExitBox.Build(canvasObject);
        KestroContent.Screens.Guide.GuideHooks.AddPanel(canvasObject);

        root.Add<Menu>(m =>
        {
            m._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
            m._DataSystem = system;
            m._BtnBack = back;
            m._BtnSkin = skin;
            m._BtnModes = modes;
            m._Coin = coin;
        });
    }

    private static void Top(UiRect rect, Vector2 at) => Anchor(rect, new Vector2(0.5f, 1f), at);

    private static void TopLeft(UiRect rect, Vector2 at) => Anchor(rect, new Vector2(0f, 1f), at);

    private static void TopRight(UiRect rect, Vector2 at) => Anchor(rect, new Vector2(1f, 1f), at);

    private static void Bottom(UiRect rect, Vector2 at) => Anchor(rect, new Vector2(0.5f, 0f), at);

    /// <summary>
    /// With both anchors on one point the rect keeps its size on any canvas. Y grows upward, so
    /// offsets from the top are negative: the title's (0, -150) lies 150 below the top middle.
    /// </summary>
    private static void Anchor(UiRect rect, Vector2 anchor, Vector2 at)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
    }
}
