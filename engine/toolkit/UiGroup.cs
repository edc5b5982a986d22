/*
 * Keeps a group's child nodes in a list that runs beside the scene object tree, along with its
 * named controllers and transitions. The Add methods for nodes construct one and pass it to Place,
 * which goes through AddChild and then sets size and position. AddChild also moves a node over
 * from another group, so the list, the Parent link and the object's parent change together.
 * Dispose stops the transitions, then disposes the children, then the group itself.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Toolkit;

/// <summary>
/// A toolkit component: a node that holds child nodes, controllers and transitions, as a packaged component is
/// authored. An opaque group takes every press that lands on it, so nothing below it answers.
/// </summary>
public class UiGroup : UiNode
{
    private readonly List<UiNode> children = [];
    private readonly List<UiController> controllers = [];
    private readonly List<UiTransition> transitions = [];
    private Image? blocker;

    public UiGroup(UiRoot root, string name)
        : base(root, name) { }

    internal UiGroup(UiRoot root, string name, SceneObject parentObject)
        : base(root, name, parentObject) { }

    public IReadOnlyList<UiNode> Children => children;
    public IReadOnlyList<UiTransition> Transitions => transitions;

    public bool Opaque
    {
        get => blocker is not null;
        set
        {
            // Without this check, setting true twice would add a second image and lose hold of the
            // first.
            if (value == Opaque)
                return;
            if (value)
            {
                // The image is there only to catch presses; its clear colour keeps it unseen.
                blocker = Object.Add<Image>();
                blocker.Color = Color.Clear;
            }
            else
            {
                Root.Runtime.Destroy(blocker);
                blocker = null;
            }
        }
    }

    public T AddChild<T>(T child)
        where T : UiNode
    {
        // Leaving the old parent comes first, even when that is this group, so a child is not
        // listed twice; adding it again moves it to the end of the list.
        child.Parent?.Forget(child);
        child.Object.SetParent(Object, keepWorldPose: false);
        child.Parent = this;
        children.Add(child);
        // Not idle: it runs the position setter again now that Parent is set, so it must stay
        // after that assignment.
        child.Position = child.Position;
        return child;
    }

    /// <summary>The first direct child of that name, or none.</summary>
    public UiNode? GetChild(string name) => children.Find(c => c.Name == name);

    public UiGroup AddGroup(string name, Vector2 size, Vector2 at = default) => Place(new UiGroup(Root, name), size, at);

    public UiGraph AddGraph(string name, Vector2 size, Vector2 at = default) => Place(new UiGraph(Root, name), size, at);

    public UiTextField AddText(string name, string text, Vector2 size, Vector2 at = default) =>
        Place(new UiTextField(Root, name) { Text = text }, size, at);

    public UiLoader AddLoader(string name, Vector2 size, Vector2 at = default) => Place(new UiLoader(Root, name), size, at);

    public UiController AddController(string name, params string[] pages)
    {
        // Names are not checked for repeats; GetController returns the first one added. With no
        // pages given, the controller has a single page "0".
        var controller = new UiController(name, pages);
        controllers.Add(controller);
        return controller;
    }

    public UiController? GetController(string name) => controllers.Find(c => c.Name == name);

    public UiTransition AddTransition(string name)
    {
        var transition = new UiTransition(Root, name);
        transitions.Add(transition);
        return transition;
    }

    public UiTransition? GetTransition(string name) => transitions.Find(t => t.Name == name);

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        foreach (var t in transitions)
            t.Stop();
        // Walks a copy, since a removal through Forget during the walk would make the enumeration
        // throw.
        foreach (var child in children.ToArray())
            child.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Drops only the list entry; the child's Parent and scene object are left to the caller.
    /// </summary>
    internal void Forget(UiNode child) => children.Remove(child);

    private T Place<T>(T node, Vector2 size, Vector2 at)
        where T : UiNode
    {
        AddChild(node);
        node.Size = size;
        node.Position = at;
        return node;
    }
}
