/*
 * Draws the demo's title, subtitle and button as textures and offers them to the renderer as a
 * canvas of quads. OnCreate renders each text once with Skia through Label or Button, and Place
 * turns each texture into a quad centred on a screen point. OnEnable and OnDisable add and remove
 * the component from the runtime's canvases, so it is listed while enabled.
 */
using System.Drawing;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using SkiaSharp;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Desktop.Demo;

/// <summary>The demo's title and start button, drawn as a canvas over everything.</summary>
internal sealed class DemoCaption : Component, ICanvasDrawing
{
    /// <summary>
    /// Filled once in OnCreate from the screen size at that moment; a later resize does not move
    /// the quads.
    /// </summary>
    private readonly List<UiQuad> quads = [];

    public Camera? Camera => null;
    public int SortOrder => 0;
    long ICanvasDrawing.Order => Order;
    public IReadOnlyList<UiQuad> Quads => quads;

    protected override void OnCreate()
    {
        var face = Face();
        var title = Label("Kestro", face, 84, SKColors.White, new SKColor(40, 90, 150, 120));
        var subtitle = Label("cut the rope, reach the door", face, 30, SKColors.White, new SKColor(40, 90, 150, 90));
        var button = Button("Play", face);
        var width = Runtime.ScreenWidth;
        var height = Runtime.ScreenHeight;
        // Place takes centres: on a screen 1136 high the title sits at 1046, the subtitle at 986
        // and the button at 70.
        Place(title, width / 2f, height - 90);
        Place(subtitle, width / 2f, height - 150);
        Place(button, width / 2f, 70);
    }

    /// <summary>
    /// Until the game ships its own font, the demo borrows a common system face when there is one.
    /// </summary>
    internal static SKTypeface Face()
    {
        string[] candidates =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "C:/Windows/Fonts/arialbd.ttf",
            "/System/Library/Fonts/Helvetica.ttc",
        ];
        // The first path that both exists and loads wins; a file Skia cannot read gives null and
        // the search goes on.
        foreach (var path in candidates)
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face)
                return face;
        return SKTypeface.Default;
    }

    protected override void OnEnable() => Runtime.Drawing.Canvases.Add(this);

    protected override void OnDisable() => Runtime.Drawing.Canvases.Remove(this);

    /// <summary>
    /// Turns a centre into the rectangle's corner: a 260 by 84 texture centred on (320, 70) starts
    /// at (190, 28).
    /// </summary>
    private void Place(Texture texture, float centreX, float centreY) =>
        quads.Add(
            new UiQuad(
                new RectangleF(centreX - texture.Width / 2f, centreY - texture.Height / 2f, texture.Width, texture.Height),
                texture,
                UiQuad.FullUv,
                Color.White
            )
        );

    internal static Texture Label(string text, SKTypeface face, float size, SKColor fill, SKColor shadow)
    {
        // The drawing callback below uses this font, so it has to run before Label returns and
        // disposes it.
        using var font = new SKFont(face, size);
        // The 24 is a 12 pixel margin on both sides, matching the x of 12 in DrawText, and the 16
        // below is 8 above and 8 under the line. The margins leave room for the blurred shadow.
        var w = (int)MathF.Ceiling(font.MeasureText(text)) + 24;
        var h = (int)MathF.Ceiling(font.Spacing) + 16;
        return TextureImages.Draw(
            text,
            w,
            h,
            canvas =>
            {
                // Skia's ascent is negative, so subtracting it moves the baseline down: an ascent
                // of -78 puts it at 86.
                var baseline = 8 - font.Metrics.Ascent;
                using var soft = new SKPaint
                {
                    IsAntialias = true,
                    Color = shadow,
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f),
                };
                // Drawn before the text so that it lies beneath, lowered by 6% of the size: about
                // 5 pixels at size 84.
                canvas.DrawText(text, 12, baseline + size * 0.06f, SKTextAlign.Left, font, soft);
                using var paint = new SKPaint { IsAntialias = true, Color = fill };
                canvas.DrawText(text, 12, baseline, SKTextAlign.Left, font, paint);
            }
        );
    }

    private static Texture Button(string text, SKTypeface face) =>
        TextureImages.Draw(
            "button",
            260,
            84,
            canvas =>
            {
                // The darker shape goes down first and reaches to 80 where the lighter one stops
                // at 72, leaving an 8 pixel lip along the bottom.
                using var under = new SKPaint { IsAntialias = true, Color = new SKColor(214, 110, 36) };
                canvas.DrawRoundRect(new SKRect(4, 10, 256, 80), 36, 36, under);
                using var top = new SKPaint { IsAntialias = true, Color = new SKColor(255, 150, 60) };
                canvas.DrawRoundRect(new SKRect(4, 4, 256, 72), 34, 34, top);
                using var font = new SKFont(face, 40);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                // Centres the text on 38, the middle of the face from 4 to 72. With ascent -37 and
                // descent 9 the baseline lands at 38 + 14 = 52.
                canvas.DrawText(text, 130, 38 - (font.Metrics.Ascent + font.Metrics.Descent) / 2, SKTextAlign.Center, font, paint);
            }
        );
}
