/*
 * Keeps samples in one array and turns frame numbers into indexes for the mixer.
 */
namespace Kestro.Engine.Audio;

/// <summary>Sound as samples: interleaved floats at <see cref="AudioClip.SampleRate"/>, mono or stereo.</summary>
public sealed partial class AudioClip
{
    public const int SampleRate = 48_000;

    /// <summary>
    /// Counts the whole array as ready. Math.Max avoids dividing by zero, so zero channels reach
    /// the range check and throw there.
    /// </summary>
    public AudioClip(string name, float[] samples, int channels)
        : this(name, samples, channels, samples.Length / Math.Max(channels, 1)) { }

    private AudioClip(string name, float[] samples, int channels, int readyFrames)
    {
        Name = name;
        Samples = samples;
        Channels = channels is 1 or 2 ? channels : throw new ArgumentOutOfRangeException(nameof(channels));
        this.readyFrames = readyFrames;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int Frames => Samples.Length / Channels;
    public float Length => Frames / (float)SampleRate;

    public float Left(int frame) => Samples[frame * Channels];

    /// <summary>
    /// Mono reads the same sample as Left; in stereo, frame 3 reads index 7.
    /// </summary>
    public float Right(int frame) => Samples[frame * Channels + Channels - 1];
}
