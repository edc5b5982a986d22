using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Kestro.Desktop.Host;

/// <summary>
/// With <c>KESTRO_START_TIMES=1</c>, prints to the error stream the milliseconds since the process started at each
/// step of the start, for finding what makes the first playable frame late.
/// </summary>
public static class StartClock
{
    public static readonly bool On = Environment.GetEnvironmentVariable("KESTRO_START_TIMES") == "1";

    private static readonly long MainEntered = Stopwatch.GetTimestamp();
    private static double beforeMain = -1;

    public static void Mark(string what)
    {
        if (!On)
            return;
        if (beforeMain < 0)
        {
            using var process = Process.GetCurrentProcess();
            beforeMain = (DateTime.Now - process.StartTime).TotalMilliseconds - Stopwatch.GetElapsedTime(MainEntered).TotalMilliseconds;
        }
        var ms = beforeMain + Stopwatch.GetElapsedTime(MainEntered).TotalMilliseconds;
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"start {ms, 8:0.0} ms {what} (jit {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms, {JitInfo.GetCompiledMethodCount()} methods)"
            )
        );
    }
}
