using Kestro.Engine.Tween;

namespace Kestro.Engine.Ui;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies down the tree, whether its widgets answer, and whether it
/// takes pointer hits at all (when not, hits fall through to what lies below).
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When set, the groups above this one no longer count for its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when no group above or on this object switches interaction off.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                if (!g.Interactable)
                    return false;
                if (g.IgnoreParentGroups)
                    return true;
            }
        return true;
    }
}
