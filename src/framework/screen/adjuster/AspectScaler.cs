using System.Numerics;
using Kestro.Engine;

namespace KestroGame.Utility.Adjuster;

/// <summary>Scales its object by how far the screen's shape departs from the design's.</summary>
public sealed class AspectScaler : Component
{
    protected override void OnFirstFrame()
    {
        var s = ScreenUtility.IsVerticallyLong() ? ScreenUtility.ScalingAspect2() : ScreenUtility.ScalingAspect();
        Owner.LocalScale = new Vector3(s);
    }
}
