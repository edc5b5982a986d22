/*
 * Stores mesh-building steps as a flat list of ints and reads them back. RecipeWriter appends an
 * op number and then its arguments, and Tessellator.Run pulls them out through RecipeReader. The
 * words carry no type tags, so a reader must ask for the same types in the same order as they were
 * written. A count or flag goes ahead only of lists, nested blocks and optional colours.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Kestro.Engine.Drawing;

/// <summary>The steps of a mesh recipe; each is followed by its arguments as 32-bit words.</summary>
internal enum RecipeOp
{
    /// <summary>
    /// Op writes the member's number, so reordering the members changes what words already written
    /// mean.
    /// </summary>
    Place,
    Paint,
    RoundedBox,
    Ellipsoid,
    Capsule,
    Frustum,
    Lathe,
    Tube,
    Panel,
    Append,
}

/// <summary>Writes a recipe's words: floats by their bits, so that two recipes are equal only when every argument is.</summary>
internal static class RecipeWriter
{
    public static void Op(this List<int> words, RecipeOp op) => words.Add((int)op);

    public static void Int(this List<int> words, int value) => words.Add(value);

    /// <summary>
    /// Comparing by bits tells 0f from -0f, though == calls them equal.
    /// </summary>
    public static void Float(this List<int> words, float value) => words.Add(BitConverter.SingleToInt32Bits(value));

    public static void Vector2(this List<int> words, Vector2 v) =>
        words.Words(MemoryMarshal.Cast<Vector2, int>(new ReadOnlySpan<Vector2>(in v)));

    public static void Vector3(this List<int> words, Vector3 v) =>
        words.Words(MemoryMarshal.Cast<Vector3, int>(new ReadOnlySpan<Vector3>(in v)));

    public static void Quaternion(this List<int> words, Quaternion q) =>
        words.Words(MemoryMarshal.Cast<Quaternion, int>(new ReadOnlySpan<Quaternion>(in q)));

    public static void Color(this List<int> words, Color c) => words.Words(MemoryMarshal.Cast<Color, int>(new ReadOnlySpan<Color>(in c)));

    public static void OptionalColor(this List<int> words, Color? c)
    {
        // An absent colour takes this one word only, so the reader must test the flag before it
        // reads a colour.
        words.Int(c.HasValue ? 1 : 0);
        if (c is { } value)
            words.Color(value);
    }

    /// <summary>A count, then the values.</summary>
    public static void Values<T>(this List<int> words, IReadOnlyList<T>? values, Action<List<int>, T> write)
    {
        // Null and empty both write a count of 0 and so read back alike, as an empty span.
        words.Int(values?.Count ?? 0);
        if (values is null)
            return;
        for (var i = 0; i < values.Count; i++)
            write(words, values[i]);
    }

    /// <summary>A count, then the words: a recipe within a recipe.</summary>
    public static void Block(this List<int> words, ReadOnlySpan<int> block)
    {
        words.Int(block.Length);
        words.Words(block);
    }

    private static void Words(this List<int> words, ReadOnlySpan<int> values) => words.AddRange(values);
}

/// <summary>Reads a recipe's words back in the order they were written.</summary>
internal ref struct RecipeReader(ReadOnlySpan<int> words)
{
    private readonly ReadOnlySpan<int> words = words;
    /// <summary>
    /// Position of the next unread word; a copy of the reader would advance on its own.
    /// </summary>
    private int at;

    public readonly bool AtEnd => at >= words.Length;

    public RecipeOp Op() => (RecipeOp)Int();

    public int Int() => words[at++];

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    public Vector2 Vector2() => Read<Vector2>(1)[0];

    public Vector3 Vector3() => Read<Vector3>(1)[0];

    public Quaternion Quaternion() => Read<Quaternion>(1)[0];

    public Color Color() => Read<Color>(1)[0];

    public Color? OptionalColor() => Int() != 0 ? Color() : null;

    public ReadOnlySpan<Vector2> Vector2s() => Read<Vector2>(Int());

    public ReadOnlySpan<Vector3> Vector3s() => Read<Vector3>(Int());

    public ReadOnlySpan<float> Floats() => Read<float>(Int());

    public ReadOnlySpan<int> Block() => Read<int>(Int());

    private ReadOnlySpan<T> Read<T>(int count)
        where T : struct
    {
        // The size is in words: two Vector3s take 2 * (12 / 4) = 6. Slice throws if fewer remain,
        // and the result is a view over the recipe's own words, not a copy.
        var size = count * (System.Runtime.CompilerServices.Unsafe.SizeOf<T>() / sizeof(int));
        var span = MemoryMarshal.Cast<int, T>(words.Slice(at, size));
        at += size;
        return span;
    }
}
