namespace Kestro.Desktop.Host;

/// <summary>The window's first size: the largest of the logical screen's shape that fits the monitor's usable area.</summary>
public static class WindowSize
{
    /// <summary>Room left for the title bar and borders, which lie outside the size asked for.</summary>
    public const int FrameAllowance = 64;

    public static (int Width, int Height) LargestFitting(int usableWidth, int usableHeight, int logicalWidth, int logicalHeight)
    {
        var height = Math.Max(1, usableHeight - FrameAllowance);
        var width = Math.Max(1, usableWidth);
        var scale = Math.Min((double)width / logicalWidth, (double)height / logicalHeight);
        return (Math.Max(1, (int)Math.Floor(logicalWidth * scale)), Math.Max(1, (int)Math.Floor(logicalHeight * scale)));
    }
}
