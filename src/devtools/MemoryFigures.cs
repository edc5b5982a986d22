using System.Globalization;

namespace KestroGame.Develop;

/// <summary>The run time's managed heap in three figures: allocated, reserved but unused, and reserved.</summary>
internal static class MemoryFigures
{
    public static (long Allocated, long Unused, long Reserved) Read()
    {
        var allocated = GC.GetTotalMemory(forceFullCollection: false);
        var reserved = Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, allocated);
        return (allocated, reserved - allocated, reserved);
    }

    /// <summary>One line per figure in megabytes, the last without a line break.</summary>
    public static string Text()
    {
        var (allocated, unused, reserved) = Read();
        return string.Join('\n', Line(allocated), Line(unused), Line(reserved));
    }

    private static string Line(long bytes) => ((bytes >> 10) / 1024f).ToString("0.0", CultureInfo.InvariantCulture) + " MB";
}
