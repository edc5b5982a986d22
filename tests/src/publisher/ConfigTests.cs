/*
 * Checks how the publisher's configuration file and stored options are read through YT.GameCtrl
 * and YT.GameData. Load writes a file into the run's folder when given one, starts the load and
 * steps until its callback has fired, and Fields flattens the result into a tuple for comparison.
 * Malformed input has to leave the defaults and a log line, not an exception. The remaining tests
 * cover the kept GameCtrl object and how options turn into bools.
 */
using Kestro.Engine.Platform;

namespace KestroGame.Tests.Publisher;

public sealed class ConfigTests
{
    private static YT.GameConfigs Load(PublisherRun run, string? file)
    {
        if (file is not null)
            File.WriteAllText(Path.Combine(run.Shipped, "gameconfig.json"), file);
        var called = 0;
        YT.GameCtrl.inst.LoadGameConfigs(() => called++);
        // The callback has to wait for a later step, and the count of 1 afterwards also rules out
        // a second call.
        Assert.Equal(0, called);
        run.Step(3);
        Assert.Equal(1, called);
        return YT.GameCtrl.inst.gameConfigs;
    }

    /// <summary>
    /// A file of blanks is reported like a missing one, while broken JSON, a wrong value type and a
    /// top level that is not an object are reported as unreadable.
    /// </summary>
    [Theory]
    [InlineData(null, "get gameconfig fail")]
    [InlineData("  \n", "get gameconfig fail")]
    [InlineData("{ \"initCoin\": 5, ", "gameconfig unreadable")]
    [InlineData("{ \"initCoin\": \"many\" }", "gameconfig unreadable")]
    [InlineData("null", "gameconfig unreadable")]
    [InlineData("[1, 2]", "gameconfig unreadable")]
    public void A_missing_blank_or_malformed_file_keeps_every_default_and_says_so(string? file, string line)
    {
        using var run = new PublisherRun();
        var config = Load(run, file);
        Assert.Equal((0, false, true, false, false, false, ""), Fields(config));
        Assert.True(run.Runtime.Log.Contains(line));
    }

    [Theory]
    [InlineData("{\"allUnlock\": true}", 0, false, true, false, true, false, "")]
    [InlineData("{\"initCoin\": 100, \"oppoHutui\": true}", 100, false, true, true, false, false, "")]
    [InlineData("{\"iconPush\": true, \"videoPush\": false, \"isPinCe\": true}", 0, true, false, false, false, true, "")]
    [InlineData("{\"email\": \"help@kestro\", \"unknown\": 3}", 0, false, true, false, false, false, "help@kestro")]
    public void Each_key_of_the_file_sets_its_field_and_absent_keys_keep_their_defaults(
        string file,
        int initCoin,
        bool iconPush,
        bool videoPush,
        bool oppoHutui,
        bool allUnlock,
        bool isPinCe,
        string email
    )
    {
        using var run = new PublisherRun();
        Assert.Equal((initCoin, iconPush, videoPush, oppoHutui, allUnlock, isPinCe, email), Fields(Load(run, file)));
        Assert.True(run.Runtime.Log.Contains("loading streaming asset : file:///"));
    }

    [Fact]
    public void The_shipped_file_reads_as_the_defaults()
    {
        using var run = new PublisherRun();
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "gameconfig.json"));
        Assert.Equal((0, false, true, false, false, false, ""), Fields(Load(run, shipped)));
    }

    [Fact]
    public void The_holder_is_one_kept_object_and_a_duplicate_is_destroyed()
    {
        using var run = new PublisherRun();
        var holder = YT.GameCtrl.inst;
        var duplicate = run.Scene.CreateRoot("Another");
        duplicate.Add<YT.GameCtrl>();
        // No step is taken in between, so the destruction has to happen while the component is
        // being added.
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(holder, YT.GameCtrl.inst);
        Assert.Equal("GameCtrl", holder.Owner.Name);
    }

    /// <summary>
    /// Null means nothing is stored, which is when the fallback counts; a stored 2 reads as false
    /// even with a fallback of true.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    public void Only_a_stored_one_reads_as_true(int? stored, bool fallback, bool expected)
    {
        using var run = new PublisherRun();
        if (stored is { } value)
            run.Runtime.Settings.SetInt("soundOff", value);
        Assert.Equal(expected, YT.GameData.GetBool("soundOff", fallback));
        YT.GameData.SetBool("isFirstLoginGame", false);
        // The fallback of 7 would come back if SetBool had stored nothing, so 0 proves that false
        // was written.
        Assert.Equal(0, run.Runtime.Settings.GetInt("isFirstLoginGame", 7));
    }

    [Fact]
    public void The_kept_data_reads_the_two_options_at_first_use_and_ignores_empty_names()
    {
        using var run = new PublisherRun();
        // Has to be stored before the first GetData, as the options are read into datas at that
        // point.
        run.Runtime.Settings.SetInt(YT.GameData.OPT_SHAKE, 0);
        Assert.False(YT.GameData.GetData<bool>("opt_shake"));
        Assert.True(YT.GameData.GetData<bool>("opt_sound"));
        YT.GameData.SetData("", 3);
        YT.GameData.SetData("n", null);
        // The two options are the whole content: neither the empty name nor the null value added
        // an entry.
        Assert.Equal(2, YT.GameData.datas.Count);
        Assert.Throws<InvalidCastException>(() => YT.GameData.GetData<string>("opt_sound"));
    }

    private static (int, bool, bool, bool, bool, bool, string) Fields(YT.GameConfigs c) =>
        (c.initCoin, c.iconPush, c.videoPush, c.oppoHutui, c.allUnlock, c.isPinCe, c.email);
}
