/*
 * Writes the stage tune into a Score as three sections of 32 beats, starting at beats 0, 32 and
 * 64. Build passes the empty score from Blank to Compose, which adds each patch with its notes and
 * returns the same score. The outer sections share the bass pattern and the stabs, while the
 * middle one swaps the stabs for a pad and an arpeggio. A section's melody, chords and drums must
 * keep the same start and length to stay together.
 */
using KestroContent.Sound.Synth;
using static KestroContent.Sound.Synth.NoteText;

namespace KestroContent.Sound.Tunes;

/// <summary>
/// The stage's tune: light and bouncy, D major at 120, 48 s. A theme, a calmer middle on the relative minor with a
/// pad in place of the stabs, and the theme again climbing higher with a bell above it, turning back to the start.
/// </summary>
public static class StageTune
{
    /// <summary>
    /// Eight bars of four beats, rests included; a wrong length in one note would shift all that
    /// follow it against the chords.
    /// </summary>
    private const string Theme = """
        F#5:.5 A5:.5 r:.5 A5:.5 B5:.5 A5:.5 F#5:1 | E5:.5 C#5:.5 r:.5 E5:.5 A5:1 r:1
        D5:.5 F#5:.5 r:.5 F#5:.5 B5:.5 A5:.5 F#5:1 | G5:1.5 F#5:.5 E5:1 r:1
        F#5:.5 A5:.5 r:.5 A5:.5 D6:.5 C#6:.5 B5:.5 A5:.5 | C#6:1 B5:.5 A5:.5 E5:1 r:1
        B5:.5 A5:.5 G5:.5 F#5:.5 E5:.5 F#5:.5 G5:1 | A5:2 E5:.5 F#5:.5 G5:.5 A5:.5
        """;

    private const string Middle = """
        D5:1.5 C#5:.5 B4:1 F#4:1 | G4:1 B4:1 D5:1.5 E5:.5 | F#5:2 E5:1 D5:1 | E5:3 r:1
        D5:1.5 E5:.5 F#5:1 B5:1 | A5:1 G5:1 F#5:1 E5:1 | G5:1.5 F#5:.5 E5:1 B4:1 | C#5:1 E5:1 G5:1 A5:.5 r:.5
        """;

    /// <summary>
    /// The first four bars match Theme; the fifth then starts on A5 instead of F#5 and climbs to
    /// E6. The final A4 and C#5 are a pickup to the F#5 that opens the tune.
    /// </summary>
    private const string ThemeHigh = """
        F#5:.5 A5:.5 r:.5 A5:.5 B5:.5 A5:.5 F#5:1 | E5:.5 C#5:.5 r:.5 E5:.5 A5:1 r:1
        D5:.5 F#5:.5 r:.5 F#5:.5 B5:.5 A5:.5 F#5:1 | G5:1.5 F#5:.5 E5:1 r:1
        A5:.5 D6:.5 r:.5 D6:.5 E6:.5 D6:.5 A5:1 | C#6:.5 E6:.5 r:.5 C#6:.5 A5:1 r:1
        B5:.5 A5:.5 G5:.5 B5:.5 A5:.5 G5:.5 E5:.5 C#5:.5 | D5:2 r:1 A4:.5 C#5:.5
        """;

    public static Score Build() => Compose(Blank());

    /// <summary>The tune's tempo, length and room, without its notes.</summary>
    public static Score Blank() =>
        new Score("stage", 120, 96)
        {
            EchoBeats = 0.75f,
            EchoFeedback = 0.28f,
            RoomSize = 0.45f,
            Master = 0.55f,
        };

    public static Score Compose(Score score)
    {
        var a = Progression(0, "D A Bm G D A G A");
        var b = Progression(32, "Bm G D A Bm G Em A7");
        // A bare chord lasts a bar of four beats. G:2 and A:2 share the seventh bar, under a
        // melody that turns from G to A halfway, so the section still totals 32 beats.
        var c = Progression(64, "D A Bm G D A G:2 A:2 D");

        // One mallet patch carries the melody through all three sections, from beat 0 to 96.
        score.Add(Kit.Mallet(0.34f) with { Pan = 0.1f }).Add(Melody(0, Theme)).Add(Melody(32, Middle, 0.9f)).Add(Melody(64, ThemeHigh));
        score
            .Add(
                new Patch(Wave.Sine, 0.1f)
                {
                    Decay = 0.3f,
                    Sustain = 0.1f,
                    Release = 0.2f,
                    Pan = -0.25f,
                    EchoSend = 0.3f,
                }
            )
            .Add(Melody(64, ThemeHigh, transpose: 12));

        var bass = score.Add(Kit.Bass(Wave.Triangle, 0.32f, 900f));
        bass.Add(Bass(a, "r..r..f.r.o.f...")).Add(Bass(b, "r---..r.f---..f.")).Add(Bass(c, "r..r..f.r.o.f..."));

        // The level drops to about 0.46 within 0.1 s of the attack, and the short Release leaves a
        // tail of 0.3 s, which keeps the stabs clipped.
        var stabs = score.Add(
            new Patch(Wave.Saw, 0.07f)
            {
                Decay = 0.1f,
                Sustain = 0.15f,
                Release = 0.05f,
                Cutoff = 2400f,
                Pan = -0.3f,
                ReverbSend = 0.15f,
            }
        );
        // Nothing is added for b, where the pad and the mallet arpeggio below play the chords.
        stabs.Add(Comp(a, "..x...x...x...x.", 66)).Add(Comp(c, "..x...x...x...x.", 66));
        score.Add(Kit.Pad(0.06f, 1300f)).Add(Comp(b, "x---------------", 62));
        score.Add(Kit.Mallet(0.1f) with { Pan = -0.4f, Cutoff = 4000f }).Add(Comp(b, "a..a..a.a..a..a.", 74));

        Kit.Drums(score, 0, 8, "x.......x.......", "....x.......x...", "..x...x...x...x.");
        Kit.Drums(
            score,
            32,
            8,
            "x.........x.....",
            "................",
            "..o...o...o...o.",
            shaker: "o.o.o.o.o.o.o.o.",
            rim: "....x.......x..."
        );
        // Seven bars from beat 64 end at 92, where a separate one-bar call changes the snare
        // ending and drops the shaker. Moving one call means moving the other, or the bar is
        // doubled or left empty.
        Kit.Drums(score, 64, 7, "x.....x.x.......", "....x.......x...", "..x...x...x...x.", shaker: "o.o.o.o.o.o.o.o.");
        Kit.Drums(score, 92, 1, "x.....x.x.......", "....x.......x.xo", "..x...x...x...x.");
        return score;
    }
}
