namespace KestroContent.Sound.Synth;

/// <summary>One note: when, how long and how loud, in beats and a MIDI pitch.</summary>
public readonly record struct Note(double Beat, double Beats, int Pitch, float Velocity = 1f);

/// <summary>All the notes one instrument plays.</summary>
public sealed class Track(Patch patch)
{
    public Patch Patch { get; } = patch;
    public List<Note> Notes { get; } = [];

    public Track Add(IEnumerable<Note> notes)
    {
        Notes.AddRange(notes);
        return this;
    }
}

/// <summary>A piece of music: a tempo, a length in beats, its tracks, and the room it is played in.</summary>
public sealed class Score(string name, double tempo, double beats)
{
    public string Name { get; } = name;
    public double Tempo { get; } = tempo;
    public double Beats { get; } = beats;
    public List<Track> Tracks { get; } = [];

    public float EchoBeats { get; init; } = 0.75f;
    public float EchoFeedback { get; init; } = 0.3f;
    public float RoomSize { get; init; } = 0.5f;

    /// <summary>Overall level before the limiter; the tunes leave headroom so that the limiter rarely acts.</summary>
    public float Master { get; init; } = 0.5f;

    public double SecondsPerBeat => 60.0 / Tempo;
    public double Seconds => Beats * SecondsPerBeat;

    public Track Add(Patch patch)
    {
        var track = new Track(patch);
        Tracks.Add(track);
        return track;
    }
}
