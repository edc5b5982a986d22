using System.Runtime.InteropServices;

namespace Kestro.Playtest.Bench;

/// <summary>Where the process's resident memory goes: the managed heap, the C library's heap, and the rest.</summary>
public static class MemoryParts
{
    /// <summary>
    /// Detail such as <c>managed=40/60MB malloc=30/50MB</c>: in use over held, in MB. The C library's heap holds
    /// the software GL driver's buffers and textures and the text rasteriser's bitmaps.
    /// </summary>
    public static string Describe()
    {
        var gc = GC.GetGCMemoryInfo();
        var text = $"managed={gc.HeapSizeBytes >> 20}/{gc.TotalCommittedBytes >> 20}MB";
        if (OperatingSystem.IsLinux())
        {
            var m = mallinfo2();
            var held = (long)(m.Arena + m.Hblkhd);
            text += $" malloc={(long)(m.Uordblks + m.Hblkhd) >> 20}/{held >> 20}MB";
        }
        return text;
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
}
