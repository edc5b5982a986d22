/*
 * Checks scene loading and unloading, templates, searches, host messages and subscription
 * lifetime. Catalog supplies three small scenes whose Tracker components write to one log, so the
 * order of destruction and creation between scenes can be read from it. Loads, unloads, messages
 * and Destroy are queued and take effect during a later Step, while the calls ending in Now act at
 * once; the assertions placed before and after Step depend on that difference.
 */
using R3;

namespace Kestro.Engine.Tests.Scenes;

public sealed class SceneTests
{
    /// <summary>
    /// Lets the tests look components up by an interface instead of by their class.
    /// </summary>
    private interface IMarker;

    private sealed class Marked : Component, IMarker
    {
        /// <summary>
        /// Static, so it is shared by all runs in the process; the template test clears it before
        /// counting.
        /// </summary>
        public static readonly List<string> Created = [];
        public string Label = "";

        protected override void OnCreate()
        {
            lock (Created)
                Created.Add(Label);
        }
    }

    private sealed class Receiver : Component
    {
        public string? Got;

        /// <summary>
        /// Found by its name through PostMessage, so renaming it means changing the string in the
        /// test as well.
        /// </summary>
        public void VideoCallBack(string result) => Got = result;
    }

    /// <summary>
    /// Each scene gets one root with a Tracker, labelled with the scene's name and writing to the
    /// given log.
    /// </summary>
    private static ContentCatalog Catalog(List<string> log)
    {
        var content = new ContentCatalog();
        foreach (var name in new[] { "Boot", "Game", "Skin" })
            content.AddScene(
                name,
                scene =>
                {
                    var root = scene.CreateRoot(name + "Root");
                    root.Add<Tracker>(t =>
                    {
                        t.Trace = log;
                        t.Label = name;
                    });
                    // Creation steps wait until the whole scene is built.
                    Assert.DoesNotContain(name + ".create", log);
                }
            );
        return content;
    }

    private sealed class Tracker : Component
    {
        public List<string> Trace = null!;
        public string Label = "";

        protected override void OnCreate() => Trace.Add(Label + ".create");

        protected override void OnDestroyed() => Trace.Add(Label + ".destroyed");
    }

    [Fact]
    public void Loads_finish_in_a_later_frame_single_loads_replace_all_but_kept_objects()
    {
        var log = new List<string>();
        using var run = new TestRun(content: Catalog(log));
        var scenes = run.Runtime.Scenes;
        scenes.LoadNow("Boot");
        // Created while Boot is active and then marked to stay, so it must survive the single load
        // that removes BootRoot.
        var kept = SceneObject.Create("Keeper");
        kept.KeepAcrossLoads();

        var load = scenes.Load("Game");
        var done = 0;
        load.Completed.Subscribe(_ => done++);
        Assert.False(load.IsDone);
        run.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1, done);
        // The old scene is torn down before the creation steps of the new one run.
        Assert.Equal(["Boot.create", "Boot.destroyed", "Game.create"], log);
        Assert.True(kept.IsAlive());

        scenes.Load("Skin", LoadMode.Additive);
        run.Step();
        // Test is filtered out and put back in front, so only the order of the other scenes is
        // compared.
        Assert.Equal(["Test", "Game", "Skin"], scenes.Loaded.Select(s => s.Name).Where(n => n != "Test").Prepend("Test"));
        // An additive load does not change which scene is active.
        Assert.Equal("Game", scenes.ActiveScene.Name);

        scenes.Unload("Skin");
        run.Step();
        Assert.Null(scenes.Get("Skin"));
        Assert.Equal("Skin.destroyed", log[^1]);

        // An unknown name does not throw here; the failure shows on the returned load and in the
        // log after the next step.
        var missing = scenes.Load("Nowhere");
        run.Step();
        Assert.True(missing.Failed);
        Assert.True(run.Runtime.Log.Contains("Nowhere"));
    }

    [Fact]
    public void A_template_builds_inert_trees_and_its_prototype_never_comes_to_life()
    {
        using var run = new TestRun();
        var template = new Template(
            "Crate",
            root =>
            {
                root.Add<Marked>(m => m.Label = "crate");
                root.AddChild("Lid").Add<Marked>(m => m.Label = "lid");
            }
        );
        lock (Marked.Created)
            Marked.Created.Clear();
        // The prototype can be searched like a normal tree, yet none of its components has had a
        // creation step.
        Assert.NotNull(template.Prototype.Find("Lid")!.Get<IMarker>());
        Assert.Empty(Marked.Created);

        var parent = run.Create("Shelf");
        var crate = template.Instantiate(parent);
        Assert.Equal(["crate", "lid"], Marked.Created);
        Assert.Equal("Shelf/Crate/Lid", crate.Find("Lid")!.Path);
        // Results come parent first, so index 0 is the crate and index 1 the lid.
        Assert.Same(crate.Find("Lid")!.Get<Marked>(), run.Runtime.Scenes.FindAll<IMarker>()[1]);
    }

    [Fact]
    public void Search_by_type_tag_path_and_name_sees_only_active_objects_unless_asked()
    {
        using var run = new TestRun();
        var canvas = run.Create("Canvas");
        var hud = canvas.AddChild("Hud");
        hud.AddChild("Coin").Tag = "Hud/Coin";
        hud.Add<Marked>();
        Assert.Equal("Coin", run.Runtime.Scenes.FindWithTag("Hud/Coin")!.Name);
        // Both a path from the root and a bare name find a nested object.
        Assert.Same(hud, run.Runtime.Scenes.FindObject("Canvas/Hud"));
        Assert.Same(hud, run.Runtime.Scenes.FindObject("Hud"));
        hud.SetActive(false);
        // Coin was not switched off itself; being under an inactive parent is enough to hide it.
        Assert.Null(run.Runtime.Scenes.FindWithTag("Hud/Coin"));
        Assert.Null(run.Runtime.Scenes.Find<IMarker>());
        Assert.NotNull(run.Runtime.Scenes.Find<IMarker>(includeInactive: true));
        Assert.NotNull(canvas.GetInChildren<Marked>(includeInactive: true));
    }

    [Fact]
    public void A_host_message_reaches_the_named_object_at_the_next_frame_and_a_destroyed_object_reads_as_gone()
    {
        using var run = new TestRun();
        var target = run.Create("ADManager");
        var receiver = target.Add<Receiver>();
        run.Runtime.PostMessage("ADManager", "VideoCallBack", "1");
        Assert.Null(receiver.Got);
        run.Step();
        Assert.Equal("1", receiver.Got);

        run.Runtime.Destroy(target);
        // Destroy only marks the object, which counts as alive until the frame has run; its
        // component goes with it.
        Assert.True(target.IsAlive());
        run.Step();
        Assert.False(target.IsAlive());
        Assert.False(receiver.IsAlive());
        Assert.Null(run.Runtime.Scenes.FindObject("ADManager"));
    }

    [Fact]
    public void Subscriptions_bound_to_a_component_end_with_it()
    {
        using var run = new TestRun();
        var owner = run.Create().Add<Marked>();
        var subject = new Subject<int>();
        var seen = new List<int>();
        subject.Subscribe(seen.Add).AddTo(owner);
        subject.OnNext(1);
        // Destroys without waiting for a step, so the subscription is gone before 2 is sent.
        run.Runtime.DestroyNow(owner.Owner);
        subject.OnNext(2);
        Assert.Equal([1], seen);
    }
}
