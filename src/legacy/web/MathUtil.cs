using Kestro.Engine;

namespace RJ;

/// <summary>Random picks drawn from the run's random source.</summary>
public static class MathUtil
{
    private static Random Random => Runtime.Current.Random;

    /// <summary>
    /// An entry of <paramref name="list"/> picked with the weights in <paramref name="list2"/>: the first entry whose
    /// running sum of weights is above a uniform draw below the total; 0 when no sum is above it.
    /// </summary>
    public static int randomArrayByValue(List<int> list, List<int> list2)
    {
        var count = Math.Min(list.Count, list2.Count);
        var sums = new int[count];
        var total = 0;
        for (var i = 0; i < count; i++)
            sums[i] = total += list2[i];
        var draw = total > 0 ? Random.Next(total) : 0;
        Runtime.Current.Log.Info($"random draw {draw}");
        for (var i = 0; i < count; i++)
            if (sums[i] > draw)
                return list[i];
        return 0;
    }

    /// <summary>A uniform integer from <paramref name="Min"/> to <paramref name="Max"/>, both included.</summary>
    public static int GetRandomInt(int Min, int Max) => Random.Next(Min, Max + 1);

    /// <summary>Removes and returns a uniformly chosen entry; the default when the list is empty.</summary>
    public static T? randomRemove<T>(List<T> list)
    {
        if (list.Count == 0)
            return default;
        var i = Random.Next(list.Count);
        var item = list[i];
        list.RemoveAt(i);
        return item;
    }

    /// <summary>Removes and returns a uniformly chosen entry and appends <paramref name="item2"/> in its place.</summary>
    public static T? randomExchange<T>(List<T> list, T item2)
    {
        if (list.Count == 0)
            return default;
        var item = randomRemove(list);
        list.Add(item2);
        return item;
    }
}
