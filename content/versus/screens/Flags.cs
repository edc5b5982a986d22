using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using SkiaSharp;

namespace KestroContent.Versus.Screens;

/// <summary>
/// The rivals' flags, drawn by code from each flag's construction: the templates "Flag/{code}" by calling code.
/// The user's own plate has none (there is no flag of code 0).
/// </summary>
public static class Flags
{
    /// <summary>Pixels of a flag's height; plates show them far smaller, the enlarged sheet not much larger.</summary>
    private const int Height = 160;

    /// <summary>The codes a rival's country is drawn from.</summary>
    public static readonly int[] Codes = [1, 7, 31, 33, 34, 39, 41, 44, 45, 46, 49, 81, 84, 86, 90];

    private static readonly PerRun<Dictionary<int, Sprite>> sprites = new(() => []);

    public static void Register(ContentCatalog catalog)
    {
        foreach (var code in Codes)
        {
            var no = code;
            catalog.AddTemplate(
                new Template("Flag" + no, root => root.Add<TemplateNationalFlag>(f => f.Sprite = Sprite(no))),
                string.Format(null, "Flag/{0}", no)
            );
        }
    }

    /// <summary>The flag of a code, drawn once a run.</summary>
    public static Sprite Sprite(int code)
    {
        var cache = sprites.Value;
        if (!cache.TryGetValue(code, out var sprite))
        {
            var (aspect, paint) = Art(code);
            var width = (int)MathF.Round(Height * aspect);
            var texture = TextureImages.Draw(
                "flag:" + code,
                width,
                Height,
                c =>
                {
                    paint(c, width, Height);
                    // A hairline edge, so that white fields stay a flag on a pale plate.
                    using var edge = new SKPaint
                    {
                        Color = new SKColor(0, 0, 0, 60),
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 2f,
                        IsAntialias = true,
                    };
                    c.DrawRect(1, 1, width - 2, Height - 2, edge);
                }
            );
            cache[code] = sprite = new Sprite(texture);
        }
        return sprite;
    }

    /// <summary>Width over height and the painter of each flag.</summary>
    private static (float Aspect, Action<SKCanvas, float, float> Paint) Art(int code) =>
        code switch
        {
            1 => (1.9f, FlagArt.UnitedStates),
            7 => (1.5f, (c, w, h) => FlagArt.Bands(c, w, h, horizontal: true, "#ffffff", "#0039a6", "#d52b1e")),
            31 => (1.5f, (c, w, h) => FlagArt.Bands(c, w, h, horizontal: true, "#ae1c28", "#ffffff", "#21468b")),
            33 => (1.5f, (c, w, h) => FlagArt.Bands(c, w, h, horizontal: false, "#002654", "#ffffff", "#ce1126")),
            34 => (1.5f, (c, w, h) => FlagArt.Bands(c, w, h, horizontal: true, "#aa151b", "#f1bf00", "#f1bf00", "#aa151b")),
            39 => (1.5f, (c, w, h) => FlagArt.Bands(c, w, h, horizontal: false, "#009246", "#ffffff", "#ce2b37")),
            41 => (1f, FlagArt.Switzerland),
            44 => (2f, FlagArt.UnitedKingdom),
            45 => (37f / 28f, (c, w, h) => FlagArt.Nordic(c, w, h, 37f, 28f, 12f, 12f, 4f, "#c8102e", "#ffffff")),
            46 => (1.6f, (c, w, h) => FlagArt.Nordic(c, w, h, 16f, 10f, 5f, 4f, 2f, "#006aa7", "#fecc02")),
            49 => (5f / 3f, (c, w, h) => FlagArt.Bands(c, w, h, horizontal: true, "#000000", "#dd0000", "#ffce00")),
            81 => (1.5f, FlagArt.Japan),
            84 => (1.5f, FlagArt.Vietnam),
            86 => (1.5f, FlagArt.China),
            90 => (1.5f, FlagArt.Turkey),
            _ => throw new ArgumentOutOfRangeException(nameof(code), code, "no flag drawn for this code"),
        };
}
