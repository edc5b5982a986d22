using Kestro.Engine.Platform;

namespace Kestro.Engine;

/// <summary>Everything a run is given from outside; nothing else from outside reaches the rules.</summary>
public sealed record RuntimePorts
{
    /// <summary>The persistent data folder: the save, the settings and the log live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only data shipped with the game.</summary>
    public string ShippedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    public ContentCatalog Content { get; init; } = new();
    public int Seed { get; init; } = 1;
    public IWallClock Clock { get; init; } = SystemWallClock.Instance;
    public INetwork Network { get; init; } = new OfflineNetwork { IsReachable = false };
    public IJavaBridge JavaBridge { get; init; } = NoJavaBridge.Instance;

    /// <summary>The desktop stands in for an Android phone, whose host it answers for behind the Java bridge.</summary>
    public DevicePlatform Platform { get; init; } = DevicePlatform.Android;

    /// <summary>The key-value settings; by default "settings.json" in the data folder.</summary>
    public ISettingsStore? Settings { get; init; }

    public ILogSink? LogSink { get; init; }

    /// <summary>The game's logical screen, a tall phone's; a window may open at it before any run exists.</summary>
    public const int DefaultScreenWidth = 640;

    public const int DefaultScreenHeight = 1136;

    /// <summary>The logical screen in pixels; the window scales it to its own size.</summary>
    public int ScreenWidth { get; init; } = DefaultScreenWidth;

    public int ScreenHeight { get; init; } = DefaultScreenHeight;
}
