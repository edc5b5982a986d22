using System.IO.Compression;
using System.Text;
using KestroLegacy.Download;

namespace KestroLegacy.Tests.Download;

/// <summary>What the download tests share: served bytes, a finished worker, and small bundles.</summary>
internal static class Downloads
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Bytes that differ at every offset that matters, so that a misplaced block shows.</summary>
    public static byte[] Served(int length) => [.. Enumerable.Range(0, length).Select(i => (byte)(i * 31 + i / 251))];

    /// <summary>Runs one download to its end on the worker; true when the callback came.</summary>
    public static bool RunToEnd(TestRun run, HttpDownLoad http, string url, string folder, string name)
    {
        var called = 0;
        using (run.Runtime.Enter())
            http.DownLoad(url, folder, name, () => Interlocked.Increment(ref called));
        Assert.True(http.thread!.Join(Patience), "the worker did not end");
        run.Step(); // the worker's log lines arrive at the next frame
        Assert.True(called <= 1);
        return called == 1;
    }

    public static byte[] Bundle(string name, params string[] assets)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            var manifest = System.Text.Json.JsonSerializer.Serialize(new { Name = name, Assets = assets });
            using (var writer = new StreamWriter(zip.CreateEntry(ContentBundle.ManifestEntry).Open(), Encoding.UTF8))
                writer.Write(manifest);
            foreach (var asset in assets)
                using (var stream = zip.CreateEntry(asset).Open())
                    stream.Write("asset"u8);
        }
        return memory.ToArray();
    }
}
