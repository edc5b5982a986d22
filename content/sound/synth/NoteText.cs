namespace KestroContent.Sound.Synth;

/// <summary>A chord held over a stretch of beats: its root as a pitch class and its tones above the root.</summary>
public readonly record struct Chord(double Beat, double Beats, int Root, int[] Tones);

/// <summary>
/// The short text the tunes are written in. A melody is notes with their lengths in beats, "E5:1 r:.5 F#5:.5" (r is a
/// rest); a progression is chord names, a bar each unless a length follows, "Am F C:2 G:2"; a pattern is a bar of
/// sixteenth steps repeated over the progression.
/// </summary>
public static class NoteText
{
    private static readonly Dictionary<char, int> Letters = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    private static readonly (string Name, int[] Tones)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("sus", [0, 5, 7]),
        ("dim", [0, 3, 6]),
        ("add9", [0, 4, 7, 14]),
        ("m", [0, 3, 7]),
        ("7", [0, 4, 7, 10]),
        ("", [0, 4, 7]),
    ];

    /// <summary>MIDI pitch of a name such as "C#5" or "Bb3".</summary>
    public static int Pitch(string name)
    {
        var (pc, rest) = PitchClass(name);
        return pc + 12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1);
    }

    public static IEnumerable<Note> Melody(double beat, string text, float velocity = 1f, int transpose = 0)
    {
        foreach (var token in Tokens(text))
        {
            var (name, beats) = Split(token);
            if (name != "r")
                yield return new Note(beat, beats * 0.92, Pitch(name) + transpose, velocity);
            beat += beats;
        }
    }

    public static List<Chord> Progression(double beat, string text, double beatsPerBar = 4)
    {
        var chords = new List<Chord>();
        foreach (var token in Tokens(text))
        {
            var (name, beats) = token.Contains(':') ? Split(token) : (token, beatsPerBar);
            var (root, quality) = PitchClass(name);
            var tones = Qualities.First(q => q.Name == quality).Tones;
            chords.Add(new Chord(beat, beats, root, tones));
            beat += beats;
        }
        return chords;
    }

    /// <summary>A drum or any fixed pitch on the steps of a bar: 'x' a hit, 'o' a soft one, '.' nothing.</summary>
    public static IEnumerable<Note> Rhythm(double beat, int bars, string steps, int pitch = 60, float velocity = 1f)
    {
        for (var bar = 0; bar < bars; bar++)
        for (var i = 0; i < steps.Length; i++)
            if (steps[i] is 'x' or 'o')
                yield return new Note(beat + bar * steps.Length / 4.0 + i / 4.0, 0.2, pitch, steps[i] == 'x' ? velocity : velocity * 0.55f);
    }

    /// <summary>
    /// A bass line over chords: 'r' the root, 'f' the fifth, 'o' the octave, 't' the third, '-' holds the note before,
    /// '.' rests. The steps repeat for every bar the chords cover.
    /// </summary>
    public static IEnumerable<Note> Bass(IReadOnlyList<Chord> chords, string steps, int octave = 2, float velocity = 1f) =>
        Stepped(
            chords,
            steps,
            velocity,
            (chord, step, _) =>
            {
                var root = chord.Root + 12 * (octave + 1);
                return step switch
                {
                    'r' => [root],
                    'f' => [root + chord.Tones.FirstOrDefault(t => t is 6 or 7, 7)],
                    'o' => [root + 12],
                    't' => [root + chord.Tones[1]],
                    _ => [],
                };
            }
        );

    /// <summary>Chords on the steps: 'x' the chord voiced around <paramref name="centre"/>, 'a' one tone of it in turn, going up.</summary>
    public static IEnumerable<Note> Comp(IReadOnlyList<Chord> chords, string steps, int centre, float velocity = 1f) =>
        Stepped(
            chords,
            steps,
            velocity,
            (chord, step, count) =>
            {
                var voiced = Voice(chord, centre);
                return step == 'a' ? [voiced[count % voiced.Length]] : voiced;
            }
        );

    /// <summary>The chord's tones each moved into the octave around <paramref name="centre"/>, low to high.</summary>
    public static int[] Voice(Chord chord, int centre) =>
        [
            .. chord
                .Tones.Select(t =>
                {
                    var p = chord.Root + t;
                    while (p < centre - 6)
                        p += 12;
                    while (p > centre + 6)
                        p -= 12;
                    return p;
                })
                .Order(),
        ];

    private static IEnumerable<Note> Stepped(
        IReadOnlyList<Chord> chords,
        string steps,
        float velocity,
        Func<Chord, char, int, int[]> pitches
    )
    {
        var start = chords[0].Beat;
        var end = chords[^1].Beat + chords[^1].Beats;
        var count = 0;
        for (var s = 0; start + s / 4.0 < end; s++)
        {
            var step = steps[s % steps.Length];
            if (step is '-' or '.')
                continue;
            var beat = start + s / 4.0;
            var chord = chords.Last(c => c.Beat <= beat + 1e-9);
            var held = 1;
            while (steps[(s + held) % steps.Length] == '-' && start + (s + held) / 4.0 < end)
                held++;
            foreach (var p in pitches(chord, step, count))
                yield return new Note(beat, held / 4.0 * 0.9, p, velocity);
            count++;
        }
    }

    private static (int PitchClass, string Tail) PitchClass(string name)
    {
        var pc = Letters[name[0]];
        var at = 1;
        for (; at < name.Length && name[at] is '#' or 'b'; at++)
            pc += name[at] == '#' ? 1 : -1;
        return ((pc + 12) % 12, name[at..]);
    }

    private static (string Name, double Beats) Split(string token)
    {
        var colon = token.IndexOf(':');
        return (token[..colon], double.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string[] Tokens(string text) => text.Split((char[])[' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
}
