using System.Numerics;
using System.Runtime.InteropServices;

namespace Kestro.Engine.Input;

/// <summary>
/// The pointer and keys as the rules see them in one frame. Events arrive in order; a button changes at most once
/// a frame, so a press and release inside one frame show as a press in this frame and a release in the next, and
/// nothing the player did is lost. A slow frame can hold many moves of a held pointer; they are kept in order in
/// <see cref="PointerPath"/>, so a quick stroke is seen whole and not only where it ended.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> waiting = new();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly HashSet<Key> keysChanged = [];
    private readonly System.Text.StringBuilder typed = new();
    private readonly List<Vector2> path = [];

    /// <summary>Where the pointer was last seen this frame.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// Where this frame's press or release happened (later moves of the frame may have taken the pointer on); in a
    /// frame with neither, where the last one happened.
    /// </summary>
    public Vector2 PointerButtonPosition { get; private set; }

    /// <summary>
    /// The points the pointer passed while down this frame, in order: the press first in a press frame, the release
    /// last in a release frame. A point equal to the one before it is left out, so a pointer held still has none.
    /// </summary>
    public ReadOnlySpan<Vector2> PointerPath => CollectionsMarshal.AsSpan(path);
    public bool PointerPressed { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Off on phones after boot; the desktop has one pointer either way.</summary>
    public bool MultiTouch { get; set; } = true;

    public string TypedText => typed.ToString();

    /// <summary>False while a screen or popup takes all input; the rules then see no pointer and no keys.</summary>
    public bool Enabled { get; set; } = true;

    public bool KeyPressed(Key key) => pressed.Contains(key);

    public bool KeyReleased(Key key) => released.Contains(key);

    public bool HasPending => waiting.Count > 0;

    public void Enqueue(InputEvent e) => waiting.Enqueue(e);

    internal void BeginFrame(IEnumerable<InputEvent>? events)
    {
        if (events is not null)
            foreach (var e in events)
                waiting.Enqueue(e);
        PointerPressed = false;
        PointerReleased = false;
        pressed.Clear();
        released.Clear();
        typed.Clear();
        path.Clear();
        var pointerChanged = false;
        keysChanged.Clear();
        while (waiting.TryPeek(out var e))
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    if (PointerHeld)
                        Pass(e.Position);
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerDown or InputEventKind.PointerUp:
                    var down = e.Kind == InputEventKind.PointerDown;
                    if (down == PointerHeld)
                        break;
                    if (pointerChanged)
                        return;
                    pointerChanged = true;
                    if (down)
                        path.Add(e.Position);
                    else
                        Pass(e.Position);
                    PointerPosition = e.Position;
                    PointerButtonPosition = e.Position;
                    PointerHeld = down;
                    if (down)
                        PointerPressed = true;
                    else
                        PointerReleased = true;
                    break;
                case InputEventKind.KeyDown or InputEventKind.KeyUp:
                    var keyDown = e.Kind == InputEventKind.KeyDown;
                    if (keyDown == held.Contains(e.Key))
                        break;
                    if (!keysChanged.Add(e.Key))
                        return;
                    if (keyDown)
                    {
                        held.Add(e.Key);
                        pressed.Add(e.Key);
                    }
                    else
                    {
                        held.Remove(e.Key);
                        released.Add(e.Key);
                    }
                    break;
                case InputEventKind.Text:
                    typed.Append(e.Text);
                    break;
            }
            waiting.Dequeue();
        }
    }

    private void Pass(Vector2 point)
    {
        var last = path.Count > 0 ? path[^1] : PointerPosition;
        if (point != last)
            path.Add(point);
    }
}
