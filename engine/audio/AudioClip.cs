namespace Kestro.Engine.Audio;

/// <summary>Sound as samples: interleaved floats at <see cref="AudioClip.SampleRate"/>, mono or stereo.</summary>
public sealed class AudioClip(string name, float[] samples, int channels)
{
    public const int SampleRate = 48_000;

    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int Channels { get; } = channels is 1 or 2 ? channels : throw new ArgumentOutOfRangeException(nameof(channels));
    public int Frames => Samples.Length / Channels;
    public float Length => Frames / (float)SampleRate;

    public float Left(int frame) => Samples[frame * Channels];

    public float Right(int frame) => Samples[frame * Channels + Channels - 1];
}
