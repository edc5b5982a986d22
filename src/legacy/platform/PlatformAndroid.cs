using Kestro.Engine.Platform;

namespace KestroLegacy.Platform;

/// <summary>The host road on Android: each operation calls the host activity's method of the same meaning by name.</summary>
public sealed class PlatformAndroid : PlatformInterface
{
    /// <summary>The host activity, or none; without one every operation does nothing and answers its default.</summary>
    public JavaObject? m_curActivity;

    public PlatformAndroid()
    {
        m_curActivity = HostCall.Bridge.Activity;
        if (m_curActivity is not null)
            SetKeyEnable();
    }

    /// <summary>The attributes as a new java.util.HashMap, filled in the dictionary's order; none stays none.</summary>
    public static JavaObject? dicToMap(IReadOnlyDictionary<string, string>? dictionary) => Zq.AndroidBridge.ToHashMap(dictionary);

    private void Void(string method, params object?[] args) => HostCall.Void(m_curActivity, method, args);

    private T Get<T>(string method, T none, params object?[] args) => HostCall.Get(m_curActivity, method, none, args);

    public void SetKeyEnable() => Void("SetKeyEnable");

    public void IsAdReady(string adName) => Void("isAdReady", adName);

    public void OpenAd(string adName) => Void("openAd", adName);

    public void CloseAd(string adName) => Void("closeAd", adName);

    public void OpenExitGame() => Void("openExitGame");

    public string GetProjectId() => Get("GetObjId", "");

    public string GetGameList() => Get("GetGameList", "");

    public string GetChannel() => Get("GetChannel", "");

    public string GetSceneIndex() => Get("SceneIndex", "1");

    public bool IsSupportExit() => Get("isSupportExit", false);

    public void OpenActivityPage() => Void("openActivity");

    public void OpenActivityNotice() => Void("openActivityNotice");

    public void OpenRank() => Void("openRank");

    public void OpenUserAgreement() => Void("openUserAgreement");

    public bool IsMoreGameBtn() => Get("isMoreGameBtn", false);

    public void OpenMoreGame() => Void("openMoreGame");

    public void TJCustomEvent(string eventId) => Void("TJCustomEvent", eventId);

    public void TJCustomEvent(string eventId, string label) => Void("TJCustomEvent", eventId, label);

    // The map is made only when it will be sent, so that nothing reaches the host without an activity.
    public void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes)
    {
        if (m_curActivity is not null && attributes is not null)
            Void("TJCustomEvent", eventId, dicToMap(attributes));
    }

    public void ShockPhone() => Void("ShockPhone");

    public void OnIconClicked(int id) => Void("OnIconClicked", id);

    public string GetIconURL(int id) => Get("GetIconURL", "", id);

    public int GetIconCount() => Get("GetIconCount", 0);

    public void ApplicationExit() => Void("ApplicationExit");

    public void StartLevel(string level) => Void("startLevel", level);

    public void FinishLevel(string level, string score) => Void("finishLevel", level, score);

    public void FailLevel(string level, string score) => Void("failLevel", level, score);

    public void FinishName(string level) => Void("finishName", level);

    public void OpenFeedback() => Void("OpenFeedback");

    public void OpenAdYuanSheng(string adName, int width, int height, int x, int y) => Void("openAdYuanSheng", adName, width, height, x, y);

    public bool IsAdBeOpenInLevel(string adName, string level) => Get("isAdBeOpenInLevel", false, adName, level);

    public void OpenPrivacyPolicy() => Void("OpenPrivacyPolicy");

    /// <summary>The host has no review switch on this road.</summary>
    public bool IsAudit() => false;
}
