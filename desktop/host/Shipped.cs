using Kestro.Desktop.Demo;
using Kestro.Engine;
using KestroContent;

namespace Kestro.Desktop.Host;

/// <summary>What the window plays: the game from its boot scene, then the renderer's own scenes for the tools.</summary>
public static class Shipped
{
    public static ContentCatalog Content() => DemoScene.Register(GameContent.Register(new ContentCatalog()));
}
