/*
 * Advances controllers that register in their OnEnable and leave in their OnDisable; Step hands
 * active ones their frame time, and an exception in one is reported without stopping the rest.
 */
namespace Kestro.Engine.Animation;

/// <summary>The run's animation controllers, evaluated once a frame after the tweens, in the order they were made.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime runtime;
    private readonly StepList controllers = new();

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    internal void Register(AnimationController c) => controllers.Add(c);

    internal void Unregister(AnimationController c) => controllers.Remove(c);

    internal void Step()
    {
        var time = runtime.Time;
        foreach (var c in controllers.Snapshot())
        {
            // Tested at its turn, since an earlier controller's events may have disabled this one
            // during the same pass.
            if (!c.IsActiveAndEnabled)
                continue;
            var controller = (AnimationController)c;
            try
            {
                controller.Evaluate(controller.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                controller.Report("evaluate", e);
            }
        }
    }
}
