namespace Kestro.Desktop.Host;

/// <summary>
/// Turns real time into fixed frames. A late window catches up a few frames and gives up the rest, so that a stall
/// shows as a short slowdown instead of a burst of fast play.
/// </summary>
public sealed class FramePacer(double frameSeconds, int maxFramesAtOnce)
{
    private double owed = frameSeconds;

    public double FrameSeconds { get; } = frameSeconds;
    public int MaxFramesAtOnce { get; } = maxFramesAtOnce;

    /// <summary>Frames given up so far because the window fell too far behind.</summary>
    public long Dropped { get; private set; }

    /// <summary>How long until the next frame is due; zero or less when one is due now.</summary>
    public double SecondsUntilNextFrame => FrameSeconds - owed;

    /// <summary>Adds the real time that passed and answers how many frames to step now.</summary>
    public int Advance(double elapsedSeconds)
    {
        owed += Math.Max(0, elapsedSeconds);
        var due = (long)Math.Floor(owed / FrameSeconds + 1e-9);
        owed -= due * FrameSeconds;
        if (owed < 0)
            owed = 0;
        if (due <= MaxFramesAtOnce)
            return (int)due;
        Dropped += due - MaxFramesAtOnce;
        return MaxFramesAtOnce;
    }

    /// <summary>Forgets the time that passed, as after a pause: the next frame comes one frame from now.</summary>
    public void Reset() => owed = 0;
}
