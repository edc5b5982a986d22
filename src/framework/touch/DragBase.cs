using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.Touch;

/// <summary>
/// The press, hold and release cycle of the drag recognisers. A cycle has at most one drag start; then a point
/// each held frame and a drag end on the release, after which the next cycle begins. In each frame the end is
/// looked at first, then the move and then the start, so the press frame yields no move point.
/// </summary>
public abstract class DragBase : Component, IObservableDragStart, IObservableDrag, IObservableDragEnd
{
    protected readonly Subject<Vector3> _StreamDragStart = new();
    protected readonly Subject<Vector3> _StreamDrag = new();
    protected readonly Subject<Vector3> _StreamDragEnd = new();

    // A press has been accepted and no release since.
    private bool on;

    // The cycle's drag has started, so its start is no longer looked for and its moves are.
    private bool gateOpen;

    private protected TouchPointer Pointer { get; private set; } = null!;

    public Observable<Vector3> OnDragStart() => _StreamDragStart;

    public Observable<Vector3> OnDrag() => _StreamDrag;

    public Observable<Vector3> OnDragEnd() => _StreamDragEnd;

    /// <summary>Whether every press arms the recogniser, even one that starts no drag.</summary>
    private protected abstract bool ArmsOnEveryPress { get; }

    /// <summary>Whether this press starts a drag, and at which point.</summary>
    private protected abstract bool StartPoint(out Vector3 point);

    /// <summary>The point of a held or released frame; none when this frame has none.</summary>
    private protected abstract bool MovePoint(out Vector3 point);

    private protected virtual void Prepare() { }

    protected override void OnFirstFrame()
    {
        Pointer = new TouchPointer(this);
        on = false;
        Prepare();
        Owner.FrameAsObservable().Subscribe(this, static (_, d) => d.Step()).AddTo(this);
    }

    private void Step()
    {
        if (Pointer.Released && on && MovePoint(out var end))
        {
            _StreamDragEnd.OnNext(end);
            on = false;
            // The cycle ends here; the next one starts with the next frame, its gate closed.
            gateOpen = false;
            return;
        }
        if (gateOpen && Pointer.Held && MovePoint(out var move))
            _StreamDrag.OnNext(move);
        if (!gateOpen && Pointer.Pressed)
        {
            if (ArmsOnEveryPress)
                on = true;
            if (!StartPoint(out var start))
                return;
            on = true;
            _StreamDragStart.OnNext(start);
            gateOpen = true;
        }
    }
}
