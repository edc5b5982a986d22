using Kestro.Engine;

/// <summary>The game's words for ads: interstitials ("plaques"), the banner and rewarded videos, by position name.</summary>
public static class MyAD
{
    public static void OpenPlaqueByLevel(string adName, int level)
    {
        Runtime.Current.Log.Info("@@@@@@@ " + level);
        if (level >= 0 && !string.IsNullOrEmpty(adName) && Zq.ADManager.Instance.IsAdBeOpenInLevel(adName, level))
            Zq.ADManager.Instance.OpenAd(adName);
    }

    public static void OpenPlaque(string adName)
    {
        if (!string.IsNullOrEmpty(adName))
            Zq.ADManager.Instance.OpenAd(adName);
    }

    public static void ClosePlaque(string adName)
    {
        if (!string.IsNullOrEmpty(adName))
            Zq.ADManager.Instance.CloseAd(adName);
    }

    public static void OpenBanner() => Zq.ADManager.Instance.OpenAd(AdNames.Banner);

    public static void CloseBanner() => Zq.ADManager.Instance.CloseAd(AdNames.Banner);

    public static bool IsVideoReady(string adName) => Zq.ADManager.Instance.IsAdReady(adName);

    /// <summary>Plays a rewarded video; a watched one is reported as the event "video". Nothing at all when not ready.</summary>
    public static void OpenVideo(string adName, Action<bool> onPlayed)
    {
        ArgumentNullException.ThrowIfNull(onPlayed);
        Zq.ADManager.Instance.OpenAd(
            adName,
            watched =>
            {
                if (watched)
                    Zq.TjManager.Instance.TJCustomEvent("video", new Dictionary<string, string> { ["from"] = adName });
                onPlayed(watched);
            }
        );
    }
}
