using Kestro.Engine;

namespace Kestro.Desktop.Host;

/// <summary>What the window needs from a renderer: a picture of the run, and that picture's pixels back.</summary>
public interface IFrameDrawer : IDisposable
{
    /// <summary>Draws the run into the letterboxed area of the window's framebuffer.</summary>
    void Draw(Runtime run, int drawableWidth, int drawableHeight);

    /// <summary>Draws only the cameras that draw into textures, for a step that no picture of the window follows.</summary>
    void DrawTargets(Runtime run);

    /// <summary>Does one piece of work the first pictures would otherwise wait for; false once nothing is left.</summary>
    bool PrepareNext(int drawableWidth, int drawableHeight);

    /// <summary>The framebuffer's pixels as RGBA, top row first.</summary>
    byte[] ReadPixels(int width, int height);
}
