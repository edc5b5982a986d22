/*
 * Checks that SyncImage fetches a picture by its address, puts it on an Image and keeps a copy on
 * disk under a hash of that address. The tests serve pictures from a loopback server, step the run
 * until the image is enabled, and count GET requests to tell a fetch from a cache hit. The helpers
 * enter the scope of the run they are given, so SyncImage.Instance is read inside that run.
 */
using KestroLegacy.Icons;

namespace KestroLegacy.Tests.Icons;

public sealed class SyncImageTests
{
    private static SyncImage Cache(TestRun run)
    {
        using var scope = run.Runtime.Enter();
        return SyncImage.Instance;
    }

    private static void Show(TestRun run, string url, Kestro.Engine.Ui.Image image)
    {
        using var scope = run.Runtime.Enter();
        SyncImage.Instance.SetAsyncImage(url, image);
    }

    [Fact]
    public void The_cache_key_is_a_fixed_hash_of_the_address()
    {
        // The keys are fixed literals because they name files on disk: if the hash changed,
        // pictures cached by an earlier run would no longer be found.
        Assert.Equal("-468965076", SyncImage.CacheKey("a"));
        Assert.Equal("-2128831035", SyncImage.CacheKey(""));
    }

    [Fact]
    public void A_picture_is_fetched_once_and_read_from_the_cache_after_a_restart()
    {
        using var server = new LoopbackServer();
        server.Serve("/icon.png", Web.Png);
        var url = server.Url("/icon.png");
        var folder = Directory.CreateTempSubdirectory("kestro-cache-").FullName;
        using (var first = Web.Run(folder))
        {
            var image = Web.NewImage(first);
            Show(first, url, image);
            // The image stays off until its picture is set, which makes Enabled the signal to wait
            // for.
            Assert.False(image.Enabled);
            first.StepUntil(() => image.Enabled);
            Assert.Equal((2, 2), (image.Sprite!.Texture.Width, image.Sprite.Texture.Height));
            // Blue is the third of the four encoded pixels, so it sits in column 0 of row 1.
            Assert.Equal(new Kestro.Engine.Drawing.Color(0, 0, 1, 1), image.Sprite.Texture.GetPixel(0, 1));
            var cached = Path.Combine(first.Folder, "ImageCache", SyncImage.CacheKey(url));
            // The key is appended straight to path, so path has to end with a separator.
            Assert.Equal(cached, Path.GetFullPath(Cache(first).path + SyncImage.CacheKey(url)));
            Assert.True(File.Exists(cached));
        }
        Assert.Equal(1, server.Count("GET", "/icon.png"));

        try
        {
            using var second = Web.Run(folder);
            var again = Web.NewImage(second);
            Show(second, url, again);
            second.StepUntil(() => again.Enabled);
            Assert.Equal((2, 2), (again.Sprite!.Texture.Width, again.Sprite.Texture.Height));
            // The count is still 1 after a second run on the same data folder, so this picture
            // came from disk.
            Assert.Equal(1, server.Count("GET", "/icon.png"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("/missing.png")]
    [InlineData("/note.txt")]
    public void A_failed_or_unreadable_answer_leaves_the_image_off_and_caches_nothing(string path)
    {
        using var server = new LoopbackServer();
        server.Serve("/note.txt", "not a picture"u8.ToArray());
        using var run = Web.Run();
        var image = Web.NewImage(run);
        Show(run, server.Url(path), image);
        // A failed load gives no sign on the image, so the test waits for the request to be
        // counted and then steps on while the answer is handled.
        run.StepUntil(() => server.Count("GET", path) == 1);
        Web.Settle(run);
        Assert.False(image.Enabled);
        Assert.Null(image.Sprite);
        Assert.Empty(Directory.GetFiles(Cache(run).path));
    }

    [Fact]
    public void A_damaged_cache_file_is_fetched_again_and_replaced()
    {
        using var server = new LoopbackServer();
        server.Serve("/icon.png", Web.Png);
        var url = server.Url("/icon.png");
        using var run = Web.Run();
        var file = Cache(run).path + SyncImage.CacheKey(url);
        // WriteAllBytes does not create folders, so the cache folder must exist once
        // SyncImage.Instance has been read. These three bytes are no picture, which forces the
        // fallback to the server.
        File.WriteAllBytes(file, [1, 2, 3]);
        var image = Web.NewImage(run);
        Show(run, url, image);
        run.StepUntil(() => image.Enabled);
        Assert.Equal(1, server.Count("GET", "/icon.png"));
        Assert.Equal((2, 2), (image.Sprite!.Texture.Width, image.Sprite.Texture.Height));
        // The file decodes as a PNG now, so the fetched picture has taken the place of the damaged
        // bytes.
        Assert.NotNull(Kestro.Engine.Drawing.TextureImages.FromPng("cached", File.ReadAllBytes(file)));
    }
}
