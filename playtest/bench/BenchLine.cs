using System.Globalization;

namespace Kestro.Playtest.Bench;

/// <summary>One printed result: its value, the target it is held to, and the two measurements it comes from.</summary>
public static class BenchLine
{
    public static void Print(string name, double value, string target, string measurements) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##} ({target}) {measurements}"));

    /// <summary>A line that could not be measured here, such as one that needs a display.</summary>
    public static void Missing(string name, string target, string why) => Console.WriteLine($"{name} - ({target}) {why}");

    public static string Ms(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds * 1000:0.###}ms");
}
