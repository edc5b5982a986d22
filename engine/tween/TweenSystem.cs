using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Tween;

/// <summary>
/// The run's running tweens, advanced in the frame's timer step in the order they were made. A tween starts
/// counting in the frame after the one that made it, so that its duration is the time since it was made.
/// </summary>
public sealed class TweenSystem
{
    private readonly Runtime runtime;
    private readonly List<Tween> running = [];

    internal TweenSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Tweens still running, finished ones included until the next step.</summary>
    public int Count => running.Count;

    /// <summary>Starts a tween of any kind.</summary>
    public T Add<T>(T tween)
        where T : Tween
    {
        tween.CreatedFrame = runtime.Time.FrameCount;
        tween.Runtime = runtime;
        running.Add(tween);
        return tween;
    }

    public Tween Value(float from, float to, float duration, Action<float> onValue) =>
        Add(new ValueTween<float>(from, to, duration, onValue, Lerps.Float));

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) =>
        Add(new ValueTween<Vector3>(from, to, duration, onValue, Vector3.Lerp));

    public Tween Value(Color from, Color to, float duration, Action<Color> onValue) =>
        Add(new ValueTween<Color>(from, to, duration, onValue, Color.Lerp));

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time.</summary>
    public Tween DelayedCall(float seconds, Action action) => Add(new DelayedCall(seconds, action));

    /// <summary>Cancels every tween linked to <paramref name="target"/>, completing them when asked.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsActive || !t.IsLinkedTo(target))
                continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Step()
    {
        var time = runtime.Time;
        var frame = time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.CreatedFrame != frame)
                t.Advance(time.DeltaTime);
        }
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
            if (running[i].IsActive)
                running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }
}

internal static class Lerps
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;
}
