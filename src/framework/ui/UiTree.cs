using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroGame.Core.UI;

/// <summary>The lookups and alpha writes the popup layer needs on its authored trees.</summary>
internal static class UiTree
{
    /// <summary>A direct child by name, or a descendant by a path of child names separated by '/'.</summary>
    public static SceneObject? FindEx(SceneObject parent, string name) => name.Contains('/') ? parent.Find(name) : parent.FindChild(name);

    /// <summary>The first object of that name among the parent and all its descendants, inactive ones included, depth first.</summary>
    public static SceneObject? FindObject(SceneObject parent, string name)
    {
        if (parent.Name == name)
            return parent;
        foreach (var child in parent.Children)
            if (!child.IsDestroyed && FindObject(child, name) is { } found)
                return found;
        return null;
    }

    /// <summary>The panel of a component named after a class: its own object when it bears the name, else that child.</summary>
    public static SceneObject? Panel(SceneObject owner, string name) => owner.Name == name ? owner : owner.FindChild(name);

    public static void SetColorA(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);
}
