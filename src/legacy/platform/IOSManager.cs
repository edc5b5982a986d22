/*
 * Gives the iPhone branches of AndroidManager and the whole of PlatformIOS something to call. It
 * keeps no state and reaches no bridge, so its methods can be called in any order and any number
 * of times, and a changed signature affects both callers.
 */
namespace KestroLegacy.Platform;

/// <summary>The iPhone host's calls. There is no iPhone host here: each does nothing and answers false, 0 or "".</summary>
public static class IOSManager
{
    public static void IsAdReady(string adName) { }

    public static void OpenAd(string adName) { }

    public static void CloseAd(string adName) { }

    public static string getProjectid() => "";

    public static string getGameList() => "";

    public static void OpenActivityPage() { }

    public static void OpenActivityNotice() { }

    public static void OpenRank() { }

    public static void OpenUserAgreement() { }

    public static void TJCustomEvent(string eventId) { }

    public static void TJCustomEvent2(string eventId, string label) { }

    /// <summary>
    /// Takes the attributes already turned into JSON text, which PlatformIOS builds with
    /// AttributeText.
    /// </summary>
    public static void TJCustomEvent3(string eventId, string jsonMap) { }

    public static void ShockPhone() { }

    public static void TJStartLevel(string level) { }

    public static void TJFinishLevel(string level) { }

    public static void TJFailLevel(string level) { }

    public static void SetGameName(string name) { }

    public static void OpenFeedback() { }

    public static void OpenYSBanner(string adName, int width, int height, int x, int y) { }

    public static bool isAdBeOpenInLevel(string adName, string level) => false;

    /// <summary>
    /// PlatformIOS.IsAudit hands this answer on, and PlatformUtils.IsAudit returns it to its
    /// callers.
    /// </summary>
    public static bool GetAuditSwitch() => false;
}
