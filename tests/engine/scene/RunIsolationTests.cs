/*
 * Checks that runs on parallel threads share no state, and that input events arriving together are
 * spread over frames. Eight runs with the same seed must give the same timer order, counter values
 * and random draw.
 */
using Kestro.Engine.Input;
using R3;

namespace Kestro.Engine.Tests.Scenes;

public sealed class RunIsolationTests
{
    /// <summary>
    /// One static field, but each run sees its own value starting at 0.
    /// </summary>
    private static readonly PerRun<int> Counter = new(0);

    [Fact]
    public void Runs_in_parallel_keep_their_own_statics_timers_and_random_draws()
    {
        var results = new int[8][];
        Parallel.For(
            0,
            8,
            i =>
            {
                using var run = new TestRun(seed: 42);
                var fired = new List<int>();
                for (var k = 0; k < 5; k++)
                {
                    // The lambda needs its own copy, since the loop variable is shared and would
                    // be 5 by the time the timers fire.
                    var at = k;
                    Observable.Timer(TimeSpan.FromSeconds(0.1 * k)).Subscribe(_ => fired.Add(at * 100 + Counter.Value++));
                }
                run.Step(60);
                results[i] = [.. fired, run.Runtime.Random.Next()];
            }
        );
        foreach (var r in results)
            Assert.Equal(results[0], r);
        // Each entry is the timer index times 100 plus the counter, so the third is 2 * 100 + 2 =
        // 202. A counter shared between runs would break this.
        Assert.Equal([0, 101, 202, 303, 404], results[0][..5]);
    }

    [Fact]
    public void A_click_inside_one_frame_shows_as_a_press_then_a_release_in_the_next()
    {
        using var run = new TestRun();
        var input = run.Runtime.Input;
        // Four events in one step unfold over three frames: pointer down, then pointer up with the
        // key press, then the key release.
        run.Step(1, InputEvent.Down(10, 20), InputEvent.Up(10, 20), InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape));
        Assert.True(input.PointerPressed && input.PointerHeld && !input.PointerReleased);
        Assert.False(input.KeyPressed(Key.Escape)); // events keep their order: the key waits behind the release
        run.Step();
        Assert.True(input.PointerReleased && !input.PointerHeld);
        Assert.True(input.KeyPressed(Key.Escape));
        run.Step();
        Assert.True(input.KeyReleased(Key.Escape));
        run.Step();
        Assert.False(input.PointerPressed || input.PointerReleased || input.HasPending);
    }
}
