/*
 * Implements the host operations for the iPhone by handing most of them to IOSManager and
 * answering the rest with fixed values or empty bodies. PlatformUtils creates it when the device
 * platform is iPhone and keeps it for later calls. It holds no activity or other instance state,
 * so nothing has to be set up first. The one operation with real work is the event with
 * attributes, which turns a dictionary into JSON text before passing it on.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace KestroLegacy.Platform;

/// <summary>The host road on the iPhone, over the stubs of <see cref="IOSManager"/>.</summary>
public sealed class PlatformIOS : PlatformInterface
{
    public void SetKeyEnable() { }

    public void IsAdReady(string adName) => IOSManager.IsAdReady(adName);

    public void OpenAd(string adName) => IOSManager.OpenAd(adName);

    public void CloseAd(string adName) => IOSManager.CloseAd(adName);

    public void OpenExitGame() { }

    public string GetProjectId() => IOSManager.getProjectid();

    public string GetGameList() => IOSManager.getGameList();

    /// <summary>
    /// Fixed text, so the channel is known here without asking a host.
    /// </summary>
    public string GetChannel() => "ios";

    public string GetSceneIndex() => "";

    public bool IsSupportExit() => false;

    public void OpenActivityPage() => IOSManager.OpenActivityPage();

    public void OpenActivityNotice() => IOSManager.OpenActivityNotice();

    public void OpenRank() => IOSManager.OpenRank();

    public void OpenUserAgreement() => IOSManager.OpenUserAgreement();

    public bool IsMoreGameBtn() => false;

    public void OpenMoreGame() { }

    public void TJCustomEvent(string eventId) => IOSManager.TJCustomEvent(eventId);

    /// <summary>
    /// The two-argument event goes to the method with the 2 in its name, and the dictionary form to
    /// the one with the 3.
    /// </summary>
    public void TJCustomEvent(string eventId, string label) => IOSManager.TJCustomEvent2(eventId, label);

    public void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes)
    {
        // A null dictionary ends the call before anything is logged or passed on; an empty one
        // goes through as "{}".
        if (attributes is null)
            return;
        // For example, the pairs level=3 and mode=a become {"level":"3","mode":"a"}. Values are
        // always written as JSON strings, so numbers arrive quoted.
        var jsonMap = AttributeText(attributes);
        HostCall.Log("打点" + eventId + " <<<<<<<<-- " + jsonMap);
        IOSManager.TJCustomEvent3(eventId, jsonMap);
    }

    /// <summary>The attributes as one JSON object in the dictionary's order, keys and values escaped.</summary>
    public static string AttributeText(IReadOnlyDictionary<string, string> attributes) =>
        "{" + string.Join(",", attributes.Select(a => Quote(a.Key) + ":" + Quote(a.Value))) + "}";

    // The relaxed encoder keeps Chinese labels readable; quotes, backslashes and control characters are still escaped.
    private static string Quote(string text) => JsonSerializer.Serialize(text, QuoteOptions);

    /// <summary>
    /// Shared by all calls because the serializer caches its type data per options object; a new
    /// one for each key and value would rebuild that cache.
    /// </summary>
    private static readonly JsonSerializerOptions QuoteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void ShockPhone() => IOSManager.ShockPhone();

    public void OnIconClicked(int id) { }

    public string GetIconURL(int id) => "";

    public int GetIconCount() => 0;

    public void ApplicationExit() { }

    public void StartLevel(string level) => IOSManager.TJStartLevel(level);

    /// <summary>
    /// The score is dropped, since IOSManager takes only the level; FailLevel does the same.
    /// </summary>
    public void FinishLevel(string level, string score) => IOSManager.TJFinishLevel(level);

    public void FailLevel(string level, string score) => IOSManager.TJFailLevel(level);

    public void FinishName(string level)
    {
        HostCall.Log("退出到合集主页");
        IOSManager.SetGameName(level);
    }

    public void OpenFeedback() => IOSManager.OpenFeedback();

    public void OpenAdYuanSheng(string adName, int width, int height, int x, int y) => IOSManager.OpenYSBanner(adName, width, height, x, y);

    public bool IsAdBeOpenInLevel(string adName, string level) => IOSManager.isAdBeOpenInLevel(adName, level);

    public void OpenPrivacyPolicy() { }

    public bool IsAudit() => IOSManager.GetAuditSwitch();
}
