/*
 * Follows CopyFile from its table of bundle paths to the files on disk. The tables share one index
 * of nine slots: the paths, the download address and the Inspect mark of a bundle stand at the
 * same place. AllPathState takes the bundles already present out of Inspect and starts a
 * SaveDownload for the others, provided that addresses were set before the call. The remaining
 * tests cover the index of a single download, the repeated schedule event and moving a file in.
 */
using Kestro.Engine.Platform;
using KestroLegacy.Download;
using KestroLegacy.Scenes;

namespace KestroLegacy.Tests.Download;

public sealed class CopyFileTests
{
    /// <summary>
    /// The slots of the table that hold a bundle; 2 and 5 are empty and must stay out of every
    /// download.
    /// </summary>
    private static readonly int[] Filled = [0, 1, 3, 4, 6, 7, 8];

    [Fact]
    public void The_table_has_seven_bundles_and_no_address_without_a_server()
    {
        using var run = new TestRun(content: BundleCopyScene.Register(new ContentCatalog()));
        using var scope = run.Runtime.Enter();
        for (var i = 0; i < 9; i++)
        {
            Assert.Equal(Filled.Contains(i), CopyFile.PathF[i].Length > 0);
            Assert.Equal(Filled.Contains(i), CopyFile.PathF1[i].Length > 0);
            Assert.EndsWith(CopyFile.PathF1[i], CopyFile.PathF[i], StringComparison.Ordinal);
            Assert.Equal("", CopyFile.UrlPath[i]);
        }
        Assert.All(Filled, i => Assert.Matches(@"^/Android/[a-z]+/[a-z_]+\.kestro3d$", CopyFile.PathF[i]));
        Assert.Equal([1, 1, 0, 1, 1, 0, 1, 1, 1], CopyFile.Inspect);

        run.Runtime.Scenes.LoadNow(BundleCopyScene.Name);
        var copy = run.Runtime.Scenes.Find<CopyFile>()!;
        // Without addresses the call must end in a log line, with no download started.
        copy.AllPathState();
        Assert.Empty(copy.GetDownPath());
        Assert.True(run.Runtime.Log.Contains("no bundle server is set"));
        Assert.False(run.Runtime.Log.Contains("开始下载文件"));
    }

    [Fact]
    public void AllPathState_downloads_the_bundles_not_present_and_clears_the_present_ones()
    {
        // Disposal runs in reverse order, so the run ends before the network and the server that
        // its downloads use.
        using var server = new LoopbackServer();
        using var network = new HttpNetwork();
        using var run = new TestRun(network: network);
        using var scope = run.Runtime.Enter();
        var bytes = new Dictionary<int, byte[]>();
        foreach (var i in Filled)
        {
            // The lengths differ by slot, 3000 for slot 0 and 3800 for slot 8, so files saved
            // under the wrong name would show.
            bytes[i] = Downloads.Served(3000 + i * 100);
            server.Serve(CopyFile.PathF1[i], bytes[i]);
            CopyFile.UrlPath[i] = server.Url(CopyFile.PathF1[i]);
        }
        // The flags mark slots 4 and 3 as present, which leaves 0, 1, 6, 7 and 8 to download.
        var copy = run.Create().Add<CopyFile>(c => (c.isLocal4, c.isLocal3) = (true, true));

        copy.AllPathState();

        Assert.Equal([4, 3], copy.LocalPath);
        Assert.Equal([1, 1, 0, 0, 0, 0, 1, 1, 1], CopyFile.Inspect);
        Assert.Equal(run.Runtime.Ports.DataFolder, copy.MainPath);
        var started = CopyFile.saveDownLoad;
        Assert.Same(started, copy.GetDownPath());
        Assert.Equal(
            [
                "/scenery_forest.kestro3d",
                "/scenery_desert.kestro3d",
                "/sound_tunes.kestro3d",
                "/skins_fancy.kestro3d",
                "/stages_more.kestro3d",
            ],
            started.Select(d => "/" + d.GetFileSuffixes())
        );
        run.StepUntil(() => started.All(d => d.IsScuscess), "the bundles");
        foreach (var (i, download) in new[] { 0, 1, 6, 7, 8 }.Zip(started))
        {
            // The game index counts from one: slot 0 reports "1" and slot 8 reports "9". That
            // leaves "0" free for a file outside the table.
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), download.GetGameIndex);
            Assert.Equal(bytes[i], File.ReadAllBytes(Path.Combine(copy.MainPath, download.GetFileSuffixes())));
        }
        // Log lines written by a worker arrive with the next frame, so they are counted only after
        // this step.
        run.Step();
        Assert.Equal(5, run.Runtime.Log.Lines.Count(l => l.Text.StartsWith("当前文件下载完成：", StringComparison.Ordinal)));
        Assert.Equal(0, server.Count("HEAD", CopyFile.PathF1[4]));
    }

    [Fact]
    public void A_download_of_a_file_outside_the_table_has_index_zero_and_an_unnamed_address_starts_nothing()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();

        Assert.Equal("0", new SaveDownload("http://127.0.0.1:9/other.kestro3d", run.Folder).GetGameIndex);
        // The address ends in a slash and gives no file name to save under, so the worker thread
        // is never created.
        var unnamed = new SaveDownload("http://127.0.0.1:9/bundles/", run.Folder);

        Assert.Null(unnamed.http.thread);
        Assert.True(run.Runtime.Log.Contains("download refused: http://127.0.0.1:9/bundles/"));
    }

    [Fact]
    public void It_announces_the_schedule_every_second_while_enabled()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var heard = 0;
        EventManager.GetInstance.AddEventListener("UpdateSchedule", _ => heard++);
        var copy = run.Create().Add<CopyFile>();

        // The event is due at seconds 1, 2 and 3. The checks at 0.9 and 3.1 keep a tenth of a
        // second away from those points, so frame rounding cannot change the count.
        run.StepSeconds(0.9f);
        Assert.Equal(0, heard);
        run.StepSeconds(2.2f);
        Assert.Equal(3, heard);
        copy.Enabled = false;
        run.StepSeconds(2f);
        Assert.Equal(3, heard);
        Assert.Same(CopyFile.Ins, CopyFile.Ins);
    }

    [Fact]
    public void CopyFolder_moves_a_file_in_as_a_bundle()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var source = Path.Combine(run.Folder, "level.bin");
        File.WriteAllBytes(source, [1, 2, 3]);

        // The target folder does not exist yet, so the call has to create it. The file keeps its
        // name but takes the bundle extension.
        CopyFile.Ins.CopyFolder(source, Path.Combine(run.Folder, "bundles"));

        Assert.False(File.Exists(source));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(run.Folder, "bundles", "level.kestro3d")));
    }
}
