namespace KestroLegacy.Tests.Platform;

/// <summary>A recording host that answers the methods that return something, for the tests of both host roads.</summary>
internal static class AnsweringHost
{
    private static readonly Dictionary<string, object?> Answers = new()
    {
        ["GetObjId"] = "obj-7",
        ["GetGameList"] = "games",
        ["GetChannel"] = "vivo",
        ["SceneIndex"] = "4",
        ["isSupportExit"] = true,
        ["isMoreGameBtn"] = true,
        ["GetIconURL"] = "http://icon/2",
        ["GetIconCount"] = 5,
        ["isAdBeOpenInLevel"] = true,
    };

    public static RecordingHost Make()
    {
        var host = new RecordingHost();
        foreach (var (method, answer) in Answers)
            host.Answers[method] = answer;
        return host;
    }

    /// <summary>The host saw one call, of that method with those arguments, and its answer came back.</summary>
    public static void AssertAnswered(RecordingHost host, string method, object?[] args, object? result)
    {
        var call = Assert.Single(host.Calls);
        Assert.Equal(method, call.Method);
        Assert.Equal(args, call.Args);
        Assert.Equal(Answers.GetValueOrDefault(method), result);
    }
}
