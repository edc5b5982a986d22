/*
 * Checks how JsonSettingsStore keeps typed values from one store instance to the next, and what it
 * does when its file is damaged or can't be written. A restart is played by building a second
 * store on the same path and reading through it. Problems reach the tests as lines passed to the
 * log callback, so what the log holds is part of the result.
 */
using Kestro.Engine.Platform;

namespace Kestro.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases never share a folder or a log.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("kestro-settings-").FullName;
    private readonly List<string> log = [];

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why calls to the real one are
    /// written out in full.
    /// </summary>
    private string File => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var store = new JsonSettingsStore(File, log.Add);
        store.SetInt("Level", 1);
        store.SetString("sign_day", "2026-12-29");
        store.SetFloat("volume", 0.5f);
        var again = new JsonSettingsStore(File, log.Add);
        Assert.Equal(1, again.GetInt("Level"));
        Assert.Equal("2026-12-29", again.GetString("sign_day"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal(7, again.GetInt("missing", 7));
        Assert.False(again.HasKey("missing"));
        Assert.Empty(log);
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_value_reads_the_same_under_each_type_before_and_after_a_restart()
    {
        var store = new JsonSettingsStore(File, log.Add);
        store.SetInt("whole", 3);
        store.SetFloat("half", 0.5f);
        store.SetString("text", "3");
        // The live, the reloaded and the in-memory store must agree. A value answers only to the
        // type it was set with: the int 3 read as a float gives the fallback -1, and the text "3"
        // is not parsed into an int.
        foreach (var s in new ISettingsStore[] { store, new JsonSettingsStore(File, log.Add), Mirror(store) })
        {
            Assert.Equal((3, -1f, "-"), (s.GetInt("whole"), s.GetFloat("whole", -1f), s.GetString("whole", "-")));
            Assert.Equal((-1, 0.5f, "-"), (s.GetInt("half", -1), s.GetFloat("half"), s.GetString("half", "-")));
            Assert.Equal((-1, -1f, "3"), (s.GetInt("text", -1), s.GetFloat("text", -1f), s.GetString("text")));
        }
    }

    /// <summary>
    /// Copies key by key with the matching getter, so a key added to the test needs a line here
    /// too.
    /// </summary>
    private static MemorySettingsStore Mirror(JsonSettingsStore from)
    {
        var memory = new MemorySettingsStore();
        memory.SetInt("whole", from.GetInt("whole"));
        memory.SetFloat("half", from.GetFloat("half"));
        memory.SetString("text", from.GetString("text"));
        return memory;
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_the_run_starts_with_empty_settings(string content)
    {
        System.IO.File.WriteAllText(File, content);
        var store = new JsonSettingsStore(File, log.Add);
        Assert.False(store.HasKey("Level"));
        Assert.Single(log);
        Assert.Equal(content, System.IO.File.ReadAllText(File + ".damaged"));
        // The old path is usable again after the damaged content has moved, so this value reaches
        // the next store.
        store.SetInt("Level", 2);
        Assert.Equal(2, new JsonSettingsStore(File, log.Add).GetInt("Level"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_values_stay_in_memory()
    {
        Directory.CreateDirectory(File); // a folder where the file should be: every write fails
        var store = new JsonSettingsStore(File, log.Add);
        store.SetInt("Level", 3);
        Assert.Equal(3, store.GetInt("Level"));
        Assert.NotEmpty(log);
    }
}
