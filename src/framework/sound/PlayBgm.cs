using Kestro.Engine;
using KestroGame.App.Manager;

namespace KestroGame.Utility;

/// <summary>Starts its scene's music: one frame after each time it is enabled, a one-second cross-fade to it.</summary>
public sealed class PlayBgm : Component
{
    /// <summary>The music to play.</summary>
    internal SoundManager.Bgm _Bgm;

    protected override void OnEnable() => StartRoutine(PlayNextFrame());

    private System.Collections.IEnumerator PlayNextFrame()
    {
        yield return null;
        SoundManager.Instance?.PlayBgm(_Bgm, 1f);
    }
}
