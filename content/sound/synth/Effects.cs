/*
 * Runs sound through small filters one sample at a time, each keeping its past in fields or ring
 * buffers. Mixdown.Render gives each track its own LowPass and each render one Echo and one
 * Reverb, and passes part of the echo's output on to the reverb. Samples must therefore go in once
 * each and in time order, with no instance shared between signals.
 */
using System.Runtime.CompilerServices;

namespace KestroContent.Sound.Synth;

/// <summary>Two one-pole low-passes in a row: a gentle 12 dB an octave that takes the edge off bright waves.</summary>
internal sealed class LowPass(float cutoff)
{
    /// <summary>
    /// For a positive cutoff this lies between 0 and 1; the higher the cutoff, the closer each step
    /// follows the input.
    /// </summary>
    private readonly float k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Kestro.Engine.Audio.AudioClip.SampleRate);
    private float a;
    private float b;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float x)
    {
        a += k * (x - a);
        b += k * (a - b);
        return b;
    }

    /// <summary>Whether its output has died away, so that silence in gives silence out.</summary>
    public bool Settled => MathF.Abs(a) < 1e-7f && MathF.Abs(b) < 1e-7f;
}

/// <summary>A stereo echo that bounces between the sides and darkens with each repeat.</summary>
internal sealed class Echo(int delay, float feedback)
{
    private readonly float[] left = new float[delay];
    private readonly float[] right = new float[delay];
    private readonly LowPass tone = new(3500f);
    private int at;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (float L, float R) Next(float x)
    {
        var l = left[at];
        var r = right[at];
        // Each slot is read before it is overwritten, so the delay is exactly the buffer length,
        // which must be at least 1. A click comes out left after one delay, right after two, then
        // left again after three, scaled by the feedback and filtered once more.
        left[at] = tone.Next(x + r * feedback);
        right[at] = l;
        if (++at == left.Length)
            at = 0;
        return (l, r);
    }
}

/// <summary>A small room: parallel damped combs into allpasses, tuned apart for each side so that it sounds wide.</summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 441];
    private const int Spread = 23;

    private readonly Comb[] combsL;
    private readonly Comb[] combsR;
    private readonly Allpass[] passL;
    private readonly Allpass[] passR;

    public Reverb(float size)
    {
        // Size 0 gives 0.7, 0.5 gives 0.825 and 1 gives 0.95; at 1 or more the combs would no
        // longer die away.
        var feedback = 0.7f + 0.25f * size;
        combsL = [.. CombLengths.Select(n => new Comb(Scale(n), feedback))];
        combsR = [.. CombLengths.Select(n => new Comb(Scale(n + Spread), feedback))];
        passL = [.. AllpassLengths.Select(n => new Allpass(Scale(n)))];
        passR = [.. AllpassLengths.Select(n => new Allpass(Scale(n + Spread)))];
    }

    // The lengths are for 44.1 kHz.
    private static int Scale(int n) => n * Kestro.Engine.Audio.AudioClip.SampleRate / 44100;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (float L, float R) Next(float x)
    {
        float l = 0f,
            r = 0f;
        for (var i = 0; i < combsL.Length; i++)
        {
            l += combsL[i].Next(x);
            r += combsR[i].Next(x);
        }
        foreach (var p in passL)
            l = p.Next(l);
        foreach (var p in passR)
            r = p.Next(r);
        // Averages the four combs summed on each side.
        return (l * 0.25f, r * 0.25f);
    }

    private sealed class Comb(int length, float feedback)
    {
        private readonly float[] line = new float[length];
        private float damp;
        private int at;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Next(float x)
        {
            var y = line[at];
            // Smoothing inside the loop makes high tones fade faster than low ones with each pass.
            damp += 0.35f * (y - damp);
            line[at] = x + damp * feedback;
            if (++at == line.Length)
                at = 0;
            return y;
        }
    }

    private sealed class Allpass(int length)
    {
        private readonly float[] line = new float[length];
        private int at;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Next(float x)
        {
            var y = line[at];
            line[at] = x + y * 0.5f;
            if (++at == line.Length)
                at = 0;
            // A single 1 comes out as -1 at once, then 1, 0.5 and 0.25 at successive multiples of
            // the length.
            return y - x;
        }
    }
}
