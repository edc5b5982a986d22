using System.Runtime.InteropServices;

namespace Kestro.Engine.Physics;

/// <summary>
/// Lets the solver treat numbers below the float format's normal range as zero. Bodies that hang nearly still, turned
/// a hair out of the screen's plane, fill its sums with such numbers, and the processor takes many times longer over
/// each of them: a stage of four cats at rest stepped three times slower without this. Nothing a player can see
/// depends on a number under 1e-38.
/// </summary>
/// <remarks>
/// Only Linux on x64 is covered, through the C library's floating-point environment; elsewhere the solver runs as it
/// is, only slower on such stages. The scope <see cref="Begin"/> returns puts back the mode the thread had when it
/// ends.
/// </remarks>
internal static partial class DenormalFlush
{
    // The C library's floating-point environment on x64 Linux: the x87 part, then the SSE control word at byte 28.
    private const int EnvironmentSize = 32;
    private const int ControlWordOffset = 28;

    /// <summary>Flush-to-zero (bit 15) and denormals-are-zero (bit 6) of the SSE control word.</summary>
    private const uint FlushBits = 0x8040;

    private static bool unavailable = !OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64;

    public static Scope Begin()
    {
        if (unavailable)
            return default;
        var saved = new Environment();
        try
        {
            unsafe
            {
                if (fegetenv(saved.Bytes) != 0)
                    return default;
                var flushing = saved;
                *(uint*)(flushing.Bytes + ControlWordOffset) |= FlushBits;
                return fesetenv(flushing.Bytes) == 0 ? new Scope(saved) : default;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return default;
        }
    }

    /// <summary>Puts back the thread's floating-point mode when it ends.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Environment saved;
        private readonly bool active;

        internal Scope(Environment saved)
        {
            this.saved = saved;
            active = true;
        }

        public void Dispose()
        {
            if (!active)
                return;
            var env = saved;
            unsafe
            {
                fesetenv(env.Bytes);
            }
        }
    }

    internal unsafe struct Environment
    {
        public fixed byte Bytes[EnvironmentSize];
    }

    [LibraryImport("libm.so.6")]
    private static unsafe partial int fegetenv(byte* env);

    [LibraryImport("libm.so.6")]
    private static unsafe partial int fesetenv(byte* env);
}
