using System.Numerics;

namespace Kestro.Engine.Ui;

/// <summary>
/// Routes the pointer to the UI of its scene: a press goes to the topmost graphic that takes hits, through canvas
/// order and canvas groups, and from there up the tree to the first object that handles it. A press that moves
/// past the threshold becomes a drag and no longer clicks. A scene's root switches routing off while it fades by
/// disabling this component. World input asks <see cref="IsPointerOnUi"/> so that taps on the UI stay there.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly PointerEvent pointer = new();
    private readonly List<Canvas> canvases = [];
    private bool pressed;
    private IPointerDownHandler? down;
    private IPointerClickHandler? click;
    private IDragHandler? drag;

    /// <summary>How far, in logical pixels, the pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True from a press that landed on the UI until its release.</summary>
    public bool PressIsOnUi { get; private set; }

    /// <summary>The object that last took a press; a text field keeps its edit while it stays selected.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>True when the pointer is over a graphic that takes hits, or a press that began on the UI is held.</summary>
    public static bool IsPointerOnUi(Runtime run)
    {
        foreach (var system in UiRun.Of(run).EventSystems)
            if (system.PressIsOnUi || system.Raycast(run.Input.PointerPosition) is not null)
                return true;
        return false;
    }

    /// <summary>The topmost graphic under a screen point in the canvases this system routes to.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        CollectCanvases();
        return RaycastCollected(screen);
    }

    private Graphic? RaycastCollected(Vector2 screen)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = new UiWalk.Hit(screen);
            UiWalk.Walk(canvases[i].Owner, UiWalk.Context.Root, ref hit);
            if (hit.Top is { } top)
                return top;
        }
        return null;
    }

    protected override void OnEnable() => UiRun.Of(Runtime).EventSystems.Add(this);

    protected override void OnDisable()
    {
        UiRun.Of(Runtime).EventSystems.Remove(this);
        Cancel();
    }

    protected internal override void OnFrame()
    {
        var input = Runtime.Input;
        // A press or release is taken where it happened; moves that followed a press in the same frame come after it.
        if (input.PointerPressed)
            Press(input.PointerButtonPosition);
        if (pressed && input.PointerHeld && input.PointerPosition != pointer.Position)
            Move(input.PointerPosition);
        if (input.PointerReleased && pressed)
            Release(input.PointerButtonPosition);
    }

    private void Press(Vector2 at)
    {
        Cancel();
        CollectCanvases();
        foreach (var c in canvases)
            c.Refresh();
        var hit = RaycastCollected(at);
        pressed = true;
        PressIsOnUi = hit is not null;
        pointer.Position = pointer.PressPosition = at;
        pointer.Delta = Vector2.Zero;
        pointer.IsDragging = false;
        pointer.PressTarget = hit?.Owner;
        pointer.CanvasScale = hit?.Owner.GetInParent<Canvas>()?.ScaleFactor ?? 1f;
        down = Find<IPointerDownHandler>(hit?.Owner);
        click = Find<IPointerClickHandler>(hit?.Owner);
        drag = Find<IDragHandler>(hit?.Owner);
        Select(hit?.Owner);
        down?.OnPointerDown(pointer);
        if (drag is { DragsAtOnce: true })
            BeginDrag();
    }

    private void Move(Vector2 at)
    {
        pointer.Delta = at - pointer.Position;
        pointer.Position = at;
        if (!pointer.IsDragging && drag is not null && Vector2.Distance(at, pointer.PressPosition) >= DragThreshold)
            BeginDrag();
        if (pointer.IsDragging && Alive(drag))
            drag!.OnDrag(pointer);
    }

    private void Release(Vector2 at)
    {
        pointer.Delta = at - pointer.Position;
        pointer.Position = at;
        if (pointer.IsDragging && pointer.Delta != Vector2.Zero && Alive(drag))
            drag!.OnDrag(pointer);
        var wasDragging = pointer.IsDragging;
        var pressedClick = click;
        Finish();
        if (
            !wasDragging
            && pressedClick is not null
            && Alive(pressedClick)
            && Find<IPointerClickHandler>(Raycast(at)?.Owner) == pressedClick
        )
            pressedClick.OnPointerClick(pointer);
    }

    private void BeginDrag()
    {
        pointer.IsDragging = true;
        // A drag takes the press away from a button under it.
        if (down is IPointerUpHandler up && !ReferenceEquals(down, drag) && Alive(down))
            up.OnPointerUp(pointer);
        if (Alive(drag))
            drag!.OnBeginDrag(pointer);
    }

    /// <summary>Ends the press: the pressed object is told of the release and a drag ends.</summary>
    private void Finish()
    {
        if (!pressed)
            return;
        pressed = false;
        PressIsOnUi = false;
        if (down is IPointerUpHandler up && Alive(down) && (!pointer.IsDragging || ReferenceEquals(down, drag)))
            up.OnPointerUp(pointer);
        if (pointer.IsDragging && Alive(drag))
            drag!.OnEndDrag(pointer);
        pointer.IsDragging = false;
        down = null;
        click = null;
        drag = null;
    }

    private void Cancel() => Finish();

    private void Select(SceneObject? target)
    {
        if (target == Selected)
            return;
        var previous = Selected;
        Selected = target;
        if (previous is not null && previous.Get<IDeselectHandler>() is { } handler && Alive(handler))
            handler.OnDeselect();
    }

    private static T? Find<T>(SceneObject? from)
        where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                    return handler;
            if (o.Get<Canvas>() is { IsNested: false })
                break;
        }
        return null;
    }

    private static bool Alive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    /// <summary>The enabled canvases of this scene (and of objects kept across loads), bottom first.</summary>
    private void CollectCanvases()
    {
        canvases.Clear();
        var scene = Owner.Scene;
        var keep = Runtime.Scenes.KeepScene;
        var first = UiRun.Of(Runtime).EventSystems is [var head, ..] && head == this;
        foreach (var drawing in Runtime.Drawing.Canvases)
            if (drawing is Canvas c && (c.Owner.Scene == scene || (first && c.Owner.Scene == keep)))
                canvases.Add(c);
        canvases.Sort(Canvas.DrawOrder);
    }
}
