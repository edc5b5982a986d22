/*
 * Changes a capsule collider by assigning a whole new Size or Offset; the single-axis setters read
 * the current value and pass it through With, which replaces one component.
 */
using System.Numerics;
using Kestro.Engine.Physics;

namespace KestroGame.Ext;

/// <summary>A 2D capsule collider's size and offset.</summary>
public static class CapsuleShape2DExtension
{
    [ThreadStatic]
    private static Vector2 _Cache;

    public static void SetSize(this CapsuleShape2D s, float x, float y) => s.Size = new(x, y);

    public static void SetSizeX(this CapsuleShape2D s, float x) => s.Size = With(s.Size, 0, x);

    public static void SetSizeY(this CapsuleShape2D s, float y) => s.Size = With(s.Size, 1, y);

    public static void SetOffset(this CapsuleShape2D s, float x, float y) => s.Offset = new(x, y);

    public static void SetOffsetX(this CapsuleShape2D s, float x) => s.Offset = With(s.Offset, 0, x);

    public static void SetOffsetY(this CapsuleShape2D s, float y) => s.Offset = With(s.Offset, 1, y);

    /// <summary>
    /// Axis 0 is X and 1 is Y, any other index throws; With((2, 3), 1, 5) gives (2, 5).
    /// </summary>
    private static Vector2 With(Vector2 current, int axis, float value)
    {
        _Cache = current;
        _Cache[axis] = value;
        return _Cache;
    }
}
