using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.Touch;

/// <summary>
/// A quick stroke: a release within a time of game time after its press is a swipe left, right, up or down when it
/// lies far enough from the press, and a tap otherwise. Only the straight line from press to release is judged.
/// </summary>
public sealed class Swipe
    : Component,
        IObservableSwipeUp,
        IObservableSwipeDown,
        IObservableSwipeRight,
        IObservableSwipeLeft,
        IObservableTouchUp
{
    /// <summary>Seconds within which the release must follow the press; fixed at the first frame.</summary>
    internal float ThresholdSenconds = 1f;

    /// <summary>The shortest swipe, in screen pixels; read at each decision.</summary>
    internal float ThresholdDistance = 100f;

    private readonly Subject<Unit> _StreamSwipeLeft = new();
    private readonly Subject<Unit> _StreamSwipeRight = new();
    private readonly Subject<Unit> _StreamSwipeDown = new();
    private readonly Subject<Unit> _StreamSwipeUp = new();
    private readonly Subject<Vector3> _StreamTapUp = new();
    private TouchPointer pointer = null!;
    private TimeSpan limit;
    private IDisposable? window;
    private bool windowOpen;
    private int pressFrame;
    private Vector3 start;

    Observable<Unit> IObservableSwipeUp.OnSwipeUp() => _StreamSwipeUp;

    Observable<Unit> IObservableSwipeDown.OnSwipeDown() => _StreamSwipeDown;

    Observable<Unit> IObservableSwipeRight.OnSwipeRight() => _StreamSwipeRight;

    Observable<Unit> IObservableSwipeLeft.OnSwipeLeft() => _StreamSwipeLeft;

    Observable<Vector3> IObservableTouchUp.OnTouchUp() => _StreamTapUp;

    protected override void OnFirstFrame()
    {
        pointer = new TouchPointer(this);
        limit = TimeSpan.FromSeconds(ThresholdSenconds);
        Owner.FrameAsObservable().Subscribe(this, static (_, s) => s.Step()).AddTo(this);
    }

    protected override void OnDestroyed() => window?.Dispose();

    private void Step()
    {
        if (windowOpen && pointer.Released && Time.FrameCount > pressFrame)
        {
            CloseWindow();
            Judge(start - pointer.ButtonPixels);
        }
        if (pointer.Pressed)
        {
            start = pointer.ButtonPixels;
            pressFrame = Time.FrameCount;
            windowOpen = true;
            window?.Dispose();
            window = Observable.Timer(limit, Runtime.GameClock).Subscribe(this, static (_, s) => s.CloseWindow());
        }
    }

    private void CloseWindow()
    {
        windowOpen = false;
        window?.Dispose();
        window = null;
    }

    /// <summary>v runs from the release back to the press: positive x means the pointer moved left.</summary>
    private void Judge(Vector3 v)
    {
        if (v.LengthSquared() < ThresholdDistance * ThresholdDistance)
            _StreamTapUp.OnNext(pointer.ButtonPixels);
        else if (MathF.Abs(v.X) >= MathF.Abs(v.Y))
            (v.X >= 0f ? _StreamSwipeLeft : _StreamSwipeRight).OnNext(Unit.Default);
        else
            (v.Y >= 0f ? _StreamSwipeDown : _StreamSwipeUp).OnNext(Unit.Default);
    }
}
