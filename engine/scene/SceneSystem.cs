namespace Kestro.Engine;

public enum LoadMode
{
    Single,
    Additive,
}

/// <summary>
/// The loaded scenes of a run. Loads and unloads are asynchronous: they finish at the start of a later frame. A load
/// in single mode first destroys every scene but the one that holds objects kept across loads.
/// </summary>
public sealed class SceneSystem
{
    private readonly Runtime runtime;
    private readonly List<Scene> loaded = [];
    private readonly Queue<Action> finishing = new();
    private readonly YoungGarbage youngGarbage = new();
    private Scene? active;

    internal SceneSystem(Runtime runtime)
    {
        this.runtime = runtime;
        KeepScene = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
    }

    public Scene KeepScene { get; }

    /// <summary>The scene new objects go to: the last scene loaded singly, or the first loaded.</summary>
    public Scene ActiveScene => active ?? loaded.FirstOrDefault() ?? KeepScene;

    /// <summary>Loaded scenes in load order; the scene of kept objects comes last.</summary>
    public IEnumerable<Scene> All
    {
        get
        {
            foreach (var s in loaded)
                yield return s;
            yield return KeepScene;
        }
    }

    public IReadOnlyList<Scene> Loaded => loaded;

    public Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public AsyncOperation Load(string name, LoadMode mode = LoadMode.Single) => Load(runtime.Content.IndexOfScene(name), mode, name);

    public AsyncOperation Load(int buildIndex, LoadMode mode = LoadMode.Single) => Load(buildIndex, mode, $"#{buildIndex}");

    public AsyncOperation Unload(string name)
    {
        var operation = new AsyncOperation();
        finishing.Enqueue(() =>
        {
            var scene = Get(name);
            if (scene is not null)
                Destroy(scene);
            operation.Finish(failed: scene is null);
        });
        return operation;
    }

    /// <summary>Loads at once, for starting a run or a test.</summary>
    public Scene LoadNow(string name, LoadMode mode = LoadMode.Single) =>
        Build(runtime.Content.IndexOfScene(name), mode) ?? throw new ArgumentException($"no scene named {name}", nameof(name));

    /// <summary>An empty scene, for tests and for the window's own scenes.</summary>
    public Scene CreateEmpty(string name)
    {
        var scene = new Scene(name, loaded.Count) { IsLoaded = true };
        loaded.Add(scene);
        active ??= scene;
        return scene;
    }

    public void SetActive(Scene scene) => active = scene;

    /// <summary>The first component of type T (a class or an interface) on an object in any loaded scene.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in All)
        foreach (var root in scene.Roots)
            if (root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var scene in All)
        foreach (var root in scene.Roots.ToArray())
            root.GetAllInChildren(list, includeInactive);
        return list;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in All)
        foreach (var root in scene.Roots)
            if (FindActive(root, o => o.Tag == tag) is { } found)
                return found;
        return null;
    }

    /// <summary>An active object by path from a scene's root ("Canvas/Panel"), or by name alone at any depth.</summary>
    public SceneObject? FindObject(string pathOrName)
    {
        foreach (var scene in All)
            if (scene.Find(pathOrName) is { ActiveInHierarchy: true } found)
                return found;
        if (pathOrName.Contains('/'))
            return null;
        foreach (var scene in All)
        foreach (var root in scene.Roots)
            if (FindActive(root, o => o.Name == pathOrName) is { } found)
                return found;
        return null;
    }

    internal void FinishPending()
    {
        var count = finishing.Count;
        for (var i = 0; i < count; i++)
            runtime.Guard(finishing.Dequeue(), "scene load", static a => a());
    }

    internal void DestroyAll()
    {
        foreach (var scene in loaded.ToArray())
            Destroy(scene);
        while (KeepScene.Roots.Count > 0)
            KeepScene.Roots[0].DestroyTree();
    }

    private AsyncOperation Load(int index, LoadMode mode, string label)
    {
        var operation = new AsyncOperation();
        finishing.Enqueue(() =>
        {
            var scene = Build(index, mode);
            if (scene is null)
                runtime.Log.Error($"scene {label} cannot be loaded: it is not in the build");
            operation.Finish(failed: scene is null);
        });
        return operation;
    }

    private Scene? Build(int index, LoadMode mode)
    {
        if (runtime.Content.Scene(index) is not { } entry)
            return null;
        if (mode == LoadMode.Single)
            foreach (var old in loaded.ToArray())
                Destroy(old);
        // The objects are built inert and brought to life together, so creation steps see the whole scene.
        var scene = new Scene(entry.Name, index);
        loaded.Add(scene);
        var previous = active;
        active = scene;
        try
        {
            entry.Build(scene);
        }
        finally
        {
            scene.IsLoaded = true;
            if (mode == LoadMode.Additive && previous is not null)
                active = previous;
        }
        foreach (var root in scene.Roots.ToArray())
            root.GoLive();
        if (mode == LoadMode.Single)
            youngGarbage.AfterLoad();
        return scene;
    }

    private void Destroy(Scene scene)
    {
        // A destruction step may make a new root in its own scene; that one goes with the scene too.
        while (scene.Roots.Count > 0)
            scene.Roots[0].DestroyTree();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene)
            active = loaded.LastOrDefault();
    }

    /// <summary>The first active object, depth first, that matches.</summary>
    private static SceneObject? FindActive(SceneObject o, Func<SceneObject, bool> match)
    {
        if (!o.ActiveInHierarchy)
            return null;
        if (match(o))
            return o;
        foreach (var child in o.Children)
            if (FindActive(child, match) is { } found)
                return found;
        return null;
    }
}
