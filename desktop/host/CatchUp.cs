using Kestro.Engine;

namespace Kestro.Desktop.Host;

/// <summary>
/// The steps due before one picture of the window. A camera that draws into a texture may be on for one step only
/// (a skin portrait rendered off screen), so every step that no picture follows still has its render textures drawn;
/// the picture after the last step draws them anyway.
/// </summary>
internal static class CatchUp
{
    /// <summary>Runs up to <paramref name="due"/> steps, each told whether it is the first; stops early once asked to.</summary>
    public static void Steps(int due, Runtime run, IFrameDrawer drawer, Action<bool> step, Func<bool> stopped)
    {
        for (var i = 0; i < due && !stopped(); i++)
        {
            step(i == 0);
            if (i < due - 1 && !stopped())
                drawer.DrawTargets(run);
        }
    }
}
