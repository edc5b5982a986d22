using System.Diagnostics;
using Kestro.Engine;

namespace Kestro.Playtest.Bench;

/// <summary>
/// Steps a run frame by frame with no input and measures each frame: its clock time, the solver's time within it,
/// and the managed bytes it allocated, the drawing included when a window is given.
/// </summary>
public sealed class FrameMeter(BenchWindow? window)
{
    public Sample FrameSeconds { get; } = new();
    public Sample SolverSeconds { get; } = new();
    public Sample AllocatedBytes { get; } = new();

    /// <summary>Steps one frame and records it.</summary>
    public void Frame(Runtime run)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        run.Step(GameTime.FixedStep);
        var elapsed = Stopwatch.GetElapsedTime(started);
        window?.Draw(run);
        AllocatedBytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        FrameSeconds.Add(elapsed.TotalSeconds);
        SolverSeconds.Add(run.Physics.LastSolverTime.TotalSeconds);
    }

    /// <summary>Seconds of game per second of clock over the recorded frames.</summary>
    public double Realtime => FrameSeconds.Count * GameTime.FixedStep / FrameSeconds.Total;
}
