/*
 * Runs the download test scene with and without a server, and checks a small component that places
 * an object at an image. The Test component owns three downloads, each with its own address,
 * slider and text, and loads a finished file as a bundle. Progress comes from worker threads, so
 * the first test steps frames until the log shows three load results.
 */
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using KestroLegacy.Download;
using KestroLegacy.Scenes;

namespace KestroLegacy.Tests.Download;

public sealed class DownloadTestSceneTests
{
    private static TestRun SceneRun(INetwork? network = null) =>
        new(content: DownloadTestScene.Register(new ContentCatalog()), network: network);

    [Fact]
    public void Three_downloads_show_their_progress_and_each_finished_one_is_loaded_as_a_bundle()
    {
        using var server = new LoopbackServer();
        using var network = new HttpNetwork();
        using var run = SceneRun(network);
        server.Serve("/a.kestro3d", Downloads.Bundle("forest", "trees.png"));
        server.Serve("/b.kestro3d", Downloads.Bundle("desert"));
        // These bytes are no zip, so the third download succeeds but its load must fail.
        server.Serve("/c.kestro3d", Downloads.Served(5000));
        using var scope = run.Runtime.Enter();
        run.Runtime.Scenes.LoadNow(DownloadTestScene.Name);
        var test = run.Runtime.Scenes.Find<Test>()!;
        (test.url, test.url1, test.url2) = (server.Url("/a.kestro3d"), server.Url("/b.kestro3d"), server.Url("/c.kestro3d"));
        var log = run.Runtime.Log;

        // The prefix matches both the success line and the error line, which is that text with two
        // more characters. The exact comparisons below then split the three into two and one.
        run.StepUntil(() => log.Lines.Count(l => l.Text.StartsWith("加载资源", StringComparison.Ordinal)) == 3, "the three loads");

        Assert.Equal(2, log.Lines.Count(l => l.Text == "加载资源"));
        Assert.Equal(1, log.Lines.Count(l => l.Text == "加载资源错误"));
        Assert.True(log.Contains(server.Url("/c.kestro3d") + "文件路径"));
        Assert.True(log.Contains("文件保存路径" + run.Folder));
        Assert.All([test.slider, test.slider1, test.slider2], s => Assert.Equal(1f, s!.Value));
        Assert.All([test.text, test.text1, test.text2], t => Assert.Equal("资源加载中100.00%", t!.Text));
        // The success flag is down again once the finished file has been handled, so a finished
        // download does not keep counting as new.
        Assert.All([test.saveD, test.saveD1, test.saveD2], d => Assert.False(d!.IsScuscess));

        Assert.True(test.img!.Owner.ActiveSelf);
        test.but!.Click();
        Assert.False(test.img.Owner.ActiveSelf);
        test.but.Click();
        Assert.True(test.img.Owner.ActiveSelf);
    }

    [Fact]
    public void Without_a_server_it_contacts_nobody_and_stops_its_downloads_when_disabled()
    {
        using var run = SceneRun();
        using var scope = run.Runtime.Enter();
        run.Runtime.Scenes.LoadNow(DownloadTestScene.Name);
        var test = run.Runtime.Scenes.Find<Test>()!;

        // Three frames still give only three refusals below, one for each download, so a refused
        // download is not tried again on the next frame.
        run.Step(3);
        test.Enabled = false;

        Assert.Equal(["", "", ""], new[] { test.url, test.url1, test.url2 });
        Assert.Equal(3, run.Runtime.Log.Lines.Count(l => l.Text.StartsWith("download refused", StringComparison.Ordinal)));
        Assert.True(run.Runtime.Log.Contains("OnDisable"));
        // Disabling the component must ask its downloads to stop, even those that never began.
        Assert.All([test.saveD, test.saveD1, test.saveD2], d => Assert.True(d!.http.isStop));
        Assert.Equal("资源加载中0.00%", test.text!.Text);
    }

    [Fact]
    public void The_cube_goes_where_the_image_is()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var holder = run.Create("Holder");
        // The child exists before the component is added, and one frame is enough for the position
        // to be taken over.
        holder.AddChild("Image").Position = new System.Numerics.Vector3(2, 3, 4);
        holder.Add<tttttttttt>();

        run.Step();

        Assert.Equal(new System.Numerics.Vector3(2, 3, 4), run.Runtime.Scenes.FindObject("222222222222222222222")!.Position);
    }
}
