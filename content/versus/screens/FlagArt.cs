using SkiaSharp;

namespace KestroContent.Versus.Screens;

/// <summary>
/// The flags' painters. Each works on its own construction grid, scaled to the canvas; y runs down from the top
/// edge and x from the hoist.
/// </summary>
internal static class FlagArt
{
    /// <summary>Equal bands of colour, top to bottom or hoist to fly; a colour given twice makes a band twice as broad.</summary>
    public static void Bands(SKCanvas c, float w, float h, bool horizontal, params string[] colours)
    {
        var step = (horizontal ? h : w) / colours.Length;
        for (var i = 0; i < colours.Length; i++)
        {
            using var paint = Fill(colours[i]);
            var at = i * step;
            // Each band overlaps the next by a pixel so that no seam shows between them.
            c.DrawRect(horizontal ? SKRect.Create(0, at, w, step + 1) : SKRect.Create(at, 0, step + 1, h), paint);
        }
    }

    /// <summary>
    /// An off-centre cross on a grid of <paramref name="gw"/> by <paramref name="gh"/> units: the upright after
    /// <paramref name="hoist"/> units, the bar after <paramref name="top"/>, both <paramref name="arm"/> wide.
    /// </summary>
    public static void Nordic(
        SKCanvas c,
        float w,
        float h,
        float gw,
        float gh,
        float hoist,
        float top,
        float arm,
        string field,
        string cross
    )
    {
        var u = w / gw;
        using (var paint = Fill(field))
            c.DrawRect(0, 0, w, h, paint);
        using var mark = Fill(cross);
        c.DrawRect(hoist * u, 0, arm * u, h, mark);
        c.DrawRect(0, top * (h / gh), w, arm * (h / gh), mark);
    }

    /// <summary>A white cross on a red square: each arm a sixth longer than it is wide, on a 32-unit grid.</summary>
    public static void Switzerland(SKCanvas c, float w, float h)
    {
        var u = w / 32f;
        using (var red = Fill("#da291c"))
            c.DrawRect(0, 0, w, h, red);
        using var white = Fill("#ffffff");
        c.DrawRect(13 * u, 6 * u, 6 * u, 20 * u, white);
        c.DrawRect(6 * u, 13 * u, 20 * u, 6 * u, white);
    }

    /// <summary>
    /// Thirteen stripes, red outermost, and a blue canton of seven stripes' height and 0.76 of the flag's height
    /// wide, holding fifty stars in nine rows of six and five.
    /// </summary>
    public static void UnitedStates(SKCanvas c, float w, float h)
    {
        var stripe = h / 13f;
        using (var white = Fill("#ffffff"))
            c.DrawRect(0, 0, w, h, white);
        using (var red = Fill("#b22234"))
            for (var i = 0; i < 13; i += 2)
                c.DrawRect(0, i * stripe, w, stripe, red);
        var cantonW = 0.76f * h;
        var cantonH = 7 * stripe;
        using (var blue = Fill("#3c3b6e"))
            c.DrawRect(0, 0, cantonW, cantonH, blue);
        using var star = Fill("#ffffff");
        var radius = 0.0616f * h / 2f;
        for (var row = 1; row <= 9; row++)
        for (var col = row % 2 == 1 ? 1 : 2; col <= 11; col += 2)
            Star(c, star, col * cantonW / 12f, row * cantonH / 10f, radius, -90f);
    }

    /// <summary>
    /// On a 60 by 30 grid: the white saltire 6 wide with the red saltire 2 wide set off it, pinwheel-wise, so that the
    /// broad white lies uppermost at the hoist; then St George's cross, red 6 wide on white 10 wide.
    /// </summary>
    public static void UnitedKingdom(SKCanvas c, float w, float h)
    {
        var u = w / 60f;
        using (var blue = Fill("#012169"))
            c.DrawRect(0, 0, w, h, blue);
        var centre = new SKPoint(30 * u, 15 * u);
        // Each arm of the saltire: its corner, and the edge midpoint on the side the red is set towards.
        (SKPoint Corner, SKPoint Towards, SKRect Quarter)[] arms =
        [
            (new(0, 0), new(0, 15 * u), SKRect.Create(0, 0, 30 * u, 15 * u)),
            (new(60 * u, 0), new(30 * u, 0), SKRect.Create(30 * u, 0, 30 * u, 15 * u)),
            (new(60 * u, 30 * u), new(60 * u, 15 * u), SKRect.Create(30 * u, 15 * u, 30 * u, 15 * u)),
            (new(0, 30 * u), new(30 * u, 30 * u), SKRect.Create(0, 15 * u, 30 * u, 15 * u)),
        ];
        using var white = Stroke("#ffffff", 6 * u);
        using var red = Stroke("#c8102e", 2 * u);
        foreach (var (corner, towards, quarter) in arms)
        {
            var along = Normalised(corner - centre);
            var normal = new SKPoint(-along.Y, along.X);
            var side = towards - centre;
            if (normal.X * side.X + normal.Y * side.Y < 0)
                normal = new SKPoint(-normal.X, -normal.Y);
            var far = new SKPoint(along.X * 80 * u, along.Y * 80 * u);
            c.Save();
            c.ClipRect(quarter);
            c.DrawLine(centre, centre + far, white);
            var shift = new SKPoint(normal.X * u, normal.Y * u);
            c.DrawLine(centre + shift, centre + far + shift, red);
            c.Restore();
        }
        using (var whiteCross = Fill("#ffffff"))
        {
            c.DrawRect(25 * u, 0, 10 * u, h, whiteCross);
            c.DrawRect(0, 10 * u, w, 10 * u, whiteCross);
        }
        using var redCross = Fill("#c8102e");
        c.DrawRect(27 * u, 0, 6 * u, h, redCross);
        c.DrawRect(0, 12 * u, w, 6 * u, redCross);
    }

    /// <summary>A red disc three fifths of the height across, in the middle of a white field.</summary>
    public static void Japan(SKCanvas c, float w, float h)
    {
        using (var white = Fill("#ffffff"))
            c.DrawRect(0, 0, w, h, white);
        using var red = Fill("#bc002d");
        c.DrawCircle(w / 2f, h / 2f, 0.3f * h, red);
    }

    /// <summary>A yellow star, its points on a circle a fifth of the length in radius, in the middle of a red field.</summary>
    public static void Vietnam(SKCanvas c, float w, float h)
    {
        using (var red = Fill("#da251d"))
            c.DrawRect(0, 0, w, h, red);
        using var yellow = Fill("#ffff00");
        Star(c, yellow, w / 2f, h / 2f, w / 5f, -90f);
    }

    /// <summary>
    /// On a 30 by 20 grid: the large star of radius 3 at (5, 5), four small stars of radius 1 arched round it, each
    /// pointing one tip at the large star's centre.
    /// </summary>
    public static void China(SKCanvas c, float w, float h)
    {
        var u = w / 30f;
        using (var red = Fill("#ee1c25"))
            c.DrawRect(0, 0, w, h, red);
        using var yellow = Fill("#ffff00");
        Star(c, yellow, 5 * u, 5 * u, 3 * u, -90f);
        foreach (var (x, y) in new[] { (10f, 2f), (12f, 4f), (12f, 7f), (10f, 9f) })
        {
            var towards = MathF.Atan2(5f - y, 5f - x) * 180f / MathF.PI;
            Star(c, yellow, x * u, y * u, u, towards);
        }
    }

    /// <summary>
    /// In units of the height G: the crescent, a white circle of radius 0.25 at 0.5 from the hoist with one of radius
    /// 0.2 in the field's red laid over it 0.0625 further out; and the star, its points on a circle of radius 0.125
    /// centred 0.8208 from the hoist, one tip towards the crescent.
    /// </summary>
    public static void Turkey(SKCanvas c, float w, float h)
    {
        using var red = Fill("#e30a17");
        c.DrawRect(0, 0, w, h, red);
        using var white = Fill("#ffffff");
        c.DrawCircle(0.5f * h, h / 2f, 0.25f * h, white);
        c.DrawCircle(0.5625f * h, h / 2f, 0.2f * h, red);
        Star(c, white, 0.8208f * h, h / 2f, 0.125f * h, 180f);
    }

    /// <summary>A five-pointed star, its first tip at <paramref name="degrees"/> (0 towards the fly, 90 down).</summary>
    private static void Star(SKCanvas c, SKPaint paint, float cx, float cy, float radius, float degrees)
    {
        // The inner corners lie where the lines between every second tip cross.
        var inner = radius * MathF.Sin(18f * MathF.PI / 180f) / MathF.Sin(126f * MathF.PI / 180f);
        var outline = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? radius : inner;
            var a = (degrees + i * 36f) * MathF.PI / 180f;
            outline.Append(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{(i == 0 ? 'M' : 'L')}{cx + r * MathF.Cos(a)} {cy + r * MathF.Sin(a)} "
            );
        }
        using var path = SKPath.ParseSvgPathData(outline.Append('Z').ToString());
        c.DrawPath(path, paint);
    }

    private static SKPoint Normalised(SKPoint v)
    {
        var length = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return new SKPoint(v.X / length, v.Y / length);
    }

    private static SKPaint Fill(string hex) => new() { Color = SKColor.Parse(hex), IsAntialias = true };

    private static SKPaint Stroke(string hex, float width) =>
        new()
        {
            Color = SKColor.Parse(hex),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Butt,
        };
}
