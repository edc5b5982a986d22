using R3;

namespace Kestro.Engine.Reactive;

/// <summary>
/// R3's process-wide defaults, pointed at the run on the calling thread, so that an operator given no clock or
/// frame provider still counts that run's time and frames, and a subscriber's fault reaches that run.
/// </summary>
internal static class Routing
{
    private static int installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1)
            return;
        ObservableSystem.DefaultTimeProvider = new RoutedClock();
        ObservableSystem.DefaultFrameProvider = new RoutedFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(e =>
        {
            if (Runtime.CurrentOrNull is { } run)
                run.ReportFault("stream", e.Message, e);
            else
                Console.Error.WriteLine($"stream fault outside a run: {e}");
        });
    }

    private sealed class RoutedClock : TimeProvider
    {
        private static GameClock Clock => Runtime.Current.GameClock;

        public override long TimestampFrequency => Clock.TimestampFrequency;

        public override long GetTimestamp() => Clock.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => Clock.GetUtcNow();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            Clock.CreateTimer(callback, state, dueTime, period);
    }

    private sealed class RoutedFrames : FrameProvider
    {
        public override long GetFrameCount() => Runtime.Current.Frames.GetFrameCount();

        public override void Register(IFrameRunnerWorkItem callback) => Runtime.Current.Frames.Register(callback);
    }
}
