/*
 * Checks the text table for completeness: both languages present, references resolvable, keys used
 * by the game in place, and every character drawable. Run reads Text.json into one dictionary,
 * whose keys end in a language suffix, and passes it through the checks in turn, ending with those
 * of LiteralCheck. If the file cannot be read, that is the only finding. The skin checks load game
 * tables and the hints come out in the run's language, so the findings must be enumerated inside a
 * booted run.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Kestro.Engine.Ui;
using KestroGame.Data;
using KestroGame.Utility;

namespace Kestro.Playtest.Checking;

/// <summary>
/// Every text in both languages, every key the content names, and a glyph of the shipped font for every character
/// of them. Keys named by the content are found where the game uses them: the skins' lock hints and every label
/// drawn by a shipped scene.
/// </summary>
public static partial class TextCheck
{
    /// <summary>
    /// LiteralCheck.CodeKeys walks this list too, but LiteralCheck.Literals spells the suffixes out
    /// and cuts three characters off the key, so a new language or a suffix of another length has
    /// to be added there as well.
    /// </summary>
    public static readonly string[] Languages = ["_cn", "_en"];

    /// <summary>The keys the rules name in code.</summary>
    private static readonly string[] NamedKeys =
    [
        Share.TextId,
        LocalNotificationController.MessageId,
        "Stage_Title",
        "Stage_Start",
        "Stage_Clear",
        "Stage_Next",
        "Stage_Retry",
        "Skip_Offer",
        "Skip_Watch",
        "Skip_Decline",
    ];

    public static IEnumerable<Finding> Run(
        string shippedFolder,
        IEnumerable<string> labels,
        IEnumerable<(string Scene, string Text)> sceneLabels
    )
    {
        // Read gives either a table or a problem, so readProblem is set whenever the table is
        // null.
        var table = Read(Path.Combine(shippedFolder, "Text.json"), out var readProblem);
        if (table is null)
        {
            yield return Finding.Of("text/Text.json", [readProblem!]);
            yield break;
        }
        yield return Finding.Of("text/languages", BothLanguages(table));
        yield return Finding.Of("text/keys", UsedKeys(table));
        // The labels drawn by scenes are added to the table's texts because they can hold
        // characters that the table does not, such as a formatted number.
        yield return Finding.Of("text/glyphs", Glyphs(table.Values.Concat(labels)));
        foreach (var finding in LiteralCheck.Run(table, sceneLabels))
            yield return finding;
    }

    /// <summary>
    /// A file holding only a JSON null, or no Text, counts as an empty table rather than a failed
    /// read; the missing keys then show up in the later checks.
    /// </summary>
    private static Dictionary<string, string>? Read(string file, out string? problem)
    {
        problem = null;
        try
        {
            var doc = JsonSerializer.Deserialize<TextData.JsonFormat>(File.ReadAllText(file));
            return doc?.Text ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            problem = $"not read: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Works from base names, so a key present in just one language is still checked for the other.
    /// A key with no suffix is its own base and is reported as lacking both.
    /// </summary>
    internal static IEnumerable<string> BothLanguages(Dictionary<string, string> table)
    {
        var bases = table.Keys.Select(BaseOf).Distinct().Order(StringComparer.Ordinal);
        foreach (var key in bases)
        {
            foreach (var language in Languages)
                if (!table.TryGetValue(key + language, out var text) || string.IsNullOrWhiteSpace(text))
                    yield return $"\"{key}\" has no text for {language}";
            // A reference is looked up in the language of its own text: {Stage_Title} inside an
            // _en text needs Stage_Title_en. The name x is the argument filled in at run time, so
            // it needs no key.
            foreach (var language in Languages)
                if (table.TryGetValue(key + language, out var text))
                    foreach (Match m in Reference().Matches(text))
                        if (m.Groups[1].Value != "x" && !table.ContainsKey(m.Groups[1].Value + language))
                            yield return $"\"{key}{language}\" refers to \"{m.Groups[1].Value}\", which has no text";
        }
    }

    private static IEnumerable<string> UsedKeys(Dictionary<string, string> table)
    {
        foreach (var key in NamedKeys)
        foreach (var language in Languages)
            if (!table.ContainsKey(key + language))
                yield return $"\"{key}{language}\" is used but missing";
        foreach (var problem in SkinHints())
            yield return problem;
        // Skin names come from the avatar table, so a skin added there needs its name key in both
        // languages here.
        foreach (var skin in DataTables.Load<DataAvatar>("DataAvatar").Skins ?? [])
        foreach (var language in Languages)
            if (!table.ContainsKey(KestroContent.Characters.Skins.NameKey(skin.Name ?? "") + language))
                yield return $"skin {skin.No}: no name \"{KestroContent.Characters.Skins.NameKey(skin.Name ?? "")}{language}\"";
    }

    /// <summary>Every skin whose lock kind is earned by playing tells how, in the run's language.</summary>
    private static IEnumerable<string> SkinHints()
    {
        var daily = DataTables.Load<DataDailyBonus>("DataDailyBonus");
        var avatar = DataTables.Load<DataAvatar>("DataAvatar");
        // The None, Video and Special locks are passed over; for the other kinds an empty hint is
        // a problem.
        foreach (var skin in avatar.Skins ?? [])
            if (skin.Lock is not (DataAvatar.LockType.None or DataAvatar.LockType.Video or DataAvatar.LockType.Special))
                if (DataAvatar.LockDescText(daily, skin).Length == 0)
                    yield return $"skin {skin.No}: the hint for {skin.Lock} has no text";
    }

    /// <summary>
    /// FindMissingGlyph gives at most one character per text, so a text lacking two is listed for
    /// one of them. The set drops repeated texts and keeps the report's order stable.
    /// </summary>
    private static IEnumerable<string> Glyphs(IEnumerable<string> texts)
    {
        var font = Fonts.Default;
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in texts)
            if (font.FindMissingGlyph(text) is { } rune)
                missing.Add($"no glyph for U+{rune.Value:X4} '{rune}' in \"{text}\"");
        return missing;
    }

    /// <summary>
    /// Takes off one suffix at most: Stage_Title_en becomes Stage_Title, and a key without a suffix
    /// comes back unchanged.
    /// </summary>
    private static string BaseOf(string key)
    {
        foreach (var language in Languages)
            if (key.EndsWith(language, StringComparison.Ordinal))
                return key[..^language.Length];
        return key;
    }

    /// <summary>
    /// Group 1 is the name between the braces; an empty pair does not match.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Reference();
}
