namespace KestroLegacy.Download;

/// <summary>
/// The nine slots of the bundle table, seven of them filled: each bundle's name and its folder in the Android bundle
/// layout. Slots 2 and 5 are kept empty.
/// </summary>
internal static class BundleTable
{
    public const int Slots = 9;

    private static readonly (string Folder, string Name)[] bundles =
    [
        ("scenery", "scenery_forest"),
        ("scenery", "scenery_desert"),
        ("", ""),
        ("characters", "characters_extra"),
        ("props", "props_traps"),
        ("", ""),
        ("sound", "sound_tunes"),
        ("skins", "skins_fancy"),
        ("stages", "stages_more"),
    ];

    /// <summary>1 for each filled slot, 0 for an empty one.</summary>
    public static int[] Filled() => [.. Enumerable.Range(0, Slots).Select(i => FileName(i).Length == 0 ? 0 : 1)];

    public static string FileName(int slot) => bundles[slot].Name.Length == 0 ? "" : bundles[slot].Name + ".kestro3d";

    /// <summary>The download addresses on a server; all empty when no server is set.</summary>
    public static string[] Addresses(string server) =>
        [
            .. Enumerable
                .Range(0, Slots)
                .Select(i => server.Length == 0 || FileName(i).Length == 0 ? "" : server.TrimEnd('/') + "/" + FileName(i)),
        ];

    public static string[] AndroidPaths() =>
        [.. Enumerable.Range(0, Slots).Select(i => FileName(i).Length == 0 ? "" : $"/Android/{bundles[i].Folder}/{FileName(i)}")];

    public static string[] FilePaths() => [.. Enumerable.Range(0, Slots).Select(i => FileName(i).Length == 0 ? "" : "/" + FileName(i))];
}
