using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Scene;

namespace KestroContent.Scenes;

/// <summary>The first scene: the services and the boot sequence, which hands over to the stage scene.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateRoot("Camera");
        camera.Add<Camera>(c => c.ClearColor = Color.Hex("#8cc6ee"));
        Services.Add(scene);
        scene.CreateRoot("Init").Add<Init>();
    }
}
