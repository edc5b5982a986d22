using R3;

namespace Kestro.Engine.Reactive;

/// <summary>The steps of a component's life as streams, each ending with the component.</summary>
public static class ComponentStreams
{
    /// <summary>Fires once when the component is destroyed (at once if it already is).</summary>
    public static Observable<Unit> OnDestroyedAsObservable(this Component component) => component.Destroyed;

    /// <summary>Every frame while the component is active and enabled, at the frame step.</summary>
    public static Observable<Unit> FrameAsObservable(this Component component) => Every(component, component.Runtime.Frames);

    /// <summary>Every physics step while the component is active and enabled, after the step's contacts.</summary>
    public static Observable<Unit> PhysicsStepAsObservable(this Component component) => Every(component, component.Runtime.PhysicsFrames);

    private static Observable<Unit> Every(Component component, FrameProvider frames) =>
        Observable
            .EveryUpdate(frames)
            .Where(component, static (_, c) => c.IsActiveAndEnabled)
            .TakeUntil(component.OnDestroyedAsObservable());
}
