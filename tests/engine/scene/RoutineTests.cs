/*
 * Checks when routines resume, counted in frames and in game seconds, and that disabling a
 * component stops its routine. Bodies record the frame number after each wait, so the expected
 * lists work as timetables.
 */
using System.Collections;

namespace Kestro.Engine.Tests.Scenes;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Trace = [];

        public IEnumerator Body()
        {
            Trace.Add($"start {Time.FrameCount}");
            yield return null;
            Trace.Add($"next {Time.FrameCount}");
            yield return Wait.Seconds(0.5f);
            Trace.Add($"half {Time.FrameCount}");
            yield return Inner();
            Trace.Add($"done {Time.FrameCount}");
        }

        private IEnumerator Inner()
        {
            yield return Wait.Frames(2);
            Trace.Add($"inner {Time.FrameCount}");
        }
    }

    [Fact]
    public void A_routine_waits_frames_and_game_seconds_and_stops_with_its_component()
    {
        using var run = new TestRun();
        var host = run.Create().Add<Host>();
        run.Step();
        host.StartRoutine(host.Body());
        run.Step(40);
        // The body runs at once up to its first yield in frame 1. Half a second is 30 frames, from
        // 2 to 32; the inner routine waits two more, and the outer one resumes in the same frame
        // 34.
        Assert.Equal(["start 1", "next 2", "half 32", "inner 34", "done 34"], host.Trace);

        var second = run.Create().Add<Host>();
        second.StartRoutine(second.Body());
        // Disabled before the next frame, so only the line written by StartRoutine itself remains.
        second.Enabled = false;
        run.Step(40);
        Assert.Equal(["start 41"], second.Trace);
    }

    [Fact]
    public void Game_seconds_stand_still_at_time_scale_zero()
    {
        using var run = new TestRun();
        var host = run.Create().Add<Host>();
        var trace = new List<string>();
        host.StartRoutine(Waiter(Wait.Seconds(0.1f), "game", trace));
        run.Runtime.Time.TimeScale = 0;
        run.Step(10);
        Assert.Empty(trace);
        // The wait of 0.1 seconds, about six frames, starts counting only now.
        run.Runtime.Time.TimeScale = 1;
        run.Step(10);
        Assert.Equal(["game"], trace);
    }

    private static IEnumerator Waiter(Wait wait, string label, List<string> trace)
    {
        yield return wait;
        trace.Add(label);
    }
}
