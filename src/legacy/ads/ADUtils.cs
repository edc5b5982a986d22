using Kestro.Engine;
using KestroLegacy.Platform;

namespace KestroLegacy.Ads;

/// <summary>
/// Opens, closes and sizes ads through the host road. The host answers readiness and video results later, as
/// messages to <see cref="ADManager"/> named after the ad position (<see cref="GetVidioAdEventNames"/>).
/// </summary>
public static class ADUtils
{
    public enum AdType
    {
        VIDEO = 0,
        BANNER = 1,
        PLAQUE = 2,
        YUANSHENG = 3,
    }

    private static readonly PerRun<Callback<bool>?> handOver = new((Callback<bool>?)null);

    /// <summary>When set, the next mute step of this wrapper goes to it instead of the audio sources; used once.</summary>
    public static Callback<bool>? callbackSoundMute
    {
        get => handOver.Value;
        set => handOver.Value = value;
    }

    public static PlatformInterface? platform => PlatformUtils.platform;

    public static void GetVidioAdEventNames(
        string adName,
        out string evtReadySucc,
        out string evtReadyFail,
        out string evtPlaySucc,
        out string evtPlayFail
    )
    {
        GetVidioReadyAdEventNames(adName, out evtReadySucc, out evtReadyFail);
        GetVidioPlayAdEventNames(adName, out evtPlaySucc, out evtPlayFail);
    }

    public static void GetVidioPlayAdEventNames(string adName, out string evtPlaySucc, out string evtPlayFail)
    {
        evtPlaySucc = adName + "_video_success";
        evtPlayFail = adName + "_video_fail";
    }

    public static void GetVidioReadyAdEventNames(string adName, out string evtReadySucc, out string evtReadyFail)
    {
        evtReadySucc = adName + "_ready_success";
        evtReadyFail = adName + "_ready_fail";
    }

    public static void SoundMute(bool isMute)
    {
        var callback = callbackSoundMute;
        callbackSoundMute = null;
        SoundMuteStep.Run("ADUtils", isMute, callback);
    }

    public static void OpenAd(string adName)
    {
        Log("ADUtils: OpenAd->adName is " + adName);
        platform?.OpenAd(adName);
    }

    /// <summary>
    /// Mutes the game (through <paramref name="handleSoundMute"/> when given) and opens a rewarded video; the host's
    /// video result unmutes it again through the receiver. Without a host road nothing happens, so that the game
    /// is never muted for a video that cannot come.
    /// </summary>
    public static void OpenAdVideo(string adName, Callback<bool>? handleSoundMute)
    {
        Log("ADUtils: OpenAdVideo->adName is " + adName);
        if (platform is not { } road)
            return;
        callbackSoundMute = handleSoundMute;
        if (ADManager.Instance is { } receiver)
            receiver.callbackSoundMute = SoundMute;
        SoundMute(true);
        road.OpenAd(adName);
    }

    public static void CloseAd(string adName)
    {
        Log("ADUtils: CloseAd->adName is " + adName);
        platform?.CloseAd(adName);
    }

    /// <summary>Asks the host; the answer arrives as <see cref="ADManager.AdCheckCallBack"/>.</summary>
    public static void IsAdReady(string adName) => platform?.IsAdReady(adName);

    public static bool IsAdBeOpenInLevel(string adName, string level) => platform?.IsAdBeOpenInLevel(adName, level) ?? false;

    /// <summary>Opens a native ad over a rectangle given in a design window, scaled to screen pixels.</summary>
    public static void NativeADAdapter(string adName, int width, int height, int x, int y, int WINSIZE_Width, int WINSIZE_Height)
    {
        var run = Runtime.Current;
        int Across(int v) => (int)((long)v * run.ScreenWidth / WINSIZE_Width);
        int Down(int v) => (int)((long)v * run.ScreenHeight / WINSIZE_Height);
        OpenAdYuanSheng(adName, Across(width), Down(height), Across(x), Down(y));
    }

    public static void OpenAdYuanSheng(string adName, int width, int height, int x, int y)
    {
        Log("ADUtils: OpenAdYuanSheng->adName is " + adName);
        platform?.OpenAdYuanSheng(adName, width, height, x, y);
    }

    private static void Log(string text) => Runtime.Current.Log.Info(text);
}
