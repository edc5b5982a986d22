namespace Kestro.Engine;

/// <summary>The run's clock: game time advances by scaled frame time, real time by the unscaled frame time.</summary>
public sealed class GameTime
{
    public const float FixedStep = 1f / 60f;

    private double time;
    private double realTime;
    private double physicsDebt;

    /// <summary>Scaled seconds since the run began.</summary>
    public float Time => (float)time;

    /// <summary>Unscaled seconds since the run began; frame time, not the wall clock, so runs repeat.</summary>
    public float RealTime => (float)realTime;

    public double TimeExact => time;
    public double RealTimeExact => realTime;
    private float frameDelta;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : frameDelta;

    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStep;
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }
    public int PhysicsStepCount { get; private set; }

    /// <summary>True while physics steps run, so that <see cref="DeltaTime"/> reads as the fixed step there.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float frameTime)
    {
        FrameCount++;
        var scale = Math.Max(0f, TimeScale);
        UnscaledDeltaTime = frameTime;
        frameDelta = frameTime * scale;
        realTime += frameTime;
        time += (double)frameTime * scale;
        physicsDebt += (double)frameTime * scale;
    }

    /// <summary>How many physics steps this frame owes: one a frame at 1/60 s and time scale 1.</summary>
    internal int TakePhysicsSteps()
    {
        const double slack = 1e-7;
        var steps = (int)Math.Floor((physicsDebt + slack) / FixedStep);
        physicsDebt -= steps * (double)FixedStep;
        if (physicsDebt < 0)
            physicsDebt = 0;
        return Math.Min(steps, 8);
    }

    internal void CountPhysicsStep() => PhysicsStepCount++;
}
