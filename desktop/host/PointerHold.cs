using System.Numerics;
using Kestro.Engine.Input;

namespace Kestro.Desktop.Host;

/// <summary>
/// Keeps the run's button honest when the window stops hearing the mouse: a press whose release would go to another
/// window (the focus moved away mid-stroke, the window was hidden) ends where the pointer was last seen, and a
/// release that arrives later for a press already ended is dropped, so the rules never see a stroke left held.
/// </summary>
internal sealed class PointerHold
{
    private Vector2 last;

    public bool Held { get; private set; }

    /// <summary>Whether the event goes on to the run; follows the button as it does.</summary>
    public bool Admit(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                Held = true;
                last = e.Position;
                return true;
            case InputEventKind.PointerMove:
                if (Held)
                    last = e.Position;
                return true;
            case InputEventKind.PointerUp:
                if (!Held)
                    return false;
                Held = false;
                return true;
            default:
                return true;
        }
    }

    /// <summary>Ends a held press where it was last seen.</summary>
    public void LetGo(List<InputEvent> into)
    {
        if (!Held)
            return;
        Held = false;
        into.Add(new InputEvent(InputEventKind.PointerUp, last));
    }
}
