/*
 * Checks how a UiLoader turns its Url into a picture, by way of a package item, a catalogue
 * resource or a web request. Run supplies the content, and Loader adds the package to the root and
 * makes a 50 by 50 loader under it; tests call both with the runtime entered. Package and resource
 * addresses are answered during the assignment, whereas a web address is answered later through a
 * callback that the test holds.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Tests.Toolkit;

public sealed class UiLoaderTests
{
    /// <summary>
    /// At 4 by 3 it differs from the 50 by 50 loader, so the size asserts show whether the loader
    /// took on the picture's size.
    /// </summary>
    private static readonly Texture Star = new("star", 4, 3);

    /// <summary>
    /// Offers the same texture by three routes: a sprite in a package, a sprite resource and a bare
    /// texture resource.
    /// </summary>
    private static TestRun Run()
    {
        var content = new ContentCatalog()
            .AddResource("UI/Shapes", () => new UiPackage("Shapes").AddImage("star", () => new Sprite(Star)))
            .AddResource("Art/Star", () => new Sprite(Star))
            .AddResource("Art/StarTexture", () => Star);
        return new TestRun(content: content);
    }

    private static UiLoader Loader(TestRun run)
    {
        var root = UiRoot.Of(run.Runtime);
        root.Packages.AddPackage("UI/Shapes");
        return root.Group.AddLoader("loader", new Vector2(50, 50));
    }

    [Theory]
    [InlineData("ui://Shapes/star", true)]
    [InlineData("ui://Shapes/moon", false)]
    [InlineData("ui://Elsewhere/star", false)]
    [InlineData("Art/Star", true)]
    [InlineData("Art/StarTexture", true)]
    [InlineData("Art/Missing", false)]
    public void Package_and_resource_addresses_load_at_once_and_keep_the_loader_size(string url, bool found)
    {
        using var run = Run();
        using var scope = run.Runtime.Enter();
        var loader = Loader(run);
        loader.Url = url;
        // A missing package, item or resource leaves the picture null instead of throwing.
        Assert.Equal(found ? Star : null, loader.Picture?.Texture);
        Assert.Equal(new Vector2(50, 50), loader.Size);
    }

    [Fact]
    public void A_web_address_goes_to_the_web_loader_and_its_picture_sizes_the_loader()
    {
        using var run = Run();
        using var scope = run.Runtime.Enter();
        var asked = new List<(string Url, Action<Texture?> Done)>();
        UiLoader.WebImages.Value = (url, done) => asked.Add((url, done));
        var loader = Loader(run);
        loader.Url = "https://127.0.0.1/a.png";
        loader.Url = "http://127.0.0.1/b.png";
        Assert.Equal(["https://127.0.0.1/a.png", "http://127.0.0.1/b.png"], asked.Select(a => a.Url));
        // The answer for an address no longer wanted is dropped.
        asked[0].Done(new Texture("a", 9, 9));
        Assert.Null(loader.Picture);
        // A null answer leaves the loader empty but does not end the request: the same callback
        // still delivers the star below.
        asked[1].Done(null);
        Assert.Null(loader.Picture);
        asked[1].Done(Star);
        Assert.Same(Star, loader.Picture!.Texture);
        Assert.Equal(new Vector2(4, 3), loader.Size);
    }

    [Fact]
    public void Without_a_web_loader_a_web_address_stays_empty()
    {
        using var run = Run();
        using var scope = run.Runtime.Enter();
        var loader = Loader(run);
        loader.Url = "http://127.0.0.1/a.png";
        Assert.Null(loader.Picture);
        loader.Url = "Art/Star";
        Assert.NotNull(loader.Picture);
        // Clearing the address also drops the picture that was loaded.
        loader.Url = null;
        Assert.Null(loader.Picture);
    }
}
