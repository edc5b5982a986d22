using System.Diagnostics;

namespace Kestro.Playtest.Bench;

/// <summary>The process's peak resident memory, which Linux lets a process start counting again.</summary>
public static class PeakMeter
{
    /// <summary>Starts the peak again from the memory resident now; false where the system does not allow it.</summary>
    public static bool Reset()
    {
        try
        {
            // "5" resets the peak resident set size (proc(5), clear_refs).
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static long PeakBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
