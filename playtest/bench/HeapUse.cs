using System.Runtime.InteropServices;

namespace Kestro.Playtest.Bench;

/// <summary>Where the process's resident memory goes: the managed heap, the C library's heap, and the rest.</summary>
public static class HeapUse
{
    /// <summary>
    /// Detail such as <c>managed=40/60MB malloc=30/50MB</c>: in use over held, in MB. The C library's heap holds
    /// the software GL driver's buffers and textures and the text rasteriser's bitmaps.
    /// </summary>
    public static string Describe()
    {
        var gc = GC.GetGCMemoryInfo();
        var text = $"managed={gc.HeapSizeBytes >> 20}/{gc.TotalCommittedBytes >> 20}MB";
        if (!OperatingSystem.IsLinux())
            return text;
        try
        {
            var m = mallinfo2();
            var held = (long)(m.Arena + m.Hblkhd);
            text += $" malloc={(long)(m.Uordblks + m.Hblkhd) >> 20}/{held >> 20}MB";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An older or another C library: the line goes without its heap's figures.
        }
        return text;
    }

    /// <summary>
    /// Returns the C library's free pages to the system, which it keeps here because the bench runs, for the software
    /// GL driver's speed, with a trim threshold far above the default.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nothing to give back through it; the reading then counts the C library's slack too.
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }

    [DllImport("libc")]
    private static extern MallocInfo mallinfo2();

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
