/*
 * Runs enumerator bodies across frames. RoutineRunner.Start runs a body up to its first wait, and
 * each later Step resumes the routines whose Wait is ready. Advance does the resuming and records
 * the new wait with the time and frame it began. Stopping only clears IsRunning; Step later sweeps
 * stopped routines out of the shared list.
 */
using System.Collections;

namespace Kestro.Engine;

/// <summary>What a routine may yield: <c>null</c> waits one frame, these wait longer.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

    public static Wait Frames(int frames) => new WaitFrames(frames);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    internal abstract bool Ready(Runtime runtime, double startTime, int startFrame);
}

internal sealed class WaitSeconds(float seconds) : Wait
{
    /// <summary>
    /// The small tolerance keeps rounding from costing a frame: a 0.5 second wait begun at 1.0 is
    /// ready at 1.4999995.
    /// </summary>
    internal override bool Ready(Runtime r, double t, int f) => r.Time.TimeExact - t >= seconds - 1e-6;
}

internal sealed class WaitFrames(int frames) : Wait
{
    /// <summary>
    /// One frame yielded in frame 10 is ready in frame 11; zero or less is ready at the next step
    /// that checks it.
    /// </summary>
    internal override bool Ready(Runtime r, double t, int f) => r.Time.FrameCount - f >= frames;
}

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool Ready(Runtime r, double t, int f) => condition();
}

internal sealed class WaitEndOfFrame : Wait
{
    /// <summary>
    /// Ready at once, because Step already picks these waits out by type and only checks them at
    /// the frame's end.
    /// </summary>
    internal override bool Ready(Runtime r, double t, int f) => true;
}

/// <summary>A running routine; it ends where it waits when its component is disabled or destroyed.</summary>
public sealed class Routine
{
    /// <summary>
    /// Nested enumerators, innermost on top; only the top one is advanced.
    /// </summary>
    internal readonly Stack<IEnumerator> Frames = new();
    internal Wait? Waiting;
    internal double WaitTime;
    internal int WaitFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Routines that span frames, advanced after the frame steps; those waiting for the frame's end, at its end.</summary>
public sealed class RoutineRunner
{
    private readonly Runtime runtime;
    private static readonly Wait NextFrame = Wait.Frames(1);
    private readonly List<Routine> running = [];

    internal RoutineRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>Starts a routine; one for a destroyed component or an inactive object never runs, as it would never be stopped.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Owner.IsLiveAndActive)
        {
            runtime.Log.Warning($"{owner.Owner.Path}: routine of {owner.GetType().Name} not started, the object is inactive or destroyed");
            routine.IsRunning = false;
            return routine;
        }
        // Listed before its first advance, so that StopAll can find it if the body disables its
        // own component.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        // Only marks, since this may be called from a body while Step is walking the list, and
        // removing would shift its indexes.
        foreach (var r in running)
            if (r.Owner == owner)
                r.IsRunning = false;
    }

    internal void Step(bool endOfFrame)
    {
        // Routines started during this pass lie beyond the count and are not advanced a second
        // time in it.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || (r.Waiting is WaitEndOfFrame) != endOfFrame)
                continue;
            if (r.Waiting is null || r.Waiting.Ready(runtime, r.WaitTime, r.WaitFrame))
                Advance(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // A fault ends the whole routine, including the enumerators that were waiting on
                // the nested one.
                runtime.ReportFault(r.Owner.Owner.Path, $"routine of {r.Owner.GetType().Name}: {e.Message}", e);
                r.IsRunning = false;
                return;
            }
            if (!more)
            {
                // The enumerator below resumes in this same call, so finishing a nested one costs
                // no extra frame.
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    r.IsRunning = false;
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case Routine other:
                    // Waits for the other routine to stop for whatever reason: finished, faulted
                    // or stopped with its component.
                    r.Waiting = Wait.Until(() => !other.IsRunning);
                    break;
                case Wait wait:
                    r.Waiting = wait;
                    break;
                // Null and any value not matched above wait one frame.
                default:
                    r.Waiting = NextFrame;
                    break;
            }
            r.WaitTime = runtime.Time.TimeExact;
            r.WaitFrame = runtime.Time.FrameCount;
            return;
        }
    }
}
