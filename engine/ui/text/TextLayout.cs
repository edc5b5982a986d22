using SkiaSharp;

namespace Kestro.Engine.Ui;

/// <summary>One line of laid-out text: a span of the source string and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Text broken into lines at a size: at spaces, between Chinese or Japanese characters, and at line feeds, never
/// putting closing punctuation at the start of a line.
/// </summary>
public sealed class TextLayout
{
    private const string NoLineStart = "，。、！？；：）」』》〉】…—,.!?;:)]}%·ー～";
    private const string NoLineEnd = "（「『《〈【([{";

    public string Text { get; private init; } = "";
    public float Size { get; private init; }
    public float WrapWidth { get; private init; }
    public float Spacing { get; private init; }
    public FontFace Face { get; private init; } = null!;
    public List<TextLine> Lines { get; } = [];
    public float LineHeight { get; private init; }
    public float Ascent { get; private init; }

    /// <summary>The font's own line height; line spacing adds to it evenly above and below.</summary>
    public float NaturalLineHeight { get; private init; }
    public float Width { get; private set; }
    public float Height => Lines.Count * LineHeight;

    /// <summary>Lays out a text; a wrap width of infinity breaks only at line feeds.</summary>
    public static TextLayout Build(FontFace face, string text, float size, float lineSpacing, float wrapWidth)
    {
        using var font = face.CreateFont(size);
        var metrics = font.Metrics;
        var layout = new TextLayout
        {
            Text = text,
            Size = size,
            WrapWidth = wrapWidth,
            Spacing = lineSpacing,
            Face = face,
            LineHeight = (metrics.Descent - metrics.Ascent) * lineSpacing,
            Ascent = -metrics.Ascent,
            NaturalLineHeight = metrics.Descent - metrics.Ascent,
        };
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            layout.BreakParagraph(font, start, end, wrapWidth);
            start = end + 1;
        }
        foreach (var line in layout.Lines)
            layout.Width = MathF.Max(layout.Width, line.Width);
        return layout;
    }

    private void BreakParagraph(SKFont font, int start, int end, float wrapWidth)
    {
        var lineStart = start;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            if (i > lineStart && CanBreakBefore(i))
                lastBreak = i;
            if (float.IsPositiveInfinity(wrapWidth) || Measure(font, lineStart, i + 1) <= wrapWidth || i == lineStart)
                continue;
            var cut = lastBreak > lineStart ? lastBreak : i;
            AddLine(font, lineStart, cut);
            lineStart = cut;
            while (lineStart < end && Text[lineStart] == ' ')
                lineStart++;
            lastBreak = -1;
            i = lineStart - 1;
        }
        AddLine(font, lineStart, end);
    }

    private bool CanBreakBefore(int i)
    {
        char before = Text[i - 1],
            at = Text[i];
        if (NoLineStart.Contains(at) || NoLineEnd.Contains(before) || char.IsLowSurrogate(at))
            return false;
        return before == ' ' || IsWide(at) || IsWide(before);
    }

    private static bool IsWide(char c) => c >= '\u2E80' && !char.IsSurrogate(c);

    private void AddLine(SKFont font, int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && Text[trimmed - 1] == ' ')
            trimmed--;
        Lines.Add(new TextLine(start, trimmed - start, Measure(font, start, trimmed)));
    }

    private float Measure(SKFont font, int start, int end) => end <= start ? 0f : font.MeasureText(Text.AsSpan(start, end - start));
}
