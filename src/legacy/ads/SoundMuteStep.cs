using Kestro.Engine;
using Kestro.Engine.Audio;

namespace KestroLegacy.Ads;

/// <summary>
/// One mute or unmute of the game's sound around an ad: handed once to a waiting callback when there is one,
/// otherwise applied to every audio source of the loaded scenes.
/// </summary>
internal static class SoundMuteStep
{
    /// <summary>The caller has already cleared its hand-over, so that it serves one step even when the callback fails.</summary>
    public static void Run(string who, bool isMute, Callback<bool>? handOver)
    {
        var log = Runtime.Current.Log;
        var state = isMute ? "True" : "False";
        log.Info(who + ": sound->mute " + state);
        if (handOver is not null)
        {
            log.Info(who + ": set mute by callback");
            handOver(isMute);
            return;
        }
        var sources = Runtime.Current.Scenes.FindAll<AudioSource>(includeInactive: true);
        foreach (var source in sources)
            source.Mute = isMute;
        log.Info(who + ": sound->mute " + state + " count: " + sources.Count);
    }
}
