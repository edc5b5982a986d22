namespace Kestro.Engine;

/// <summary>
/// What a game ships: its scenes in build order, each a builder of its objects, and its resources by path
/// (templates, texts and any other authored object).
/// </summary>
public sealed class ContentCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = [];
    private readonly Dictionary<string, Func<object>> resources = new(StringComparer.Ordinal);

    public IReadOnlyList<string> SceneNames => scenes.Select(s => s.Name).ToList();

    public ContentCatalog AddScene(string name, Action<Scene> build)
    {
        if (scenes.Any(s => s.Name == name))
            throw new ArgumentException($"scene {name} is added twice", nameof(name));
        scenes.Add((name, build));
        return this;
    }

    /// <summary>Builds the named scene with <paramref name="build"/> instead, in its place in the build order, or adds it.</summary>
    public ContentCatalog ReplaceScene(string name, Action<Scene> build)
    {
        var index = IndexOfScene(name);
        if (index < 0)
            return AddScene(name, build);
        scenes[index] = (name, build);
        return this;
    }

    /// <summary>Registers a resource; <paramref name="make"/> runs once per run, on its first load.</summary>
    public ContentCatalog AddResource(string path, Func<object> make)
    {
        resources[path] = make;
        return this;
    }

    public ContentCatalog AddTemplate(Template template, string? path = null) => AddResource(path ?? template.Name, () => template);

    public IEnumerable<string> ResourcePaths => resources.Keys;

    internal int IndexOfScene(string name) => scenes.FindIndex(s => s.Name == name);

    internal (string Name, Action<Scene> Build)? Scene(int index) => index >= 0 && index < scenes.Count ? scenes[index] : null;

    internal Func<object>? Resource(string path) => resources.GetValueOrDefault(path);
}
