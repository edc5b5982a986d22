using System.Numerics;

namespace Kestro.Engine;

/// <summary>
/// A recipe for a tree of objects. Building makes the tree outside any scene, with every editor field set and no
/// creation step run; instantiating places a fresh tree in a scene and brings it to life. The prototype is one such
/// tree that is never brought to life, for rules that read a template without placing it.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;
    private readonly PerRun<SceneObject?> prototype = new(() => null);

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Prototype => prototype.Value ??= Build();

    public SceneObject Build()
    {
        var root = new SceneObject(Name, null);
        build(root);
        return root;
    }

    /// <summary>A live copy under <paramref name="parent"/>, or at the top of the active scene when there is none.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var tree = Build();
        var scene = parent?.Scene ?? Runtime.Current.Scenes.ActiveScene;
        tree.AttachTo(scene, parent);
        return tree;
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var tree = Build();
        var scene = parent?.Scene ?? Runtime.Current.Scenes.ActiveScene;
        tree.AttachTo(scene, parent, placed => placed.SetPose(position, rotation));
        return tree;
    }
}
