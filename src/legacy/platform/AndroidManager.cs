/*
 * Forwards static calls by method name to the host activity that Init stores in a field shared by
 * the whole class. Void and Get are the two ways out: both read that field on each call and hand
 * over to HostCall, which skips the bridge when there is no activity. Some methods also branch on
 * the device platform to reach IOSManager, whatever the activity. Init has to run before a call
 * can reach the host. PlatformAndroid keeps an activity of its own, so Init has no effect on it.
 */
using Kestro.Engine;
using Kestro.Engine.Platform;

namespace KestroLegacy.Platform;

/// <summary>
/// The second, static road to the Android host, with its own variants of the platform's calls. It knows the host
/// activity only after <see cref="Init"/>; until then every call does nothing and answers its default.
/// </summary>
public static class AndroidManager
{
    private static readonly PerRun<JavaObject?> activity = new((JavaObject?)null);

    /// <summary>The host activity taken by <see cref="Init"/>, or none.</summary>
    public static JavaObject? m_curActivity => activity.Value;

    public static void Init()
    {
        // The bridge is read just here, so an activity that the bridge gains or changes later is
        // not seen until Init runs again.
        activity.Value = HostCall.Bridge.Activity;
    }

    private static bool OnIPhone => HostCall.Platform == DevicePlatform.IPhone;

    private static void Void(string method, params object?[] args) => HostCall.Void(m_curActivity, method, args);

    /// <summary>
    /// The default in none comes back only when there is no activity. With one, the host's answer
    /// is converted and returned even if it is empty, which is why GetObjId and GetSceneIndex test
    /// for empty text themselves.
    /// </summary>
    private static T Get<T>(string method, T none, params object?[] args) => HostCall.Get(m_curActivity, method, none, args);

    public static void IsAdReady(string nameAd) => Void("isAdReady", nameAd);

    public static void OpenAd(string nameAd) => Void("openAd", nameAd);

    public static void CloseAd(string nameAd) => Void("closeAd", nameAd);

    public static void OpenExitGame() => Void("openExitGame");

    public static void OpenActivityPage() => Void("openActivity");

    public static void OpenActivityNotice() => Void("openActivityNotice");

    public static void OpenRank() => Void("openRank");

    public static void OpenUserAgreement() => Void("openUserAgreement");

    public static void OpenMoreGame() => Void("openMoreGame");

    public static void ShockPhone() => Void("ShockPhone");

    public static void ApplicationExit() => Void("ApplicationExit");

    public static void OpenFeedback() => Void("OpenFeedback");

    public static bool IsSupportExit() => Get("isSupportExit", false);

    public static bool IsMoreGameBtn() => Get("isMoreGameBtn", false);

    public static string GetObjId()
    {
        if (OnIPhone)
        {
            HostCall.Log("获取ios项目id");
            IOSManager.getProjectid();
        }
        var id = Get<string?>("GetObjId", null);
        // One test covers a missing activity (null from Get) and an empty host answer, so callers
        // get a non-empty text in either case.
        return string.IsNullOrEmpty(id) ? "获取为空项目id" : id;
    }

    public static string GetSceneIndex()
    {
        // The iPhone answer is fixed and returned before the activity is consulted. Elsewhere a
        // missing activity or an empty answer gives "1".
        if (OnIPhone)
            return "8";
        var index = Get<string?>("SceneIndex", null);
        return string.IsNullOrEmpty(index) ? "1" : index;
    }

    public static void TJCustomEvent(string eventId) => Void("TJCustomEvent", eventId);

    public static void TJCustomEvent(string eventId, string label) => Void("TJCustomEvent", eventId, label);

    /// <summary>
    /// The overloads share one host method name and differ only in the arguments sent, so their
    /// number and order are what tells them apart.
    /// </summary>
    public static void TJCustomEvent(string eventId, string mode, string eventid1, int num) =>
        Void("TJCustomEvent", eventId, mode, eventid1, num);

    public static void setFirstLaunchEvent(string ev1, string ev2, string ev3, string ev4) =>
        Void("setFirstLaunchEvent", ev1, ev2, ev3, ev4);

    public static void OnIconClicked(int id) => Void("OnIconClicked", id);

    public static int GetIconCount() => Get("GetIconCount", 0);

    /// <summary>
    /// Without an activity the result is a non-empty text that is no address, so testing for empty
    /// does not detect that case.
    /// </summary>
    public static string GetIconURL(int id) => Get("GetIconURL", "the iconURL is null...", id);

    public static void StartLevel(string level)
    {
        HostCall.Log("开始游戏:" + level);
        // This is no either-or: on an iPhone the IOSManager call runs first and the host call
        // below is still tried, sending nothing without an activity.
        if (OnIPhone)
            IOSManager.TJStartLevel(level);
        Void("startLevel", level);
    }

    public static void FinishLevel(string level, string score)
    {
        HostCall.Log("胜利:" + level);
        if (OnIPhone)
            IOSManager.TJFinishLevel(level);
        // The score travels only on this call; IOSManager takes just the level.
        Void("finishLevel", level, score);
    }

    public static void FailLevel(string level, string score)
    {
        HostCall.Log("失败:" + level);
        Void("failLevel", level, score);
    }

    public static void FinishName(string name)
    {
        if (OnIPhone)
            IOSManager.SetGameName(name);
        Void("finishName", name);
    }

    public static void TJCustomEvent3(string eventId, IReadOnlyDictionary<string, string>? attributes)
    {
        // Logged before the conditions are tested, so the line appears even when nothing is sent.
        HostCall.Log("自定义统计时间");
        // The map is made only when it will be sent, so that nothing reaches the host without an activity.
        if (HostCall.Platform == DevicePlatform.Android && m_curActivity is not null && attributes is not null)
            Void("TJCustomEvent", eventId, PlatformAndroid.dicToMap(attributes));
    }

    public static void TJCustomEvent2(string eventId, string label)
    {
        HostCall.Log("自定义统计时间");
        if (OnIPhone)
            IOSManager.TJCustomEvent2(eventId, label);
        HostCall.Log("TJManager:" + eventId + "<-TJCustomEvent2->" + label);
    }

    public static void OpenAdYuanSheng(string nameAd, int width, int height, int x, int y) =>
        Void("openAdYuanSheng", nameAd, width, height, x, y);

    public static bool isAdBeOpenInLevel(string nameAd, string level) => Get("isAdBeOpenInLevel", false, nameAd, level);
}
