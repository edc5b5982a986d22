/*
 * Offers an object's contact and trigger callbacks as R3 observables. Each extension method finds
 * the ContactRelay on the component's owner, adding it on first use, and returns one of its
 * subjects; the relay, a listener itself, pushes each callback into the matching subject.
 * Components of one object therefore share the same streams.
 */
using R3;

namespace Kestro.Engine.Physics;

/// <summary>Contacts and triggers of an object as streams; they complete when the object is destroyed.</summary>
public static class PhysicsStreams
{
    public static Observable<Collision> OnCollisionBeginAsObservable(this Component c) => Relay(c).Begin;

    public static Observable<Collision> OnCollisionStayAsObservable(this Component c) => Relay(c).Stay;

    public static Observable<Collision> OnCollisionEndAsObservable(this Component c) => Relay(c).End;

    public static Observable<Shape> OnTriggerEnterAsObservable(this Component c) => Relay(c).Enter;

    public static Observable<Shape> OnTriggerStayAsObservable(this Component c) => Relay(c).InTrigger;

    public static Observable<Shape> OnTriggerExitAsObservable(this Component c) => Relay(c).Exit;

    private static ContactRelay Relay(Component c) => c.Owner.Get<ContactRelay>() ?? c.Owner.Add<ContactRelay>();
}

/// <summary>Turns the listener calls on its object into subjects, made when first asked for.</summary>
internal sealed class ContactRelay : Component, ICollisionListener, ITriggerListener
{
    /// <summary>
    /// A subject stays null until its stream is asked for, and the callbacks below drop events for
    /// null ones, so an unused stream costs no more than a null check.
    /// </summary>
    private Subject<Collision>? begin,
        stay,
        end;
    private Subject<Shape>? enter,
        inTrigger,
        exit;

    public Subject<Collision> Begin => begin ??= new();
    public Subject<Collision> Stay => stay ??= new();
    public Subject<Collision> End => end ??= new();
    public Subject<Shape> Enter => enter ??= new();
    public Subject<Shape> InTrigger => inTrigger ??= new();
    public Subject<Shape> Exit => exit ??= new();

    public void OnCollisionBegin(Collision collision) => begin?.OnNext(collision);

    public void OnCollisionStay(Collision collision) => stay?.OnNext(collision);

    public void OnCollisionEnd(Collision collision) => end?.OnNext(collision);

    public void OnTriggerEnter(Shape other) => enter?.OnNext(other);

    public void OnTriggerStay(Shape other) => inTrigger?.OnNext(other);

    public void OnTriggerExit(Shape other) => exit?.OnNext(other);

    protected override void OnDestroyed()
    {
        // Disposing an R3 subject also completes its subscribers, which is what ends the streams;
        // null entries are streams nobody asked for.
        foreach (var s in new IDisposable?[] { begin, stay, end, enter, inTrigger, exit })
            s?.Dispose();
    }
}
