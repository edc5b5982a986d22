using KestroContent.Sound.Synth;
using static KestroContent.Sound.Synth.NoteText;

namespace KestroContent.Sound.Tunes;

/// <summary>
/// The menus' tune: warm and calm, F major at 84, 46 s. A soft electric-piano melody over seventh chords on a pad;
/// the second half moves to the subdominant, adds a gentle arpeggio and a shaker, and settles back on the dominant.
/// </summary>
public static class MenuTune
{
    private const string First = """
        A4:1.5 C5:.5 E5:2 | E5:1 D5:.5 C5:.5 A4:2 | D5:1.5 C5:.5 A4:1 F4:1 | G4:3 r:1
        A4:1.5 C5:.5 F5:1.5 E5:.5 | D5:1 C5:1 A4:1 F5:1 | E5:1 D5:1 Bb4:1 D5:1 | C5:3 r:1
        """;

    private const string Second = """
        F5:2 D5:1 C5:1 | E5:2 G5:1 E5:1 | C5:1.5 D5:.5 E5:1 G5:1 | F5:3 r:1
        Bb4:1 D5:1 F5:1 A5:1 | G5:1.5 E5:.5 C5:2 | D5:1 C5:1 A4:1 F4:1 | G4:2 E4:1 G4:1
        """;

    public static Score Build() => Compose(Blank());

    /// <summary>The tune's tempo, length and room, without its notes.</summary>
    public static Score Blank() =>
        new Score("menus", 84, 64)
        {
            EchoBeats = 1.5f,
            EchoFeedback = 0.25f,
            RoomSize = 0.7f,
            Master = 0.42f,
        };

    public static Score Compose(Score score)
    {
        var a = Progression(0, "Fmaj7 Am7 Bbmaj7 Csus Fmaj7 Dm7 Gm7 C7");
        var b = Progression(32, "Bbmaj7 C Am7 Dm7 Gm7 Am7 Bbmaj7 Csus:2 C:2");

        var keys = new Patch(Wave.Bell, 0.34f)
        {
            Attack = 0.01f,
            Decay = 0.9f,
            Sustain = 0.35f,
            Release = 0.45f,
            Cutoff = 3800f,
            Vibrato = 0.08f,
            EchoSend = 0.22f,
            ReverbSend = 0.35f,
            Pan = 0.1f,
        };
        score.Add(keys).Add(Melody(0, First, 0.9f)).Add(Melody(32, Second, 0.85f));

        var pad = score.Add(Kit.Pad(0.075f, 1100f));
        pad.Add(Comp(a, "x---------------", 60)).Add(Comp(b, "x-------x-------", 60));

        var bass = score.Add(Kit.Bass(Wave.Sine, 0.36f, 600f) with { Decay = 0.6f, Sustain = 0.5f, Release = 0.2f });
        bass.Add(Bass(a, "r-------f-------")).Add(Bass(b, "r-----f-o---f---"));

        var arp = score.Add(keys with { Gain = 0.1f, Pan = -0.4f, Decay = 0.5f, Sustain = 0.2f, Vibrato = 0f });
        arp.Add(Comp(a, "........a...a...", 72)).Add(Comp(b, "a.a.a.a.a.a.a.a.", 72));

        Kit.Drums(score, 0, 8, "x.......x.......", "................", "................", rim: "....o.......o...");
        Kit.Drums(
            score,
            32,
            8,
            "x.........x.....",
            "................",
            "......o.......o.",
            shaker: "o.o.o.o.o.o.o.o.",
            rim: "....o.......o..."
        );
        return score;
    }
}
