using System.Numerics;

namespace Kestro.Engine;

/// <summary>
/// One object of a scene: a name, a tag and layer, a pose, children and components. An object is live when its
/// root lies in a loaded scene; a tree under construction by a <see cref="Template"/> is not, and its components'
/// creation steps wait until it goes live and active.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;
    private bool activeSelf = true;

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>The loaded scene this object belongs to; none while a template builds it.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent => parent;
    public SceneObject Root => parent?.Root ?? this;
    public ListView<SceneObject> Children => new(children);
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }
    internal bool IsLive => Scene is { IsLoaded: true } && !IsDestroyed;

    /// <summary>Whether its components take steps: live, and active with all its ancestors.</summary>
    internal bool IsLiveAndActive => IsLive && ActiveInHierarchy;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (parent?.ActiveInHierarchy ?? true);

    public string Path => parent is null ? Name : parent.Path + "/" + Name;

    public override string ToString() => Path;

    /// <summary>Makes a new root object in the active scene of the current run.</summary>
    public static SceneObject Create(string name) => Runtime.Current.Scenes.ActiveScene.CreateRoot(name);

    /// <summary>Makes a new child; it is live when this object is.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name, Scene);
        child.parent = this;
        children.Add(child);
        return child;
    }

    /// <summary>Adds a component; <paramref name="configure"/> sets its editor fields before its creation step.</summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        configure?.Invoke(component);
        if (IsLiveAndActive)
            component.GoLive();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed)
                return match;
        return null;
    }

    public void GetAll<T>(List<T> into)
        where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed)
                into.Add(match);
    }

    public List<T> GetAll<T>()
        where T : class
    {
        var list = new List<T>();
        GetAll(list);
        return list;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if (child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetAll(into);
        foreach (var child in children)
            child.GetAllInChildren(into, includeInactive);
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetAllInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type T on this object or its ancestors, nearest first.</summary>
    public T? GetInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var o = this; o is not null; o = o.parent)
            if ((includeInactive || o.ActiveInHierarchy) && o.Get<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>A descendant by a path of child names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var here = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            here = here.FindChild(name);
            if (here is null)
                return null;
        }
        return here;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
            if (!child.IsDestroyed && child.Name == name)
                return child;
        return null;
    }

    /// <summary>Moves this object under another (or to the scene's top when none), keeping its world pose by default.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent)
            return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"{Path} cannot become a child of its own descendant");
        var wasActive = IsLiveAndActive;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Detach();
        parent = newParent;
        if (newParent is null)
            Scene?.AddRoot(this);
        else
        {
            newParent.children.Add(this);
            if (newParent.Scene != Scene)
                MoveToScene(newParent.Scene);
        }
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new(Ratio(scale.X, parentScale.X), Ratio(scale.Y, parentScale.Y), Ratio(scale.Z, parentScale.Z));
        }
        else
            Touch();
        OnActivityMaybeChanged(wasActive);
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        var wasActive = IsLiveAndActive;
        activeSelf = active;
        OnActivityMaybeChanged(wasActive);
    }

    /// <summary>Keeps this root object alive when other scenes load in single mode.</summary>
    public void KeepAcrossLoads()
    {
        if (parent is not null)
            throw new InvalidOperationException($"{Path}: only a root object can be kept across loads");
        var keep = Runtime.Current.Scenes.KeepScene;
        if (Scene == keep)
            return;
        var wasActive = IsLiveAndActive;
        Scene?.RemoveRoot(this);
        MoveToScene(keep);
        keep.AddRoot(this);
        OnActivityMaybeChanged(wasActive);
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Places a tree made outside any scene into a scene or under a parent, and brings it to life.</summary>
    internal void AttachTo(Scene scene, SceneObject? newParent, Action<SceneObject>? beforeLive = null)
    {
        if (newParent is null)
        {
            MoveToScene(scene);
            scene.AddRoot(this);
        }
        else
        {
            parent = newParent;
            newParent.children.Add(this);
            MoveToScene(newParent.Scene);
            // Poses kept while the tree stood alone did not include the new parent's.
            Touch();
        }
        beforeLive?.Invoke(this);
        if (IsLiveAndActive)
            GoLive();
    }

    /// <summary>Runs the creation and enable steps of every component that has become live and active.</summary>
    internal void GoLive()
    {
        // Copies, since a creation step may add components or children; and one may deactivate or destroy
        // this object, after which nothing more of it comes to life.
        foreach (var c in components.ToArray())
            if (IsLiveAndActive)
                c.GoLive();
        foreach (var child in children.ToArray())
            if (IsLiveAndActive)
                child.GoLive();
    }

    private void GoDormant()
    {
        if (!activeSelf)
            return;
        foreach (var c in components.ToArray())
            c.GoDormant();
        foreach (var child in children.ToArray())
            child.GoDormant();
    }

    private void OnActivityMaybeChanged(bool wasActive)
    {
        var isActive = IsLiveAndActive;
        if (wasActive == isActive)
            return;
        if (isActive)
            GoLive();
        else
        {
            var saved = activeSelf;
            activeSelf = true;
            GoDormant();
            activeSelf = saved;
        }
    }

    private List<Action>? whenDestroyed;

    /// <summary>Runs once when this object is destroyed, after its components' destruction steps.</summary>
    public void WhenDestroyed(Action action)
    {
        if (IsDestroyed)
            action();
        else
            (whenDestroyed ??= []).Add(action);
    }

    internal void DestroyTree()
    {
        if (IsDestroyed)
            return;
        var wasActive = IsLiveAndActive;
        foreach (var child in children.ToArray())
            child.DestroyTree();
        foreach (var c in components.ToArray())
            c.DestroyNow(wasActive);
        IsDestroyed = true;
        Detach();
        if (whenDestroyed is not null)
            foreach (var action in whenDestroyed)
                Runtime.CurrentOrNull?.Guard(action, Path + " (destroyed)", static a => a());
        whenDestroyed = null;
    }

    private void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
            Scene?.RemoveRoot(this);
    }

    private void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.MoveToScene(scene);
    }

    private static float Ratio(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}

public static class SceneObjectLife
{
    /// <summary>True for an object that exists and has not been destroyed; cheap and safe on null.</summary>
    public static bool IsAlive(this SceneObject? o) => o is { IsDestroyed: false };

    public static bool IsAlive(this Component? c) => c is { IsDestroyed: false };
}
