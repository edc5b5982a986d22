namespace KestroContent.Sound.Synth;

public enum Wave
{
    Sine,

    /// <summary>A sine with a little of its octave and twelfth: round, like a struck bar or a soft electric piano.</summary>
    Bell,
    Triangle,

    /// <summary>Two saws a few cents apart, band-limited: the body of pads and leads.</summary>
    Saw,
    Square,
    Kick,
    Snare,
    Hat,
    Shaker,
    Rim,
}

/// <summary>How one instrument sounds: its wave, a soft envelope, a gentle low-pass, and where it sits in the mix.</summary>
public sealed record Patch(Wave Wave, float Gain)
{
    public float Attack { get; init; } = 0.006f;
    public float Decay { get; init; } = 0.3f;
    public float Sustain { get; init; } = 0.7f;
    public float Release { get; init; } = 0.12f;

    /// <summary>Corner of the two-pole low-pass every note of the instrument goes through.</summary>
    public float Cutoff { get; init; } = 9000f;

    /// <summary>-1 left to 1 right.</summary>
    public float Pan { get; init; }

    /// <summary>Depth in semitones of a slow vibrato that grows in after the attack.</summary>
    public float Vibrato { get; init; }

    public float Detune { get; init; } = 7f;

    public float EchoSend { get; init; }
    public float ReverbSend { get; init; } = 0.15f;
}
