/*
 * Checks that async code started from a component's step comes back on the thread that steps the
 * run, at a counted frame. Continuations wait for a later Step, and an exception thrown after an
 * await ends up in the run's fault list.
 */
using R3;

namespace Kestro.Engine.Tests.Scenes;

public sealed class AwaitTests
{
    private sealed class Waiter : Component
    {
        public readonly Subject<int> Signal = new();
        public readonly List<string> Trace = [];

        protected internal override void OnFirstFrame() => Wait();

        private async void Wait()
        {
            var value = await Signal.FirstAsync();
            Trace.Add($"got {value} in frame {Time.FrameCount} on {Environment.CurrentManagedThreadId}");
            await Task.Yield();
            Trace.Add($"yielded to frame {Time.FrameCount} on {Environment.CurrentManagedThreadId}");
        }
    }

    [Fact]
    public void Awaiting_inside_the_rules_resumes_on_the_run_at_the_start_of_a_frame()
    {
        using var run = new TestRun();
        var waiter = run.Create().Add<Waiter>();
        run.Step();
        // The first Step was frame 1 and left Wait subscribed. The posted action runs in frame 2
        // and delivers 7, and the continuation of Task.Yield waits for frame 3.
        run.Runtime.Post(() => waiter.Signal.OnNext(7));
        run.Step(3);
        var thread = Environment.CurrentManagedThreadId;
        Assert.Equal([$"got 7 in frame 2 on {thread}", $"yielded to frame 3 on {thread}"], waiter.Trace);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFirstFrame() => Fail();

        private async void Fail()
        {
            // Past this point OnFirstFrame has already returned, so the exception can't reach its
            // caller; an async void method hands it to the synchronization context it started on.
            await Task.Yield();
            throw new InvalidOperationException("after an await");
        }
    }

    [Fact]
    public void An_exception_after_an_await_is_a_fault_of_the_run()
    {
        var run = new TestRun();
        run.Create().Add<Thrower>();
        run.Step(3);
        Assert.Contains("after an await", Assert.Single(run.Runtime.Faults).Message);
        run.Runtime.Dispose();
    }
}
