/*
 * Starts the demo through GameStart.CreateRun with settings.json spoiled in two ways, and checks
 * that the run works and the log tells of the trouble. Settings and log share one temporary
 * folder. Each test disposes its run first; then Dispose closes the sink and deletes the folder.
 */
using Kestro.Desktop.Demo;
using Kestro.Desktop.Host;
using Kestro.Engine;

namespace Kestro.Desktop.Tests;

public sealed class GameStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestro-start-").FullName;
    private FileLogSink? sink;

    public void Dispose()
    {
        sink?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_damaged_settings_file_is_set_aside_and_the_game_starts()
    {
        // JSON cut off in the middle, as a broken write could leave it.
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{\"music\": 1, trunc");

        using var run = Start();
        run.Step(GameTime.FixedStep);

        Assert.Equal(DemoScene.Name, run.Scenes.ActiveScene.Name);
        Assert.True(File.Exists(Path.Combine(folder, "settings.json.damaged")));
        Assert.Contains("damaged", File.ReadAllText(Path.Combine(folder, GameStart.LogFileName)));
        Assert.Empty(run.Faults);
    }

    [Fact]
    public void Settings_that_cannot_be_written_are_logged_and_the_game_goes_on()
    {
        // A folder where the file should be cannot be replaced, even by a superuser.
        Directory.CreateDirectory(Path.Combine(folder, "settings.json"));

        using var run = Start();
        run.Settings.SetInt("music", 0);
        // A second change, so that a message for each refusal would give two log lines and fail
        // the check below.
        run.Settings.SetInt("sound", 0);
        run.Step(GameTime.FixedStep);

        // The fallback is 1, so a 0 can only be the value set above, kept although the file
        // refused it.
        Assert.Equal(0, run.Settings.GetInt("music", 1));
        // Named once, however many changes it refuses.
        var log = File.ReadAllLines(Path.Combine(folder, GameStart.LogFileName));
        Assert.Single(log, l => l.Contains("cannot write settings.json", StringComparison.Ordinal));
        Assert.Empty(run.Faults);
    }

    private Runtime Start()
    {
        sink = new FileLogSink(Path.Combine(folder, GameStart.LogFileName));
        return GameStart.CreateRun(folder, seed: 1, DemoScene.Register(new ContentCatalog()), sink);
    }
}
