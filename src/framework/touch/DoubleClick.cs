/*
 * Reports double presses and double releases as two independent streams. OnFirstFrame sets up the
 * pointer and both timers, then Step runs each frame and passes every press or release to its own
 * DoublePress.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.Touch;

/// <summary>A double press, and separately a double release, anywhere on the screen, reported in pixels.</summary>
public sealed class DoubleClick : Component, IObservableDoubleClickDown, IObservableDoubleClickUp
{
    public const float IntervalSec = 0.3f;

    private readonly Subject<Vector3> _StreamDoubleClickDown = new();
    private readonly Subject<Vector3> _StreamDoubleClickUp = new();
    private TouchPointer pointer = null!;
    private DoublePress presses;
    private DoublePress releases;

    public Observable<Vector3> OnDoubleClickDown() => _StreamDoubleClickDown;

    public Observable<Vector3> OnDoubleClickUp() => _StreamDoubleClickUp;

    protected override void OnFirstFrame()
    {
        pointer = new TouchPointer(this);
        // DoublePress is a struct, so this assignment gives each field its own copy and presses
        // never disturb the timing of releases.
        presses = releases = DoublePress.StartingAt(Time.RealTimeExact);
        Owner.FrameAsObservable().Subscribe(this, static (_, d) => d.Step()).AddTo(this);
    }

    private void Step()
    {
        var now = Time.RealTimeExact;
        // Count records the time it is given, so it must run only in a press frame. Presses at
        // 1.0, 1.2 and 1.4 s report once, at 1.2.
        if (pointer.Pressed && presses.Count(now, IntervalSec))
            _StreamDoubleClickDown.OnNext(pointer.ButtonPixels);
        if (pointer.Released && releases.Count(now, IntervalSec))
            _StreamDoubleClickUp.OnNext(pointer.ButtonPixels);
    }
}
