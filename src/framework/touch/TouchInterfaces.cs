/*
 * Lets a subscriber depend on one kind of touch event without naming the recogniser that raises
 * it.
 */
using System.Numerics;
using R3;

namespace KestroGame.Touch;

public interface IObservableTouchDown
{
    Observable<Vector3> OnTouchDown();
}

/// <summary>
/// The units depend on the implementer: Touch2D sends the point met on its collider, Swipe the
/// screen pixels of a tap's release.
/// </summary>
public interface IObservableTouchUp
{
    Observable<Vector3> OnTouchUp();
}

public interface IObservableDoubleClickDown
{
    Observable<Vector3> OnDoubleClickDown();
}

public interface IObservableDoubleClickUp
{
    Observable<Vector3> OnDoubleClickUp();
}

public interface IObservableDoubleTouchDown
{
    Observable<Vector3> OnDoubleTouchDown();
}

public interface IObservableDoubleTouchUp
{
    Observable<Vector3> OnDoubleTouchUp();
}

public interface IObservableLongTap
{
    Observable<Vector3> OnLongTap();
}

/// <summary>
/// Swipes carry no position, only the fact.
/// </summary>
public interface IObservableSwipeUp
{
    Observable<Unit> OnSwipeUp();
}

public interface IObservableSwipeDown
{
    Observable<Unit> OnSwipeDown();
}

public interface IObservableSwipeRight
{
    Observable<Unit> OnSwipeRight();
}

public interface IObservableSwipeLeft
{
    Observable<Unit> OnSwipeLeft();
}
