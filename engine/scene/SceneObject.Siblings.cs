namespace Kestro.Engine;

/// <summary>The place of an object among its siblings, which is also the order in which a canvas draws them.</summary>
public sealed partial class SceneObject
{
    /// <summary>Moves this object to a place among its siblings, clamped to the first and last place.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            Scene?.MoveRoot(this, index);
            return;
        }
        var siblings = parent.children;
        var at = siblings.IndexOf(this);
        var to = Math.Clamp(index, 0, siblings.Count - 1);
        if (at < 0 || at == to)
            return;
        siblings.RemoveAt(at);
        siblings.Insert(to, this);
    }
}
