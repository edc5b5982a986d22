/*
 * Registers a scene builder in the catalog under a fixed name; the builder then assembles the
 * whole scene in code. Camera and event system come first, then the canvas, whose labels and image
 * are created before the components that receive them. DevelopSystem gets the menu, labels and
 * data tables, while the icon test gets the image and a skin model.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Characters;
using KestroContent.Scenes;
using KestroContent.Screens;
using KestroContent.Screens.Reward;
using KestroGame.Data;
using KestroGame.Develop;

namespace KestroContent.Devtools;

/// <summary>
/// The developer's scene: the debug menu with its readout canvas and a portrait test of the first skin. Nothing
/// in the game opens it.
/// </summary>
public static class DevelopScene
{
    public const string Name = "Develop";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateRoot("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0, 1f, -6f);
        camera.Add<Camera>(c => c.ClearColor = Color.Hex("#2c2a33"));
        scene.CreateRoot("EventSystem").Add<EventSystem>();

        var canvas = scene.CreateRoot("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<CanvasScaler>();
        var readoutCanvas = canvas.Add<Canvas>(c => c.SortOrder = TestOverlay.SortOrder);
        var fps = TestOverlay.Readout(canvas, "TextFps");
        // Clears the "FPS:0" that Readout puts in, so nothing shows until other code sets the
        // text.
        fps.Text = "";
        fps.Owner.Add<Button>();
        var memory = UiKit.Caption(canvas, "TextMemory", "", 24, new Vector2(200, 90));
        memory.Align = Alignment.Left;
        // Equal anchors pin the caption to the top centre; with centred pivots it spans 35 to 125
        // units down, just below the 28-unit readout.
        memory.Rect.AnchorMin = memory.Rect.AnchorMax = new Vector2(0.5f, 1f);
        memory.Rect.AnchoredPosition = new Vector2(0, -80);
        memory.Enabled = false;

        var portrait = ScreenKit.Fill(canvas, "Portrait").Owner;
        var image = UiKit.Rect(portrait, "Image", new Vector2(256, 256), new Vector2(0, 200)).Owner.Add<RawImage>();
        image.RaycastTarget = false;

        var menu = scene.CreateRoot("UI");
        // The menu starts hidden, so DevelopSystem sits on a separate root that stays active.
        menu.SetActive(false);
        scene
            .CreateRoot("DevelopSystem")
            .Add<DevelopSystem>(d =>
            {
                d._UI = menu;
                d._TextFps = fps;
                d._TextMemory = memory;
                d._DataBg = DataTables.Load<DataBg>("DataBg");
                d._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
                d._Font = Fonts.Default;
                d._Canvas = readoutCanvas;
            });

        var test = AvatarIconRig.Build<CreateAvatarIconTest>(scene.CreateRoot("Rigs"), "IconTest", new Vector3(0, -40f, 0));
        test._Image = image;
        // Needs at least one wardrobe entry; an empty list would throw here.
        test._Template = Skins.Model(Wardrobe.All[0]);
        // Activated last, once image and template are both assigned.
        test.Owner.SetActive(true);
    }
}
