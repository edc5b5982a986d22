using System.Globalization;

namespace Kestro.Playtest;

/// <summary>The words after the verb: <c>--seed N</c>, <c>--data DIR</c>, <c>--shots DIR</c> and plain arguments.</summary>
public sealed class Options
{
    private readonly Dictionary<string, string> named = new(StringComparer.Ordinal);
    private readonly List<string> plain = [];

    public Options(IEnumerable<string> words)
    {
        using var e = words.GetEnumerator();
        while (e.MoveNext())
        {
            var w = e.Current;
            if (w.StartsWith("--", StringComparison.Ordinal))
                named[w[2..]] = e.MoveNext() ? e.Current : throw new ArgumentException($"{w} needs a value");
            else
                plain.Add(w);
        }
    }

    public IReadOnlyList<string> Plain => plain;

    public int Seed => named.TryGetValue("seed", out var s) ? int.Parse(s, CultureInfo.InvariantCulture) : 1;

    public string? Get(string name) => named.GetValueOrDefault(name);

    /// <summary>The data folder: the one given, or a fresh temporary one.</summary>
    public string DataFolder => Get("data") ?? Directory.CreateTempSubdirectory("kestro-playtest-").FullName;

    /// <summary>The command line that repeats this run, printed beside a failure.</summary>
    public string Repeat(string verb) =>
        "dotnet run --project playtest -c Release -- "
        + verb
        + " "
        + string.Join(' ', plain.Concat(named.Select(p => $"--{p.Key} {p.Value}")));
}
