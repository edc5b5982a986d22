/*
 * Checks the stage, system, avatar and background tables and reports on them as findings, each
 * with its own list of problems. Run loads the tables and hands them to a private method per kind
 * of table; Stages serves both the normal and the cat table, and whether skins can be won is left
 * to SkinReach. Every check adds to a list instead of stopping, so one bad row does not hide the
 * next. Run is an iterator whose loading happens as its findings are enumerated, so the
 * enumeration itself, not just the call, belongs inside the booted run.
 */
using Kestro.Engine;
using KestroGame.Data;

namespace Kestro.Playtest.Checking;

/// <summary>The shipped tables meet what their readers assume, and every row that names a template finds it.</summary>
public static class TableCheck
{
    /// <summary>Runs inside a booted run, so that the tables and resources are read as the game reads them.</summary>
    public static IEnumerable<Finding> Run()
    {
        // Both are kept because later steps compare them: the loop start with the Order list, the
        // bonus interval with the Bonus list.
        var system = DataTables.Load<DataSystem>("DataSystem");
        var normal = DataTables.Load<DataStage>("DataStage");
        yield return Stages("DataStage", normal, system);
        yield return Stages("DataStageCat", DataTables.Load<DataStage>("DataStageCat"), null);
        yield return System(system, normal);
        var avatar = DataTables.Load<DataAvatar>("DataAvatar");
        yield return Avatars(avatar);
        yield return Finding.Of(
            "table/DataAvatar/reach",
            SkinReach.Problems(
                avatar,
                system,
                normal,
                DataTables.Load<DataStage>("DataStageCat"),
                DataTables.Load<DataDailyBonus>("DataDailyBonus")
            )
        );
        yield return Backgrounds(DataTables.Load<DataBg>("DataBg"));
    }

    /// <summary>
    /// Passing a system table turns on the loop-start check; the cat table passes null and goes
    /// without it.
    /// </summary>
    private static Finding Stages(string name, DataStage table, DataSystem? system)
    {
        var problems = new List<string>();
        if (string.IsNullOrEmpty(table.Prefix))
            problems.Add("no Prefix: no row can find its template");
        if (table.Order.Count == 0)
            problems.Add("the Order list is empty");
        // The query is lazy, so a row's template is loaded when the loop below reaches it; the
        // list's name travels along for the messages.
        var rows = table.Order.Select(r => (r.StageNo, r.Name, Template: table.LoadStage(r), List: "Order"));
        rows = rows.Concat(table.Bonus.Select(r => (r.StageNo, r.Name, Template: table.LoadBonus(r), List: "Bonus")));
        // Numbers need to be unique only within their list: StageNo 3 may stand in both Order and
        // Bonus, but not twice in Order.
        var seen = new HashSet<(string, int)>();
        foreach (var (no, rowName, template, list) in rows)
        {
            if (no <= 0)
                problems.Add($"{list} row {rowName}: StageNo {no} is not positive");
            if (!seen.Add((list, no)))
                problems.Add($"{list}: StageNo {no} appears twice");
            if (template is null)
                problems.Add($"{list} row {no}: no template {table.Prefix}/{rowName}");
        }
        // An end of zero or less skips the comparison with the start: 5..0 and 5..5 pass, while
        // 5..3 is reported.
        foreach (var b in table.Bonus)
            if (b.StartStageNo < 1 || (b.EndStageNo > 0 && b.EndStageNo < b.StartStageNo))
                problems.Add($"Bonus row {b.StageNo}: the range {b.StartStageNo}..{b.EndStageNo} offers it nowhere");
        // With 30 ordered stages, 1 to 30 pass and 0 or 31 fail. An empty Order list leaves no
        // valid value, so it is reported here as well.
        if (system is not null && (system.StageNoLoopStart < 1 || system.StageNoLoopStart > table.Order.Count))
            problems.Add(
                $"DataSystem.StageNoLoopStart {system.StageNoLoopStart} is outside the {table.Order.Count} stages, so no round can loop"
            );
        return Finding.Of($"table/{name}", problems);
    }

    private static Finding System(DataSystem s, DataStage normal)
    {
        var problems = new List<string>();
        // The bound itself passes, so a least of 0 rejects only negative values.
        void AtLeast(string field, int value, int least)
        {
            if (value < least)
                problems.Add($"{field} is {value}, below {least}");
        }
        AtLeast(nameof(s.SkipRetryNum), s.SkipRetryNum, 1);
        AtLeast(nameof(s.AdInterstitialInterval), s.AdInterstitialInterval, 1);
        AtLeast(nameof(s.SkinRewardInterval), s.SkinRewardInterval, 1);
        AtLeast(nameof(s.CoinGetNormal), s.CoinGetNormal, 0);
        AtLeast(nameof(s.CoinGetCat), s.CoinGetCat, 0);
        AtLeast(nameof(s.CoinGetNormalRewardRate), s.CoinGetNormalRewardRate, 0);
        AtLeast(nameof(s.CoinGetCatRewardRate), s.CoinGetCatRewardRate, 0);
        // The interval matters only when there are bonus stages to space out, so a table without
        // them may leave it at zero.
        if (normal.Bonus.Count > 0)
            AtLeast(nameof(s.BonusInterval), s.BonusInterval, 1);
        // A missing or empty list passes here; only a negative entry is a problem, named once per
        // list however many there are.
        foreach (
            var (name, coins) in new[]
            {
                ("CoinGetMultiple", s.CoinGetMultiple),
                ("CoinCostMultiple", s.CoinCostMultiple),
                ("CoinCostRevengeMultiple", s.CoinCostRevengeMultiple),
            }
        )
            if (coins is not null && coins.Any(c => c < 0))
                problems.Add($"{name} holds a negative amount");
        return Finding.Of("table/DataSystem", problems);
    }

    private static Finding Avatars(DataAvatar table)
    {
        var problems = new List<string>();
        var skins = table.Skins ?? [];
        if (skins.Count == 0)
            problems.Add("no skins: nobody can be dressed");
        // One line per repeated number: three skins numbered 7 give a single "appears 3 times".
        foreach (var group in skins.GroupBy(s => s.No).Where(g => g.Count() > 1))
            problems.Add($"skin No {group.Key} appears {group.Count()} times");
        foreach (var skin in skins)
        {
            if (skin.Load() is null)
                problems.Add($"skin {skin.No}: no template Avatar/{skin.Name}");
            if (skin.Amount < 0 || skin.Coin < 0)
                problems.Add($"skin {skin.No}: a negative amount or price");
        }
        return Finding.Of("table/DataAvatar", problems);
    }

    private static Finding Backgrounds(DataBg table)
    {
        var problems = new List<string>();
        var rows = table.BgList ?? [];
        if (rows.Count == 0)
            problems.Add("BgList is empty: no stage has a backdrop");
        if (table.Interval < 1 || table.IntervalCat < 1)
            problems.Add($"the intervals ({table.Interval}, cat {table.IntervalCat}) must be at least 1");
        // All is true for an empty list, so the count guard keeps an empty BgList from being
        // reported twice.
        if (rows.Count > 0 && rows.All(r => r.IsNoLoop))
            problems.Add("every row is IsNoLoop: nothing serves the stages after the first pass");
        // The Multiple rows need templates too, but they take no part in the two BgList checks
        // above.
        foreach (var row in rows.Concat(table.Multiple ?? []))
            if (Runtime.Current.Resources.Load<Template>("Bg/" + row.Name) is null)
                problems.Add($"row {row.Name}: no template Bg/{row.Name}");
        return Finding.Of("table/DataBg", problems);
    }
}
