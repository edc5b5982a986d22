using System.Text.Json;
using Kestro.Desktop.Host;
using Kestro.Engine;
using KestroGame.Utility;

namespace Kestro.Playtest;

/// <summary>
/// The language a playtest run shows. The game itself always speaks Simplified Chinese; with
/// <c>KESTRO_LANGUAGE=en</c> the playtest hands the run a copy of the shipped data whose Chinese texts are the English
/// ones, so that the pictures show the English table on the same layouts.
/// </summary>
public static class ShownLanguage
{
    private static readonly Lazy<string> EnglishFolder = new(MakeEnglishFolder);

    public static bool IsEnglish => Environment.GetEnvironmentVariable("KESTRO_LANGUAGE") is "en";

    /// <summary>A run as the window makes it, but reading its shipped data from the English copy when asked.</summary>
    public static Runtime CreateRun(string dataFolder, int seed, ContentCatalog content, ILogSink sink) =>
        GameStart.CreateRun(dataFolder, seed, content, sink, shippedFolder: IsEnglish ? EnglishFolder.Value : null);

    /// <summary>English texts under the Chinese keys, every other shipped file as it is.</summary>
    internal static Dictionary<string, string> EnglishAsChinese(Dictionary<string, string> table) =>
        table.ToDictionary(
            e => e.Key,
            e => e.Key.EndsWith("_cn", StringComparison.Ordinal) && table.TryGetValue(e.Key[..^3] + "_en", out var en) ? en : e.Value,
            StringComparer.Ordinal
        );

    private static string MakeEnglishFolder()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "data");
        var folder = Directory.CreateTempSubdirectory("kestro-english-").FullName;
        foreach (var file in Directory.GetFiles(shipped))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var textFile = Path.Combine(folder, "Text.json");
        var table = JsonSerializer.Deserialize<TextData.JsonFormat>(File.ReadAllText(textFile)) ?? new TextData.JsonFormat();
        table.Text = EnglishAsChinese(table.Text);
        File.WriteAllText(textFile, JsonSerializer.Serialize(table));
        return folder;
    }
}
