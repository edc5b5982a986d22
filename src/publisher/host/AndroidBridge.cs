using Kestro.Engine;
using Kestro.Engine.Platform;

namespace Zq;

/// <summary>
/// The host activity and the calls on it by method name. Arguments go over as Java values: strings, ints, and a
/// string dictionary as a new java.util.HashMap. A failure on the host's side reaches the caller.
/// </summary>
public sealed class AndroidBridge : Extend.Singleton<AndroidBridge>, Extend.ISingleton
{
    private AndroidBridge() { }

    public JavaObject curActivity { get; private set; } = null!;

    private static IJavaBridge Host => Runtime.Current.Ports.JavaBridge;

    public void OnSingletonInit() =>
        curActivity = Host.Activity ?? throw new InvalidOperationException("AndroidManger curActivity is null !");

    public void CallFun(string funName) => Host.Call(curActivity, funName);

    public void CallFun(string funName, params object?[] args) => Host.Call(curActivity, funName, ToJava(args));

    public T CallFun<T>(string funName, params object?[] args) => FromJava<T>(Host.Call(curActivity, funName, ToJava(args)));

    /// <summary>A dictionary as a new java.util.HashMap filled entry by entry; none stays none.</summary>
    public static JavaObject? ToHashMap(IReadOnlyDictionary<string, string>? map)
    {
        if (map is null)
            return null;
        var java = Host.Create("java.util.HashMap");
        foreach (var (key, value) in map)
            Host.Call(java, "put", key, value);
        return java;
    }

    internal static T FromJava<T>(object? value)
    {
        if (value is T same)
            return same;
        if (value is null)
            return typeof(T) == typeof(string) ? (T)(object)"" : default!;
        return (T)Convert.ChangeType(value, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    internal static object?[] ToJava(object?[] args)
    {
        var java = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
            java[i] = args[i] is IReadOnlyDictionary<string, string> map ? ToHashMap(map) : args[i];
        return java;
    }
}
