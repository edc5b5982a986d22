/*
 * Holds one screen size per run, by which AnchorFooter divides the design's 640 and 1136, and asks
 * DisplaySettings for full screen at 60 frames per second without vertical sync.
 */
using Kestro.Engine;

namespace KestroGame.Utility.Adjuster;

/// <summary>Takes the screen's size and sets the display for play when the game starts.</summary>
public sealed class Resolution : Component
{
    public const int FrateRate = 60;
    public const int ScreenW = 640;
    public const int ScreenH = 1136;

    /// <summary>
    /// Until OnCreate stores a size, readers get the one this factory gives.
    /// </summary>
    private static readonly PerRun<(int Width, int Height)> size = new(() => (Runtime.Current.ScreenWidth, Runtime.Current.ScreenHeight));

    public static int DefaultWidth => size.Value.Width;

    public static int DefaultHeight => size.Value.Height;

    protected override void OnCreate()
    {
        size.Value = (Runtime.ScreenWidth, Runtime.ScreenHeight);
        DisplaySettings.FullScreen = true;
        DisplaySettings.VSyncCount = 0;
        DisplaySettings.TargetFrameRate = FrateRate;
    }
}
