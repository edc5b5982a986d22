using KestroGame.Data;
using Lock = KestroGame.Data.DataAvatar.LockType;

namespace Kestro.Playtest.Checking;

/// <summary>
/// Every skin can be won by playing under the shipped rules: its lock's threshold is one that play reaches, a skin
/// from the daily bonus is on a calendar, a bonus-stage skin has bonus stages to come from, and a skin for sale costs
/// about ten clears' coins. Together the skins use every lock kind and at least three rival groups.
/// </summary>
public static class SkinReach
{
    public const int Groups = 3;

    /// <summary>A price between this many clears' coins and the next bound.</summary>
    public const int FewestClears = 8;
    public const int MostClears = 14;

    public static IEnumerable<string> Problems(DataAvatar avatar, DataSystem system, DataStage normal, DataStage cat, DataDailyBonus daily)
    {
        var skins = avatar.Skins ?? [];
        foreach (var kind in Enum.GetValues<Lock>().Where(k => !skins.Exists(s => s.Lock == k)))
            yield return $"no skin is locked by {kind}";
        var groups = skins.Select(s => s.Group).Distinct().Count();
        if (groups < Groups)
            yield return $"{groups} rival groups, fewer than {Groups}";

        var calendar = (daily.Bonus ?? [])
            .SelectMany(b => b.Items ?? [])
            .Where(d => d.Item == DataDailyBonus.ItemType.Skin)
            .Select(d => d.Amount)
            .ToHashSet();
        foreach (var skin in skins)
            if (Why(skin, system, normal, cat, calendar) is { } why)
                yield return $"skin {skin.No} {skin.Name}: {why}";
    }

    private static string? Why(DataAvatar.SkinData skin, DataSystem system, DataStage normal, DataStage cat, HashSet<int> calendar) =>
        skin.Lock switch
        {
            Lock.None => null,
            Lock.Video when system.SkinRewardInterval < 1 => "videos never offer a skin",
            Lock.Special when normal.Bonus.Count == 0 || system.BonusInterval < 1 => "no bonus stage offers it",
            Lock.Video or Lock.Special => Price(skin, system),
            Lock.Cat when skin.Amount > cat.Order.Count => $"needs {skin.Amount} cat stages cleared, there are {cat.Order.Count}",
            Lock.Daily when !calendar.Contains(skin.No) => "no daily bonus day gives it",
            Lock.Daily => null,
            _ when skin.Amount < 1 => $"a threshold of {skin.Amount} is met before playing",
            _ => null,
        };

    private static string? Price(DataAvatar.SkinData skin, DataSystem system)
    {
        var perClear = Math.Max(1, system.CoinGetNormal);
        return skin.Coin < FewestClears * perClear || skin.Coin > MostClears * perClear
            ? $"costs {skin.Coin}, not {FewestClears} to {MostClears} clears of {perClear} coins"
            : null;
    }
}
