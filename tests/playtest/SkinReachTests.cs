/*
 * Tests the check that each skin can be won by playing. The shipped tables must pass it whole, and
 * their skin names must have text in both languages. The theory builds small tables that are in
 * order, applies one change written as a short string, and looks for the matching problem. Row
 * makes the sound skin that each of those changes starts from.
 */
using Kestro.Playtest.Checking;
using Kestro.Testing;
using KestroGame.Data;
using Lock = KestroGame.Data.DataAvatar.LockType;

namespace Kestro.Playtest.Tests;

/// <summary>Whether every skin of a table can be won by playing, on small tables that each break one rule.</summary>
public class SkinReachTests
{
    [Fact]
    public void The_shipped_skins_are_all_won_by_playing_and_use_every_lock_and_three_groups()
    {
        using var run = new TestRun();
        var problems = SkinReach.Problems(
            DataTables.Load<DataAvatar>("DataAvatar"),
            DataTables.Load<DataSystem>("DataSystem"),
            DataTables.Load<DataStage>("DataStage"),
            DataTables.Load<DataStage>("DataStageCat"),
            DataTables.Load<DataDailyBonus>("DataDailyBonus")
        );
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_shipped_skin_is_named_in_both_languages()
    {
        var text = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "Text.json")));
        var table = text.RootElement.GetProperty("Text");
        var missing = KestroContent
            .Characters.CharacterTemplates.SkinNames()
            .SelectMany(name => TextCheck.Languages.Select(language => KestroContent.Characters.Skins.NameKey(name) + language))
            .Where(key => !table.TryGetProperty(key, out var value) || string.IsNullOrWhiteSpace(value.GetString()))
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// "Kind=n" sets the amount of the skin with that lock and "Kind@n" its coin price; "Daily=n"
    /// and the names without a number have branches of their own. The empty change leaves the
    /// tables alone and must give no problem, which shows that the other cases fail through their
    /// change only.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Cat=4", "needs 4 cat stages cleared, there are 3")]
    [InlineData("Daily=7", "no daily bonus day gives it")]
    [InlineData("Video@5000", "costs 5000")]
    [InlineData("Special@100", "costs 100")]
    [InlineData("Stage=0", "a threshold of 0 is met before playing")]
    [InlineData("Death=0", "a threshold of 0 is met before playing")]
    [InlineData("NoBonus", "no bonus stage offers it")]
    [InlineData("OneGroup", "1 rival groups, fewer than 3")]
    [InlineData("NoHardWin", "no skin is locked by MultipleHardWin")]
    public void A_skin_out_of_reach_is_named(string change, string problem)
    {
        // One skin for each lock kind, numbered by its position in the enum.
        var avatar = new DataAvatar { Skins = [.. Enum.GetValues<Lock>().Select((k, i) => Row(i, k))] };
        var system = new DataSystem
        {
            CoinGetNormal = 50,
            SkinRewardInterval = 3,
            BonusInterval = 6,
        };
        var normal = new DataStage { Bonus = [new DataStage.BonusData { StageNo = 101 }] };
        var cat = new DataStage { Order = [.. Enumerable.Range(1, 3).Select(n => new DataStage.OrderData { StageNo = n })] };
        var daily = new DataDailyBonus
        {
            Bonus = [new DataDailyBonus.BonusData { Items = [new() { Item = DataDailyBonus.ItemType.Skin, Amount = (int)Lock.Daily }] }],
        };
        var skins = avatar.Skins!;
        var parts = change.Split('=', '@');
        switch (parts[0])
        {
            case "NoBonus":
                normal.Bonus.Clear();
                break;
            case "OneGroup":
                skins.ForEach(s => s.Group = 0);
                break;
            case "NoHardWin":
                skins.RemoveAll(s => s.Lock == Lock.MultipleHardWin);
                break;
            // This has to stand before the general case, which would set the amount. Moving the
            // skin's number to 107 leaves the daily bonus pointing at a number that this skin no
            // longer has.
            case "Daily":
                skins.Find(s => s.Lock == Lock.Daily)!.No = int.Parse(parts[1]) + 100;
                break;
            // The empty change splits into one empty string, which this guard turns away. A
            // misspelt lock name throws in Enum.Parse, so a bad case cannot pass unnoticed.
            case var kind when kind.Length > 0:
                var row = skins.Find(s => s.Lock == Enum.Parse<Lock>(kind))!;
                if (change.Contains('@'))
                    row.Coin = int.Parse(parts[1]);
                else
                    row.Amount = int.Parse(parts[1]);
                break;
        }

        var found = SkinReach.Problems(avatar, system, normal, cat, daily).ToList();

        if (problem.Length == 0)
            Assert.Empty(found);
        else
            Assert.Contains(found, p => p.Contains(problem));
    }

    /// <summary>
    /// The amount of 2 stays within reach of the three cat stages, and the price of 500 is one the
    /// unchanged tables can pay. Locks without a threshold get 0. The groups run 0, 1, 2 and
    /// repeat, which gives the three groups that the check asks for.
    /// </summary>
    private static DataAvatar.SkinData Row(int i, Lock kind) =>
        new()
        {
            No = i,
            Name = "Skin" + i,
            Lock = kind,
            Amount = kind is Lock.None or Lock.Video or Lock.Daily ? 0 : 2,
            Coin = kind is Lock.Video or Lock.Special ? 500 : 0,
            Group = i % 3,
        };
}
