using System.Numerics;

namespace Kestro.Engine.Ui;

/// <summary>One press of the pointer as the UI sees it, from press to release. One instance is reused per event system.</summary>
public sealed class PointerEvent
{
    /// <summary>In logical screen pixels from the bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the last event, in logical screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Logical pixels per canvas unit of the canvas pressed, to turn screen movement into layout units.</summary>
    public float CanvasScale { get; internal set; } = 1f;

    /// <summary>The object first hit by the press.</summary>
    public SceneObject? PressTarget { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and a release on the same target without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler
{
    /// <summary>True when dragging starts with the press, without waiting for the pointer to move past the threshold.</summary>
    bool DragsAtOnce => false;

    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

/// <summary>Told when the event system's selection moves away, as a text field ends its edit.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
