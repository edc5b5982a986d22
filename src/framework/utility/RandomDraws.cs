using KestroGame.Data;

namespace KestroGame.Utility;

/// <summary>The draws the rules make of a random source, written once.</summary>
public static class RandomDraws
{
    /// <summary>The items in a random order: sorted on a fresh random key for each.</summary>
    public static List<T> Shuffled<T>(this Random random, IEnumerable<T> items) =>
        [.. items.Select(x => (x, key: random.Next())).OrderBy(p => p.key).Select(p => p.x)];

    /// <summary>A float drawn uniformly from [from, to].</summary>
    public static float Uniform(this Random random, float from, float to) => from + random.NextSingle() * (to - from);

    /// <summary>A float drawn uniformly from the range; 0 without one.</summary>
    public static float Uniform(this Random random, MinMaxDataFloat? range) => range is null ? 0f : random.Uniform(range.Min, range.Max);
}
