namespace KestroGame.Ext;

public static class SequenceExtensions
{
    /// <summary>The first element whose selected value equals the least selected value; fails on an empty sequence.</summary>
    public static T FindMin<T, TValue>(this IEnumerable<T> self, Func<T, TValue> selector) =>
        self.First(e => Equals(selector(e), self.Min(selector)));

    /// <summary>The first element whose selected value equals the greatest selected value; fails on an empty sequence.</summary>
    public static T FindMax<T, TValue>(this IEnumerable<T> self, Func<T, TValue> selector) =>
        self.First(e => Equals(selector(e), self.Max(selector)));
}
