using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game;

namespace KestroContent.Stages;

/// <summary>
/// The stage backgrounds, painted by code: a sky that deepens upwards over a warm glow at the horizon, soft clouds
/// in three bands that fade and shrink with distance, and three rows of hills hazier the farther they lie. Each sky
/// has a palette and time of day of its own. The far wall of the stage scene shows the one the scene chose.
/// </summary>
public static class Backgrounds
{
    private const int Size = 512;

    // The part of the wall the stage camera sees; everything worth painting lies inside it.
    private const float Left = 0.31f;
    private const float Right = 0.69f;

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        // Painting every sky takes longer than the rest of the start, so it goes on in the background and a stage
        // waits only for the sky it shows.
        WarmInBackground();
        foreach (var sky in SkyPalettes.All)
        {
            var texture = new Lazy<Texture>(() =>
            {
                var t = new Texture(sky.Name, Size, Size);
                Painted(sky).CopyTo(t.Pixels, 0);
                t.MarkChanged();
                return t;
            });
            catalog.AddTemplate(new Template(sky.Name, o => o.Add<BgTemplate>(b => b.Texture = texture.Value)), "Bg/" + sky.Name);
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

    // The same picture for every run, so it is painted once per process.
    private static readonly Dictionary<string, Lazy<byte[]>> paintings = SkyPalettes.All.ToDictionary(
        s => s.Name,
        s => new Lazy<byte[]>(() => Paint(s))
    );

    private static int warming;

    private static void WarmInBackground()
    {
        if (Interlocked.Exchange(ref warming, 1) == 0)
            Task.Run(() =>
            {
                foreach (var sky in SkyPalettes.All)
                    _ = Painted(sky);
            });
    }

    private static byte[] Painted(SkyPalette sky) => paintings[sky.Name].Value;

    private static byte[] Paint(SkyPalette sky)
    {
        var pixels = new byte[Size * Size * 4];
        // Rows are independent, so they are painted side by side.
        Parallel.For(
            0,
            Size,
            y =>
            {
                var v = y / (Size - 1f);
                for (var x = 0; x < Size; x++)
                {
                    var u = x / (Size - 1f);
                    var c = Sky(sky, u, v);
                    c = Clouds(sky, c, u, v);
                    c = Hills(sky, c, u, v);
                    var i = (y * Size + x) * 4;
                    pixels[i] = (byte)(Math.Clamp(c.X, 0f, 1f) * 255);
                    pixels[i + 1] = (byte)(Math.Clamp(c.Y, 0f, 1f) * 255);
                    pixels[i + 2] = (byte)(Math.Clamp(c.Z, 0f, 1f) * 255);
                    pixels[i + 3] = 255;
                }
            }
        );
        return pixels;
    }

    private static Vector3 Sky(SkyPalette sky, float u, float v)
    {
        // The visible sky runs from about v 0.18 at the top of the frame to the hills near 0.56.
        var h = Math.Clamp((v - 0.12f) / 0.46f, 0f, 1f);
        var c = Vector3.Lerp(sky.Top, sky.Horizon, MathF.Pow(h, 1.3f));
        var glow = MathF.Pow(Math.Clamp((h - 0.55f) / 0.45f, 0f, 1f), 2f);
        c = Vector3.Lerp(c, sky.Glow, glow * 0.7f);
        if (sky.Stars)
            c += Vector3.One * Star(u, v) * (1f - h);
        return c;
    }

    // Sparse pin-pricks of light for the evening sky, placed by a fixed hash so that every run paints the same.
    private static float Star(float u, float v)
    {
        var cx = (int)(u * 160);
        var cy = (int)(v * 160);
        var hash = (uint)(cx * 73856093 ^ cy * 19349663);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        hash ^= hash >> 15;
        if (hash % 23 != 0)
            return 0f;
        var px = (cx + 0.5f + ((hash >> 8) % 5 - 2) * 0.1f) / 160f;
        var py = (cy + 0.5f + ((hash >> 12) % 5 - 2) * 0.1f) / 160f;
        var d = MathF.Sqrt((u - px) * (u - px) + (v - py) * (v - py)) * 160f;
        return MathF.Max(0f, 1f - d * 2.2f) * (0.35f + (hash >> 20) % 4 * 0.12f);
    }

    // Far clouds: small and faint high up, broader and brighter near the horizon, as a flat sky seen in depth.
    private static readonly (float U, float V, float W, float H, float Alpha)[] Puffs =
    [
        (0.36f, 0.22f, 0.030f, 0.010f, 0.35f),
        (0.55f, 0.25f, 0.040f, 0.011f, 0.30f),
        (0.66f, 0.20f, 0.025f, 0.008f, 0.28f),
        (0.44f, 0.33f, 0.050f, 0.014f, 0.45f),
        (0.62f, 0.38f, 0.045f, 0.013f, 0.42f),
        (0.33f, 0.43f, 0.060f, 0.016f, 0.55f),
        (0.50f, 0.47f, 0.075f, 0.018f, 0.6f),
        (0.68f, 0.50f, 0.060f, 0.017f, 0.55f),
        (0.40f, 0.53f, 0.080f, 0.016f, 0.5f),
    ];

    private static Vector3 Clouds(SkyPalette sky, Vector3 c, float u, float v)
    {
        foreach (var p in Puffs)
        {
            // Each cloud is a flat-bottomed row of three lobes, lit from above.
            var cover = 0f;
            for (var k = -1; k <= 1; k++)
            {
                var du = (u - (p.U + k * p.W * 0.55f)) / (p.W * (k == 0 ? 0.55f : 0.4f));
                var dv = (v - (p.V - (k == 0 ? p.H * 0.35f : 0f))) / (p.H * (k == 0 ? 1.4f : 1f));
                cover = MathF.Max(cover, 1f - (du * du + dv * dv));
            }
            var flat = Math.Clamp((p.V + p.H * 0.7f - v) / (p.H * 0.4f), 0f, 1f);
            var a = Smooth(Math.Clamp(cover * 3f, 0f, 1f)) * flat * p.Alpha * 0.8f;
            if (a <= 0f)
                continue;
            var shade = Math.Clamp((v - (p.V - p.H)) / (p.H * 2f), 0f, 1f);
            var tone = Vector3.Lerp(sky.Cloud, sky.CloudShade, shade * 0.6f);
            c = Vector3.Lerp(c, tone, a);
        }
        return c;
    }

    // Three rows of rolling hills, the farthest palest and softest.
    private static Vector3 Hills(SkyPalette sky, Vector3 c, float u, float v)
    {
        for (var row = 0; row < 3; row++)
        {
            var crest = Crest(row, u);
            var edge = (v - crest) * Size;
            if (edge < -1.5f)
                continue;
            var a = Math.Clamp((edge + 1.5f) / 3f, 0f, 1f);
            var haze = 0.55f - row * 0.22f;
            // Lit crests, darker as the slope falls into the valley.
            var depth = Math.Clamp((v - crest) / 0.06f, 0f, 1f);
            var hill = Vector3.Lerp(sky.HillLight[row], sky.HillDark[row], depth * 0.8f);
            hill = Vector3.Lerp(hill, sky.Horizon, haze);
            c = Vector3.Lerp(c, hill, a);
        }
        return c;
    }

    private static float Crest(int row, float u)
    {
        var x = (u - Left) / (Right - Left);
        return row switch
        {
            0 => 0.545f - 0.018f * MathF.Sin(x * 9.1f + 0.7f) - 0.010f * MathF.Sin(x * 23f + 2f),
            1 => 0.585f - 0.022f * MathF.Sin(x * 6.3f + 2.4f) - 0.008f * MathF.Sin(x * 17f),
            _ => 0.650f - 0.028f * MathF.Sin(x * 4.4f + 4.1f) - 0.010f * MathF.Sin(x * 13f + 1f),
        };
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
