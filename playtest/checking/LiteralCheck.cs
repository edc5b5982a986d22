using System.Text.RegularExpressions;

namespace Kestro.Playtest.Checking;

/// <summary>
/// What the player reads comes from the text table: every label a game scene draws is a text of the table (its
/// argument free), a number, or the logo; and every key the code asks of the table by name is in it.
/// </summary>
public static partial class LiteralCheck
{
    /// <summary>The desktop's own demo and renderer gallery, which a player never sees.</summary>
    private static readonly string[] DeveloperScenes = ["Demo", "Gallery"];

    private const string Logo = "Kestro";

    /// <summary>The rules' own formats around a number (the daily bonus's multiplier badge, the players online) and the default player name.</summary>
    private static readonly Regex[] RuleFormats =
    [
        new(@"^\d+倍$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1)),
        // The versus menu's players online, in thousands.
        new(@"^\d+K$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1)),
        // A new player's versus name, from the save's own template; a name typed later is the player's own text.
        new(@"^user\d{4}$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1)),
    ];

    public static IEnumerable<Finding> Run(Dictionary<string, string> table, IEnumerable<(string Scene, string Text)> labels)
    {
        yield return Finding.Of("text/literals", Literals(table, labels));
        yield return Finding.Of("text/code-keys", CodeKeys(table, SourceFolder()));
    }

    internal static IEnumerable<string> Literals(Dictionary<string, string> table, IEnumerable<(string Scene, string Text)> labels)
    {
        var shown = table
            .Where(e => e.Key.EndsWith("_cn", StringComparison.Ordinal) || e.Key.EndsWith("_en", StringComparison.Ordinal))
            .Select(e => Pattern(table, e.Value, e.Key[^3..]))
            .ToList();
        return labels
            .Where(l => !DeveloperScenes.Contains(l.Scene) && !IsFree(l.Text))
            .Where(l => !RuleFormats.Any(p => p.IsMatch(l.Text)))
            // A number may stand in front of a text, as the result screen's multiplier does.
            .Where(l => !shown.Any(p => p.IsMatch(l.Text) || p.IsMatch(LeadingNumber().Replace(l.Text, ""))))
            .Select(l =>
                $"scene {l.Scene} shows \"{l.Text.Replace("\n", "\\n", StringComparison.Ordinal)}\", which is not from the text table"
            )
            .Distinct()
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Every key written out in a call for a text exists in both languages.</summary>
    internal static IEnumerable<string> CodeKeys(Dictionary<string, string> table, string? sources)
    {
        if (sources is null)
            yield break;
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "content", "src" })
        foreach (var file in Directory.EnumerateFiles(Path.Combine(sources, folder), "*.cs", SearchOption.AllDirectories))
        foreach (Match m in KeyCall().Matches(File.ReadAllText(file)))
            keys.Add(m.Groups[1].Value);
        foreach (var key in keys)
        foreach (var language in TextCheck.Languages)
            if (!table.ContainsKey(key + language))
                yield return $"\"{key}{language}\" is asked for in code but missing";
    }

    /// <summary>Numbers, signs and the logo (whole or a letter at a time) need no text of the table.</summary>
    private static bool IsFree(string text) =>
        !text.Any(char.IsLetter) || text == Logo || (text.Length == 1 && Logo.Contains(text[0], StringComparison.Ordinal));

    /// <summary>A text with its references resolved and its argument matching anything.</summary>
    private static Regex Pattern(Dictionary<string, string> table, string text, string language)
    {
        var resolved = Reference()
            .Replace(text, m => m.Groups[1].Value == "x" ? m.Value : table.GetValueOrDefault(m.Groups[1].Value + language, ""));
        var pattern = Regex.Escape(resolved).Replace(@"\{x}", ".*", StringComparison.Ordinal);
        return new Regex("^" + pattern + "$", RegexOptions.Singleline | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    }

    /// <summary>The repository, when the playtest runs from it: the folder above the build that holds the solution.</summary>
    private static string? SourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kestro.slnx")))
                return dir.FullName;
        return null;
    }

    [GeneratedRegex(@"TextData\.Get\(""([A-Za-z0-9_]+)""")]
    private static partial Regex KeyCall();

    [GeneratedRegex(@"^[+\-]?\d+(\.\d+)?")]
    private static partial Regex LeadingNumber();

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Reference();
}
