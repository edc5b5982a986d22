/*
 * Reports presses on the object's own collider and the releases that follow them. Step runs each
 * frame and remembers an accepted press in isTouch until the next release.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.Touch;

/// <summary>A press on the object's own flat collider, and a release over it after such a press.</summary>
public sealed class Touch2D : Component, IObservableTouchDown, IObservableTouchUp
{
    private readonly Subject<Vector3> _StreamTouchDown = new();
    private readonly Subject<Vector3> _StreamTouchUp = new();
    private TouchPointer pointer = null!;
    private bool isTouch;

    public Observable<Vector3> OnTouchDown() => _StreamTouchDown;

    public Observable<Vector3> OnTouchUp() => _StreamTouchUp;

    protected override void OnFirstFrame()
    {
        pointer = new TouchPointer(this);
        Owner.FrameAsObservable().Subscribe(this, static (_, t) => t.Step()).AddTo(this);
    }

    private void Step()
    {
        // Presses are handled before releases, so a press and release within one frame still yield
        // both events.
        if (pointer.Pressed && pointer.HitsOwnCollider(out var down))
        {
            isTouch = true;
            _StreamTouchDown.OnNext(down);
        }
        if (pointer.Released && isTouch)
        {
            // Any release ends the touch, even one off the collider, which reports nothing; a
            // later release needs a new press.
            isTouch = false;
            if (pointer.HitsOwnCollider(out var up))
                _StreamTouchUp.OnNext(up);
        }
    }
}
