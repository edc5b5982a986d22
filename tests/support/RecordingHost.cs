/*
 * Stands in for the Java side of the platform bridge: calls are logged in order and answered from
 * values the test sets beforehand. Hash maps are the exception, as their entries are kept per
 * handle for Map to return and are not logged.
 */
using Kestro.Engine.Platform;

namespace Kestro.Testing;

/// <summary>A host that records every call and answers from a table; its activity can be taken away.</summary>
public sealed class RecordingHost : IJavaBridge
{
    private readonly Dictionary<int, Dictionary<string, string>> maps = [];
    private int handles = 1;

    public List<(string Method, object?[] Args)> Calls { get; } = [];
    public Dictionary<string, object?> Answers { get; } = [];
    public HashSet<string> Ready { get; } = [];
    public bool HasActivity { get; set; } = true;

    public JavaObject? Activity => HasActivity ? new JavaObject("activity", 0) : null;

    public object? Call(JavaObject target, string method, params object?[] args)
    {
        // A call on a map is taken as a put of a string key and value, whatever the method name.
        if (target.ClassName == "java.util.HashMap")
        {
            maps[target.Handle][(string)args[0]!] = (string)args[1]!;
            return null;
        }
        Calls.Add((method, args));
        // Readiness is looked up by the first argument, so Answers has no effect on this method.
        if (method == "isAdReady")
            return Ready.Contains((string)args[0]!);
        return Answers.GetValueOrDefault(method);
    }

    /// <summary>
    /// Logged as "class.method" but answered by the bare method name, so an instance method of the
    /// same name shares the answer.
    /// </summary>
    public object? CallStatic(string className, string method, params object?[] args)
    {
        Calls.Add((className + "." + method, args));
        return Answers.GetValueOrDefault(method);
    }

    public JavaObject Create(string className, params object?[] args)
    {
        var o = new JavaObject(className, handles++);
        maps[o.Handle] = [];
        return o;
    }

    public Dictionary<string, string> Map(object? handle) => maps[((JavaObject)handle!).Handle];

    public string[] Methods => Calls.Select(c => c.Method).ToArray();
}
