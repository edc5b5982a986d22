/*
 * Pins down the order of steps within a frame, and when objects join, leave or miss them. Recorder
 * components append a label and step name to a list shared by the test, which is then compared
 * with the expected sequence. Other tests cover the fixed physics step against frame time and time
 * scale, creation held back by an inactive parent, and a throwing component that must not stop its
 * neighbours.
 */
using R3;

namespace Kestro.Engine.Tests.Scenes;

public sealed class FrameOrderTests
{
    /// <summary>
    /// Writes one line per step it receives. Trace has no usable default, so it must be set in the
    /// callback given to Add, which runs before OnCreate.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Trace = null!;
        public string Label = "";

        protected override void OnCreate() => Trace.Add($"{Label}.create");

        protected override void OnEnable() => Trace.Add($"{Label}.enable");

        protected override void OnDisable() => Trace.Add($"{Label}.disable");

        protected internal override void OnFirstFrame() => Trace.Add($"{Label}.first");

        protected internal override void OnPhysicsStep() => Trace.Add($"{Label}.physics");

        protected internal override void OnFrame() => Trace.Add($"{Label}.frame");

        protected internal override void OnLateFrame() => Trace.Add($"{Label}.late");

        protected internal override void OnEndOfFrame() => Trace.Add($"{Label}.end");

        protected override void OnDestroyed() => Trace.Add($"{Label}.destroyed");
    }

    [Fact]
    public void A_frame_runs_its_steps_in_the_written_order_and_components_in_creation_order()
    {
        using var run = new TestRun();
        var trace = new List<string>();
        var a = run.Create("A");
        a.Add<Recorder>(r =>
        {
            r.Trace = trace;
            r.Label = "a";
        });
        var b = run.Create("B");
        b.Add<Recorder>(r =>
        {
            r.Trace = trace;
            r.Label = "b";
        });
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], trace);
        trace.Clear();

        // A has no method called Nothing, so this message ends as the "no receiver" log line
        // checked at the end.
        run.Runtime.PostMessage("A", "Nothing", "");
        Observable.EveryUpdate().Take(1).Subscribe(_ => trace.Add("stream.frame"));
        Observable.Timer(TimeSpan.Zero).Subscribe(_ => trace.Add("timer"));
        // Destroy is deferred: b still takes each step of this frame, and its disable and
        // destroyed lines come after both end-of-frame lines.
        run.Runtime.Destroy(b);
        run.Step();

        Assert.Equal(
            [
                "a.first",
                "b.first",
                "a.physics",
                "b.physics",
                "a.frame",
                "b.frame",
                "stream.frame",
                "timer",
                "a.late",
                "b.late",
                "a.end",
                "b.end",
                "b.disable",
                "b.destroyed",
            ],
            trace
        );
        Assert.False(b.IsAlive());
        Assert.True(a.IsAlive());
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text.Contains("no receiver"));
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_taking_steps_in_the_next()
    {
        using var run = new TestRun();
        var trace = new List<string>();
        var spawner = run.Create("Spawner");
        spawner.Add<Spawner>(s => s.Trace = trace);
        run.Step();
        // The child was made inside OnFrame, so it is created and enabled on the spot but gets
        // neither the late nor the end step of that frame.
        Assert.Equal(["child.create", "child.enable"], trace);
        trace.Clear();
        run.Step();
        Assert.Equal(["child.first", "child.physics", "child.frame", "child.late", "child.end"], trace);
    }

    private sealed class Spawner : Component
    {
        public List<string> Trace = null!;
        private bool done;

        protected internal override void OnFrame()
        {
            // Without this guard the second Step would spawn another child and mix its create and
            // enable lines into the trace.
            if (done)
                return;
            done = true;
            var trace = Trace;
            SceneObject
                .Create("Child")
                .Add<Recorder>(r =>
                {
                    r.Trace = trace;
                    r.Label = "child";
                });
        }
    }

    [Fact]
    public void Physics_steps_once_a_frame_at_one_sixtieth_and_not_at_all_when_time_stands_still()
    {
        using var run = new TestRun();
        run.Step(60);
        Assert.Equal(60, run.Runtime.Time.PhysicsStepCount);
        // With a scale of 0 the ten frames add no game time, so the count stays at 60.
        run.Runtime.Time.TimeScale = 0;
        run.Step(10);
        Assert.Equal(60, run.Runtime.Time.PhysicsStepCount);
        run.Runtime.Time.TimeScale = 1;
        var clock = run.Create().Add<DeltaReader>();
        // One frame three fixed steps long brings the count from 60 to 63.
        run.Runtime.Step(GameTime.FixedStep * 3);
        Assert.Equal(63, run.Runtime.Time.PhysicsStepCount);
        // A late frame is caught up in fixed steps, and each step reads its own length.
        Assert.Equal([GameTime.FixedStep, GameTime.FixedStep, GameTime.FixedStep], clock.InSteps);
        // Inside OnFrame the same DeltaTime property gives the whole frame, three fixed steps, and
        // no longer the length of one.
        Assert.Equal(GameTime.FixedStep * 3, clock.InFrame, 1e-6f);
    }

    private sealed class DeltaReader : Component
    {
        public readonly List<float> InSteps = [];
        public float InFrame;

        protected internal override void OnPhysicsStep() => InSteps.Add(Time.DeltaTime);

        protected internal override void OnFrame() => InFrame = Time.DeltaTime;
    }

    [Fact]
    public void Inactive_objects_wait_for_their_creation_step_until_activated()
    {
        using var run = new TestRun();
        var trace = new List<string>();
        var parent = run.Create("Parent");
        // The parent is switched off before the child is added, so the child has never been active
        // when the frame runs.
        parent.SetActive(false);
        parent
            .AddChild("Child")
            .Add<Recorder>(r =>
            {
                r.Trace = trace;
                r.Label = "c";
            });
        run.Step();
        Assert.Empty(trace);
        parent.SetActive(true);
        // Both steps run inside SetActive itself; no further Step is needed.
        Assert.Equal(["c.create", "c.enable"], trace);
        parent.SetActive(false);
        Assert.Equal("c.disable", trace[^1]);
    }

    [Fact]
    public void A_fault_in_one_component_is_reported_and_the_others_go_on()
    {
        var run = new TestRun();
        var trace = new List<string>();
        // Bad is created first, so its exception is thrown before Good's turn in the same frame;
        // g.frame in the trace shows that the pass went on.
        run.Create("Bad").Add<Faulty>();
        run.Create("Good")
            .Add<Recorder>(r =>
            {
                r.Trace = trace;
                r.Label = "g";
            });
        run.Step();
        Assert.Contains("g.frame", trace);
        Assert.Single(run.Runtime.Faults);
        run.Runtime.Dispose();
    }

    private sealed class Faulty : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
