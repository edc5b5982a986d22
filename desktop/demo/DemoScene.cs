using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace Kestro.Desktop.Demo;

/// <summary>The window's own small scene, shown until the game's scenes exist.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static ContentCatalog Register(ContentCatalog content) => content.AddScene(Name, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateRoot("Camera");
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0, 2, -12);
        camera.Add<Camera>();

        var sun = scene.CreateRoot("Sun");
        sun.EulerAngles = new Vector3(50, 30, 0);
        sun.Add<Light>();
    }
}
