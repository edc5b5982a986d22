/*
 * Looks up each text of the shipped data/Text.json in the default font and fails with a list of
 * the entries that have a character without a glyph.
 */
using System.Text.Json;
using Kestro.Engine.Ui;

namespace KestroGame.Tests.Framework.Text;

public sealed class TextGlyphTests
{
    [Fact]
    public void Every_shipped_text_has_a_glyph_for_each_character_in_the_game_font()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "Text.json")));
        var texts = table.RootElement.GetProperty("Text").EnumerateObject().ToList();
        // An empty table would pass the glyph check without testing anything.
        Assert.NotEmpty(texts);

        // Each text contributes at most one missing character, shown as a code point and as
        // itself.
        var failures = texts
            .Select(t => (t.Name, Missing: Fonts.Default.FindMissingGlyph(t.Value.GetString() ?? "")))
            .Where(t => t.Missing is not null)
            .Select(t => $"{t.Name}: U+{t.Missing!.Value.Value:X4} '{t.Missing}'")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
