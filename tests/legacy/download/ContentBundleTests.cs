using KestroLegacy.Download;

namespace KestroLegacy.Tests.Download;

public sealed class ContentBundleTests
{
    public static TheoryData<string, byte[], string?> Cases =>
        new()
        {
            { "bundle", Downloads.Bundle("forest", "trees.png", "rocks.png"), "forest" },
            { "not a zip", Downloads.Served(300), null },
            { "cut short", Downloads.Bundle("forest", "trees.png")[..40], null },
            { "unnamed", Downloads.Bundle("", "trees.png"), null },
            { "zip without manifest", Zip(("trees.png", "x")), null },
            { "manifest that is not JSON", Zip((ContentBundle.ManifestEntry, "{name")), null },
            { "asset listed but missing", Zip((ContentBundle.ManifestEntry, "{\"Name\":\"a\",\"Assets\":[\"gone.png\"]}")), null },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_only_a_whole_bundle(string _, byte[] bytes, string? name) => Assert.Equal(name, ContentBundle.Read(bytes)?.Name);

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(memory, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (entryName, text) in entries)
                using (var writer = new StreamWriter(zip.CreateEntry(entryName).Open()))
                    writer.Write(text);
        return memory.ToArray();
    }
}
