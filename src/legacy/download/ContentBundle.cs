using System.IO.Compression;
using System.Text.Json;

namespace KestroLegacy.Download;

/// <summary>
/// A content bundle: a zip archive whose entry "manifest.json" names the bundle and lists its assets, each an entry
/// of the archive.
/// </summary>
public sealed class ContentBundle
{
    public const string ManifestEntry = "manifest.json";

    private ContentBundle(string name, IReadOnlyList<string> assets)
    {
        Name = name;
        Assets = assets;
    }

    public string Name { get; }

    public IReadOnlyList<string> Assets { get; }

    /// <summary>The bundle in these bytes, or null when they are not one.</summary>
    public static ContentBundle? Read(byte[] bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            if (zip.GetEntry(ManifestEntry) is not { } entry)
                return null;
            using var stream = entry.Open();
            var manifest = JsonSerializer.Deserialize<Manifest>(stream);
            if (manifest is not { Name: { Length: > 0 } name })
                return null;
            var assets = manifest.Assets ?? [];
            return assets.All(a => zip.GetEntry(a) is not null) ? new ContentBundle(name, assets) : null;
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException)
        {
            return null;
        }
    }

    private sealed record Manifest(string? Name, string[]? Assets);
}
