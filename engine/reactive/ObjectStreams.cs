using R3;

namespace Kestro.Engine.Reactive;

/// <summary>The frames of a scene object as streams: they run while the object is active and complete when it is destroyed.</summary>
public static class ObjectStreams
{
    /// <summary>Fires once when the object is destroyed (at once if it already is).</summary>
    public static Observable<Unit> OnDestroyedAsObservable(this SceneObject target)
    {
        var destroyed = new ReplaySubject<Unit>(1);
        target.WhenDestroyed(() =>
        {
            destroyed.OnNext(Unit.Default);
            destroyed.OnCompleted();
        });
        return destroyed;
    }

    /// <summary>
    /// One notification per frame while the object is active, in the frame step, to subscribers in the order they
    /// subscribed; one that subscribes during a notification is first called in the next frame.
    /// </summary>
    public static Observable<Unit> FrameAsObservable(this SceneObject target) => Every(target, Runtime.Current.Frames);

    /// <summary>Once per frame at its very end, while the object is active.</summary>
    public static Observable<Unit> EndOfFrameAsObservable(this SceneObject target) => Every(target, Runtime.Current.EndOfFrames);

    /// <summary>Once per physics step, after the step's contacts, while the object is active.</summary>
    public static Observable<Unit> PhysicsStepAsObservable(this SceneObject target) => Every(target, Runtime.Current.PhysicsFrames);

    private static Observable<Unit> Every(SceneObject target, FrameProvider frames) =>
        Observable.EveryUpdate(frames).TakeUntil(target.OnDestroyedAsObservable()).Where(target, static (_, o) => o.ActiveInHierarchy);
}
