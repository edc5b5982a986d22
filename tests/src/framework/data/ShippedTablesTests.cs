/*
 * Guards the shipped data tables against edits that would break the code reading them. The first
 * two tests load the real tables and check lengths, ranges, cross references and text keys, while
 * the last one builds a versus level by hand to pin down what DeepCopy and Init keep. Loading
 * takes place inside a test run, whose log is also searched for errors.
 */
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroGame.Tests.Framework.Data;

/// <summary>The shipped tables meet what their readers assume.</summary>
public sealed class ShippedTablesTests
{
    [Fact]
    public void The_tables_load_once_and_hold_what_their_readers_index()
    {
        using var run = new TestRun();
        var system = DataTables.Load<DataSystem>("DataSystem");
        // The second load must return the same object, so readers share one instance and a change
        // made to it would be seen by all of them.
        Assert.Same(system, DataTables.Load<DataSystem>("DataSystem"));
        // Each of the three multiplier arrays needs exactly three entries.
        Assert.All(
            new[] { system.CoinGetMultiple, system.CoinCostMultiple, system.CoinCostRevengeMultiple },
            a => Assert.Equal(3, a!.Length)
        );
        Assert.True(system.BonusInterval > 0);

        // A new player meets a bonus stage and the cat mode within eight stages, and the versus mode by the twelfth.
        Assert.InRange(system.BonusStartStageNo, 1, 8);
        Assert.InRange(system.UnlockCat, 1, 8);
        Assert.InRange(system.UnlockMultiple, 1, 12);

        var stages = DataTables.Load<DataStage>("DataStage");
        Assert.Equal("Stage/Normal01", stages.Prefix + "/" + stages.Order[0].Name);
        // Some bonus stage must already be open when the first bonus is due, or there would be
        // nothing to choose from.
        Assert.Contains(stages.Bonus, b => b.StartStageNo <= system.BonusStartStageNo);
        Assert.NotEmpty(DataTables.Load<DataStage>("DataStageCat").Order);

        var skins = DataTables.Load<DataAvatar>("DataAvatar").Skins!;
        // Compares the lock types used by skins with the whole enum, so adding a type without a
        // skin fails here.
        Assert.Equal(Enum.GetValues<DataAvatar.LockType>().Order(), skins.Select(s => s.Lock).Distinct().Order());
        // Skin numbers must be unique because save records are looked up by number.
        Assert.Equal(skins.Count, skins.Select(s => s.No).Distinct().Count());

        var bg = DataTables.Load<DataBg>("DataBg");
        Assert.True(bg.Interval > 0 && bg.IntervalCat > 0);
        Assert.Equal(3, bg.Multiple!.Count);
        foreach (var name in new[] { "DataMultipleEasy", "DataMultipleNormal", "DataMultipleHard" })
        {
            var versus = DataTables.Load<DataMultiple>(name);
            // Each rival named in a level must be defined in the same table's own list, since the
            // levels refer to them by id only.
            Assert.All(versus.Levels, l => Assert.All(l.Cpus, c => Assert.Contains(versus.Cpus, cpu => cpu.Id!.Id == c.Id)));
        }
        Assert.NotNull(DataTables.Load<DataMultipleSystem>("DataMultipleSystem").MatchingSec);
        Assert.NotEmpty(DataTables.Load<DataDailyBonus>("DataDailyBonus").Bonus!);
        // Checked last so that it covers errors logged by all of the loads above.
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_text_has_its_chinese_and_english_entry_and_every_lock_hint_exists()
    {
        using var run = new TestRun();
        run.Create("Text").Add<TextData>(t => t._Json = DataTables.ReadText("Text.json"));
        var table = System.Text.Json.JsonSerializer.Deserialize<TextData.JsonFormat>(DataTables.ReadText("Text.json")!)!.Text;
        // Cutting at the last underscore removes the language suffix and leaves the text's name,
        // even if the name has underscores of its own.
        var keys = table.Keys.Select(k => k[..k.LastIndexOf('_')]).Distinct().ToList();
        Assert.All(keys, k => Assert.True(table.ContainsKey(k + "_cn") && table.ContainsKey(k + "_en"), k));
        // Two entries for each name and no more, so a key with any other suffix also fails.
        Assert.Equal(2 * keys.Count, table.Count);

        var daily = DataTables.Load<DataDailyBonus>("DataDailyBonus");
        // None, Video and Special are left out of the hint check. Every other type must give a
        // text, including any type added later.
        foreach (
            var kind in Enum.GetValues<DataAvatar.LockType>()
                .Except([DataAvatar.LockType.None, DataAvatar.LockType.Video, DataAvatar.LockType.Special])
        )
            Assert.NotEqual("", DataAvatar.LockDescText(daily, new() { Lock = kind, Amount = 2 }));
        Assert.NotEqual("", TextData.Get("Share"));
        Assert.NotEqual("", TextData.Get("LocalNotification"));
    }

    /// <summary>
    /// WinNumForNextLv drops to 0 in the copy and the rivals are left out, so a caller that needs
    /// them has to fill them in.
    /// </summary>
    [Fact]
    public void A_level_copy_keeps_its_phases_but_not_its_threshold_or_rivals_and_init_renumbers_it()
    {
        var level = new MultipleLevelData
        {
            No = 2,
            PhaseNum = 3,
            WinNumForNextLv = 5,
            Elements = [new() { Name = "P1" }, new() { Name = "P2" }],
            Cpus = [new() { Id = 7 }],
        };
        var copy = level.DeepCopy();
        Assert.Equal((2, 3, 0), (copy.No, copy.PhaseNum, copy.WinNumForNextLv));
        Assert.Equal(level.Elements, copy.Elements);
        // Equal contents in a separate list, so adding to or clearing the copy's elements leaves
        // the source level alone.
        Assert.NotSame(level.Elements, copy.Elements);
        Assert.Empty(copy.Cpus);

        // Init works on the level itself: it takes the new number 4 and empties the elements, but
        // keeps the phases, the threshold and the one rival.
        level.Init(4);
        Assert.Equal((4, 3, 5, 0, 1), (level.No, level.PhaseNum, level.WinNumForNextLv, level.Elements.Count, level.Cpus.Count));
    }
}
