using Kestro.Engine;
using KestroLegacy.Download;

namespace KestroLegacy.Scenes;

/// <summary>The carrier of the bundle table, with no bundle present locally.</summary>
public static class BundleCopyScene
{
    public const string Name = "BundleCopy";

    public static ContentCatalog Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    public static void Build(Scene scene) => scene.CreateRoot(Name).Add<CopyFile>();
}
