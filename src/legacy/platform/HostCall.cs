using Kestro.Engine;
using Kestro.Engine.Platform;

namespace KestroLegacy.Platform;

/// <summary>
/// Calls on the host activity by method name through the Java bridge: a method without result is called as void,
/// the others read their answer as the type asked for. A dictionary argument goes over as a new java.util.HashMap.
/// </summary>
internal static class HostCall
{
    public static IJavaBridge Bridge => Runtime.Current.Ports.JavaBridge;

    public static DevicePlatform Platform => Runtime.Current.Ports.Platform;

    public static void Log(string text) => Runtime.Current.Log.Info(text);

    public static void Void(JavaObject? activity, string method, params object?[] args)
    {
        if (activity is not null)
            Bridge.Call(activity, method, Zq.AndroidBridge.ToJava(args));
    }

    /// <summary>The host's answer, or <paramref name="none"/> without an activity.</summary>
    public static T Get<T>(JavaObject? activity, string method, T none, params object?[] args) =>
        activity is null ? none : Zq.AndroidBridge.FromJava<T>(Bridge.Call(activity, method, Zq.AndroidBridge.ToJava(args)));
}
