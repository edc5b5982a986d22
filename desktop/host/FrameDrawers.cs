using Kestro.Desktop.Rendering;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Host;

/// <summary>The one place that picks the window's renderer.</summary>
public static class FrameDrawers
{
    public static IFrameDrawer Create(GL gl) => new GlRenderer(gl);
}
