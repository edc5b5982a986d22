using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

/// <summary>What decides a text's pixels: a cache key.</summary>
public readonly record struct TextKey(string Text, TextStyle Style, float WrapWidth, float Scale);

/// <summary>
/// Rendered texts of a run, by content and size, so that a steady frame draws from textures it already has. Texts
/// unused for a few seconds are dropped. The first time a text is shown its glyphs are checked, and a missing one
/// is reported as a fault.
/// </summary>
public sealed class TextCache(Runtime runtime)
{
    private const int KeepFrames = 300;
    private readonly Dictionary<TextKey, Entry> entries = [];
    private readonly HashSet<string> reported = [];
    private readonly List<TextKey> stale = [];
    private int sweptFrame;

    public int Count => entries.Count;

    public Texture Get(in TextKey key, TextLayout layout)
    {
        var frame = runtime.Time.FrameCount;
        if (entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Texture;
        }
        CheckGlyphs(key.Text, key.Style.Font);
        Sweep(frame);
        var texture = TextRaster.Render(layout, key.Style, key.Scale, "text:" + key.Text);
        entries[key] = new Entry(texture) { LastUsed = frame };
        return texture;
    }

    private void CheckGlyphs(string text, FontFace font)
    {
        if (font.FindMissingGlyph(text) is not { } missing || !reported.Add(text))
            return;
        runtime.ReportFault("text", $"font {font} has no glyph for U+{missing.Value:X4} '{missing}' in \"{text}\"", null);
    }

    private void Sweep(int frame)
    {
        if (frame - sweptFrame < KeepFrames)
            return;
        sweptFrame = frame;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeepFrames)
                stale.Add(key);
        foreach (var key in stale)
            entries.Remove(key);
        stale.Clear();
    }

    private sealed class Entry(Texture texture)
    {
        public Texture Texture { get; } = texture;
        public int LastUsed { get; set; }
    }
}
