using Kestro.Engine;
using KestroGame.Ext;

namespace KestroGame.Utility.Adjuster;

/// <summary>Raises its rect to a footer height above the bottom that looks the same on every screen shape.</summary>
public sealed class AnchorFooter : Component
{
    /// <summary>Height of the footer above the bottom, in layout points.</summary>
    public float OffsetY = 250;

    protected override void OnFirstFrame()
    {
        if (ScreenUtility.IsIphone4() || Owner.GetRectTransform() is not { } rect)
            return;
        var p = ScreenUtility.GetDensity() * OffsetY;
        // Tall screens fit the design by width, and their footer margin is given in pixels, hence ScalingWidth.
        var y = ScreenUtility.IsVerticallyLong()
            ? p * (640f / Resolution.DefaultWidth) + ScreenUtility.ScalingWidth((int)ScreenUtility.SafeAreaMarginFooter)
            : p * (1136f / Resolution.DefaultHeight);
        rect.SetAnchoredPositionY(y);
    }
}
