using System.Collections;

namespace Kestro.Engine;

/// <summary>
/// A read-only view of a list whose <c>foreach</c> allocates nothing, for what the frame walks every step; as an
/// interface it enumerates as the list does.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
