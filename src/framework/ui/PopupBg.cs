/*
 * Gathers the popups of its own subtree once, on the first frame, and from then on derives the
 * dimmer's state afresh every frame from that list. Popups do not notify it; it polls IsShow,
 * IsEnableBg and SiblingIndex. Without a "Root" the per-frame work is skipped.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Ext;

namespace KestroGame.Core.UI;

/// <summary>The shared dimmer: shown while any popup that wants it is open, placed just below the topmost of them.</summary>
public sealed class PopupBg : Component
{
    private readonly List<UIBase> popups = [];
    private SceneObject? panel;
    private SceneObject? root;
    private Image? image;
    private float authoredAlpha;

    protected override void OnFirstFrame()
    {
        panel = Owner.Name == nameof(PopupBg) ? Owner : Owner.FindEx(nameof(PopupBg));
        root = panel?.FindEx("Root");
        if (root is null)
        {
            Log.Warning($"{Owner.Path}: the popup background has no panel \"PopupBg\" with a child \"Root\"");
            return;
        }
        image = root.GetInChildren<Image>(includeInactive: true);
        authoredAlpha = image?.Color.A ?? 1f;

        foreach (var child in Owner.Children)
            child.GetAllInChildren(popups);
        // With no popup below this object, the search widens to everything under its parent.
        if (popups.Count == 0 && Owner.Parent is { } parent)
            parent.GetAllInChildren(popups);
    }

    protected override void OnFrame()
    {
        if (root is null || panel is null)
            return;
        var shown = false;
        var top = 0;
        foreach (var popup in popups)
        {
            if (popup.IsDestroyed || !popup.IsEnableBg || !popup.IsShow)
                continue;
            shown = true;
            var index = popup.SiblingIndex;
            top = Math.Max(top, index);
            // Only a popup at the highest index so far sets the alpha, so the topmost decides:
            // indices 2, 5, 3 write for 2 and 5 only.
            if (top == index && image is not null)
                image.SetColorA(popup.IsBgMask ? authoredAlpha : 1f / 255f);
        }
        root.SetActive(shown);
        if (shown)
            panel.SetSiblingIndex(Math.Max(top - 1, 0));
    }
}
