using Kestro.Engine.Platform;

namespace KestroLegacy.Tests.Icons;

/// <summary>A recording host that offers a number of icons, each with an address of its own.</summary>
internal sealed class IconHost : IJavaBridge
{
    public IconHost(int count) => Recorder.Answers["GetIconCount"] = count;

    public RecordingHost Recorder { get; } = new();

    public static string Url(int index) => $"http://127.0.0.1:9/icon/{index}.png";

    public static int IndexOf(string url) => int.Parse(url[(url.LastIndexOf('/') + 1)..^4]);

    /// <summary>The indices the host was told were tapped, in order.</summary>
    public int[] Clicked => Recorder.Calls.Where(c => c.Method == "OnIconClicked").Select(c => (int)c.Args[0]!).ToArray();

    public JavaObject? Activity => Recorder.Activity;

    public object? Call(JavaObject target, string method, params object?[] args)
    {
        var answer = Recorder.Call(target, method, args);
        return method == "GetIconURL" ? Url((int)args[0]!) : answer;
    }

    public object? CallStatic(string className, string method, params object?[] args) => Recorder.CallStatic(className, method, args);

    public JavaObject Create(string className, params object?[] args) => Recorder.Create(className, args);
}
