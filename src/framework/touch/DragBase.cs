using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.Touch;

/// <summary>
/// The press, hold and release cycle of the drag recognisers. A cycle has at most one drag start; then a point
/// each held frame and a drag end on the release, after which the next cycle begins. In each frame the end is
/// looked at first, then the move and then the start, so the press frame yields no move point of its own. A frame
/// that held several moves of the pointer (a slow frame, a quick stroke) yields a point for each of them in order,
/// so that a stroke is followed from its press to its release and no part of it is skipped.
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

    /// <summary>Whether a press at this screen point starts a drag, and at which point.</summary>
    private protected abstract bool StartPoint(Vector2 at, out Vector3 point);

    /// <summary>The drag's point for this screen point of a held pointer; none when it has none.</summary>
    private protected abstract bool MovePoint(Vector2 at, out Vector3 point);

    /// <summary>The drag's point for a release at this screen point; none when the release ends nothing.</summary>
    private protected virtual bool EndPoint(Vector2 at, out Vector3 point) => MovePoint(at, out point);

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
        if (Pointer.Released && on)
        {
            // The moves that came with the release are the stroke's last stretch.
            if (gateOpen)
                Moves(Pointer.Path);
            if (EndPoint(Pointer.ButtonPosition, out var end))
            {
                _StreamDragEnd.OnNext(end);
                on = false;
                // The cycle ends here; the next one starts with the next frame, its gate closed.
                gateOpen = false;
            }
            return;
        }
        if (gateOpen && Pointer.Held)
        {
            // A pointer held still still yields its point.
            if (Pointer.Path.IsEmpty)
                Moves([Pointer.Position]);
            else
                Moves(Pointer.Path);
        }
        if (!gateOpen && Pointer.Pressed)
        {
            if (ArmsOnEveryPress)
                on = true;
            if (!StartPoint(Pointer.ButtonPosition, out var start))
                return;
            on = true;
            _StreamDragStart.OnNext(start);
            gateOpen = true;
            // The path begins at the press; what followed it in this frame is already part of the drag.
            Moves(Pointer.Path[1..]);
        }
    }

    private void Moves(ReadOnlySpan<Vector2> path)
    {
        foreach (var at in path)
            if (MovePoint(at, out var point))
                _StreamDrag.OnNext(point);
    }
}
