using Kestro.Engine;
using KestroGame.Ext;

namespace KestroGame.Utility.Adjuster;

/// <summary>On a tall screen, grows its header rect down past the unsafe top, then removes itself.</summary>
public sealed class HeaderSetter : Component
{
    /// <summary>The header margin in design units.</summary>
    public int SafeAreaMarginHeader => ScreenUtility.ScalingWidth2((int)ScreenUtility.SafeAreaMarginHeader);

    /// <summary>The footer margin in design units.</summary>
    public int SafeAreaMarginFooter => ScreenUtility.ScalingWidth2((int)ScreenUtility.SafeAreaMarginFooter);

    protected override void OnCreate()
    {
        if (ScreenUtility.IsVerticallyLong() && Owner.GetRectTransform() is { } rect)
        {
            var m = SafeAreaMarginHeader;
            rect.SetSizeY(rect.SizeDelta.Y + m);
            rect.AddAnchoredPositionY(-m * 0.5f);
        }
        Runtime.Destroy(this);
    }
}
