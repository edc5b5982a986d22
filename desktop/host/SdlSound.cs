using Kestro.Engine;
using SDL;
using static SDL.SDL3;

namespace Kestro.Desktop.Host;

/// <summary>
/// The sound device: a 48 kHz stereo float stream that each frame's mix is queued on. Without a device the game
/// runs silent and mixes nothing.
/// </summary>
public sealed unsafe class SdlSound : IDisposable
{
    public const int SampleRate = 48000;

    // More than this queued means the game ran ahead of the device; dropping a frame's mix keeps the sound in time.
    private const int MaxQueuedBytes = SampleRate * 2 * sizeof(float) / 5;

    private readonly SDL_AudioStream* stream;

    private SdlSound(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Opens the default device, or answers null and logs why.</summary>
    public static SdlSound? Open(Log log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"sound: no sound driver ({SDL_GetError()}); the game is silent");
            return null;
        }
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream is null)
        {
            log.Warning($"sound: no sound device ({SDL_GetError()}); the game is silent");
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        log.Info($"sound: {SDL_GetCurrentAudioDriver()} at {SampleRate} Hz");
        return new SdlSound(stream);
    }

    /// <summary>Queues a frame's interleaved stereo mix.</summary>
    public void Queue(ReadOnlySpan<float> mix)
    {
        if (mix.IsEmpty || SDL_GetAudioStreamQueued(stream) > MaxQueuedBytes)
            return;
        fixed (float* samples = mix)
            SDL_PutAudioStreamData(stream, (IntPtr)samples, mix.Length * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
