using System.Text.Json;
using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>Small shared operations: the random sources, the weighted pick, paths and times.</summary>
public static class Utility
{
    /// <summary>Buttons take only the first click in each window of this many seconds.</summary>
    public const float ClickInterval = 0.1f;

    public static readonly DateTime UNIX_EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Seeded from the run, apart from the rules' own source, so that drawing fillers never shifts a rule's draw.
    private static readonly PerRun<Random> _Random = new(() => new Random(unchecked(Runtime.Current.Ports.Seed * 31 + 7)));

    /// <summary>An integer drawn uniformly from [0, end).</summary>
    public static int GetRandom(int end) => _Random.Value.Next(end);

    /// <summary>An integer drawn uniformly from [start, end).</summary>
    public static int GetRandom(int start, int end) => _Random.Value.Next(start, end);

    /// <summary>
    /// A weighted pick: the first index whose running sum of weights exceeds a uniform draw below the total; 0 when
    /// none does (an empty list or all weights 0).
    /// </summary>
    public static int Random(IReadOnlyList<int> probs)
    {
        var total = 0;
        foreach (var p in probs)
            total += p;
        var r = Runtime.Current.Random.Next(0, Math.Max(total, 0));
        var sum = 0;
        for (var i = 0; i < probs.Count; i++)
        {
            sum += probs[i];
            if (sum > r)
                return i;
        }
        return 0;
    }

    /// <summary>A file in the persistent data folder.</summary>
    public static string GetPath(string name) => Runtime.Current.Ports.DataFolder + "/" + name;

    /// <summary>Milliseconds from 1970-01-01 to the time taken as universal time.</summary>
    public static long UnixMilliseconds(DateTime time) => (long)(time.ToUniversalTime() - UNIX_EPOCH).TotalMilliseconds;

    /// <summary>
    /// A deep copy through the JSON writer and reader of the declared type: public members only, and no type named
    /// by the data is ever created.
    /// </summary>
    public static T DeepCopy<T>(T src)
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        return JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(src, options), options)!;
    }

    /// <summary>The empty callback, for where a callback is required.</summary>
    public static void Nothing() { }

    public static void AnalyticsStart() { }

    public static void AnalyticsEvent(string category, string action, string label, long value) { }
}
