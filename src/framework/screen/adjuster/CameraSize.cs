using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.Utility.Adjuster;

/// <summary>Widens its camera on screens narrower than the design so that the authored width stays in view.</summary>
public sealed class CameraSize : Component
{
    protected override void OnCreate()
    {
        if (Owner.Get<Camera>() is not { } camera)
            return;
        var f = MathF.Max(ScreenUtility.ScalingAspect2(), 1f);
        if (camera.Orthographic)
            camera.OrthographicSize *= f;
        else
            camera.FieldOfView *= f;
    }
}
