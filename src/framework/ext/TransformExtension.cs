/*
 * Moves, turns and scales scene objects through one read, change and write-back pattern. Setters
 * and adders for a single axis read the whole vector, let With replace one component, and assign
 * the result to the same property. Those that take all three components skip With and assign or
 * add a vector directly. Position and LocalPosition are separate properties with parallel sets of
 * methods, so a caller has to pick the matching set. The only state is a per-thread scratch vector
 * that With refills on every call.
 */
using System.Numerics;
using Kestro.Engine;

namespace KestroGame.Ext;

/// <summary>Sets or adds single components of an object's position, rotation and scale, keeping the others.</summary>
public static class TransformExtension
{
    // Shared scratch value: the setters are for the main thread and are not reentrant.
    [ThreadStatic]
    private static Vector3 _Cache;

    public static void SetPosition(this SceneObject t, float x, float y, float z) => t.Position = new(x, y, z);

    public static void SetPositionX(this SceneObject t, float x) => t.Position = With(t.Position, 0, x);

    public static void SetPositionY(this SceneObject t, float y) => t.Position = With(t.Position, 1, y);

    public static void SetPositionZ(this SceneObject t, float z) => t.Position = With(t.Position, 2, z);

    /// <summary>
    /// Adds all three amounts in a single assignment, where calling the three single-axis adders
    /// would read and assign Position once for each axis.
    /// </summary>
    public static void AddPosition(this SceneObject t, float x, float y, float z) => t.Position += new Vector3(x, y, z);

    /// <summary>
    /// The sum is worked out before With runs, and With then stores it as an absolute value: from
    /// (1, 2, 3), adding 5 passes 6 and assigns (6, 2, 3).
    /// </summary>
    public static void AddPositionX(this SceneObject t, float x) => t.Position = With(t.Position, 0, t.Position.X + x);

    public static void AddPositionY(this SceneObject t, float y) => t.Position = With(t.Position, 1, t.Position.Y + y);

    public static void AddPositionZ(this SceneObject t, float z) => t.Position = With(t.Position, 2, t.Position.Z + z);

    public static void SetLocalPosition(this SceneObject t, float x, float y, float z) => t.LocalPosition = new(x, y, z);

    public static void SetLocalPositionX(this SceneObject t, float x) => t.LocalPosition = With(t.LocalPosition, 0, x);

    public static void SetLocalPositionY(this SceneObject t, float y) => t.LocalPosition = With(t.LocalPosition, 1, y);

    public static void SetLocalPositionZ(this SceneObject t, float z) => t.LocalPosition = With(t.LocalPosition, 2, z);

    public static void AddLocalPosition(this SceneObject t, float x, float y, float z) => t.LocalPosition += new Vector3(x, y, z);

    public static void AddLocalPositionX(this SceneObject t, float x) => t.LocalPosition = With(t.LocalPosition, 0, t.LocalPosition.X + x);

    public static void AddLocalPositionY(this SceneObject t, float y) => t.LocalPosition = With(t.LocalPosition, 1, t.LocalPosition.Y + y);

    public static void AddLocalPositionZ(this SceneObject t, float z) => t.LocalPosition = With(t.LocalPosition, 2, t.LocalPosition.Z + z);

    /// <summary>
    /// The angle replaces the current one and is not added to it; the other two angles are written
    /// back just as LocalEulerAngles returned them.
    /// </summary>
    public static void SetLocalEulerAngleX(this SceneObject t, float x) => t.LocalEulerAngles = With(t.LocalEulerAngles, 0, x);

    public static void SetLocalEulerAngleY(this SceneObject t, float y) => t.LocalEulerAngles = With(t.LocalEulerAngles, 1, y);

    public static void SetLocalEulerAngleZ(this SceneObject t, float z) => t.LocalEulerAngles = With(t.LocalEulerAngles, 2, z);

    public static void SetScale(this SceneObject t, float x, float y, float z) => t.LocalScale = new(x, y, z);

    public static void SetScaleX(this SceneObject t, float x) => t.LocalScale = With(t.LocalScale, 0, x);

    public static void SetScaleY(this SceneObject t, float y) => t.LocalScale = With(t.LocalScale, 1, y);

    public static void SetScaleZ(this SceneObject t, float z) => t.LocalScale = With(t.LocalScale, 2, z);

    public static void AddScale(this SceneObject t, float x, float y, float z) => t.LocalScale += new Vector3(x, y, z);

    /// <summary>
    /// The amount is added, not multiplied: a scale of (2, 2, 2) with x = 0.5 becomes (2.5, 2, 2),
    /// and a negative amount can take the component through zero.
    /// </summary>
    public static void AddScaleX(this SceneObject t, float x) => t.LocalScale = With(t.LocalScale, 0, t.LocalScale.X + x);

    public static void AddScaleY(this SceneObject t, float y) => t.LocalScale = With(t.LocalScale, 1, t.LocalScale.Y + y);

    public static void AddScaleZ(this SceneObject t, float z) => t.LocalScale = With(t.LocalScale, 2, t.LocalScale.Z + z);

    /// <summary>
    /// Returns a changed copy and leaves the object alone until the caller assigns it. The axis
    /// must be 0, 1 or 2 for X, Y or Z, as the vector indexer throws on anything else.
    /// </summary>
    private static Vector3 With(Vector3 current, int axis, float value)
    {
        _Cache = current;
        _Cache[axis] = value;
        return _Cache;
    }
}
