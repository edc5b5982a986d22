/*
 * Feeds ContentBundle.Read one whole bundle and several broken ones, and expects a name from the
 * first and null from the rest without an exception.
 */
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
            { "zip without manifest", Downloads.Zip(("trees.png", "x")), null },
            { "manifest that is not JSON", Downloads.Zip((ContentBundle.ManifestEntry, "{name")), null },
            {
                "asset listed but missing",
                Downloads.Zip((ContentBundle.ManifestEntry, "{\"Name\":\"a\",\"Assets\":[\"gone.png\"]}")),
                null
            },
        };

    /// <summary>
    /// The first column only labels the case in the test output. The cut one keeps 40 bytes and so
    /// loses the zip directory, which stands at the end of the archive.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_only_a_whole_bundle(string _, byte[] bytes, string? name) => Assert.Equal(name, ContentBundle.Read(bytes)?.Name);
}
