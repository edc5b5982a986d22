/*
 * Runs HttpDownLoad against a loopback server and compares the file on disk with the served bytes
 * after fresh, resumed, failed and closed downloads. xUnit builds a new instance for each test
 * case, so the constructor and Dispose give each one its own server, network, run and folder. Most
 * tests go through Downloads.RunToEnd, whose result says whether the download completed, and then
 * look at the file, the log and the requests that the server recorded.
 */
using Kestro.Engine.Platform;
using KestroLegacy.Download;

namespace KestroLegacy.Tests.Download;

public sealed class HttpDownLoadTests : IDisposable
{
    /// <summary>
    /// This constant hides System.IO.Path inside the class, which is why path calls here spell out
    /// the namespace.
    /// </summary>
    private const string Path = "/bundles/stage.kestro3d";
    private const string Name = "stage.kestro3d";
    /// <summary>
    /// Static because Failures, a static property, builds its cases from it before any test
    /// instance exists.
    /// </summary>
    private static readonly byte[] served = Downloads.Served(100_000);

    private readonly LoopbackServer server = new();
    private readonly HttpNetwork network = new();
    private readonly TestRun run;
    private readonly string folder;

    public HttpDownLoadTests()
    {
        // Created here and not in a field initializer, because an initializer cannot refer to the
        // network field.
        run = new TestRun(network: network);
        folder = System.IO.Path.Combine(run.Folder, "downloads");
    }

    private string Local => System.IO.Path.Combine(folder, Name);

    private void WriteLocal(byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Local, bytes);
    }

    public static TheoryData<string, bool, bool, int> Completions =>
        new()
        {
            // case, honours ranges, sends a length, bytes already on disk (-1: another, longer file)
            { "fresh", true, true, 0 },
            { "resumed", true, true, 37_000 },
            { "ranges ignored", false, true, 37_000 },
            { "no length", true, false, 0 },
            { "no length, resumed", true, false, 37_000 },
            { "no length, ranges ignored", false, false, 37_000 },
            { "local file longer", true, true, -1 },
            { "no length, local file longer", true, false, -1 },
        };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completes_with_exactly_the_served_bytes(string _, bool ranges, bool length, int onDisk)
    {
        server.Serve(Path, new ServedFile(served) { HonoursRanges = ranges, SendsLength = length });
        // 37,000 writes a true prefix of the served bytes, which a resume can extend. -1 writes
        // 100,500 bytes of 7, so both a wrong start and a tail left uncut would fail the
        // comparison below.
        if (onDisk != 0)
            WriteLocal(onDisk > 0 ? served[..onDisk] : [.. Enumerable.Repeat((byte)7, served.Length + 500)]);

        var http = new HttpDownLoad();
        Assert.True(Downloads.RunToEnd(run, http, server.Url(Path), folder, Name));

        Assert.True(http.isDone);
        Assert.Equal(1f, http.progress);
        Assert.Equal(served, File.ReadAllBytes(Local));
        // The request must continue at the first missing byte, for example "bytes=37000-". When
        // ranges are ignored the whole body comes back, and the byte comparison above shows that
        // it was not appended to the part on disk.
        if (onDisk > 0 && ranges)
            Assert.Contains(server.Requests, r => r.Method == "GET" && r.Headers.GetValueOrDefault("Range") == $"bytes={onDisk}-");
    }

    [Fact]
    public void A_complete_file_or_an_empty_one_needs_only_the_head_request()
    {
        server.Serve(Path, served);
        server.Serve("/empty.kestro3d", Array.Empty<byte>());
        WriteLocal(served);

        Assert.True(Downloads.RunToEnd(run, new HttpDownLoad(), server.Url(Path), folder, Name));
        Assert.True(Downloads.RunToEnd(run, new HttpDownLoad(), server.Url("/empty.kestro3d"), folder, "empty.kestro3d"));

        // Neither download may fetch a body: the first file already has all 100,000 bytes, and the
        // second has none to fetch. The empty file must still be created, or the read below would
        // throw.
        Assert.DoesNotContain(server.Requests, r => r.Method == "GET");
        Assert.Equal(served, File.ReadAllBytes(Local));
        Assert.Empty(File.ReadAllBytes(System.IO.Path.Combine(folder, "empty.kestro3d")));
    }

    /// <summary>
    /// A null file means that nothing is served at Path, so the request is answered as not found.
    /// </summary>
    public static TheoryData<string, ServedFile?> Failures =>
        new()
        {
            { "not found", null },
            {
                "dropped half-way",
                new ServedFile(served) { DropsAfter = 40_000 }
            },
            {
                "dropped half-way, no length",
                new ServedFile(served) { DropsAfter = 40_000, SendsLength = false }
            },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_reports_none_is_logged_and_the_next_download_resumes(string _, ServedFile? file)
    {
        if (file is not null)
            server.Serve(Path, file);
        var url = server.Url(Path);

        var http = new HttpDownLoad();
        Assert.False(Downloads.RunToEnd(run, http, url, folder, Name));

        Assert.False(http.isDone);
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text.StartsWith("download failed: " + url, StringComparison.Ordinal));
        // Every failure must leave a readable file, perhaps an empty one, that is a true prefix of
        // the served bytes. A resume only adds to what is there, so a wrong byte kept here would
        // survive into the finished file.
        var kept = File.ReadAllBytes(Local);
        Assert.True(kept.Length < served.Length);
        Assert.Equal(served[..kept.Length], kept);

        server.Serve(Path, served);
        Assert.True(Downloads.RunToEnd(run, new HttpDownLoad(), url, folder, Name));
        Assert.Equal(served, File.ReadAllBytes(Local));
        // With nothing kept there is no offset to resume from, so a Range header is expected only
        // when some bytes survived.
        if (kept.Length > 0)
            Assert.Contains(server.Requests, r => r.Headers.GetValueOrDefault("Range") == $"bytes={kept.Length}-");
    }

    [Fact]
    public void Close_half_way_ends_the_worker_and_releases_the_file_for_a_resume()
    {
        server.Serve(Path, served);
        // The stalling network wraps the real one and has a run of its own, so the resume at the
        // end can use the plain network through run.
        using var stalling = new StallingNetwork(network, after: 30_000);
        using var stalled = new TestRun(network: stalling);
        var called = false;
        var http = new HttpDownLoad();
        using (stalled.Runtime.Enter())
            http.DownLoad(server.Url(Path), folder, Name, () => called = true);
        // Once Stalled is set, the worker is blocked in a read after exactly 30,000 bytes, so
        // Close always meets it at the same point.
        Assert.True(stalling.Stalled.Wait(Downloads.Patience), "the body never reached the stall");

        http.Close();

        // The stalled read wakes only when its stream is disposed, so the join succeeds only if
        // Close drops the answer and does not merely set a flag.
        Assert.True(http.thread!.Join(Downloads.Patience));
        Assert.True(http.isStop);
        Assert.False(http.isDone);
        Assert.False(called);
        // Opening with FileShare.None fails while another handle to the file is open, so this
        // shows that the worker has let go of it.
        using (new FileStream(Local, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
        Assert.Equal(served[..30_000], File.ReadAllBytes(Local));
        // 30,000 of 100,000 bytes is 0.3; the lower bound leaves room for progress that was last
        // updated before the final block.
        Assert.InRange(http.progress, 0.2f, 0.31f);

        Assert.True(Downloads.RunToEnd(run, new HttpDownLoad(), server.Url(Path), folder, Name));
        Assert.Equal(served, File.ReadAllBytes(Local));
    }

    [Theory]
    [InlineData("../escaped.kestro3d")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("sub/inner.kestro3d")]
    public void A_name_that_would_leave_the_folder_is_refused(string name)
    {
        server.Serve(Path, served);
        Assert.False(Downloads.RunToEnd(run, new HttpDownLoad(), server.Url(Path), folder, name));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text.Contains("would leave the download folder", StringComparison.Ordinal));
        // The name is refused before any request goes out, even a HEAD. That holds for
        // sub/inner.kestro3d too, although it would stay below the folder.
        Assert.Empty(server.Requests);
        Assert.False(File.Exists(System.IO.Path.Combine(run.Folder, "escaped.kestro3d")));
    }

    /// <summary>
    /// The name is judged after percent-decoding: %2F and %5C turn into separators, %2e%2e into
    /// "..", and %00 into a null character, and each of these yields an empty name. The query is
    /// cut off first, so b.kestro3d?x=1 gives b.kestro3d.
    /// </summary>
    [Theory]
    [InlineData("http://host/a/b.kestro3d?x=1", "b.kestro3d")]
    [InlineData("http://host/a/%E5%85%B3%E5%8D%A1.kestro3d", "关卡.kestro3d")]
    [InlineData("http://host/a/..%2F..%2Fout.kestro3d", "")]
    [InlineData("http://host/a/..%5Cout.kestro3d", "")]
    [InlineData("http://host/a/%2e%2e", "")]
    [InlineData("http://host/a/", "")]
    [InlineData("http://host/a/b%00c", "")]
    [InlineData("", "")]
    public void The_name_from_an_address_is_one_plain_file_name(string url, string expected) =>
        Assert.Equal(expected, DownloadName.FromAddress(url));

    public void Dispose()
    {
        // The run goes first because it uses the network, and the server last because the network
        // may still be talking to it.
        run.Dispose();
        network.Dispose();
        server.Dispose();
    }
}
