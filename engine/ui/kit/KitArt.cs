/*
 * Paints the kit's sprites in code with Skia. The sprite methods hand a paint callback to Draw,
 * which runs it on a transparent bitmap, copies the pixels into a texture and wraps that in a
 * sprite. Icons take one of two ways: those that Outline describes as path data go to KitGlyph,
 * and the rest are painted by the switch in IconSprite, with the coin, gift and hand in helpers of
 * their own. Nothing is cached here, so each call makes a new texture; UiKit.Textures is what
 * keeps the results for reuse.
 */
using Kestro.Engine.Drawing;
using SkiaSharp;

namespace Kestro.Engine.Ui;

/// <summary>
/// A new member needs an entry in Outline or a case in IconSprite's switch, or else its sprite
/// comes out fully transparent. The member's name also becomes part of its texture's name.
/// </summary>
public enum Icon
{
    /// <summary>
    /// UiKit.Button skips the glyph for this value and starts the caption further left. IconSprite
    /// has no drawing for it and would return a blank sprite.
    /// </summary>
    None,
    Play,
    Home,
    Retry,
    Settings,
    Close,
    Check,
    Coin,
    Gift,
    Modes,
    Video,
    Skin,
    More,
    Stages,
    Lock,
    Cat,
    Back,
    SoundOn,
    SoundOff,
    Versus,
    Exit,
    Page,
    Hand,
}

/// <summary>The kit's pictures, drawn by code at twice their size in canvas units so they stay sharp.</summary>
internal static class KitArt
{
    /// <summary>
    /// Coordinates in this class are bitmap pixels, so a 96-pixel icon measures 96 / 2 = 48 canvas
    /// units. KitGlyph scales its canvas by this number, giving 192 pixels, and divides by its
    /// square, 192 / 4 = 48, so both kinds of icon come out equal. Raising it alone makes the
    /// pictures smaller on screen.
    /// </summary>
    public const float Density = 2f;

    /// <summary>
    /// The body's corners end 6 + 44 = 50 pixels in from the sides, within the 56-pixel side
    /// borders, so slicing stretches a straight middle of 160 - 56 - 56 = 48 pixels. A radius that
    /// outgrows the border would let the corners be stretched too.
    /// </summary>
    public static Sprite Panel() =>
        Draw(
            "kit:panel",
            160,
            160,
            new Insets(56, 60, 56, 56),
            c =>
            {
                // Painted before the body and 6 pixels lower, so that it shows mainly as a soft
                // edge underneath.
                using var shadow = Fill(new SKColor(0, 0, 0, 60), blur: 5);
                c.DrawRoundRect(new SKRect(6, 12, 154, 156), 44, 44, shadow);
                using var body = Fill(SKColors.White);
                c.DrawRoundRect(new SKRect(6, 6, 154, 150), 44, 44, body);
            }
        );

    /// <summary>A pill, white on top and grey on its lip, so that one picture serves every button colour.</summary>
    public static Sprite Button() =>
        Draw(
            "kit:button",
            160,
            128,
            new Insets(56, 56, 56, 48),
            c =>
            {
                // The lip reaches down to 124 while the body stops at 112, which leaves 12 pixels,
                // or 6 canvas units, in view below. It has to be painted first, since the body
                // covers the rest of it.
                using var lip = Fill(new SKColor(178, 178, 178));
                c.DrawRoundRect(new SKRect(4, 14, 156, 124), 50, 50, lip);
                using var body = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, 4),
                        new SKPoint(0, 112),
                        [new SKColor(255, 255, 255), new SKColor(232, 232, 232)],
                        SKShaderTileMode.Clamp
                    ),
                };
                c.DrawRoundRect(new SKRect(4, 4, 156, 112), 50, 50, body);
                // The rounded ends of the shine lie within the side borders, so they keep their
                // shape while its middle stretches with the button.
                using var shine = Fill(new SKColor(255, 255, 255, 90));
                c.DrawRoundRect(new SKRect(30, 14, 130, 34), 10, 10, shine);
            }
        );

    /// <summary>
    /// The shape fills the bitmap without a margin, and its radius equals the 20-pixel borders,
    /// leaving a middle of 24 by 8 pixels to stretch.
    /// </summary>
    public static Sprite Pill() =>
        Draw(
            "kit:pill",
            64,
            48,
            new Insets(20, 20, 20, 20),
            c =>
            {
                using var body = Fill(SKColors.White);
                c.DrawRoundRect(new SKRect(0, 0, 64, 48), 20, 20, body);
            }
        );

    /// <summary>
    /// The default border means no slicing: the knob is meant to be shown whole. Its shadow is the
    /// same circle moved 4 pixels down, from 35 to 39.
    /// </summary>
    public static Sprite Knob() =>
        Draw(
            "kit:knob",
            72,
            72,
            default,
            c =>
            {
                using var shadow = Fill(new SKColor(0, 0, 0, 70), blur: 3);
                c.DrawCircle(36, 39, 30, shadow);
                using var body = Fill(SKColors.White);
                c.DrawCircle(36, 35, 30, body);
            }
        );

    /// <summary>
    /// The corners end at 2 + 18 = 20 pixels, inside the 24-pixel borders, so they survive slicing.
    /// </summary>
    public static Sprite Box() =>
        Draw(
            "kit:box",
            72,
            72,
            new Insets(24, 24, 24, 24),
            c =>
            {
                using var body = Fill(SKColors.White);
                c.DrawRoundRect(new SKRect(2, 2, 70, 70), 18, 18, body);
            }
        );

    /// <summary>
    /// The pattern matches when Outline returns a value and fails on null, so an icon listed there
    /// never reaches the switch below.
    /// </summary>
    public static Sprite IconSprite(Icon icon) =>
        Outline(icon) is var (fill, stroke, width)
            ? KitGlyph.Draw(icon.ToString(), fill, stroke, width)
            : Draw(
                "kit:icon:" + icon,
                96,
                96,
                default,
                c =>
                {
                    // The stroke spreads 6 pixels to each side of its path and past its ends. A
                    // path drawn with it must therefore stay at least 6 pixels inside the 96-pixel
                    // square, or its edge is cut off.
                    using var stroke = new SKPaint
                    {
                        IsAntialias = true,
                        Color = SKColors.White,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 12,
                        StrokeCap = SKStrokeCap.Round,
                        StrokeJoin = SKStrokeJoin.Round,
                    };
                    using var fill = Fill(SKColors.White);
                    switch (icon)
                    {
                        case Icon.Play:
                            c.DrawPath(Path("M30 18 L78 48 L30 78 Z"), fill);
                            // Stroking the triangle that was just filled rounds its corners and
                            // swells it by 6 pixels all round.
                            c.DrawPath(Path("M30 18 L78 48 L30 78 Z"), stroke);
                            break;
                        case Icon.Home:
                            c.DrawPath(Path("M14 46 L48 16 L82 46"), stroke);
                            c.DrawPath(Path("M24 44 L24 80 L72 80 L72 44 L48 24 Z"), fill);
                            break;
                        case Icon.Retry:
                            // Angles run clockwise from three o'clock, so the arc goes from -60 to
                            // 230 degrees and leaves a gap of 70. The arrowhead below sits on the
                            // arc's start, near (63, 22).
                            c.DrawArc(new SKRect(18, 18, 78, 78), -60, 290, false, stroke);
                            c.DrawPath(Path("M62 8 L84 28 L56 36 Z"), fill);
                            break;
                        case Icon.Settings:
                            for (var i = 0; i < 8; i++)
                            {
                                // Eight spokes, 45 degrees apart, run from radius 22 to 36. The
                                // ring drawn afterwards covers radii 14 to 26, so it hides their
                                // inner ends and the gear reads as one piece.
                                var a = i * MathF.PI / 4f;
                                c.DrawLine(
                                    48 + 22 * MathF.Cos(a),
                                    48 + 22 * MathF.Sin(a),
                                    48 + 36 * MathF.Cos(a),
                                    48 + 36 * MathF.Sin(a),
                                    stroke
                                );
                            }
                            c.DrawCircle(48, 48, 20, stroke);
                            break;
                        case Icon.Close:
                            c.DrawLine(24, 24, 72, 72, stroke);
                            c.DrawLine(72, 24, 24, 72, stroke);
                            break;
                        case Icon.Check:
                            c.DrawPath(Path("M18 50 L40 72 L80 26"), stroke);
                            break;
                        case Icon.Coin:
                            // The coin and the gift bring their own colours instead of plain
                            // white, so they are meant to be shown untinted.
                            PaintCoin(c);
                            break;
                        case Icon.Gift:
                            PaintGift(c);
                            break;
                        case Icon.Modes:
                            // Two cards, one behind the other: a choice of ways to play.
                            c.DrawRoundRect(new SKRect(30, 10, 84, 62), 9, 9, stroke);
                            c.DrawRoundRect(new SKRect(12, 32, 66, 86), 9, 9, fill);
                            break;
                        case Icon.Video:
                            c.DrawRoundRect(new SKRect(12, 22, 84, 76), 14, 14, stroke);
                            c.DrawPath(Path("M40 36 L62 49 L40 62 Z"), fill);
                            c.DrawPath(Path("M40 36 L62 49 L40 62 Z"), stroke);
                            break;
                        case Icon.Skin:
                            c.DrawPath(
                                Path(
                                    "M32 14 L10 28 L4 46 L22 54 L26 46 L26 84 L70 84 L70 46 L74 54 L92 46 L86 28 L64 14 Q60 28 48 28 Q36 28 32 14 Z"
                                ),
                                fill
                            );
                            break;
                        case Icon.More:
                            // Four 32-pixel squares with a gap of 8: 12 to 44 and 52 to 84, which
                            // leaves 12 pixels at both sides.
                            foreach (var (x, y) in new[] { (12f, 12f), (52f, 12f), (12f, 52f), (52f, 52f) })
                                c.DrawRoundRect(new SKRect(x, y, x + 32, y + 32), 9, 9, fill);
                            break;
                        case Icon.Stages:
                            for (var row = 0; row < 3; row++)
                            {
                                // The rows fall at 22, 48 and 74.
                                var y = 22 + row * 26;
                                c.DrawCircle(20, y, 8, fill);
                                c.DrawLine(40, y, 82, y, stroke);
                            }
                            break;
                        case Icon.Lock:
                            // The upper half of an oval centred on (48, 34) forms the shackle. The
                            // two lines carry its ends from 34 down to 46, past the body's top at
                            // 42, so that no gap shows.
                            c.DrawArc(new SKRect(28, 12, 68, 56), 180, 180, false, stroke);
                            c.DrawLine(28, 34, 28, 46, stroke);
                            c.DrawLine(68, 34, 68, 46, stroke);
                            c.DrawRoundRect(new SKRect(18, 42, 78, 86), 10, 10, fill);
                            break;
                        case Icon.Hand:
                            PaintHand(c);
                            break;
                        case Icon.Cat:
                            c.DrawPath(Path("M16 44 L20 8 L44 28 Z M80 44 L76 8 L52 28 Z"), fill);
                            c.DrawOval(new SKRect(12, 22, 84, 84), fill);
                            // The face goes on after the white head, which would otherwise cover
                            // it.
                            using (var eye = Fill(new SKColor(74, 53, 38)))
                            {
                                c.DrawOval(new SKRect(30, 44, 40, 58), eye);
                                c.DrawOval(new SKRect(56, 44, 66, 58), eye);
                                c.DrawPath(Path("M42 62 L54 62 L48 69 Z"), eye);
                            }
                            break;
                    }
                }
            );

    /// <summary>The icons that are one filled and one stroked path, as SVG path data on the 96-unit square.</summary>
    private static (string Fill, string Stroke, float Width)? Outline(Icon icon) =>
        icon switch
        {
            Icon.Back => ("", "M56 18 L26 48 L56 78 M28 48 L80 48", 12f),
            Icon.SoundOn => ("M12 36 L28 36 L50 16 L50 80 L28 60 L12 60 Z", "M62 34 Q72 48 62 62 M72 24 Q88 48 72 72", 8f),
            Icon.SoundOff => ("M12 36 L28 36 L50 16 L50 80 L28 60 L12 60 Z", "M62 36 L84 60 M84 36 L62 60", 9f),
            Icon.Versus => ("", "M16 16 L62 62 M80 16 L34 62 M50 68 L68 86 M46 86 L64 68 M28 68 L46 86 M32 86 L50 68", 10f),
            Icon.Exit => ("M18 10 L60 10 L60 86 L18 86 Z", "M52 48 L88 48 M76 36 L88 48 L76 60", 9f),
            Icon.Page => ("", "M24 10 L60 10 L76 26 L76 86 L24 86 Z M36 42 L64 42 M36 56 L64 56 M36 70 L56 70", 8f),
            _ => null,
        };

    /// <summary>
    /// A hand pointing up with its index finger, the tip at (40, 4): white, edged and creased in the cat's brown so
    /// that it reads on a light button and on the dark cover alike.
    /// </summary>
    private static void PaintHand(SKCanvas c)
    {
        // Neighbouring parts overlap on purpose, such as the index finger ending at x 49 and the
        // next finger starting at 47, so that their union is one shape.
        var parts = new[]
        {
            RoundRect(31, 4, 49, 58, 9), // the index finger
            RoundRect(47, 34, 62, 62, 7.5f), // three fingers curled into the palm
            RoundRect(60, 38, 74, 64, 7),
            RoundRect(72, 44, 84, 66, 6),
            RoundRect(28, 48, 84, 84, 16), // the palm
            Path("M32 60 Q18 52 12 58 Q8 64 16 70 L34 82 Z"), // the thumb, laid across
            RoundRect(36, 80, 80, 92, 4), // the cuff
        };
        // Merging the parts first lets the ink run around the hand as a whole. Stroking them one
        // by one would draw lines across the palm.
        var outline = new SKPath();
        foreach (var part in parts)
        {
            // Op returns null when the path operation fails; the shape built so far is then kept
            // and that part is missing from it.
            var next = outline.Op(part, SKPathOp.Union) ?? outline;
            // The old path is released once a new one has replaced it. After a failed merge both
            // names refer to the same path, which is still needed.
            if (!ReferenceEquals(next, outline))
                outline.Dispose();
            outline = next;
            part.Dispose();
        }
        using (outline)
        {
            using (var shadow = Fill(new SKColor(0, 0, 0, 70), blur: 2.5f))
            {
                // Save and Restore confine the shift to the shadow, so the body and the ink land
                // at their true place.
                c.Save();
                c.Translate(2, 3);
                c.DrawPath(outline, shadow);
                c.Restore();
            }
            using (var body = Fill(SKColors.White))
                c.DrawPath(outline, body);
            using var ink = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(74, 53, 38),
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 4,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            c.DrawPath(outline, ink);
            // These creases bring back a few edges that the union removed: two between the curled
            // fingers and one where the palm meets the cuff.
            c.DrawPath(Path("M61 42 L61 54 M73 48 L73 58 M36 80 L80 80"), ink);
        }
    }

    /// <summary>
    /// Goes clockwise from the end of the top-left corner. The radius may be at most half the
    /// shorter side, or the straight edges would run backwards; at exactly half the end is fully
    /// round, as for the index finger, where 31 + 9 = 49 - 9 = 40. The invariant culture matters
    /// because a decimal comma would turn 54.5 into two numbers in path data.
    /// </summary>
    private static SKPath RoundRect(float left, float top, float right, float bottom, float r) =>
        Path(
            string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"M{left + r} {top} L{right - r} {top} A{r} {r} 0 0 1 {right} {top + r} L{right} {bottom - r} A{r} {r} 0 0 1 {right - r} {bottom} L{left + r} {bottom} A{r} {r} 0 0 1 {left} {bottom - r} L{left} {top + r} A{r} {r} 0 0 1 {left + r} {top} Z"
            )
        );

    /// <summary>A wrapped present: a red box under a darker lid, a gold ribbon both ways and a bow on top, edged in white.</summary>
    private static void PaintGift(SKCanvas c)
    {
        using (var shadow = Fill(new SKColor(90, 30, 0, 90), blur: 2))
            c.DrawRoundRect(new SKRect(16, 44, 82, 90), 8, 8, shadow);
        // White shapes about 5 pixels larger than the box and lid go underneath, so that their rim
        // remains as an outline.
        using (var edge = Fill(SKColors.White))
        {
            c.DrawRoundRect(new SKRect(12, 36, 84, 88), 10, 10, edge);
            c.DrawRoundRect(new SKRect(6, 24, 90, 48), 9, 9, edge);
            c.DrawPath(Path("M48 30 C30 -2 8 14 26 28 Z M48 30 C66 -2 88 14 70 28 Z"), edge);
        }
        using (var box = Gradient(new SKColor(244, 70, 70), new SKColor(196, 34, 48), 40, 84))
            c.DrawRoundRect(new SKRect(17, 44, 79, 83), 6, 6, box);
        using (var lid = Gradient(new SKColor(255, 98, 92), new SKColor(214, 46, 56), 28, 44))
            c.DrawRoundRect(new SKRect(11, 29, 85, 43), 6, 6, lid);
        // One gradient spans the band, the bow and the knot, so their colours agree at equal
        // heights. The bow rises above y 20, where the clamp holds the top colour.
        using var ribbon = Gradient(new SKColor(255, 232, 110), new SKColor(246, 176, 30), 20, 84);
        c.DrawRect(new SKRect(41, 29, 55, 83), ribbon);
        c.DrawPath(Path("M48 30 C34 8 18 16 28 26 Q36 30 48 30 Z M48 30 C62 8 78 16 68 26 Q60 30 48 30 Z"), ribbon);
        c.DrawCircle(48, 29, 6, ribbon);
    }

    /// <summary>A gold coin: a dark edge, a bevelled rim, a raised star on a sunk face, and a glint.</summary>
    private static void PaintCoin(SKCanvas c)
    {
        using (var shadow = Fill(new SKColor(120, 60, 0, 90), blur: 2))
            c.DrawCircle(48, 52, 42, shadow);
        using (var edge = Fill(new SKColor(196, 112, 12)))
            c.DrawCircle(48, 48, 42, edge);
        // The rim spans y 8 to 84 and the edge 6 to 90, so 2 pixels of edge show at the top and 6
        // at the bottom, which gives the coin its thickness.
        using (var rim = Gradient(new SKColor(255, 236, 120), new SKColor(240, 160, 24), 8, 86))
            c.DrawCircle(48, 46, 38, rim);
        // Dark above and light below, the reverse of the rim and the face, which makes this ring
        // look recessed.
        using (var sunk = Gradient(new SKColor(226, 140, 16), new SKColor(255, 214, 80), 18, 74))
            c.DrawCircle(48, 46, 29, sunk);
        using (var face = Gradient(new SKColor(255, 226, 96), new SKColor(250, 184, 36), 20, 72))
            c.DrawCircle(48, 47, 26, face);
        var star = Star(48, 47, 15, 6.5f);
        using (var starShade = Fill(new SKColor(200, 110, 10)))
        {
            // The same star is painted darker and 2 pixels lower first, and the light one then
            // covers all but its lower edges.
            c.Save();
            c.Translate(0, 2);
            c.DrawPath(star, starShade);
            c.Restore();
        }
        using (var starFace = Fill(new SKColor(255, 246, 190)))
            c.DrawPath(star, starFace);
        using (var glint = Fill(new SKColor(255, 255, 255, 170)))
            c.DrawOval(new SKRect(22, 16, 44, 26), glint);
    }

    /// <summary>
    /// Makes a vertical gradient whose y0 and y1 are canvas positions, not offsets within the
    /// shape; beyond them the end colours continue. The caller disposes the paint.
    /// </summary>
    private static SKPaint Gradient(SKColor top, SKColor bottom, float y0, float y1) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
        };

    /// <summary>
    /// Visits ten points, alternating between the outer and the inner radius, to make five tips.
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer, float inner)
    {
        var svg = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Steps of 36 degrees, turned back by 90 so that the first tip points up. For the
            // coin, i = 0 gives (48, 47 - 15 = 32), and i = 1 lies at -54 degrees on radius 6.5,
            // about (51.8, 41.7).
            var a = MathF.PI * i / 5f - MathF.PI / 2f;
            svg.Append(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{(i == 0 ? 'M' : 'L')}{cx + r * MathF.Cos(a)} {cy + r * MathF.Sin(a)} "
            );
        }
        return Path(svg.Append('Z').ToString());
    }

    /// <summary>
    /// The parser returns null for malformed data instead of throwing, so a typing mistake in a
    /// path string surfaces later, where the path is used.
    /// </summary>
    private static SKPath Path(string svg) => SKPath.ParseSvgPathData(svg);

    /// <summary>
    /// A blur of zero leaves the edge sharp with no mask filter. The paint belongs to the caller,
    /// who disposes it.
    /// </summary>
    private static SKPaint Fill(SKColor color, float blur = 0f) =>
        new()
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };

    /// <summary>
    /// Width, height and border are in bitmap pixels; the sprite receives Density to turn them into
    /// canvas units.
    /// </summary>
    private static Sprite Draw(string name, int width, int height, Insets border, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is closed before the bitmap is read, so that the drawing is finished by then.
        // Skia blends into premultiplied pixels, which the copy below converts for the texture.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        var texture = new Texture(name, width, height);
        TextRaster.CopyUnpremultiplied(bitmap, texture);
        return new Sprite(texture, border, Density);
    }
}
