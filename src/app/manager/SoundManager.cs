using KestroGame.App.Scene;
using KestroGame.Core;

namespace KestroGame.App.Manager;

/// <summary>The application's sound system: applies the saved sound switches and names the effect cues.</summary>
public sealed class SoundManager : SoundSystem
{
    /// <summary>The rows of the effect table.</summary>
    public enum Se
    {
        Decide = 0,
        Cancel = 1,
    }

    /// <summary>Music is addressed by its row number.</summary>
    public enum Bgm { }

    public static new SoundManager? Instance => SoundSystem.Instance as SoundManager;

    public void PlayBgm(Bgm id, float sec) => PlayBgm((int)id, sec);

    public void StopBgm(Bgm id, float sec) => StopBgm((int)id, sec);

    public int PlaySe(Se id) => PlaySe((int)id);

    public void StopSe(Se id, int index) => StopSe((int)id, index);

    public bool IsPlayingSe(Se id, int index) => IsPlayingSe((int)id, index);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Owner.IsDestroyed || SoundSystem.Instance != this)
            return;
        // The save manager sits in the boot scene ahead of this one, so the switches are known by now.
        if (SaveManager.Instance is { } save)
            SetSoundSetting(save.Config.IsSe, save.Config.IsBgm);
        else
            Log.Warning("sound: no save, the sound switches keep their defaults");
        DecideCue.Player = () => PlaySe(Se.Decide);
    }

    protected override void OnDestroyed()
    {
        if (SoundSystem.Instance == this || SoundSystem.Instance is null)
            DecideCue.Player = null;
    }

    protected override void UpdateBgm() => base.UpdateBgm();

    protected override void UpdateSe() => base.UpdateSe();
}
