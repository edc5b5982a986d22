using System.Numerics;
using Kestro.Engine.Input;

namespace Kestro.Playtest.Scripting;

/// <summary>One line of a playtest script. Points are logical screen pixels from the bottom-left.</summary>
public abstract record ScriptStep(int Line);

public sealed record WaitStep(int Line, float Seconds) : ScriptStep(Line);

/// <summary>Waits until the log has a line containing the text, failing after the time-out.</summary>
public sealed record WaitForLogStep(int Line, string Text, float TimeoutSeconds) : ScriptStep(Line);

/// <summary>Presses at the first point, moves through the others and releases at the last, over the given time.</summary>
public sealed record StrokeStep(int Line, IReadOnlyList<Vector2> Points, float Seconds) : ScriptStep(Line);

/// <summary>Taps a point, or the centre of the named widget (a path or a name).</summary>
public sealed record TapStep(int Line, Vector2? Point, string? Widget) : ScriptStep(Line);

public sealed record TypeStep(int Line, string Text) : ScriptStep(Line);

public sealed record KeyStep(int Line, Key Key) : ScriptStep(Line);

public sealed record ExpectLogStep(int Line, string Text, bool Present) : ScriptStep(Line);

public sealed record ExpectObjectStep(int Line, string Path, bool Present) : ScriptStep(Line);

public sealed record ShotStep(int Line, string Name) : ScriptStep(Line);
