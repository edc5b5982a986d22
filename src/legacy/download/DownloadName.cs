namespace KestroLegacy.Download;

/// <summary>
/// The local name of a downloaded file. An address is the server's to choose, so its name must not reach outside the
/// download folder: one plain name, nothing that walks up or across.
/// </summary>
public static class DownloadName
{
    /// <summary>The decoded last segment of an address's path; empty when the address has none or it is unsafe.</summary>
    public static string FromAddress(string url)
    {
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url.Split('?', '#')[0];
        var name = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
        return IsSafe(name) ? name : "";
    }

    public static bool IsSafe(string name) =>
        name.Length > 0
        && name is not "." and not ".."
        && name.IndexOfAny(['/', '\\']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Any(char.IsControl);

    /// <summary>The full path of a file in a folder, or null when the name is unsafe or the path leaves the folder.</summary>
    public static string? Inside(string folder, string name)
    {
        if (!IsSafe(name))
            return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        return Path.GetDirectoryName(full) == Path.TrimEndingDirectorySeparator(root) ? full : null;
    }
}
