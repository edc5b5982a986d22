using KestroContent.Sound.Synth;

namespace KestroContent.Sound;

/// <summary>The two interface cues: a bright rising blip for Decide and a softer falling one for Cancel.</summary>
public static class Cues
{
    public const double TailSeconds = 0.4;

    // At 60 a minute a beat is a second, so the lengths below read as seconds.
    public static Score Decide()
    {
        var score = new Score("decide", 60, 0.16)
        {
            EchoBeats = 0.09f,
            EchoFeedback = 0.2f,
            RoomSize = 0.2f,
            Master = 0.75f,
        };
        var patch = new Patch(Wave.Bell, 0.55f)
        {
            Attack = 0.002f,
            Decay = 0.07f,
            Sustain = 0.25f,
            Release = 0.05f,
            Cutoff = 9000f,
            EchoSend = 0.15f,
            ReverbSend = 0.08f,
        };
        score.Add(patch).Add([new Note(0, 0.045, 88), new Note(0.05, 0.08, 95)]);
        return score;
    }

    public static Score Cancel()
    {
        var score = new Score("cancel", 60, 0.22)
        {
            EchoBeats = 0.11f,
            EchoFeedback = 0.15f,
            RoomSize = 0.25f,
            Master = 0.7f,
        };
        var patch = new Patch(Wave.Triangle, 0.5f)
        {
            Attack = 0.004f,
            Decay = 0.1f,
            Sustain = 0.3f,
            Release = 0.07f,
            Cutoff = 2600f,
            EchoSend = 0.1f,
            ReverbSend = 0.1f,
        };
        score.Add(patch).Add([new Note(0, 0.07, 79), new Note(0.08, 0.12, 74, 0.85f)]);
        return score;
    }
}
