using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.Utility;

/// <summary>A few geometry formulas.</summary>
public static class CalculationUtility
{
    /// <summary>The vector with its component along the wall's unit normal removed.</summary>
    public static Vector3 ParallelToWall(Vector3 vec, Vector3 normalWall) => vec + Vector3.Dot(-vec, normalWall) * normalWall;

    /// <summary>
    /// The launch velocity that carries a body from one point to another under the world's gravity when launched at
    /// the given degrees above the horizontal; zero when that angle cannot reach the target.
    /// </summary>
    public static Vector3 GetForceToTargetFromAngle(Vector3 pos0, Vector3 pos1, float angle)
    {
        var d = Vector2.Distance(new(pos0.X, pos0.Z), new(pos1.X, pos1.Z));
        var g = Runtime.Current.Physics.Gravity.Y;
        var theta = angle * 0.017453292f;
        var cos = MathF.Cos(theta);
        var tan = MathF.Tan(theta);
        var v2 = d * d * g / (cos * cos * -2f * (pos0.Y - pos1.Y + d * tan));
        var v = MathF.Sqrt(v2);
        if (float.IsNaN(v))
            return Vector3.Zero;
        return v * Vector3.Normalize(new Vector3(pos1.X - pos0.X, d * tan, pos1.Z - pos0.Z));
    }

    public static float SignedVolumeOfTriangle(Vector3 p1, Vector3 p2, Vector3 p3) => Vector3.Dot(p1, Vector3.Cross(p2, p3)) * 0.16666667f;

    public static float VolumeOfMesh(Mesh mesh) => VolumeOfMesh(mesh.Positions, mesh.Indices);

    public static float VolumeOfMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < triangles.Count; i += 3)
            sum += SignedVolumeOfTriangle(vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
        return MathF.Abs(sum);
    }
}

public static class CollisionUtility
{
    /// <summary>The point of the segment p1–p2 nearest to p.</summary>
    public static Vector2 NearestPointOnLine(Vector2 p, Vector2 p1, Vector2 p2)
    {
        if (p1 == p2)
            return p1;
        var t = Vector2.Dot(p2 - p1, p - p1) / (p2 - p1).LengthSquared();
        return t < 0 ? p1
            : t > 1 ? p2
            : t * p2 + (1 - t) * p1;
    }
}

/// <summary>A generic triple.</summary>
public sealed class Param3<T1, T2, T3>(T1 param0, T2 param1, T3 param2)
{
    public T1 Param0 { get; set; } = param0;
    public T2 Param1 { get; set; } = param1;
    public T3 Param2 { get; set; } = param2;
}

/// <summary>A scene-editor event without argument.</summary>
public class Event
{
    private event Action? Listeners;

    public void AddListener(Action listener) => Listeners += listener;

    public void RemoveListener(Action listener) => Listeners -= listener;

    public void Invoke() => Listeners?.Invoke();
}

/// <summary>A scene-editor event with one argument.</summary>
public class Event<T>
{
    private event Action<T>? Listeners;

    public void AddListener(Action<T> listener) => Listeners += listener;

    public void RemoveListener(Action<T> listener) => Listeners -= listener;

    public void Invoke(T value) => Listeners?.Invoke(value);
}
