using Kestro.Engine;

/// <summary>
/// The player-name filter over the shipped word list: one or more words a line, separated by the ideographic
/// comma; blank lines and lines starting with "--" are skipped. A name is refused when it holds any listed word,
/// whatever the letter case.
/// </summary>
public static class ForbiddenWords
{
    public const string ResourceName = "ForbiddenWords";
    private const char Separator = '\u3001';

    private static readonly PerRun<HashSet<string>> list = new(() => new(StringComparer.Ordinal));

    public static HashSet<string> words => list.Value;

    public static void Load()
    {
        if (words.Count > 0)
            return;
        if (ReadList() is not { } text)
        {
            Runtime.Current.Log.Warning("ForbiddenWords: no word list; every name is allowed");
            return;
        }
        foreach (var line in text.Split('\n'))
        {
            var row = line.TrimEnd('\r');
            if (row.Length == 0 || row.StartsWith("--", StringComparison.Ordinal))
                continue;
            foreach (var piece in row.Split(Separator))
                if (piece.Trim() is { Length: > 0 } word)
                    words.Add(word);
        }
    }

    // A list the data folder lacks reads as no list at all.
    private static string? ReadList()
    {
        try
        {
            return Runtime.Current.Resources.Load<string>(ResourceName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static bool isForbidden(string? word)
    {
        Load();
        if (string.IsNullOrEmpty(word))
            return false;
        foreach (var listed in words)
            if (word.Contains(listed, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    public static string? CheckedName(string? name) => isForbidden(name) ? "****" : name;
}
