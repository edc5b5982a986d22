using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroLegacy.Icons;

namespace KestroLegacy.Scenes;

/// <summary>
/// The cross-promotion bar on its own canvas: a bottom row of four icons and a top row of two, each icon a button
/// whose image shows the picture. The bar's object is a root of the scene so that it can outlive it.
/// </summary>
public static class IconBarScene
{
    public const string Name = "IconBar";

    private const float IconSize = 112f;
    private const float Gap = 18f;

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot(Name);
        root.AddChild("Camera").Add<Camera>(c => c.ClearColor = Color.Hex("#7fb8e8"));
        root.AddChild("EventSystem").Add<EventSystem>();

        var bar = scene.CreateRoot(nameof(IconManager));
        bar.Add<UiRect>();
        bar.Add<CanvasScaler>();
        bar.Add<Canvas>();
        bar.Add<CanvasGroup>();
        Row(bar, "bottomIcons", ["Icon01", "Icon02", "Icon03", "Icon04"], top: false);
        Row(bar, "topIcons", ["Icon05", "Icon06"], top: true);
        bar.Add<IconManager>();
    }

    /// <summary>A rounded tray along the top or bottom edge holding icon buttons side by side.</summary>
    private static void Row(SceneObject bar, string name, string[] icons, bool top)
    {
        var size = new Vector2(icons.Length * IconSize + (icons.Length + 1) * Gap, IconSize + 2 * Gap);
        var tray = UiKit.Panel(bar, name, size, UiKit.Palette.Sand);
        tray.RaycastTarget = false;
        var rect = tray.Owner.Get<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        rect.AnchoredPosition = new Vector2(0, top ? -40f : 40f);
        for (var i = 0; i < icons.Length; i++)
        {
            var x = -size.X / 2 + Gap + IconSize / 2 + i * (IconSize + Gap);
            var icon = UiKit.Rect(tray.Owner, icons[i], new Vector2(IconSize, IconSize), new Vector2(x, 0));
            // The picture arrives later; until then the image is off and the tray shows through.
            icon.Owner.Add<Image>().PreserveAspect = true;
            icon.Owner.Add<Button>();
        }
    }
}
