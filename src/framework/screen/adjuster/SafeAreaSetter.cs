using Kestro.Engine;
using KestroGame.Ext;

namespace KestroGame.Utility.Adjuster;

/// <summary>Moves or shrinks rects so that they keep clear of the screen's unsafe top and bottom.</summary>
public sealed class SafeAreaSetter : Component
{
    /// <summary>The header margin in design units.</summary>
    public int SafeAreaMarginHeader => ScreenUtility.ScalingWidth2((int)ScreenUtility.SafeAreaMarginHeader);

    /// <summary>The footer margin in design units.</summary>
    public int SafeAreaMarginFooter => ScreenUtility.ScalingWidth2((int)ScreenUtility.SafeAreaMarginFooter);

    /// <summary>Above its parent's origin the rect moves down by the header margin; below it, up by the footer margin.</summary>
    public void AdjustPosition(SceneObject go)
    {
        if (go.GetRectTransform() is not { } rect)
            return;
        var y = Owner.LocalPosition.Y;
        if (y > 0)
            rect.AddAnchoredPositionY(-SafeAreaMarginHeader);
        else if (y < 0)
            rect.AddAnchoredPositionY(SafeAreaMarginFooter);
    }

    /// <summary>Shrinks the rect by both margins and centres it between them.</summary>
    public void AdjustScaling(SceneObject go)
    {
        if (go.GetRectTransform() is not { } rect)
            return;
        int header = SafeAreaMarginHeader,
            footer = SafeAreaMarginFooter;
        rect.SetSizeY(rect.SizeDelta.Y - (header + footer));
        rect.AddAnchoredPositionY(footer - header);
    }
}
