using Kestro.Engine.Input;
using Kestro.Engine.Platform;

namespace Kestro.Testing;

/// <summary>A run with an empty scene and a throwaway data folder, that fails the test on any fault.</summary>
public sealed class TestRun : IDisposable
{
    public TestRun(
        int seed = 1,
        ContentCatalog? content = null,
        (int Width, int Height)? screen = null,
        INetwork? network = null,
        IJavaBridge? javaBridge = null,
        DevicePlatform platform = DevicePlatform.Android,
        string? dataFolder = null
    )
    {
        // A folder given by the test outlives the run, as a data folder outlives a restart of the game.
        ownsFolder = dataFolder is null;
        Folder = dataFolder ?? Directory.CreateTempSubdirectory("kestro-test-").FullName;
        Runtime = new Runtime(
            new RuntimePorts
            {
                DataFolder = Folder,
                Seed = seed,
                Content = content ?? new ContentCatalog(),
                Settings = new MemorySettingsStore(),
                Network = network ?? new OfflineNetwork { IsReachable = false },
                JavaBridge = javaBridge ?? NoJavaBridge.Instance,
                Platform = platform,
                ScreenWidth = screen?.Width ?? 640,
                ScreenHeight = screen?.Height ?? 1136,
            }
        );
        Scene = Runtime.Scenes.CreateEmpty("Test");
    }

    private readonly bool ownsFolder;

    public string Folder { get; }
    public Runtime Runtime { get; }
    public Scene Scene { get; }

    public SceneObject Create(string name = "Object") => Scene.CreateRoot(name);

    public void Step(int frames = 1, params InputEvent[] input)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(GameTime.FixedStep, i == 0 ? input : null);
    }

    /// <summary>
    /// Steps frames until the condition holds, for answers that arrive from other threads; fails after 20 s of real
    /// time.
    /// </summary>
    public void StepUntil(Func<bool> done, string what = "the condition")
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "timed out waiting for " + what);
            Step();
            Thread.Sleep(1);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / GameTime.FixedStep));

    public void AssertNoFaults() => Assert.True(Runtime.Faults.Count == 0, string.Join("\n", Runtime.Faults));

    public void Dispose()
    {
        var faults = Runtime.Faults.ToList();
        Runtime.Dispose();
        try
        {
            if (ownsFolder)
                Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
