/*
 * Gives the game flow fixed names to call at its milestones. The GAUtility calls have empty
 * bodies, so Initialize is no precondition for the others, and only GetMultipleModeText yields a
 * result. The AdbrixUtility calls differ: each writes its own name and the given code to the log
 * of Runtime.Current. Neither class keeps state, so calls may come in any order.
 */
using Kestro.Engine;
using KestroGame.App.Game.Multiple;

namespace KestroGame.Utility;

/// <summary>
/// The analytics call points of the game flow. This build sends nothing, so every operation is empty. A versus
/// difficulty is passed as its number (Easy 0, Normal 1, Hard 2).
/// </summary>
public static class GAUtility
{
    public const string CodeCategory1 = "All";
    public const string CodeCategory3 = "Level_Progress";
    public const string CodeCategoryCat = "Cat";

    public static void Initialize() { }

    public static void SendLevelStart(int stageNo) { }

    public static void SendLevelComplete(int stageNo, int star) { }

    public static void SendLevelFail(int stageNo) { }

    public static void SendRewardNormal(int stageNo) { }

    public static void SendRewardRandom(int count) { }

    public static void SendBonusStart(int stageNo, int avatarNo) { }

    public static void SendBonusBreak(int stageNo, int avatarNo) { }

    public static void SendBonusGet(int stageNo, int avatarNo) { }

    public static void SendAchievementSkin(int avatarNo) { }

    public static void SendCatStart(int stageNo) { }

    public static void SendCatComplete(int stageNo) { }

    public static void SendCatFail(int stageNo) { }

    public static void SendDaily(int day, string text) { }

    public static void SendDailyGet(int day) { }

    public static void SendDailyDouble(int day) { }

    public static void SendDailyReward(int day) { }

    public static void SendMultipleUnlock(Mode mode) { }

    public static void SendMultipleUnlock(string mode) { }

    public static void SendMultiplePlay(Mode mode, int playCount) { }

    public static void SendMultiplePlay(string mode, string playCount) { }

    /// <summary>
    /// The text differs from the enum name for Hard, which gives "Insane"; a value outside the
    /// three cases gives "Dummy" instead of throwing.
    /// </summary>
    public static string GetMultipleModeText(Mode mode) =>
        mode switch
        {
            Mode.Easy => "Easy",
            Mode.Normal => "Normal",
            Mode.Hard => "Insane",
            _ => "Dummy",
        };
}

/// <summary>Attribution call points; in this build they only write to the debug log.</summary>
public static class AdbrixUtility
{
    public const string CodeStart = "startup";
    /// <summary>
    /// The {0} is a string.Format slot that the caller fills before sending, so 3 gives "start_3".
    /// The Send methods only append the code they get and would log an unfilled slot as it stands.
    /// </summary>
    public const string CodePlay = "start_{0}";
    public const string CodeRetry = "retry_{0}";
    public const string CodeClear = "clear_{0}";

    public static void SendFirstTime(string code) => Runtime.Current.Log.Info("AdbrixUtility.SendFirstTime " + code);

    public static void SendRetention(string code) => Runtime.Current.Log.Info("AdbrixUtility.SendRetention " + code);

    public static void SendBuy(string code) => Runtime.Current.Log.Info("AdbrixUtility.SendBuy " + code);
}
