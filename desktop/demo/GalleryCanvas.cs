/*
 * Draws the gallery scene's flat overlay: its heading, a caption for each cell, a half-clipped
 * rectangle and the texture another camera fills. On creation it asks GalleryScene where the cells
 * lie, renders the texts to textures and builds its list of quads once. Enabling and disabling
 * only add it to and remove it from the runtime's canvases. Positions are logical pixels from the
 * bottom-left of a 640 by 1136 picture.
 */
using System.Drawing;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using SkiaSharp;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Desktop.Demo;

/// <summary>The gallery's labels, a quad cut by a clip rectangle, and a raw quad showing the render texture.</summary>
public sealed class GalleryCanvas : Component, ICanvasDrawing
{
    public static readonly Color ClipColor = Color.Hex("#2f6fe0");

    private readonly List<UiQuad> quads = [];

    public RenderTexture? RenderTexture { get; set; }

    public Camera? Camera => null;
    public int SortOrder => 0;
    /// <summary>
    /// An explicit interface member can't be reached by its simple name, so Order here is the
    /// inherited one and not a call to itself.
    /// </summary>
    long ICanvasDrawing.Order => Order;
    public IReadOnlyList<UiQuad> Quads => quads;

    /// <summary>The rectangle of the clipped quad, and the clip that keeps its left half.</summary>
    public static (RectangleF Quad, RectangleF Clip) ClipCell()
    {
        var cell = GalleryScene.CellPixels(6);
        // Runs from 30 below the cell's middle to 60 above, so it is centred 15 pixels up, like
        // the 0.15 unit lift in CellCentre. The cell is 213.3 wide, so the quad is 161.3 and the
        // clip keeps 80.7.
        var quad = new RectangleF(cell.X + 26, cell.Y + cell.Height / 2 - 30, cell.Width - 52, 90);
        return (quad, quad with { Width = quad.Width / 2 });
    }

    /// <summary>Where the render texture is shown.</summary>
    public static RectangleF TextureCell()
    {
        var cell = GalleryScene.CellPixels(5);
        return new RectangleF(cell.X + cell.Width / 2 - 75, cell.Y + cell.Height / 2 - 55, 150, 150);
    }

    protected override void OnCreate()
    {
        var face = Fonts.Default.Typeface;
        var title = Label("Renderer gallery", face, 40, SKColors.White, new SKColor(0, 0, 0, 120));
        quads.Add(Centred(title, 320, 1136 - 50));
        for (var i = 0; i < GalleryScene.Labels.Length; i++)
        {
            var cell = GalleryScene.CellPixels(i);
            var label = Label(GalleryScene.Labels[i], face, 22, new SKColor(40, 50, 64), new SKColor(255, 255, 255, 0));
            quads.Add(Centred(label, cell.X + cell.Width / 2, cell.Y + 24));
        }
        var (quad, clip) = ClipCell();
        quads.Add(new UiQuad(quad, null, UiQuad.FullUv, ClipColor, clip));
        // Read only here, so a texture assigned after creation gets no quad.
        if (RenderTexture is { } texture)
            quads.Add(new UiQuad(TextureCell(), texture, UiQuad.FullUv, Color.White));
    }

    protected override void OnEnable() => Runtime.Drawing.Canvases.Add(this);

    protected override void OnDisable() => Runtime.Drawing.Canvases.Remove(this);

    private static Texture Label(string text, SKTypeface face, float size, SKColor fill, SKColor shadow)
    {
        using var font = new SKFont(face, size);
        var w = (int)MathF.Ceiling(font.MeasureText(text)) + 24;
        var h = (int)MathF.Ceiling(font.Spacing) + 16;
        return TextureImages.Draw(
            text,
            w,
            h,
            canvas =>
            {
                // Skia's ascent is negative, so subtracting it moves the baseline down from the 8
                // pixel top margin, half of the 16 added to the height.
                var baseline = 8 - font.Metrics.Ascent;
                using var soft = new SKPaint
                {
                    IsAntialias = true,
                    Color = shadow,
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f),
                };
                canvas.DrawText(text, 12, baseline + size * 0.06f, SKTextAlign.Left, font, soft);
                using var paint = new SKPaint { IsAntialias = true, Color = fill };
                canvas.DrawText(text, 12, baseline, SKTextAlign.Left, font, paint);
            }
        );
    }

    private static UiQuad Centred(Texture t, float x, float y) =>
        new(new RectangleF(x - t.Width / 2f, y - t.Height / 2f, t.Width, t.Height), t, UiQuad.FullUv, Color.White);
}
