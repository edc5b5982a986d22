/*
 * Writes the race tune into a Score as four sections of 32 beats, starting at beats 0, 32, 64 and
 * 96. Build makes an empty score with Blank and hands it to Compose, which adds the parts and
 * returns the same score. Each part is a patch added to the score, followed by the notes for the
 * sections it plays in. Melodies, chords and drums are placed separately, so their start beats and
 * lengths must agree.
 */
using KestroContent.Sound.Synth;
using static KestroContent.Sound.Synth.NoteText;

namespace KestroContent.Sound.Tunes;

/// <summary>
/// The race's tune: quicker, A minor at 148, 52 s. A running theme over a driving bass, a soaring chorus, a lighter
/// break where an arpeggio takes the lead, and the theme again with a bell above it that turns on E back to the start.
/// </summary>
public static class RaceTune
{
    /// <summary>
    /// Eight bars of four beats. The last bar outlines E major, the dominant, which leads back to A
    /// minor.
    /// </summary>
    private const string Theme = """
        A4:.5 C5:.5 E5:.5 A5:.5 G5:.5 E5:.5 C5:.5 E5:.5 | F5:1 E5:.5 C5:.5 A4:1 C5:1
        G5:.5 E5:.5 C5:.5 E5:.5 G5:1 A5:1 | B5:1.5 A5:.5 G5:1 D5:1
        A5:.5 G5:.5 E5:.5 A5:.5 C6:1 B5:.5 A5:.5 | A5:1 F5:.5 A5:.5 C6:1 A5:1
        B5:.5 A5:.5 G5:.5 D5:.5 B4:1 D5:1 | E5:2 G#5:1 B5:1
        """;

    /// <summary>
    /// The closing two-beat rest clears the lead before the break starts at beat 64.
    /// </summary>
    private const string Chorus = """
        C6:2 A5:1 F5:1 | D6:2 B5:1 G5:1 | E6:1.5 D6:.5 B5:1 G5:1 | A5:3 E5:1
        F5:1 A5:1 C6:1.5 A5:.5 | B5:1 D6:1 G5:1.5 B5:.5 | G#5:1.5 A5:.5 B5:1 D6:1 | E5:2 r:2
        """;

    private const string Break = """
        D5:1 F5:1 A5:2 | E5:1 C5:1 A4:2 | F5:1 A5:1 D6:2 | B5:1 G#5:1 E5:2
        D5:1 F5:1 A5:1.5 G5:.5 | E5:1 C5:1 E5:2 | F5:1 A5:1 C6:1 A5:1 | B5:1 G#5:1 E5:.5 B4:.5 E5:.5 G#5:.5
        """;

    public static Score Build() => Compose(Blank());

    /// <summary>The tune's tempo, length and room, without its notes.</summary>
    public static Score Blank() =>
        new Score("race", 148, 128)
        {
            EchoBeats = 0.75f,
            EchoFeedback = 0.25f,
            RoomSize = 0.35f,
            Master = 0.72f,
        };

    public static Score Compose(Score score)
    {
        // A progression carries its own start beat, so Bass and Comp take none; d repeats the
        // chords of a for that reason.
        var a = Progression(0, "Am F C G Am F G E");
        var b = Progression(32, "F G Em Am F G E E7");
        var c = Progression(64, "Dm Am Dm E Dm Am F E");
        var d = Progression(96, "Am F C G Am F G E");

        // Vibrato grows over the first 0.4 s of a note, so a half-beat note, 0.203 s at this
        // tempo, gets only about half its depth.
        var lead = score.Add(
            new Patch(Wave.Square, 0.15f)
            {
                Decay = 0.2f,
                Sustain = 0.6f,
                Release = 0.08f,
                Cutoff = 3000f,
                Vibrato = 0.1f,
                EchoSend = 0.2f,
                ReverbSend = 0.15f,
                Pan = 0.05f,
            }
        );
        // The lead leaves beats 64 to 96 to the mallet below.
        lead.Add(Melody(0, Theme)).Add(Melody(32, Chorus)).Add(Melody(96, Theme));
        score.Add(Kit.Mallet(0.2f) with { Pan = 0.15f }).Add(Melody(64, Break, 0.9f));
        // Twelve semitones double the frequency, putting this quiet copy an octave above the lead.
        score.Add(Kit.Mallet(0.09f) with { Pan = -0.3f }).Add(Melody(96, Theme, transpose: 12));

        var bass = score.Add(Kit.Bass(Wave.Saw, 0.22f, 650f) with { Decay = 0.12f, Sustain = 0.5f, Release = 0.05f });
        bass.Add(Bass(a, "r.r.o.r.r.f.o.r."))
            .Add(Bass(b, "r.r.o.r.r.f.o.r."))
            .Add(Bass(c, "r-------r---f---"))
            .Add(Bass(d, "r.r.o.r.r.f.o.r."));

        // With Sustain and Decay both at 0.1, the level falls to about 0.43 within 0.1 s of the
        // attack, roughly one sixteenth step.
        var pluck = score.Add(
            new Patch(Wave.Triangle, 0.13f)
            {
                Decay = 0.1f,
                Sustain = 0.1f,
                Release = 0.05f,
                Cutoff = 5000f,
                Pan = -0.3f,
                EchoSend = 0.3f,
            }
        );
        // The pluck rests during the chorus, where the pad carries the chords.
        pluck.Add(Comp(a, "..x...x...x...x.", 64)).Add(Comp(c, "aaaaaaaaaaaaaaaa", 69, 0.7f)).Add(Comp(d, "..x...x...x...x.", 64));
        score.Add(Kit.Pad(0.05f, 1500f)).Add(Comp(b, "x-------x-------", 62)).Add(Comp(c, "x---------------", 60));

        const string hats = "o.x.o.x.o.x.o.x.";
        Kit.Drums(score, 0, 8, "x...x...x...x...", "....x.......x...", hats);
        Kit.Drums(score, 32, 8, "x...x...x...x...", "....x.......x.o.", hats, shaker: "o.o.o.o.o.o.o.o.");
        Kit.Drums(score, 64, 8, "x.......x.......", "................", "..o...o...o...o.", rim: "....o.......o...");
        // Seven bars end at beat 124, leaving the last bar to the snare fill below; together they
        // reach beat 128, the score's length.
        Kit.Drums(score, 96, 7, "x...x...x...x...", "....x.......x...", hats);
        Kit.Drums(score, 124, 1, "x...x...x...x...", "....x...x.x.xxxx", hats);
        return score;
    }
}
