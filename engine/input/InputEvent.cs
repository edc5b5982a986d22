/*
 * Carries each player action as one immutable value for InputState's queue; Kind tells which other
 * field counts, and the factories fill only that one.
 */
using System.Numerics;

namespace Kestro.Engine.Input;

public enum Key
{
    /// <summary>
    /// As the zero value, this is also what Key reads on pointer and text events, so check Kind
    /// first.
    /// </summary>
    Escape,
    /// <summary>
    /// Equal to Escape (0), so Enter is 1.
    /// </summary>
    Back = Escape,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    Tab,
    F1,
    F2,
    F3,
    F4,
}

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing the player did, in screen pixels with the origin at the bottom-left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = default, string? Text = null)
{
    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, new Vector2(x, y));

    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, new Vector2(x, y));

    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, new Vector2(x, y));

    public static InputEvent Press(Key key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent Release(Key key) => new(InputEventKind.KeyUp, Key: key);

    /// <summary>
    /// InputState appends the whole string to the frame's typed text.
    /// </summary>
    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);
}
