using Kestro.Engine.Drawing;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;

namespace KestroLegacy.Tests.Icons;

/// <summary>Runs against the loopback server, a small picture to serve, and a way to wait for the web's answers.</summary>
internal static class Web
{
    /// <summary>A 2 x 2 picture: red, green, blue and clear.</summary>
    public static readonly byte[] Png = TextureImages.EncodePng([255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0], 2, 2);

    public static TestRun Run(string? dataFolder = null) => new(network: new HttpNetwork(), dataFolder: dataFolder);

    public static Image NewImage(TestRun run)
    {
        using var scope = run.Runtime.Enter();
        var o = run.Create("Picture");
        o.Add<UiRect>();
        return o.Add<Image>();
    }

    /// <summary>Steps long enough for any answer under way to have arrived.</summary>
    public static void Settle(TestRun run)
    {
        for (var i = 0; i < 30; i++)
        {
            run.Step();
            Thread.Sleep(10);
        }
    }
}
