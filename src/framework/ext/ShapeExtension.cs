/*
 * Resizes and shifts box colliders, with one class for 2D shapes and one for 3D shapes. Setters
 * that take every component assign a fresh vector, while single-axis setters read the current
 * vector, swap one component in With and assign the whole vector back. Each class has its own
 * per-thread scratch vector, which With overwrites before use, so nothing carries over between
 * calls.
 */
using System.Numerics;
using Kestro.Engine.Physics;

namespace KestroGame.Ext;

/// <summary>A 2D box collider's size and offset.</summary>
public static class BoxShape2DExtension
{
    [ThreadStatic]
    private static Vector2 _Cache;

    public static void SetSize(this BoxShape2D s, float x, float y) => s.Size = new(x, y);

    public static void SetSizeX(this BoxShape2D s, float x) => s.Size = With(s.Size, 0, x);

    public static void SetSizeY(this BoxShape2D s, float y) => s.Size = With(s.Size, 1, y);

    public static void SetOffset(this BoxShape2D s, float x, float y) => s.Offset = new(x, y);

    public static void SetOffsetX(this BoxShape2D s, float x) => s.Offset = With(s.Offset, 0, x);

    public static void SetOffsetY(this BoxShape2D s, float y) => s.Offset = With(s.Offset, 1, y);

    /// <summary>
    /// The axis is 0 for X or 1 for Y, and the vector indexer throws on others; the result is a
    /// copy, so the collider changes only when the caller assigns it.
    /// </summary>
    private static Vector2 With(Vector2 current, int axis, float value)
    {
        _Cache = current;
        _Cache[axis] = value;
        return _Cache;
    }
}

/// <summary>A 3D box collider's size and centre; the offset members set one component of the centre.</summary>
public static class BoxShapeExtension
{
    [ThreadStatic]
    private static Vector3 _Cache;

    public static void SetSize(this BoxShape s, float x, float y, float z) => s.Size = new(x, y, z);

    public static void SetSizeX(this BoxShape s, float x) => s.Size = With(s.Size, 0, x);

    public static void SetSizeY(this BoxShape s, float y) => s.Size = With(s.Size, 1, y);

    public static void SetSizeZ(this BoxShape s, float z) => s.Size = With(s.Size, 2, z);

    public static void SetCenter(this BoxShape s, float x, float y, float z) => s.Center = new(x, y, z);

    public static void SetOffsetX(this BoxShape s, float x) => s.Center = With(s.Center, 0, x);

    public static void SetOffsetY(this BoxShape s, float y) => s.Center = With(s.Center, 1, y);

    public static void SetOffsetZ(this BoxShape s, float z) => s.Center = With(s.Center, 2, z);

    /// <summary>
    /// Axis 0, 1 and 2 stand for X, Y and Z: With((1, 2, 3), 2, 9) gives (1, 2, 9).
    /// </summary>
    private static Vector3 With(Vector3 current, int axis, float value)
    {
        _Cache = current;
        _Cache[axis] = value;
        return _Cache;
    }
}
