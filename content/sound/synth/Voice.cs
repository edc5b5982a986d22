using System.Runtime.CompilerServices;

namespace KestroContent.Sound.Synth;

// The render runs once, long, on its own thread: its loops are compiled for speed at once rather than warmed up.

/// <summary>
/// One sounding note. Its envelope is a function of the note's own time, and its oscillators and noise carry their
/// state from sample to sample, so the note can be rendered in pieces that join without a seam.
/// </summary>
internal sealed class Voice
{
    private const float Rate = Kestro.Engine.Audio.AudioClip.SampleRate;
    private const float Tau = MathF.PI * 2f;

    private readonly Patch patch;
    private readonly float frequency;
    private readonly float velocity;
    private readonly float gate;
    private readonly float gateLevel;
    private float phase;
    private float phase2;
    private float phase3;
    private readonly float detune;
    private readonly float decayStep;
    private readonly float releaseStep;
    private float decayTerm = 1f;
    private float releaseTerm = 1f;
    private float fade = 1f;
    private float sweep = 1f;
    private uint noise;
    private float noiseLow;
    private int age;

    public Voice(Patch patch, long start, float gateSeconds, int pitch, float velocity)
    {
        this.patch = patch;
        Start = start;
        frequency = 440f * MathF.Pow(2f, (pitch - 69) / 12f);
        this.velocity = velocity;
        gate = MathF.Max(gateSeconds, patch.Attack);
        gateLevel = HeldLevel(gate);
        detune = MathF.Pow(2f, patch.Detune / 1200f);
        decayStep = MathF.Exp(-1f / (patch.Decay * Rate));
        releaseStep = MathF.Exp(-1f / (patch.Release * Rate));
        End = start + (long)((gate + Tail) * Rate);
        // Each hit of a drum is the same hit: the noise starts from the same seed.
        noise = 0x9E3779B9u ^ (uint)pitch;
    }

    public long Start { get; }
    public long End { get; }

    private float Tail =>
        patch.Wave switch
        {
            Wave.Kick => 0.45f,
            Wave.Snare => 0.3f,
            Wave.Rim => 0.12f,
            Wave.Hat or Wave.Shaker => 0.15f,
            _ => patch.Release * 6f,
        };

    /// <summary>Adds the note's samples for the frames [from, to) of the score into <paramref name="into"/> at from - offset.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> into, long offset, long from, long to)
    {
        // A note that began before the render did is brought to where it would be by now.
        while (Start + age < from)
            Next();
        for (var f = from; f < to; f++)
            into[(int)(f - offset)] += Next();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Next()
    {
        var t = age++ / Rate;
        var amp = Envelope(t) * velocity;
        return patch.Wave switch
            {
                Wave.Kick => Kick(t),
                Wave.Snare => Snare(t),
                Wave.Hat => Hat(t, 0.035f),
                Wave.Shaker => Hat(t, 0.06f) * 0.8f,
                Wave.Rim => Rim(t),
                _ => Tone(t) * amp,
            } * (patch.Wave >= Wave.Kick ? velocity : 1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Tone(float t)
    {
        var bend = patch.Vibrato == 0f ? 1f : 1f + patch.Vibrato * 0.0578f * MathF.Min(t / 0.4f, 1f) * MathF.Sin(Tau * 5.2f * t);
        var step = frequency * bend / Rate;
        phase = Wrap(phase + step);
        switch (patch.Wave)
        {
            case Wave.Sine:
                return MathF.Sin(Tau * phase);
            case Wave.Bell:
                phase2 = Wrap(phase2 + step * 2f);
                phase3 = Wrap(phase3 + step * 3f);
                // The overtones fade faster than the fundamental, as on a struck bar.
                fade *= BellFade;
                return MathF.Sin(Tau * phase) + 0.35f * fade * MathF.Sin(Tau * phase2) + 0.12f * fade * MathF.Sin(Tau * phase3);
            case Wave.Triangle:
                return 4f * MathF.Abs(phase - 0.5f) - 1f;
            case Wave.Square:
                return 0.7f * (Square(phase, step));
            default:
                var step2 = step * detune;
                phase2 = Wrap(phase2 + step2);
                return 0.5f * (Saw(phase, step) + Saw(phase2, step2));
        }
    }

    private float Kick(float t)
    {
        // A falling sine: a soft thump rather than a click.
        sweep *= KickSweep;
        fade *= KickFade;
        phase = Wrap(phase + (48f + 90f * sweep) / Rate);
        var attack = MathF.Min(t / 0.002f, 1f);
        return attack * fade * MathF.Sin(Tau * phase);
    }

    private float Snare(float t)
    {
        phase = Wrap(phase + 185f / Rate);
        var attack = MathF.Min(t / 0.0015f, 1f);
        sweep *= SnareBody;
        fade *= SnareNoise;
        return attack * (0.45f * sweep * MathF.Sin(Tau * phase) + 0.55f * fade * Bright());
    }

    private float Hat(float t, float length)
    {
        var attack = MathF.Min(t / 0.001f, 1f);
        fade *= length < 0.05f ? HatFade : ShakerFade;
        return attack * fade * Bright() * 0.6f;
    }

    private float Rim(float t)
    {
        phase = Wrap(phase + 820f / Rate);
        phase2 = Wrap(phase2 + 1230f / Rate);
        var attack = MathF.Min(t / 0.001f, 1f);
        fade *= RimFade;
        return attack * fade * 0.5f * (MathF.Sin(Tau * phase) + 0.6f * MathF.Sin(Tau * phase2));
    }

    /// <summary>White noise with its lows taken out.</summary>
    private float Bright()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        var white = noise / (float)uint.MaxValue * 2f - 1f;
        noiseLow += 0.25f * (white - noiseLow);
        return white - noiseLow;
    }

    // The exponentials advance by a factor a sample rather than being computed afresh.
    private float Envelope(float t)
    {
        if (t < patch.Attack)
            return Rise(t);
        if (t < gate)
        {
            decayTerm *= decayStep;
            return patch.Sustain + (1f - patch.Sustain) * decayTerm;
        }
        releaseTerm *= releaseStep;
        return gateLevel * releaseTerm;
    }

    /// <summary>A raised-cosine rise: no corner for the ear to hear as a click.</summary>
    private float Rise(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t / patch.Attack);

    private float HeldLevel(float t) =>
        t < patch.Attack ? Rise(t) : patch.Sustain + (1f - patch.Sustain) * MathF.Exp(-(t - patch.Attack) / patch.Decay);

    private static readonly float SnareBody = MathF.Exp(-30f / Rate);
    private static readonly float SnareNoise = MathF.Exp(-17f / Rate);
    private static readonly float HatFade = MathF.Exp(-1f / (0.035f * Rate));
    private static readonly float ShakerFade = MathF.Exp(-1f / (0.06f * Rate));
    private static readonly float RimFade = MathF.Exp(-45f / Rate);
    private static readonly float BellFade = MathF.Exp(-6f / Rate);
    private static readonly float KickSweep = MathF.Exp(-28f / Rate);
    private static readonly float KickFade = MathF.Exp(-9f / Rate);

    private static float Saw(float p, float dt) => 2f * p - 1f - Blep(p, dt);

    private static float Square(float p, float dt) => (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p + 0.5f), dt);

    /// <summary>The correction that rounds a wave's jump off over one sample, so that it does not alias.</summary>
    private static float Blep(float p, float dt)
    {
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1f;
        }
        if (p > 1f - dt)
        {
            var x = (p - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }

    private static float Wrap(float p) => p >= 1f ? p - MathF.Floor(p) : p;
}
