/*
 * Sorts components into one list per step, so that a frame visits only those that take part in it.
 * A component calls Register when it becomes enabled and Unregister when it is disabled or
 * destroyed, and its Steps flags pick the same lists both times.
 */
namespace Kestro.Engine;

/// <summary>The run's step lists, one for each step a frame calls.</summary>
internal sealed class Dispatch
{
    public readonly StepList FirstFrame = new();
    public readonly StepList Frame = new();
    public readonly StepList LateFrame = new();
    public readonly StepList PhysicsStep = new();
    public readonly StepList EndOfFrame = new();
    public readonly StepList Pause = new();
    public readonly StepList Focus = new();

    public void Register(Component c)
    {
        var s = c.Steps;
        // The two flags keep a component that is disabled and enabled again from being queued
        // twice; Unregister leaves this list alone.
        if (!c.FirstFrameDone && !c.FirstFramePending)
        {
            c.FirstFramePending = true;
            FirstFrame.Add(c);
        }
        if (s.Frame)
            Frame.Add(c);
        if (s.LateFrame)
            LateFrame.Add(c);
        if (s.PhysicsStep)
            PhysicsStep.Add(c);
        if (s.EndOfFrame)
            EndOfFrame.Add(c);
        if (s.Pause)
            Pause.Add(c);
        if (s.Focus)
            Focus.Add(c);
    }

    public void Unregister(Component c)
    {
        var s = c.Steps;
        if (s.Frame)
            Frame.Remove(c);
        if (s.LateFrame)
            LateFrame.Remove(c);
        if (s.PhysicsStep)
            PhysicsStep.Remove(c);
        if (s.EndOfFrame)
            EndOfFrame.Remove(c);
        if (s.Pause)
            Pause.Remove(c);
        if (s.Focus)
            Focus.Remove(c);
    }
}
