/*
 * Follows components through reparenting, activation, destruction and scene unloading, and checks
 * which lifecycle steps run and how often. Record attaches a Recorder whose lines go to a list
 * owned by the test, and comparing the whole list also catches steps that ran twice. The later
 * tests check that routines, R3 subscriptions and newly made objects do not outlive the component,
 * object or scene they belong to.
 */
using System.Collections;
using R3;

namespace Kestro.Engine.Tests.Scenes;

/// <summary>Creation, enable, disable and destruction as objects move between active, inactive and unbuilt trees.</summary>
public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Trace = null!;
        public string Label = "";
        /// <summary>
        /// Runs inside OnCreate, before the enable step, so a test can change the object halfway
        /// through its creation.
        /// </summary>
        public Action<Recorder>? WhenCreated;

        protected override void OnCreate()
        {
            Trace.Add($"{Label}.create");
            WhenCreated?.Invoke(this);
        }

        protected override void OnEnable() => Trace.Add($"{Label}.enable");

        protected override void OnDisable() => Trace.Add($"{Label}.disable");

        protected override void OnDestroyed() => Trace.Add($"{Label}.destroyed");

        /// <summary>
        /// Adds a line before its first yield, so even a single advance of the routine would show
        /// in the trace.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                Trace.Add($"{Label}.tick");
                yield return null;
            }
        }
    }

    private static Recorder Record(SceneObject o, List<string> trace, string label, Action<Recorder>? whenCreated = null) =>
        o.Add<Recorder>(r =>
        {
            r.Trace = trace;
            r.Label = label;
            r.WhenCreated = whenCreated;
        });

    [Fact]
    public void Moving_between_active_inactive_and_unbuilt_parents_enables_and_disables_exactly_once()
    {
        using var run = new TestRun();
        var trace = new List<string>();
        var active = run.Create("Active");
        var inactive = run.Create("Inactive");
        inactive.SetActive(false);
        // Building a template without placing it gives a tree that is not live, so Item gets no
        // creation step until it moves under Active.
        var unbuilt = new Template("Unbuilt", _ => { }).Build();

        var item = unbuilt.AddChild("Item");
        Record(item, trace, "x");
        item.SetParent(active);
        Assert.Equal(["x.create", "x.enable"], trace);

        // Only the first move takes the item out of an active tree. Moving deeper under the same
        // inactive parent and toggling Enabled change nothing that was live, so they add no lines.
        item.SetParent(inactive);
        item.SetParent(inactive.AddChild("Deeper"));
        item.Get<Recorder>()!.Enabled = false;
        item.Get<Recorder>()!.Enabled = true;
        Assert.Equal(["x.create", "x.enable", "x.disable"], trace);

        // Coming back enables without a second create, and going on to the root leaves the item
        // active, so that move is silent.
        item.SetParent(active);
        item.SetParent(null);
        Assert.Equal(["x.create", "x.enable", "x.disable", "x.enable"], trace);
    }

    [Fact]
    public void An_object_deactivated_by_its_own_creation_step_creates_no_more_of_itself()
    {
        using var run = new TestRun();
        var trace = new List<string>();
        var tree = new Template(
            "Tree",
            root =>
            {
                // This switches the object off during a.create, so a.enable, b and c are all held
                // back.
                Record(root, trace, "a", a => a.Owner.SetActive(false));
                Record(root, trace, "b");
                Record(root.AddChild("Child"), trace, "c");
            }
        );
        var placed = tree.Instantiate();
        Assert.Equal(["a.create"], trace);

        // Creation picks up where it stopped: a is not created again but gets its missing enable,
        // then b and c follow.
        placed.SetActive(true);
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable", "c.create", "c.enable"], trace);
    }

    [Fact]
    public void A_routine_never_outlives_its_component()
    {
        using var run = new TestRun();
        var trace = new List<string>();
        var host = Record(run.Create(), trace, "live");
        var sleeping = run.Create("Sleeping");
        sleeping.SetActive(false);
        var dormant = Record(sleeping, trace, "dormant");
        // Leaves one component destroyed and the other never created, the two states in which a
        // routine must not start.
        run.Runtime.DestroyNow(host.Owner);
        trace.Clear();

        var late = host.StartRoutine(host.Forever());
        var asleep = dormant.StartRoutine(dormant.Forever());
        run.Step(3);
        Assert.Empty(trace);
        Assert.False(late.IsRunning);
        Assert.False(asleep.IsRunning);
    }

    [Fact]
    public void Subscriptions_bound_to_an_object_end_with_it_and_one_bound_too_late_ends_at_once()
    {
        using var run = new TestRun();
        var o = run.Create();
        var ticks = 0;
        Observable.EveryUpdate().Subscribe(_ => ticks++).AddTo(o);
        run.Step(2);
        // The object lives to the end of the next frame, so two ticks become three and the two
        // frames after that add none.
        run.Runtime.Destroy(o);
        run.Step(3);
        Assert.Equal(3, ticks);

        // The object is already gone, so the subscription ends at once and the count stays at 3.
        Observable.EveryUpdate().Subscribe(_ => ticks++).AddTo(o);
        run.Step();
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void An_object_made_while_its_scene_unloads_goes_with_the_scene()
    {
        var made = new List<SceneObject>();
        var content = new ContentCatalog().AddScene("Level", scene => scene.CreateRoot("Spawner").Add<SpawnsOnDestroy>(s => s.Made = made));
        using var run = new TestRun(content: content);
        run.Runtime.Scenes.LoadNow("Level", LoadMode.Additive);
        run.Runtime.Scenes.Unload("Level");
        run.Step();
        Assert.Null(run.Runtime.Scenes.FindObject("Debris"));
        Assert.False(Assert.Single(made).IsAlive());
    }

    private sealed class SpawnsOnDestroy : Component
    {
        public List<SceneObject> Made = null!;

        /// <summary>
        /// Adds a root to the scene while that scene is being torn down; the test expects this late
        /// object to be destroyed as well.
        /// </summary>
        protected override void OnDestroyed() => Made.Add(Owner.Scene!.CreateRoot("Debris"));
    }
}
