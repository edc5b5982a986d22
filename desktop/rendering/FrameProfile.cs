using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>The parts of a drawn frame that a profile times apart.</summary>
public enum FrameSection
{
    Clear,
    Shadows,
    Opaque,
    Transparent,
    WorldQuads,
    Canvases,
    Resolve,
}

/// <summary>
/// Where a drawn frame's time goes, and how many draw calls and triangles it sends. Each section ends by waiting
/// for the driver, which makes the frame slower than it would be: for measuring only.
/// </summary>
public sealed class FrameProfile
{
    private readonly double[] seconds = new double[Enum.GetValues<FrameSection>().Length];
    private readonly double[] cpuSeconds = new double[Enum.GetValues<FrameSection>().Length];
    private long started;
    private TimeSpan cpuStarted;

    public int Frames { get; private set; }
    public long Draws { get; private set; }
    public long Triangles { get; private set; }

    /// <summary>The mean seconds a frame spent in a section.</summary>
    public double Seconds(FrameSection section) => Frames == 0 ? 0 : seconds[(int)section] / Frames;

    /// <summary>
    /// The mean processor seconds of all the process's threads in a section: the driver's work, which a busy machine
    /// stretches less than the clock.
    /// </summary>
    public double CpuSeconds(FrameSection section) => Frames == 0 ? 0 : cpuSeconds[(int)section] / Frames;

    internal void BeginFrame(GL gl)
    {
        gl.Finish();
        Frames++;
        started = Stopwatch.GetTimestamp();
        cpuStarted = Environment.CpuUsage.TotalTime;
    }

    /// <summary>Waits for what was sent so far and books the time since the last mark to the section.</summary>
    internal void End(GL gl, FrameSection section)
    {
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        var cpu = Environment.CpuUsage.TotalTime;
        seconds[(int)section] += Stopwatch.GetElapsedTime(started, now).TotalSeconds;
        cpuSeconds[(int)section] += (cpu - cpuStarted).TotalSeconds;
        (started, cpuStarted) = (now, cpu);
    }

    internal void Drew(int indices)
    {
        Draws++;
        Triangles += indices / 3;
    }
}
