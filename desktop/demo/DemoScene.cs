using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace Kestro.Desktop.Demo;

/// <summary>
/// The window's own small scene, shown until the game's scenes exist: a floating island with a tree, somebody
/// hanging from its branch on a rope, and a stone door, under a soft sky.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Adds the demo and, after it, the renderer's gallery.</summary>
    public static ContentCatalog Register(ContentCatalog content) => GalleryScene.Register(content.AddScene(Name, Build));

    public static void Build(Scene scene)
    {
        var camera = scene.CreateRoot("Camera");
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0, 1.0f, -15.5f);
        camera.EulerAngles = new Vector3(4, 0, 0);
        camera.Add<Camera>(c =>
        {
            c.FieldOfView = 40;
            c.ClearColor = Color.Hex("#8cc6ee");
        });

        var sun = scene.CreateRoot("Sun");
        sun.EulerAngles = new Vector3(48, 58, 0);
        sun.Add<Light>(l =>
        {
            l.Color = Color.Hex("#fff4e2");
            l.Intensity = 1.05f;
            l.SkyColor = Color.Hex("#d6e8ff");
            l.GroundColor = Color.Hex("#9c8a78");
            l.ShadowExtent = 6f;
        });

        Add(scene, "Sky", DemoModels.Sky(), Shaders.Unlit, shadows: false);
        Add(scene, "Island", DemoModels.Island());
        Add(scene, "Tree", DemoModels.Tree());
        Add(scene, "Door", DemoModels.Door());
        Add(scene, "Rope", DemoModels.Rope());
        Add(scene, "Person", DemoModels.Person());
        Add(scene, "Clouds", DemoModels.Clouds(), receive: false);
        scene.CreateRoot("Caption").Add<DemoCaption>();
    }

    private static void Add(Scene scene, string name, Mesh mesh, string shader = Shaders.Lit, bool shadows = true, bool receive = true)
    {
        var o = scene.CreateRoot(name);
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(name, shader);
            r.CastShadows = shadows;
            r.ReceiveShadows = shadows && receive;
        });
    }
}
