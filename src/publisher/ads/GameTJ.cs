/*
 * Reports level progress to Zq.TjManager in two independent ways. Level_Enter stores the level's
 * name, which Level_Succ and Level_Fail then send, so it has to run first. The methods ending in
 * _Play ignore that name and send the event "level_play" with "0", "1" or "-1" under "from".
 */
using Kestro.Engine;

/// <summary>Level analytics: start, finish and fail under a level name, and the versus race event.</summary>
public static class GameTJ
{
    public enum LevelTypes
    {
        Normal = 0,
        Special = 1,
        Cat = 2,
    }

    private static readonly PerRun<string?> levelName = new(() => null);

    public static string? currLevelName
    {
        get => levelName.Value;
        private set => levelName.Value = value;
    }

    /// <summary>
    /// Id 12 gives "C_12" for Cat, "S_12" for Special and "L_12" for Normal or a value outside the
    /// enum.
    /// </summary>
    public static void setLevelName(int id, LevelTypes levelType) =>
        currLevelName = levelType switch
        {
            LevelTypes.Cat => "C_" + id,
            LevelTypes.Special => "S_" + id,
            _ => "L_" + id,
        };

    public static void Level_Enter(int id, LevelTypes levelType)
    {
        setLevelName(id, levelType);
        Zq.TjManager.Instance.StartLevel(currLevelName!);
    }

    public static void Level_Succ() => Zq.TjManager.Instance.FinishLevel(currLevelName!, "");

    public static void Level_Fail() => Zq.TjManager.Instance.FailLevel(currLevelName!, "");

    public static Dictionary<string, string> levelPlayParams(string val) => new() { ["from"] = val };

    public static void Level_Enter_Play() => Zq.TjManager.Instance.TJCustomEvent("level_play", levelPlayParams("0"));

    public static void Level_Succ_Play() => Zq.TjManager.Instance.TJCustomEvent("level_play", levelPlayParams("1"));

    public static void Level_Fail_Play() => Zq.TjManager.Instance.TJCustomEvent("level_play", levelPlayParams("-1"));
}
