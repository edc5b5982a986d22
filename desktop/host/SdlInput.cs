/*
 * Maps one SDL event to at most one engine event, appended to the caller's list. Pointer positions
 * pass through the Letterbox, which must be fitted in the same window coordinates as the events.
 * Keys pass through KeyFor, and text is copied into a managed string. An event that matches no
 * case adds nothing, and WindowHost compares the list's length to notice that.
 */
using System.Numerics;
using System.Text;
using Kestro.Engine.Input;
using SDL;

namespace Kestro.Desktop.Host;

/// <summary>Turns SDL's pointer, key and text events into the run's input events, in logical screen coordinates.</summary>
internal static unsafe class SdlInput
{
    private const byte LeftButton = 1;

    /// <summary>Adds the run's event for an SDL event, if it has one.</summary>
    public static void Translate(in SDL_Event e, Letterbox window, float logicalWidth, float logicalHeight, List<InputEvent> into)
    {
        Vector2 Logical(float x, float y) => window.ToLogical(new Vector2(x, y), logicalWidth, logicalHeight);

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                into.Add(new InputEvent(InputEventKind.PointerMove, Logical(e.motion.x, e.motion.y)));
                break;
            // The guard covers both patterns, so the other buttons add neither a press nor a
            // release.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == LeftButton:
                var kind = e.button.down ? InputEventKind.PointerDown : InputEventKind.PointerUp;
                into.Add(new InputEvent(kind, Logical(e.button.x, e.button.y)));
                break;
            // Auto-repeats are skipped, so a held key gives a single press; a key that KeyFor maps
            // to null adds nothing.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat && KeyFor(e.key.key) is { } key:
                into.Add(e.key.down ? InputEvent.Press(key) : InputEvent.Release(key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.text is not null:
                into.Add(InputEvent.Typed(Utf8(e.text.text)));
                break;
        }
    }

    public static Key? KeyFor(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_RETURN2 or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_F1 => Key.F1,
            SDL_Keycode.SDLK_F2 => Key.F2,
            SDL_Keycode.SDLK_F3 => Key.F3,
            SDL_Keycode.SDLK_F4 => Key.F4,
            _ => null,
        };

    /// <summary>
    /// Counts bytes up to the terminating zero, not characters: "é" has length 2 and decodes to one
    /// char. The caller has already ruled out null.
    /// </summary>
    private static string Utf8(byte* text)
    {
        var length = 0;
        while (text[length] != 0)
            length++;
        return Encoding.UTF8.GetString(text, length);
    }
}
