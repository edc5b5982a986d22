/*
 * Builds a UI package in code and registers Make as the resource's maker, so each call to Make
 * gives a new package. The package has two components, whose sizes are set in Make and whose
 * contents come from BuildBar and Tile. BuildBar calls Tile for each list item, so the bar's icons
 * and the single icon share one look.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Ui;

namespace KestroLegacy.Scenes;

/// <summary>
/// The UI package of the toolkit's cross-promotion bar: a bottom bar whose "list" holds four icon items, and a
/// single icon; every icon is a rounded tile with a child "loader".
/// </summary>
public static class IconPushPackage
{
    public const string Path = "UI/IconPush";
    public const string BottomBar = "BottomBar";
    public const string Icon = "Icon";
    public const int Items = 4;

    private const float IconSize = 112f;
    private const float Gap = 18f;

    public static void Register(ContentCatalog catalog) => catalog.AddResource(Path, Make);

    public static UiPackage Make() =>
        new UiPackage("IconPush")
            .AddComponent(BottomBar, new Vector2(Items * IconSize + (Items + 1) * Gap, IconSize + 2 * Gap), BuildBar)
            .AddComponent(Icon, new Vector2(IconSize, IconSize), Tile);

    private static void BuildBar(UiGroup bar)
    {
        var tray = bar.AddGraph("tray", bar.Size);
        tray.Shape = GraphShape.RoundRect;
        tray.FillColor = UiKit.Palette.Sand;
        tray.TakesPresses = false;
        // Inset by one gap on each side, the list is 538 - 36 = 502 wide, exactly four icons and
        // the three gaps between them.
        var list = bar.AddGroup("list", new Vector2(bar.Width - 2 * Gap, IconSize), new Vector2(Gap, Gap));
        // Items start at 0, 130, 260 and 390, so the last ends at 502.
        for (var i = 0; i < Items; i++)
            Tile(list.AddGroup("item" + i, new Vector2(IconSize, IconSize), new Vector2(i * (IconSize + Gap), 0)));
    }

    private static void Tile(UiGroup icon)
    {
        var tile = icon.AddGraph("tile", icon.Size);
        tile.Shape = GraphShape.RoundRect;
        tile.FillColor = UiKit.Palette.Cream;
        tile.SetOutline(3f, UiKit.Palette.Brown);
        tile.TakesPresses = false;
        icon.AddLoader("loader", icon.Size - new Vector2(12, 12), new Vector2(6, 6));
    }
}
