/*
 * Reports double presses and double releases on the object's own collider. Step runs each frame
 * from the first one on, filters events by a hit test, times them with two separate DoublePress
 * counters and links the two streams through isTouch.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.Touch;

/// <summary>
/// A double press on the object's own flat collider, timed between presses on it alone; a double release over it
/// reports only after such a double press.
/// </summary>
public sealed class DoubleTouch2D : Component, IObservableDoubleTouchDown, IObservableDoubleTouchUp
{
    public const float IntervalSec = 0.3f;

    private readonly Subject<Vector3> _StreamDoubleTouchDown = new();
    private readonly Subject<Vector3> _StreamDoubleTouchUp = new();
    private TouchPointer pointer = null!;
    private DoublePress presses;
    private DoublePress releases;
    /// <summary>
    /// Set by a double press and cleared only by a double release over the collider; a single
    /// release, or one elsewhere, leaves it set.
    /// </summary>
    private bool isTouch;

    public Observable<Vector3> OnDoubleTouchDown() => _StreamDoubleTouchDown;

    public Observable<Vector3> OnDoubleTouchUp() => _StreamDoubleTouchUp;

    protected override void OnFirstFrame()
    {
        pointer = new TouchPointer(this);
        presses = releases = DoublePress.StartingAt(Time.RealTimeExact);
        Owner.FrameAsObservable().Subscribe(this, static (_, d) => d.Step()).AddTo(this);
    }

    private void Step()
    {
        var now = Time.RealTimeExact;
        // The hit test stands before Count so that presses elsewhere do not enter the timing.
        if (pointer.Pressed && pointer.HitsOwnCollider(out _) && presses.Count(now, IntervalSec) && pointer.HitsOwnCollider(out var down))
        {
            isTouch = true;
            _StreamDoubleTouchDown.OnNext(down);
        }
        // Count stands before isTouch so that releases over the collider are timed even when no
        // double press came first.
        if (pointer.Released && pointer.HitsOwnCollider(out _) && releases.Count(now, IntervalSec) && isTouch)
        {
            isTouch = false;
            if (pointer.HitsOwnCollider(out var up))
                _StreamDoubleTouchUp.OnNext(up);
        }
    }
}
