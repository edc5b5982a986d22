using System.Diagnostics;
using System.Runtime;

namespace Kestro.Playtest.Bench;

/// <summary>
/// Brings the code a measurement runs to the compiled form a game reaches after its first seconds. The runtime starts
/// methods in a quick form and compiles the busy ones again, optimised, in the background; a frame measured before
/// that is over measures the compiler, not the game.
/// </summary>
public static class CodeWarmth
{
    /// <summary>How long no method may have been compiled before the code counts as settled.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Calls <paramref name="round"/> until a whole round and a quiet second pass without a compile, or for
    /// <paramref name="most"/> rounds; the rounds called.
    /// </summary>
    public static int Settle(Action round, int most = int.MaxValue)
    {
        var started = Stopwatch.GetTimestamp();
        var rounds = 0;
        var quietSince = Stopwatch.GetTimestamp();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (rounds < most && Stopwatch.GetElapsedTime(started) < Limit)
        {
            round();
            rounds++;
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quietSince = Stopwatch.GetTimestamp();
            }
            else if (Stopwatch.GetElapsedTime(quietSince) >= Quiet)
                break;
        }
        return rounds;
    }
}
