using System.Numerics;
using R3;

namespace KestroGame.Touch;

/// <summary>The start of each drag, in its press frame.</summary>
public interface IObservableDragStart
{
    Observable<Vector3> OnDragStart();
}

/// <summary>One point in every frame while a drag is held, from the frame after its press.</summary>
public interface IObservableDrag
{
    Observable<Vector3> OnDrag();
}

/// <summary>The end of each drag, in its release frame.</summary>
public interface IObservableDragEnd
{
    Observable<Vector3> OnDragEnd();
}
