using System.Numerics;

namespace Kestro.Desktop.Host;

/// <summary>
/// Where the logical screen sits inside a window: as large as fits, centred, keeping its shape. Sizes are in whatever
/// unit the window is measured in (points for the pointer, pixels for drawing), with the origin at the top-left.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float logicalWidth, float logicalHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0, 0, 0, 0, 0);
        var scale = MathF.Min(windowWidth / logicalWidth, windowHeight / logicalHeight);
        var width = logicalWidth * scale;
        var height = logicalHeight * scale;
        return new Letterbox((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height, scale);
    }

    /// <summary>
    /// A window point (origin top-left) as a logical screen point (origin bottom-left). A point in the bars lands on
    /// the nearest edge of the picture, so a stroke that leaves the picture still ends on it.
    /// </summary>
    public Vector2 ToLogical(Vector2 window, float logicalWidth, float logicalHeight)
    {
        if (Scale <= 0)
            return Vector2.Zero;
        var x = Math.Clamp((window.X - X) / Scale, 0f, logicalWidth);
        var y = Math.Clamp((window.Y - Y) / Scale, 0f, logicalHeight);
        return new Vector2(x, logicalHeight - y);
    }

    /// <summary>The picture as a whole-pixel rectangle with its origin at the bottom-left, as a viewport wants it.</summary>
    public (int X, int Y, int Width, int Height) ToViewport(int windowHeight)
    {
        var left = (int)MathF.Round(X);
        var right = (int)MathF.Round(X + Width);
        var top = (int)MathF.Round(Y);
        var bottom = (int)MathF.Round(Y + Height);
        return (left, windowHeight - bottom, right - left, bottom - top);
    }
}
