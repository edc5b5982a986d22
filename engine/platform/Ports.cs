namespace Kestro.Engine.Platform;

/// <summary>The calendar clock, which only rules about days and dates read; the frame clock is <see cref="GameTime"/>.</summary>
public interface IWallClock
{
    DateTimeOffset Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

#pragma warning disable RS0030 // the one place that reads the computer's clock
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}

/// <summary>A wall clock that tests move by hand.</summary>
public sealed class ManualWallClock(DateTimeOffset start) : IWallClock
{
    public DateTimeOffset Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>A handle to an object on the host's side of the Java bridge.</summary>
public sealed record JavaObject(string ClassName, int Handle);

/// <summary>
/// The road to the phone's host, by class and method name. Calls are synchronous; the host answers later through
/// <see cref="Runtime.PostMessage"/>, which delivers to a named scene object on the main thread.
/// </summary>
public interface IJavaBridge
{
    /// <summary>The host's current activity, or none where there is no host.</summary>
    JavaObject? Activity { get; }

    object? CallStatic(string className, string method, params object?[] args);

    object? Call(JavaObject target, string method, params object?[] args);

    JavaObject Create(string className, params object?[] args);
}

/// <summary>A bridge with no host behind it: no activity, and every call answers nothing.</summary>
public sealed class NoJavaBridge : IJavaBridge
{
    public static readonly NoJavaBridge Instance = new();

    public JavaObject? Activity => null;

    public object? CallStatic(string className, string method, params object?[] args) => null;

    public object? Call(JavaObject target, string method, params object?[] args) => null;

    public JavaObject Create(string className, params object?[] args) => new(className, 0);
}
