using System.Numerics;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Toolkit;

/// <summary>
/// A packaged UI description: named components, each a builder that lays out a fresh copy under a group of the
/// authored size. Content registers a package as a resource under its path ("UI/Name").
/// </summary>
public sealed class UiPackage(string name)
{
    private readonly Dictionary<string, (Vector2 Size, Action<UiGroup> Build)> components = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<Sprite>> images = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public IEnumerable<string> ComponentNames => components.Keys;

    public UiPackage AddComponent(string name, Vector2 size, Action<UiGroup> build)
    {
        components[name] = (size, build);
        return this;
    }

    /// <summary>Adds a picture that loaders reach as "ui://{package}/{name}"; it is drawn on its first use.</summary>
    public UiPackage AddImage(string name, Func<Sprite> make)
    {
        images[name] = new Lazy<Sprite>(make, LazyThreadSafetyMode.None);
        return this;
    }

    public Sprite? GetImage(string name) => images.TryGetValue(name, out var image) ? image.Value : null;

    /// <summary>A new copy of a component, not yet on any layer; none when the package has no such component.</summary>
    public UiGroup? CreateObject(UiRoot root, string name)
    {
        if (!components.TryGetValue(name, out var c))
            return null;
        var group = new UiGroup(root, name) { Size = c.Size };
        c.Build(group);
        return group;
    }
}

/// <summary>The packages a run has loaded, known by the path they were loaded from and by their own name.</summary>
public sealed class UiPackages
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, UiPackage> loaded = new(StringComparer.Ordinal);

    internal UiPackages(Runtime runtime) => this.runtime = runtime;

    /// <summary>Loads the package registered at a path; none when no such resource exists.</summary>
    public UiPackage? AddPackage(string path)
    {
        if (loaded.TryGetValue(path, out var known))
            return known;
        if (runtime.Resources.Load<UiPackage>(path) is not { } package)
        {
            runtime.Log.Warning($"ui: no package at {path}");
            return null;
        }
        loaded[path] = package;
        loaded.TryAdd(package.Name, package);
        return package;
    }

    public UiPackage? GetByName(string name) => loaded.GetValueOrDefault(name);
}
