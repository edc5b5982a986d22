/*
 * Follows statistics events that carry a dictionary of attributes through three senders: the
 * Android platform object, the static Android manager and the iPhone platform. On Android the
 * recording host's calls are inspected and the map argument is read back; on the iPhone the logged
 * text is compared. In all three an empty dictionary is still sent, while null sends nothing.
 */
using Kestro.Engine.Platform;
using KestroLegacy.Platform;

namespace KestroLegacy.Tests.Platform;

/// <summary>Statistics events with attributes: a Java hash map on Android, one JSON object on the iPhone.</summary>
public sealed class AttributeEventTests
{
    /// <summary>
    /// Chosen to strain the encoding: a key with quotes, a value with a backslash and a pair
    /// outside ASCII. The order of the entries matters, as both the map and the JSON text are
    /// checked in it.
    /// </summary>
    private static readonly Dictionary<string, string> Attributes = new()
    {
        ["level"] = "12",
        ["say \"hi\""] = @"C:\games",
        ["模式"] = "猫",
    };

    public static TheoryData<string> AndroidRoads => ["PlatformAndroid", "AndroidManager"];

    private static void Send(string road, IReadOnlyDictionary<string, string>? attributes)
    {
        if (road == "PlatformAndroid")
            new PlatformAndroid().TJCustomEvent("play", attributes);
        else
            AndroidManager.TJCustomEvent3("play", attributes);
    }

    [Theory]
    [MemberData(nameof(AndroidRoads))]
    public void On_android_the_attributes_go_as_a_hash_map_filled_in_order(string road)
    {
        var host = new RecordingHost();
        using var run = new TestRun(javaBridge: host);
        AndroidManager.Init();
        // Drops whatever Init recorded. Creating a PlatformAndroid inside Send still adds a
        // SetKeyEnable call, so the check below filters that name out.
        host.Calls.Clear();
        Send(road, Attributes);
        Send(road, new Dictionary<string, string>());
        Send(road, null);

        // Three sends give two calls: the null one is missing, the empty one is there.
        Assert.Equal(["TJCustomEvent", "TJCustomEvent"], host.Methods.Where(m => m != "SetKeyEnable"));
        var sent = host.Calls.Where(c => c.Method == "TJCustomEvent").ToList();
        Assert.Equal("play", sent[0].Args[0]);
        // Compared as lists because comparing dictionaries would ignore the order.
        Assert.Equal(Attributes.ToList(), host.Map(sent[0].Args[1]).ToList());
        Assert.Empty(host.Map(sent[1].Args[1]));
    }

    [Theory]
    [MemberData(nameof(AndroidRoads))]
    public void Without_an_activity_no_map_is_made(string road)
    {
        var host = new NoMapHost();
        using var run = new TestRun(javaBridge: host);
        AndroidManager.Init();
        // There is no assertion because the host is one: Create and Call throw, so simply
        // returning proves that neither was reached.
        Send(road, Attributes);
    }

    [Fact]
    public void On_the_iphone_the_attributes_are_one_json_object_with_escaped_keys_and_values()
    {
        using var run = new TestRun(platform: DevicePlatform.IPhone);
        var ios = Assert.IsType<PlatformIOS>(PlatformUtils.platform);
        ios.TJCustomEvent("play", Attributes);
        ios.TJCustomEvent("empty", new Dictionary<string, string>());
        // The cast picks the dictionary overload; a bare null would fit the string overload as
        // well.
        ios.TJCustomEvent("none", (IReadOnlyDictionary<string, string>?)null);

        const string json = """{"level":"12","say \"hi\"":"C:\\games","模式":"猫"}""";
        var logged = run.Runtime.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("打点", StringComparison.Ordinal)).ToList();
        Assert.Equal(["打点play <<<<<<<<-- " + json, "打点empty <<<<<<<<-- {}"], logged);
        // Reading the text back shows that the escapes are valid JSON and restore the same
        // attributes.
        var parsed = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(json)!;
        Assert.Equal(Attributes, parsed);
    }

    /// <summary>A host without an activity that fails the test if anything is made on it.</summary>
    private sealed class NoMapHost : IJavaBridge
    {
        public JavaObject? Activity => null;

        public object? Call(JavaObject target, string method, params object?[] args) => throw new InvalidOperationException(method);

        public object? CallStatic(string className, string method, params object?[] args) => null;

        public JavaObject Create(string className, params object?[] args) => throw new InvalidOperationException(className);
    }
}
