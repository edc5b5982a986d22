using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kestro.Engine.Ui;

/// <summary>A typeface loaded from a font file; glyph outlines are read from the file only when text uses them.</summary>
public sealed class FontFace
{
    internal FontFace(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
    }

    public string Name { get; }
    public SKTypeface Typeface { get; }

    public override string ToString() => Name;

    /// <summary>The first character of the text that the font has no glyph for, or null when it has them all.</summary>
    public Rune? FindMissingGlyph(string text)
    {
        using var font = new SKFont(Typeface);
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) && !font.ContainsGlyph(rune.Value))
                return rune;
        return null;
    }

    internal SKFont CreateFont(float size) =>
        new(Typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
}

/// <summary>
/// The fonts the UI can use, by name. The game's font is copied next to the engine and loads on first use; other
/// fonts can be registered by path. Fonts are read-only, so one registry serves every run in the process.
/// </summary>
public static class Fonts
{
    public const string DefaultName = "Sans";
    private const string DefaultFile = "NotoSansCJKsc-Bold-Subset.otf";
    private static readonly ConcurrentDictionary<string, Lazy<FontFace>> Known = new(StringComparer.Ordinal);

    static Fonts() => Register(DefaultName, Path.Combine(AppContext.BaseDirectory, "fonts", DefaultFile));

    public static FontFace Default => Get(DefaultName);

    /// <summary>Registers a font file under a name; it is opened when first asked for.</summary>
    public static void Register(string name, string path) => Known[name] = new Lazy<FontFace>(() => Load(name, path));

    public static FontFace Get(string name) =>
        Known.TryGetValue(name, out var face) ? face.Value : throw new KeyNotFoundException($"no font is registered as {name}");

    private static FontFace Load(string name, string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"font {name} is missing: {path}", path);
        var typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"font {name} cannot be read: {path}");
        return new FontFace(name, typeface);
    }
}
