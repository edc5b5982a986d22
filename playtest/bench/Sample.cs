namespace Kestro.Playtest.Bench;

/// <summary>Per-frame measurements of one kind, and their median.</summary>
public sealed class Sample
{
    private readonly List<double> values = [];

    public int Count => values.Count;
    public double Total { get; private set; }

    public void Add(double value)
    {
        values.Add(value);
        Total += value;
    }

    public double Mean => values.Count == 0 ? double.NaN : Total / values.Count;

    public double Median()
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The value that <paramref name="fraction"/> of the values do not exceed (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
