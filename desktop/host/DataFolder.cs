namespace Kestro.Desktop.Host;

/// <summary>Where the game keeps what it writes: its save, its settings and its log.</summary>
public static class DataFolder
{
    public const string Name = "Kestro";

    /// <summary>The folder on this machine, unless one was asked for.</summary>
    public static string Choose(string? requested) =>
        Choose(
            requested,
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        );

    public static string Choose(string? requested, bool linux, string? xdgDataHome, string home, string localAppData)
    {
        if (!string.IsNullOrEmpty(requested))
            return Path.GetFullPath(requested);
        if (!linux)
            return Path.Combine(localAppData, Name);
        // XDG asks that a relative value be ignored.
        var root =
            !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome) ? xdgDataHome : Path.Combine(home, ".local", "share");
        return Path.Combine(root, Name);
    }
}
