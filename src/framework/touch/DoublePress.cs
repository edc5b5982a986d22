namespace KestroGame.Touch;

/// <summary>
/// The double-press rule: an event at most an interval after the one before, which itself came more than that
/// interval after its own predecessor. A burst of quick events therefore counts once, at its second event.
/// Intervals are unscaled seconds, so a stopped game still measures them.
/// </summary>
internal struct DoublePress
{
    private double last;
    private double previousInterval;
    private bool hasPrevious;

    /// <summary>Starts measuring: the first event is timed from now.</summary>
    public static DoublePress StartingAt(double now) => new() { last = now };

    /// <summary>Counts an event at <paramref name="now"/>; true when it completes a double press.</summary>
    public bool Count(double now, float intervalSec)
    {
        // Compared in double precision against the single-precision interval, as measured.
        double interval = intervalSec;
        var current = now - last;
        last = now;
        var recognised = hasPrevious && previousInterval > interval && current <= interval;
        previousInterval = current;
        hasPrevious = true;
        return recognised;
    }
}
