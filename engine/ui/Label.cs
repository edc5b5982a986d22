using System.Drawing;
using System.Numerics;
using Kestro.Engine.Drawing;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Engine.Ui;

/// <summary>
/// A text in its rectangle: a font size, colour, alignment, line spacing, wrapping at the rectangle's width, an
/// optional shrink to fit, an outline and a shadow. It is rasterised at the size it is shown and kept until it changes.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout? laidOut;
    private TextLayout? unwrapped;
    private (string Text, float Width, float Height, float Size) fitFor;
    private float fitted;
    private TextKey shownKey;
    private Texture? shown;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public FontFace? Font { get; set; }
    public Alignment Align { get; set; } = Alignment.Center;
    public float LineSpacing { get; set; } = 1f;
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 12f;
    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.35f);

    /// <summary>In canvas units, x right and y up; zero for no shadow.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The font size drawn, after any shrink to fit.</summary>
    public float ShownFontSize => BestFit ? FitSize() : FontSize;

    /// <summary>The width the text needs on one line (or its widest line), in canvas units.</summary>
    public float PreferredWidth => Layout(FontSize, float.PositiveInfinity, ref unwrapped).Width;

    /// <summary>The height the text needs, wrapped at the rectangle's width when wrapping.</summary>
    public float PreferredHeight => Layout(FontSize, WrapWidth, ref laidOut).Height;

    public TextStyle Style(float size) =>
        new(Font ?? Fonts.Default, size, Color, Align, LineSpacing, OutlineColor, OutlineWidth, ShadowColor, ShadowOffset);

    protected internal override void Populate(QuadSink sink)
    {
        if (Text.Length == 0)
            return;
        var size = ShownFontSize;
        var layout = Layout(size, WrapWidth, ref laidOut);
        var key = new TextKey(Text, Style(size), WrapWidth, sink.PixelScale);
        if (shown is null || key != shownKey)
        {
            shown = UiRun.Of(Runtime).Texts.Get(key, layout);
            shownKey = key;
        }
        Place(sink, Rect, layout, key.Style, shown, Color.White);
    }

    /// <summary>Adds the quad of a rendered text, aligned in a rectangle.</summary>
    internal static void Place(
        QuadSink sink,
        RectangleF world,
        float unitsToPixels,
        TextLayout layout,
        TextStyle style,
        Texture texture,
        Color color
    )
    {
        var k = unitsToPixels;
        var f = k / sink.PixelScale;
        var pad = MathF.Ceiling(style.Reach * sink.PixelScale) * f;
        var boxWidth = layout.Width * k;
        var boxHeight = layout.Height * k;
        var x = world.X + (world.Width - boxWidth) * (style.Horizontal + 1) / 2f;
        var bottom = world.Y + (world.Height - boxHeight) * (style.Vertical + 1) / 2f;
        var top = bottom + boxHeight + pad;
        var height = texture.Height * f;
        sink.Add(new RectangleF(x - pad, top - height, texture.Width * f, height), texture, UiQuad.FullUv, color);
    }

    private static void Place(QuadSink sink, UiRect rect, TextLayout layout, TextStyle style, Texture texture, Color color)
    {
        var world = rect.WorldRect;
        var local = rect.Rect.Width;
        Place(sink, world, local > 0 ? world.Width / local : sink.PixelScale, layout, style, texture, color);
    }

    private float WrapWidth => Wrap ? MathF.Max(1f, Rect.Size.X) : float.PositiveInfinity;

    private TextLayout Layout(float size, float wrapWidth, ref TextLayout? memo)
    {
        if (
            memo is { } m
            && m.Text == Text
            && m.Size == size
            && m.WrapWidth == wrapWidth
            && m.Spacing == LineSpacing
            && m.Face == (Font ?? Fonts.Default)
        )
            return m;
        return memo = TextLayout.Build(Font ?? Fonts.Default, Text, size, LineSpacing, wrapWidth);
    }

    private float FitSize()
    {
        var box = Rect.Size;
        if (fitFor == (Text, box.X, box.Y, FontSize))
            return fitted;
        var size = FontSize;
        TextLayout? probe = null;
        for (; size > MinFontSize; size -= 1f)
        {
            var layout = Layout(size, WrapWidth, ref probe);
            if (layout.Height <= box.Y + 0.5f && layout.Width <= box.X + 0.5f)
                break;
        }
        fitFor = (Text, box.X, box.Y, FontSize);
        return fitted = MathF.Max(size, MinFontSize);
    }
}
