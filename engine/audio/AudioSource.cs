namespace Kestro.Engine.Audio;

/// <summary>A component that plays clips: one looping or single voice of its own.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnCreate { get; set; }

    /// <summary>Keeps playing while the listener is paused (for the sounds of a pause screen).</summary>
    public bool IgnoreListenerPause { get; set; }

    public bool IsPlaying => voice is { Ended: false, Paused: false };

    public void Play()
    {
        Stop();
        if (Clip is null || !Owner.ActiveInHierarchy)
            return;
        voice = Runtime.Audio.Start(this, Clip, Loop);
    }

    public void Stop()
    {
        if (voice is not null)
            voice.Ended = true;
        voice = null;
    }

    public void Pause()
    {
        if (voice is not null)
            voice.Paused = true;
    }

    public void UnPause()
    {
        if (voice is not null)
            voice.Paused = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnCreate && voice is null)
            Play();
    }

    protected override void OnDisable() => Stop();
}
