/*
 * Supplies icon sprites described by short path strings. Each property passes its name, fill path,
 * stroke path and line width to Get, which draws the sprite on first use and afterwards returns
 * the same one from the run's cache.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroContent.Screens.System;

/// <summary>
/// The icons of the menu, the cat screens and the system popups that the kit's own set lacks, drawn once a run.
/// </summary>
public static class Glyphs
{
    private static readonly PerRun<Dictionary<string, Sprite>> drawn = new(() => []);

    public static Sprite SoundOn =>
        Get("sound-on", "M12 36 L28 36 L50 16 L50 80 L28 60 L12 60 Z", "M62 34 Q72 48 62 62 M72 24 Q88 48 72 72", 8f);
    public static Sprite SoundOff => Get("sound-off", "M12 36 L28 36 L50 16 L50 80 L28 60 L12 60 Z", "M62 36 L84 60 M84 36 L62 60", 9f);
    public static Sprite Versus =>
        Get("versus", "", "M16 16 L62 62 M80 16 L34 62 M50 68 L68 86 M46 86 L64 68 M28 68 L46 86 M32 86 L50 68", 10f);
    public static Sprite Back => Get("back", "", "M56 18 L26 48 L56 78 M28 48 L80 48");
    public static Sprite Exit => Get("exit", "M18 10 L60 10 L60 86 L18 86 Z", "M52 48 L88 48 M76 36 L88 48 L76 60", 9f);
    public static Sprite Page => Get("page", "", "M24 10 L60 10 L76 26 L76 86 L24 86 Z M36 42 L64 42 M36 56 L64 56 M36 70 L56 70", 8f);

    public static Sprite Cloud => Get("cloud", "M22 72 Q6 72 6 58 Q6 44 24 44 Q26 24 46 24 Q64 24 68 40 Q90 38 90 57 Q90 72 74 72 Z");
    public static Sprite Hill => Get("hill", "M0 96 C2 30 94 30 96 96 Z");

    /// <summary>
    /// The name alone is the cache key, so two icons that share a name would both show whichever
    /// was drawn first. A second read of Back, for instance, finds "back" and skips KitGlyph.Draw.
    /// </summary>
    private static Sprite Get(string name, string fill, string stroke = "", float width = 12f)
    {
        var cache = drawn.Value;
        if (!cache.TryGetValue(name, out var sprite))
            cache[name] = sprite = KitGlyph.Draw(name, fill, stroke, width);
        return sprite;
    }
}
