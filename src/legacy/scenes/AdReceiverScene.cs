using Kestro.Engine;

namespace KestroLegacy.Scenes;

/// <summary>A scene that carries the legacy ad receiver under the object name the host addresses its answers to.</summary>
public static class AdReceiverScene
{
    public const string Name = "LegacyAdReceiver";

    /// <summary>The object the host sends "VideoCallBack" and "AdCheckCallBack" to.</summary>
    public const string ReceiverObject = "ADManager";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    public static void Build(Scene scene) => scene.CreateRoot(ReceiverObject).Add<ADManager>();
}
