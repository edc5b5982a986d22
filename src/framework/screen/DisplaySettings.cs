using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>What the game asks of the display: full screen, vertical sync and the frame rate. The host reads it.</summary>
public static class DisplaySettings
{
    private static readonly PerRun<State> state = new(() => new State());

    public static bool FullScreen
    {
        get => state.Value.FullScreen;
        set => state.Value.FullScreen = value;
    }

    /// <summary>Screen refreshes per frame; 0 switches vertical sync off.</summary>
    public static int VSyncCount
    {
        get => state.Value.VSyncCount;
        set => state.Value.VSyncCount = value;
    }

    /// <summary>Frames per second wanted; -1 leaves it to the platform.</summary>
    public static int TargetFrameRate
    {
        get => state.Value.TargetFrameRate;
        set => state.Value.TargetFrameRate = value;
    }

    private sealed class State
    {
        public bool FullScreen;
        public int VSyncCount = 1;
        public int TargetFrameRate = -1;
    }
}
