namespace Kestro.Engine.Audio;

/// <summary>A sound that is playing.</summary>
public sealed class Voice(AudioSource source, AudioClip clip, bool loop)
{
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public double Position { get; set; }
    public bool Paused { get; set; }
    public bool Ended { get; set; }
}

/// <summary>
/// The run's sounds. Each frame, at its end, the voices advance by the frame's real time; when mixing is on, what
/// they played in that time is mixed into <see cref="FrameMix"/> as interleaved stereo for the sound device.
/// </summary>
public sealed class AudioSystem
{
    private readonly Runtime runtime;
    private readonly List<Voice> voices = [];
    private float[] mix = new float[2 * 2048];

    internal AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Pauses every voice that does not ignore the listener's pause.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Whether frames are mixed; the window turns it on when it has a sound device.</summary>
    public bool MixEnabled { get; set; }

    public IReadOnlyList<Voice> Voices => voices;

    /// <summary>The last frame's mix: interleaved stereo samples.</summary>
    public ReadOnlySpan<float> FrameMix => mix.AsSpan(0, mixedSamples);

    private int mixedSamples;
    private double frameDebt;

    internal Voice Start(AudioSource source, AudioClip clip, bool loop)
    {
        var voice = new Voice(source, clip, loop);
        voices.Add(voice);
        return voice;
    }

    internal void Step(float seconds)
    {
        frameDebt += seconds * AudioClip.SampleRate;
        var frames = (int)frameDebt;
        frameDebt -= frames;
        mixedSamples = 0;
        if (MixEnabled)
        {
            if (mix.Length < frames * 2)
                mix = new float[frames * 2];
            Array.Clear(mix, 0, frames * 2);
            mixedSamples = frames * 2;
        }
        foreach (var v in voices)
        {
            if (v.Ended || v.Paused || v.Source.IsDestroyed || (ListenerPaused && !v.Source.IgnoreListenerPause))
                continue;
            // A clip still being written holds its voice where the writing has got to.
            var playable = v.Clip.IsReady ? frames : Math.Clamp(v.Clip.ReadyFrames - (int)v.Position, 0, frames);
            if (MixEnabled && !v.Source.Mute)
                MixVoice(v, playable);
            v.Position += playable;
            if (v.Position >= v.Clip.Frames)
            {
                if (v.Loop && v.Clip.Frames > 0)
                    v.Position %= v.Clip.Frames;
                else
                    v.Ended = true;
            }
        }
        voices.RemoveAll(static v => v.Ended || v.Source.IsDestroyed);
        _ = runtime;
    }

    private void MixVoice(Voice v, int frames)
    {
        var gain = v.Source.Volume;
        var clip = v.Clip;
        var at = (int)v.Position;
        for (var i = 0; i < frames; i++, at++)
        {
            if (at >= clip.Frames)
            {
                if (!v.Loop || clip.Frames == 0)
                    break;
                at = 0;
            }
            mix[2 * i] += clip.Left(at) * gain;
            mix[2 * i + 1] += clip.Right(at) * gain;
        }
    }
}
