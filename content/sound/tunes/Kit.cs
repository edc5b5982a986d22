/*
 * Supplies the tunes with ready patches and lays down their drum parts. The five drum patches are
 * single shared instances, while Mallet, Pad and Bass build a new patch on each call, which a tune
 * can vary through a with expression. Drums adds each patch to the score, then gives the result
 * the notes that NoteText.Rhythm makes from a step pattern.
 */
using KestroContent.Sound.Synth;

namespace KestroContent.Sound.Tunes;

/// <summary>The instruments the tunes share, and the drum kit.</summary>
internal static class Kit
{
    /// <summary>
    /// These go to Rhythm as pitches, but a drum Voice runs at fixed frequencies: pitch only seeds
    /// the noise, which the kick and rim do not use.
    /// </summary>
    public const int Kick = 36;
    public const int Snare = 38;
    public const int Hat = 42;

    public static readonly Patch KickDrum = new(Wave.Kick, 0.48f) { ReverbSend = 0.02f };
    public static readonly Patch SnareDrum = new(Wave.Snare, 0.2f) { Pan = -0.05f, ReverbSend = 0.2f };
    public static readonly Patch HatDrum = new(Wave.Hat, 0.11f) { Pan = 0.3f, ReverbSend = 0.05f };
    public static readonly Patch ShakerDrum = new(Wave.Shaker, 0.08f) { Pan = -0.35f, ReverbSend = 0.08f };
    public static readonly Patch RimDrum = new(Wave.Rim, 0.14f) { Pan = 0.2f, ReverbSend = 0.25f };

    /// <summary>A round struck tone that dies away: the melody voice of the lighter tunes.</summary>
    public static Patch Mallet(float gain) =>
        new(Wave.Bell, gain)
        {
            Attack = 0.004f,
            Decay = 0.35f,
            Sustain = 0.25f,
            Release = 0.15f,
            Cutoff = 6000f,
            EchoSend = 0.18f,
            ReverbSend = 0.2f,
        };

    /// <summary>
    /// Voice holds a note for at least its Attack, so a short pad note still swells for the full
    /// 0.5 s. The tail is six times Release, 4.8 s.
    /// </summary>
    public static Patch Pad(float gain, float cutoff) =>
        new(Wave.Saw, gain)
        {
            Attack = 0.5f,
            Decay = 1.5f,
            Sustain = 0.8f,
            Release = 0.8f,
            Cutoff = cutoff,
            Detune = 9f,
            ReverbSend = 0.4f,
        };

    public static Patch Bass(Wave wave, float gain, float cutoff) =>
        new(wave, gain)
        {
            Attack = 0.006f,
            Decay = 0.25f,
            Sustain = 0.6f,
            Release = 0.06f,
            Cutoff = cutoff,
            ReverbSend = 0f,
        };

    /// <summary>Adds a drum part: one step pattern a bar over <paramref name="bars"/> bars from <paramref name="beat"/>.</summary>
    public static void Drums(
        Score score,
        double beat,
        int bars,
        string kick,
        string snare,
        string hat,
        string? shaker = null,
        string? rim = null
    )
    {
        score.Add(KickDrum).Add(NoteText.Rhythm(beat, bars, kick, Kick));
        score.Add(SnareDrum).Add(NoteText.Rhythm(beat, bars, snare, Snare));
        score.Add(HatDrum).Add(NoteText.Rhythm(beat, bars, hat, Hat));
        // A null pattern adds no part. Hat + 1 gives the shaker another noise seed than the hat.
        if (shaker is not null)
            score.Add(ShakerDrum).Add(NoteText.Rhythm(beat, bars, shaker, Hat + 1));
        if (rim is not null)
            score.Add(RimDrum).Add(NoteText.Rhythm(beat, bars, rim, Snare + 1));
    }
}
