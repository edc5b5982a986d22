/*
 * Builds a test sheet of twelve cells, each showing one drawing feature, and converts between cell
 * numbers, world positions and logical pixels. Build sets up the main camera and the sun, lays a
 * backdrop behind every cell, then puts a subject at the cell's centre. Two cells are filled by
 * cameras of their own, whose subjects stand 60 units off to the side on separate layers.
 * GalleryCanvas comes last, because it needs the texture one of those cameras draws into, and it
 * finds its places through the same cell arithmetic. That arithmetic assumes a picture of 640 by
 * 1136 logical pixels.
 */
using System.Drawing;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using SkiaSharp;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Desktop.Demo;

/// <summary>
/// A sheet of labelled cells, one for each way the renderer can draw, seen by an orthographic camera at a hundred
/// pixels to the unit so that every cell sits at a known place on the screen.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public const int Columns = 3;
    public const int Rows = 4;
    /// <summary>
    /// Tied to the main camera: its half height of 5.68 units makes 11.36 units over 1136 pixels,
    /// which is 100 each. ToPixels and the second camera's viewport rest on the same sizes, so
    /// changing one alone moves captions and viewport away from their cells.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The layers the main camera leaves out: the render texture's, the second camera's, and a hidden one.</summary>
    public const int TextureLayer = 8;

    public const int ViewportLayer = 9;
    public const int HiddenLayer = 10;

    /// <summary>
    /// The index is the cell number, so the order must match the numbers used in Build and in
    /// GalleryCanvas. The length also sets how many backdrops and captions are made; a thirteenth
    /// entry would land in a fifth row, below the bottom edge of the picture.
    /// </summary>
    public static readonly string[] Labels =
    [
        "sprite, facing",
        "sprite, turned",
        "particles",
        "trail",
        "world text",
        "render texture",
        "canvas clip",
        "burnt",
        "alpha sort",
        "culling mask",
        "second camera",
        "sun shadow",
    ];

    /// <summary>
    /// One unit under the picture's upper edge at 5.68, which leaves a strip of 100 pixels for the
    /// heading.
    /// </summary>
    private const float Top = 4.68f;
    private const float CellWidth = 6.4f / Columns;
    /// <summary>
    /// From 4.68 down to the lower edge at -5.68 is 10.36 units, so each of the four rows is 2.59
    /// high.
    /// </summary>
    private const float CellHeight = (Top + 5.68f) / Rows;

    /// <summary>The world centre of a cell's picture, a little above its label.</summary>
    public static Vector3 CellCentre(int cell) =>
        new(-3.2f + CellWidth * (cell % Columns + 0.5f), Top - CellHeight * (cell / Columns + 0.5f) + 0.15f, 0);

    /// <summary>A cell's rectangle in logical pixels from the bottom-left.</summary>
    public static RectangleF CellPixels(int cell)
    {
        // Takes back the 0.15 lift of CellCentre, so that the rectangle covers the whole cell.
        // Cell 0 has its middle at (-2.13, 3.385), or pixel (106.7, 906.5), and gives X 0, Y 777,
        // width 213.3 and height 259; its top at 1036 meets the heading's strip.
        var c = CellCentre(cell) - new Vector3(0, 0.15f, 0);
        var (x, y) = ToPixels(c);
        return new RectangleF(
            x - CellWidth * PixelsPerUnit / 2,
            y - CellHeight * PixelsPerUnit / 2,
            CellWidth * PixelsPerUnit,
            CellHeight * PixelsPerUnit
        );
    }

    /// <summary>Logical pixels of a point on the picture plane.</summary>
    public static (float X, float Y) ToPixels(Vector3 world) => (320 + world.X * PixelsPerUnit, 568 + world.Y * PixelsPerUnit);

    public static ContentCatalog Register(ContentCatalog content) => content.AddScene(Name, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateRoot("Camera");
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0, 0, -10);
        camera.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5.68f;
            c.ClearColor = Color.Hex("#2b3440");
            // Clears bits 8, 9 and 10 and keeps the rest, so objects left on layer 0 are drawn. A
            // subject meant for this camera must stay off those three layers.
            c.CullingMask = ~((1 << TextureLayer) | (1 << ViewportLayer) | (1 << HiddenLayer));
        });
        var sun = scene.CreateRoot("Sun");
        var d = SunDirection;
        // Turns the direction into pitch and yaw in degrees, here about 26.8 and 23.1. The Y is
        // negated because a positive pitch looks down; roll stays 0, as it would not change where
        // the light points.
        sun.EulerAngles = new Vector3(MathF.Asin(-d.Y), MathF.Atan2(d.X, d.Z), 0) * (180f / MathF.PI);
        sun.Add<Light>(l =>
        {
            l.ShadowExtent = 7f;
            l.SkyColor = Color.Hex("#e4eeff");
            l.GroundColor = Color.Hex("#a89a8a");
        });
        for (var i = 0; i < Labels.Length; i++)
            Backdrop(scene, i);

        var sprite = TextureImages.Draw("ring", 64, 64, DrawRing);
        Sprite(scene, "SpriteFacing", 0, sprite, billboard: true);
        Sprite(scene, "SpriteTurned", 1, sprite, billboard: false);
        Particles(scene, CellCentre(2));
        Trail(scene, CellCentre(3));
        Text(scene, CellCentre(4));
        // Must come before the canvas is made, which shows this texture in cell 5.
        var texture = TextureCamera(scene);
        Burnt(scene, CellCentre(7));
        Transparent(scene, CellCentre(8));
        Culling(scene, CellCentre(9));
        SecondCamera(scene, 10);
        Shadow(scene, CellCentre(11));
        scene.CreateRoot("Canvas").Add<GalleryCanvas>(c => c.RenderTexture = texture);
    }

    /// <summary>From the front, above and to the left, so that a ball's shadow falls down and right on the wall behind.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.45f, 0.82f));

    public static readonly Color SpriteColor = Color.Hex("#e040c0");
    public static readonly Color ParticleColor = Color.Hex("#ff9a2e");
    public static readonly Color TrailColor = Color.Hex("#3ee0ff");
    public static readonly Color TextColor = Color.Hex("#ffe04a");
    public static readonly Color TextureSubject = Color.Hex("#46d05a");
    public static readonly Color TextureClear = Color.Hex("#1c2450");
    public static readonly Color Marker = Color.Hex("#ff3030");
    public static readonly Color ViewportClear = Color.Hex("#20a0a0");
    public static readonly Color ViewportSubject = Color.Hex("#9a4ee0");
    /// <summary>
    /// With 0.6 alpha the pane behind still gives 0.4 of the colour where the two overlap, so the
    /// overlap leans red when the near pane is drawn last and blue when the order is reversed.
    /// </summary>
    public static readonly Color Near = new(1f, 0.15f, 0.15f, 0.6f);
    public static readonly Color Far = new(0.15f, 0.3f, 1f, 0.6f);
    public static readonly Color Shown = Color.Hex("#ffa040");

    public static Color BackdropColor(int cell) => (cell + cell / Columns) % 2 == 0 ? Color.Hex("#dfe6ee") : Color.Hex("#cdd8e4");

    private static void Backdrop(Scene scene, int cell)
    {
        // Being 0.08 smaller than the cell leaves 8 pixels between neighbours, where the camera's
        // clear colour shows. The panel sits at the cell's true middle and 3 units back, behind
        // the subjects.
        var size = new Vector2(CellWidth - 0.08f, CellHeight - 0.08f);
        var mesh = new MeshBuilder().Panel(size).Build("backdrop");
        var o = scene.CreateRoot("Backdrop" + cell);
        o.Position = CellCentre(cell) + new Vector3(0, -0.15f, 3f);
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material("backdrop", Shaders.Unlit) { Color = BackdropColor(cell) };
            r.CastShadows = false;
        });
    }

    /// <summary>A disc with a see-through hole and a soft rim, so the alpha shows.</summary>
    private static void DrawRing(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(32, 32, 30, paint);
        // Clear erases what is already there, colour and alpha alike, so the hole must be drawn
        // after the disc. A transparent paint in the usual blend mode would leave the disc whole.
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(32, 32, 10, hole);
    }

    private static void Sprite(Scene scene, string name, int cell, Texture texture, bool billboard)
    {
        var o = scene.CreateRoot(name);
        o.Position = CellCentre(cell);
        // Both sprites get the same turn, so only Billboard tells them apart. Unfaced, the 1.4
        // wide sprite looks 1.4 × cos 60° = 0.7 wide.
        o.EulerAngles = new Vector3(0, 60, 0);
        o.Add<SpriteRenderer>(s =>
        {
            s.Texture = texture;
            s.Color = SpriteColor;
            s.Size = new Vector2(1.4f, 1.4f);
            s.Billboard = billboard;
        });
    }

    private static void Particles(Scene scene, Vector3 at)
    {
        var o = scene.CreateRoot("Particles");
        o.Position = at + new Vector3(0, -0.8f, 0);
        o.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Rate = 40;
            p.MinSpeed = 1.2f;
            p.MaxSpeed = 1.8f;
            p.Spread = 25;
            p.Gravity = 0.25f;
            p.MinLifetime = 0.8f;
            p.MaxLifetime = 1.1f;
            p.StartSize = 0.3f;
            p.EndSize = 0.1f;
            p.StartColor = ParticleColor;
            p.EndColor = ParticleColor.WithAlpha(0.2f);
        });
    }

    private static void Trail(Scene scene, Vector3 at)
    {
        var o = scene.CreateRoot("Trail");
        o.Position = at;
        // Circling overwrites the position on each frame, so it needs the centre itself; without
        // it the object would circle the world's origin. At its default speed of 3, the trail's
        // lifetime of 1.2 covers 3.6 radians, a little over half the circle, so the head does not
        // run into the tail.
        o.Add<Circling>(c => c.Centre = at);
        o.Add<TrailRenderer>(t =>
        {
            t.Lifetime = 1.2f;
            t.StartWidth = 0.16f;
            t.EndWidth = 0.04f;
            t.StartColor = TrailColor;
            t.EndColor = TrailColor.WithAlpha(0.3f);
        });
    }

    private static void Text(Scene scene, Vector3 at)
    {
        var o = scene.CreateRoot("Text");
        o.Position = at;
        o.Add<WorldText>(t =>
        {
            t.Typeface = Fonts.Default.Typeface;
            t.Text = "Hello";
            t.Height = 0.6f;
            t.Color = TextColor;
            t.Outline = Color.Hex("#503000");
            t.OutlineWidth = 0.06f;
        });
    }

    /// <summary>A camera far to the side that draws a box with a red ball on top into a texture, read back each frame.</summary>
    private static RenderTexture TextureCamera(Scene scene)
    {
        var texture = new RenderTexture("gallery-view", 128, 128) { WantsReadBack = true };
        // Far outside the main camera's view, which reaches 3.2 units to each side. The layer has
        // to match this camera's mask too, or the subject would appear in no picture.
        var at = new Vector3(60, 0, 0);
        var eye = scene.CreateRoot("TextureCamera");
        eye.Position = at + new Vector3(0, 0, -3.2f);
        eye.Add<Camera>(c =>
        {
            c.Target = texture;
            c.Depth = -1;
            c.ClearColor = TextureClear;
            c.CullingMask = 1 << TextureLayer;
        });
        var b = new MeshBuilder().Paint(TextureSubject).RoundedBox(new Vector3(1f, 0.8f, 1f), 0.15f, 3);
        // Paint and Place act on the shapes that follow, so the box keeps its green. With the ball
        // on top only, a texture shown upside down is plain to see.
        b.Paint(Marker).Place(new Vector3(0, 0.65f, 0)).Sphere(0.22f, 16, 10);
        var subject = scene.CreateRoot("TextureSubject");
        subject.Position = at;
        subject.Layer = TextureLayer;
        subject.Add<Spinning>();
        subject.Add<MeshRenderer>(r =>
        {
            r.Mesh = b.Build("subject");
            r.Material = new Material("subject", Shaders.Unlit);
        });
        return texture;
    }

    private static void Burnt(Scene scene, Vector3 at)
    {
        var o = scene.CreateRoot("Burnt");
        o.Position = at;
        var material = new Material("burnt", Shaders.Burnt) { Color = Color.Hex("#e8c890") };
        // The centre is given in world space, on the box's front face: the box is 0.4 deep, so the
        // face is 0.2 nearer the camera. If the object moves, this vector has to be set again.
        material.SetVector("_Center", new Vector4(at + new Vector3(0, 0, -0.2f), 0));
        material.SetFloat("_Timer", 0.45f);
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().RoundedBox(new Vector3(1.5f, 1.5f, 0.4f), 0.12f, 3).Build("burnt");
            r.Material = material;
        });
    }

    /// <summary>Two see-through panes made near first, so that only sorting puts the near one on top.</summary>
    private static void Transparent(Scene scene, Vector3 at)
    {
        // The panes overlap by 0.5 by 0.6 units, and that patch is where the drawing order shows.
        // The camera looks along positive Z, so -0.5 is the nearer one.
        Pane(scene, "NearPane", at + new Vector3(-0.25f, 0.2f, -0.5f), Near);
        Pane(scene, "FarPane", at + new Vector3(0.25f, -0.2f, 0.5f), Far);
    }

    private static void Pane(Scene scene, string name, Vector3 at, Color color)
    {
        var o = scene.CreateRoot(name);
        o.Position = at;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Panel(new Vector2(1f, 1f)).Build(name);
            r.Material = new Material(name, Shaders.Unlit) { Color = color, Blend = BlendMode.Transparent };
            r.CastShadows = false;
        });
    }

    private static void Culling(Scene scene, Vector3 at)
    {
        Cube(scene, "Shown", at + new Vector3(-0.45f, 0, 0), 0);
        // No camera in this scene has this layer in its mask, so the right half of the cell stays
        // empty while the cube's twin shows on the left.
        Cube(scene, "Hidden", at + new Vector3(0.45f, 0, 0), HiddenLayer);
    }

    private static void Cube(Scene scene, string name, Vector3 at, int layer)
    {
        var o = scene.CreateRoot(name);
        o.Position = at;
        o.Layer = layer;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().RoundedBox(new Vector3(0.6f, 0.6f, 0.6f), 0.08f, 2).Build(name);
            r.Material = new Material(name, Shaders.Unlit) { Color = Shown };
        });
    }

    /// <summary>A second camera drawing its own subject into the cell's viewport over the main camera's picture.</summary>
    private static void SecondCamera(Scene scene, int cell)
    {
        var at = new Vector3(-60, 0, 0);
        var rect = CellPixels(cell);
        var eye = scene.CreateRoot("ViewportCamera");
        eye.Position = at + new Vector3(0, 0, -4f);
        eye.Add<Camera>(c =>
        {
            c.Depth = 1;
            c.ClearColor = ViewportClear;
            c.CullingMask = 1 << ViewportLayer;
            // The viewport is in fractions of the picture from the bottom-left. It is inset by 30
            // pixels at each side, 50 below to clear the caption and 40 above. Cell 10 starts at
            // (213.3, 0) and measures 213.3 by 259, giving about (0.380, 0.044, 0.240, 0.149).
            c.Viewport = new Vector4((rect.X + 30) / 640f, (rect.Y + 50) / 1136f, (rect.Width - 60) / 640f, (rect.Height - 90) / 1136f);
        });
        var subject = scene.CreateRoot("ViewportSubject");
        subject.Position = at;
        subject.Layer = ViewportLayer;
        subject.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Sphere(0.7f, 24, 16).Build("viewport subject");
            r.Material = new Material("viewport subject", Shaders.Unlit) { Color = ViewportSubject };
        });
    }

    private static void Shadow(Scene scene, Vector3 at)
    {
        var wall = scene.CreateRoot("ShadowWall");
        wall.Position = at + new Vector3(0, 0, 0.6f);
        wall.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Panel(new Vector2(1.9f, 2.1f)).Build("wall");
            r.Material = new Material("wall") { Color = Color.Hex("#f0ece4") };
        });
        var ball = scene.CreateRoot("ShadowBall");
        // The ball is 0.9 in front of the wall, so the sun carries its shadow 0.9 × 0.35 / 0.82 =
        // 0.38 right and 0.9 × 0.45 / 0.82 = 0.49 down. The shadow is centred near (0.13, -0.19)
        // from the cell's centre, well within the wall and mostly clear of the ball.
        ball.Position = at + new Vector3(-0.25f, 0.3f, -0.3f);
        ball.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Sphere(0.32f, 24, 16).Build("ball");
            r.Material = new Material("ball") { Color = Color.Hex("#e85040") };
        });
    }
}
