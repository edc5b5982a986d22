using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using SkiaSharp;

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
        // High enough to see the grass as a stage, where the shadows fall.
        camera.Position = new Vector3(0, 3.4f, -15f);
        camera.EulerAngles = new Vector3(12, 0, 0);
        camera.Add<Camera>(c =>
        {
            c.FieldOfView = 42;
            c.ClearColor = Color.Hex("#8cc6ee");
        });

        var sun = scene.CreateRoot("Sun");
        // From the front left and high, so that shadows fall back and right across the grass.
        sun.EulerAngles = new Vector3(52, 32, 0);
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
        ContactShadows(scene);
        Title(scene);
    }

    /// <summary>The title and the start button, in the game's widget kit.</summary>
    private static void Title(Scene scene)
    {
        scene.CreateRoot("EventSystem").Add<EventSystem>();
        var canvas = scene.CreateRoot("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<CanvasScaler>();
        canvas.Add<Canvas>();
        Place(UiKit.Caption(canvas, "Title", "Kestro", 88, new Vector2(560, 120)).Rect, top: true, y: -100);
        Place(UiKit.Caption(canvas, "Subtitle", "剪断绳子，走到门口", 36, new Vector2(560, 56)).Rect, top: true, y: -178);
        Place(UiKit.Button(canvas, "ButtonStart", "开始", Icon.Play, new Vector2(280, 100)).Get<UiRect>()!, top: false, y: 90);
    }

    private static void Place(UiRect rect, bool top, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, top ? 1f : 0f);
        rect.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>Soft dark pools on the grass where things stand or hang, which the sun's shadows alone leave vague.</summary>
    private static void ContactShadows(Scene scene)
    {
        var blob = TextureImages.Draw(
            "contact shadow",
            64,
            64,
            canvas =>
            {
                using var shader = SKShader.CreateRadialGradient(
                    new SKPoint(32, 32),
                    32,
                    [new SKColor(0, 0, 0, 255), new SKColor(0, 0, 0, 140), new SKColor(0, 0, 0, 0)],
                    [0f, 0.45f, 1f],
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { IsAntialias = true, Shader = shader };
                canvas.DrawRect(0, 0, 64, 64, paint);
            }
        );
        var ground = DemoModels.GroundHeight + 0.012f;
        (float X, float Z, float W, float D, float Alpha)[] pools =
        [
            (-1.72f, 0.5f, 1.3f, 0.7f, 0.42f),
            (0.0f, 0.55f, 1.1f, 0.55f, 0.22f),
            (-0.95f, 1.0f, 0.8f, 0.45f, 0.35f),
            (1.75f, -0.55f, 0.75f, 0.4f, 0.35f),
            (-0.4f, 1.22f, 1.0f, 0.45f, 0.3f),
            (2.35f, 0.52f, 0.8f, 0.4f, 0.3f),
            (1.67f, 0.62f, 2.2f, 0.5f, 0.25f),
        ];
        for (var i = 0; i < pools.Length; i++)
        {
            var (x, z, w, d, alpha) = pools[i];
            var o = scene.CreateRoot("ContactShadow" + i);
            o.Position = new Vector3(x, ground, z);
            o.EulerAngles = new Vector3(90, 0, 0);
            o.Add<SpriteRenderer>(s =>
            {
                s.Texture = blob;
                s.Color = new Color(0.05f, 0.12f, 0.02f, alpha);
                s.Size = new Vector2(w, d);
            });
        }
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
