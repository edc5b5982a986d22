/*
 * Lets PlatformUtils work with one type whichever device it runs on: it creates PlatformAndroid or
 * PlatformIOS on first use and forwards to it. A member added here must be written in both
 * classes.
 */
namespace KestroLegacy.Platform;

/// <summary>The operations of the older host road, one per host activity method.</summary>
public interface PlatformInterface
{
    void SetKeyEnable();

    /// <summary>Asks whether an ad is ready; the host answers later by message.</summary>
    void IsAdReady(string adName);

    void OpenAd(string adName);

    void CloseAd(string adName);

    void OpenExitGame();

    string GetProjectId();

    string GetGameList();

    string GetChannel();

    /// <summary>
    /// Without a host answer the implementations differ: PlatformAndroid gives "1" when it has no
    /// activity, PlatformIOS gives empty text.
    /// </summary>
    string GetSceneIndex();

    bool IsSupportExit();

    void OpenActivityPage();

    void OpenActivityNotice();

    void OpenRank();

    void OpenUserAgreement();

    bool IsMoreGameBtn();

    void OpenMoreGame();

    void TJCustomEvent(string eventId);

    void TJCustomEvent(string eventId, string label);

    /// <summary>
    /// The attributes may be null; both implementations then send nothing.
    /// </summary>
    void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes);

    void ShockPhone();

    void OnIconClicked(int id);

    string GetIconURL(int id);

    int GetIconCount();

    void ApplicationExit();

    void StartLevel(string level);

    void FinishLevel(string level, string score);

    void FailLevel(string level, string score);

    void FinishName(string level);

    void OpenFeedback();

    void OpenAdYuanSheng(string adName, int width, int height, int x, int y);

    bool IsAdBeOpenInLevel(string adName, string level);

    void OpenPrivacyPolicy();

    bool IsAudit();
}
