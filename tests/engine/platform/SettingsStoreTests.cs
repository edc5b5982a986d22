using Kestro.Engine.Platform;

namespace Kestro.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestro-settings-").FullName;
    private readonly List<string> log = [];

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
