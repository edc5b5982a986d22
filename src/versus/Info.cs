using Kestro.Engine;
using KestroGame.Data;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// The current race: its difficulty, the two racers' shown identities (by <see cref="ControllerType"/>) and the
/// moment the rival was drawn, with what the race costs and pays. It lasts for the whole run.
/// </summary>
public static class Info
{
    private static readonly PerRun<Mode> mode = new(Mode.Easy);
    private static readonly PerRun<PlayerInfo[]> player = new(() => [new PlayerInfo(), new PlayerInfo()]);
    private static readonly PerRun<float> matchingTime = new(0f);

    public static Mode Mode
    {
        get => mode.Value;
        set => mode.Value = value;
    }

    /// <summary>Index 0 the user, 1 the rival.</summary>
    public static PlayerInfo[] Player => player.Value;

    /// <summary>Real seconds since start-up at which the rival was drawn.</summary>
    public static float MatchingTime
    {
        get => matchingTime.Value;
        set => matchingTime.Value = value;
    }

    /// <summary>Forgets the racers and the matching time; the difficulty stays.</summary>
    public static void Clear()
    {
        var players = Player;
        for (var i = 0; i < players.Length; i++)
            players[i] = new PlayerInfo();
        MatchingTime = 0f;
    }

    /// <summary>Coins a win pays.</summary>
    public static int Prize(DataSystem data) => ForMode(data.CoinGetMultiple, Mode);

    /// <summary>The stake of a race.</summary>
    public static int Cost(DataSystem data) => ForMode(data.CoinCostMultiple, Mode);

    /// <summary>The net charge of a revenge race.</summary>
    public static int CostRevenge(DataSystem data) => ForMode(data.CoinCostRevengeMultiple, Mode);

    /// <summary>A difficulty's entry of a coin table; a table too short for it holds nothing for it.</summary>
    public static int ForMode(int[]? table, Mode mode) => table is { } t && (int)mode >= 0 && (int)mode < t.Length ? t[(int)mode] : 0;

    public static string GetCostText(int cost) => cost == 0 ? "--" : string.Format(null, "-{0}", cost);
}
