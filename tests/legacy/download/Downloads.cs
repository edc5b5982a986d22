using System.IO.Compression;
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

    /// <summary>A bundle of that name whose manifest lists the assets, each present.</summary>
    public static byte[] Bundle(string name, params string[] assets) =>
        Zip([
            (ContentBundle.ManifestEntry, System.Text.Json.JsonSerializer.Serialize(new { Name = name, Assets = assets })),
            .. assets.Select(a => (a, "asset")),
        ]);

    /// <summary>A zip of text entries, for bundles whole or broken.</summary>
    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in entries)
                using (var writer = new StreamWriter(zip.CreateEntry(name).Open()))
                    writer.Write(text);
        return memory.ToArray();
    }
}
