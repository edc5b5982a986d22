using R3;

namespace Kestro.Engine.Tests.Scenes;

public sealed class AllocationTests
{
    private sealed class Busy : Component
    {
        /// <summary>Children walked in frames, and late frames and physics steps seen.</summary>
        public int Visits;

        protected internal override void OnFrame()
        {
            foreach (var child in Owner.Children)
                Visits += child.Children.Count + 1;
        }

        protected internal override void OnLateFrame() => Visits++;

        protected internal override void OnPhysicsStep() => Visits++;
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var run = new TestRun();
        for (var i = 0; i < 20; i++)
        {
            var busy = run.Create($"Busy{i}");
            busy.Add<Busy>();
            run.Create($"Child{i}").SetParent(busy);
        }
        var ticks = 0;
        Observable.EveryUpdate().Subscribe(_ => ticks++).AddTo(run.Scene.Roots[0].Get<Busy>()!);
        // Long enough for the JIT's tiering to settle, which can allocate on the calling thread.
        run.Step(300);
        var visits = run.Scene.Roots[0].Get<Busy>()!.Visits;
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(400, ticks);
        // Each frame walked the one child, and saw its late frame and at least one physics step.
        Assert.True(run.Scene.Roots[0].Get<Busy>()!.Visits - visits >= 300);
    }
}
