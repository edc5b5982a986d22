/*
 * Keeps timers in a list and fires them when the run calls Fire, so time moves only as the seconds
 * function says. CreateTimer arms a timer through Change, which works out its due timestamp and
 * lists it; an unlisted timer is disarmed. Fire and the timers share that list, which callbacks
 * may alter while Fire runs.
 */
namespace Kestro.Engine.Reactive;

/// <summary>
/// A clock for streams that the run drives: its timestamps are game (or real) seconds of the run, and its timers
/// fire in the frame's timer step, in order of due time and then of creation.
/// </summary>
public sealed class GameClock : TimeProvider
{
    private const long Frequency = 10_000_000;
    private readonly Func<double> seconds;
    private readonly List<Timer> timers = [];
    private long created;

    internal GameClock(Func<double> seconds) => this.seconds = seconds;

    public override long TimestampFrequency => Frequency;

    /// <summary>
    /// Rounded, not truncated, so a double a hair under a tick doesn't leave a timer due at that
    /// tick waiting.
    /// </summary>
    public override long GetTimestamp() => (long)Math.Round(seconds() * Frequency);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch + TimeSpan.FromSeconds(seconds());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state, created++);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires every timer that is due, including those that come due while firing.</summary>
    internal void Fire(Action<Exception> onFault)
    {
        var now = GetTimestamp();
        // Caps one call at 10,000 firings, so a callback that keeps arming zero-delay timers can't
        // hang the frame; what is still due waits for the next call. The list is searched afresh
        // each round because a callback may add, move or dispose timers.
        for (var guard = 0; guard < 10_000; guard++)
        {
            Timer? next = null;
            foreach (var t in timers)
                if (t.Due <= now && (next is null || t.Due < next.Due || (t.Due == next.Due && t.Id < next.Id)))
                    next = t;
            if (next is null)
                return;
            // Rescheduled before the callback, so a Change or Dispose made inside it has the last
            // word. Adding to Due rather than to now catches up on missed periods: due at 1 s with
            // a 1 s period and now at 3.5 s, it fires three times and is next due at 4 s.
            if (next.Period > 0)
                next.Due += next.Period;
            else
                timers.Remove(next);
            try
            {
                next.Callback(next.State);
            }
            catch (Exception e)
            {
                onFault(e);
            }
        }
    }

    private sealed class Timer(GameClock clock, TimerCallback callback, object? state, long id) : ITimer
    {
        public long Due;
        public long Period;
        public readonly long Id = id;
        public TimerCallback Callback => callback;
        public object? State => state;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // Taken out first, so re-arming can't list the timer twice and an infinite due time
            // simply disarms it.
            clock.timers.Remove(this);
            if (dueTime == Timeout.InfiniteTimeSpan)
                return true;
            Due = clock.GetTimestamp() + Math.Max(0, dueTime.Ticks) * Frequency / TimeSpan.TicksPerSecond;
            Period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks * Frequency / TimeSpan.TicksPerSecond;
            clock.timers.Add(this);
            return true;
        }

        public void Dispose() => clock.timers.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
