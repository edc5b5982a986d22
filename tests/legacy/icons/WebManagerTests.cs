/*
 * Exercises the web manager against a loopback server and a stepped test runtime. A helper creates
 * the component inside an entered scope. One test follows the static instance and the image hook
 * of the loaders from creation to destruction; the others start a download, then step the run
 * until a callback fires or a loader has its picture. Failed downloads must still report back,
 * with null, or the stepping would wait in vain.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Kestro.Engine.Drawing;
using Kestro.Engine.Toolkit;
using RJ;

namespace KestroLegacy.Tests.Icons;

public sealed class WebManagerTests
{
    /// <summary>
    /// Enters the runtime itself, so callers may hold no scope; the lifetime test calls it with its
    /// own scope still open, so entering must nest.
    /// </summary>
    private static WebManager Create(TestRun run)
    {
        using var scope = run.Runtime.Enter();
        return run.Create("WebManager").Add<WebManager>();
    }

    [Fact]
    public void Created_it_is_the_one_web_manager_keeps_the_screen_awake_and_serves_the_loaders_while_it_lives()
    {
        using var run = Web.Run();
        using var scope = run.Runtime.Enter();
        Assert.Null(WebManager.getInst());
        var web = Create(run);
        Assert.Same(web, WebManager.getInst());
        Assert.False(run.Runtime.ScreenMaySleep);
        Assert.NotNull(UiLoader.WebImages.Value);
        run.Runtime.DestroyNow(web.Owner);
        Assert.Null(WebManager.getInst());
        Assert.Null(UiLoader.WebImages.Value);
    }

    [Fact]
    public void A_loader_given_a_web_address_shows_the_picture_at_its_size()
    {
        using var server = new LoopbackServer();
        server.Serve("/icon.png", Web.Png);
        using var run = Web.Run();
        Create(run);
        UiLoader loader;
        using (run.Runtime.Enter())
        {
            loader = UiRoot.Of(run.Runtime).Group.AddLoader("loader", new Vector2(100, 100));
            loader.Url = server.Url("/icon.png");
        }
        // The picture comes in during later steps, not when the address is set. The loader starts
        // at 100 by 100 and must end at 2 by 2.
        run.StepUntil(() => loader.Picture is not null);
        Assert.Equal(new Vector2(2, 2), loader.Size);
    }

    [Theory]
    [InlineData("/icon.png", true)]
    [InlineData("/note.txt", false)]
    [InlineData("/missing.png", false)]
    public void A_picture_reaches_its_callback_and_anything_else_arrives_as_none(string path, bool picture)
    {
        using var server = new LoopbackServer();
        server.Serve("/icon.png", Web.Png);
        server.Serve("/note.txt", "not a picture"u8.ToArray());
        using var run = Web.Run();
        var web = Create(run);
        // The flag is separate from the texture because null is a valid answer; waiting on the
        // texture alone could not tell "none" from "not yet".
        var (called, texture) = (false, (Texture?)null);
        using (run.Runtime.Enter())
            web.loadURLImg(server.Url(path), t => (called, texture) = (true, t));
        run.StepUntil(() => called);
        Assert.Equal(picture, texture is not null);
    }

    [Theory]
    [InlineData("/data.json", "{\"icons\":[1,2]}", "[1,2]")]
    [InlineData("/note.txt", "not json {", null)]
    [InlineData("/missing.json", null, null)]
    public void Http_get_hands_over_parsed_json_or_none(string path, string? body, string? icons)
    {
        using var server = new LoopbackServer();
        if (body is not null)
            server.Serve(path, System.Text.Encoding.UTF8.GetBytes(body));
        using var run = Web.Run();
        var web = Create(run);
        var (called, data) = (false, (JsonNode?)null);
        using (run.Runtime.Enter())
            web.httpGet(server.Url(path), d => (called, data) = (true, d));
        run.StepUntil(() => called);
        // One request only, also for the missing path: a failure is handed over without a second
        // try.
        Assert.Equal(1, server.Count("GET", path));
        Assert.Equal(icons, data?["icons"]?.ToJsonString());
        // Needed beside the line above, which would also pass for a parsed object that merely
        // lacks "icons".
        Assert.Equal(icons is null, data is null);
    }
}
