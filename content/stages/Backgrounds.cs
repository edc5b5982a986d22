using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game;

namespace KestroContent.Stages;

/// <summary>
/// The stage backgrounds: soft skies painted by code, each a vertical gradient with a faint glow near the horizon,
/// and the far wall of the stage scene that shows the one the scene chose, with far hills and clouds before it.
/// </summary>
public static class Backgrounds
{
    private const int Width = 16;
    private const int Height = 256;

    // Zenith, horizon and glow of each sky, in the order of the background table's names.
    private static readonly (string Name, string Top, string Bottom, string Glow)[] Skies =
    [
        ("Bg01", "#6fb3e8", "#d9eefb", "#fff4d6"),
        ("Bg02", "#7a9be0", "#f1d3e2", "#ffe2c4"),
        ("Bg03", "#5fc0c9", "#e4f5e6", "#fdf7d0"),
        ("Bg04", "#8aa6d9", "#e8e4f4", "#fff1e0"),
        ("Bg05", "#e39a7a", "#fbe0c2", "#fff3da"),
        ("Bg06", "#4f6fa8", "#c9b8dc", "#f6d6c8"),
    ];

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        foreach (var sky in Skies)
        {
            var picture = Paint(sky.Name, Color.Hex(sky.Top), Color.Hex(sky.Bottom), Color.Hex(sky.Glow));
            catalog.AddTemplate(new Template(sky.Name, o => o.Add<BgTemplate>(t => t.Texture = picture)), "Bg/" + sky.Name);
        }
        return catalog;
    }

    /// <summary>A wall far behind the stage, large enough to fill the view, that takes the scene's background.</summary>
    public static SceneObject AddWall(SceneObject parent)
    {
        var wall = parent.AddChild("Background");
        wall.LocalPosition = new Vector3(0, -1f, 14f);
        var mesh = new MeshBuilder().Paint(Color.White).Panel(new Vector2(34, 34)).Build("Background");
        wall.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material("Background", Shaders.Unlit);
        });
        wall.Add<BgChanger>();
        Scenery.Add(parent);
        return wall;
    }

    private static Texture Paint(string name, Color top, Color bottom, Color glow)
    {
        var t = new Texture(name, Width, Height);
        for (var y = 0; y < Height; y++)
        {
            var v = y / (Height - 1f);
            var sky = Color.Lerp(top, bottom, MathF.Pow(v, 0.8f));
            // The glow rises a little above the horizon and fades upwards.
            var c = Color.Lerp(sky, glow, MathF.Pow(MathF.Max(0, v - 0.55f) / 0.45f, 2f) * 0.6f);
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                t.Pixels[i] = (byte)(c.R * 255);
                t.Pixels[i + 1] = (byte)(c.G * 255);
                t.Pixels[i + 2] = (byte)(c.B * 255);
                t.Pixels[i + 3] = 255;
            }
        }
        t.MarkChanged();
        return t;
    }
}
