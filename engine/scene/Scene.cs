namespace Kestro.Engine;

/// <summary>A loaded scene: its name, its place in the build, and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The scene's position in the build; -1 for the scene that holds objects kept across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;

    public SceneObject CreateRoot(string name)
    {
        var o = new SceneObject(name, this);
        roots.Add(o);
        return o;
    }

    /// <summary>A root object, or a descendant when the path goes on: "Canvas/Panel/Button".</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
            if (!root.IsDestroyed && root.Name == head)
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
        return null;
    }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o))
            roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        var at = roots.IndexOf(o);
        var to = Math.Clamp(index, 0, roots.Count - 1);
        if (at < 0 || at == to)
            return;
        roots.RemoveAt(at);
        roots.Insert(to, o);
    }
}
