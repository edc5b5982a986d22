/*
 * Registers a scene in the catalog under its name, with Build as the method that fills it. Build
 * makes one root carrying a camera, an event system and a canvas, places the controls on that
 * canvas, and adds the Test component to the root last, when all the objects exist.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroLegacy.Download;

namespace KestroLegacy.Scenes;

/// <summary>The download check: three progress bars with their texts, a button and the picture it shows or hides.</summary>
public static class DownloadTestScene
{
    public const string Name = "DownloadTest";

    public static ContentCatalog Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot(Name);
        root.AddChild("Camera").Add<Camera>();
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = root.AddChild("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<CanvasScaler>();
        canvas.Add<Canvas>();
        canvas.Add<CanvasGroup>();
        // The first slider and text have no suffix, giving "Slider", "Slider (1)" and "Slider
        // (2)", with the texts named alike.
        string[] suffixes = ["", " (1)", " (2)"];
        for (var i = 0; i < suffixes.Length; i++)
        {
            // The sliders sit at 300, 140 and -20, and each text 56 higher, at 356, 196 and 36.
            var y = 300f - i * 160f;
            UiKit.Slider(canvas, "Slider" + suffixes[i], new Vector2(480, 36)).Get<UiRect>()!.AnchoredPosition = new Vector2(0, y);
            UiKit.Caption(canvas, "Text" + suffixes[i], "", 32, new Vector2(480, 48)).Rect.AnchoredPosition = new Vector2(0, y + 56);
        }
        UiKit.Button(canvas, "Button", "Show", Icon.None, new Vector2(260, 96)).Get<UiRect>()!.AnchoredPosition = new Vector2(0, -200);
        UiKit.Panel(canvas, "Image", new Vector2(360, 240)).Rect.AnchoredPosition = new Vector2(0, -400);
        root.Add<Test>();
    }
}
