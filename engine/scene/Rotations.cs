using System.Numerics;

namespace Kestro.Engine;

/// <summary>Rotations built from directions.</summary>
public static class Rotations
{
    /// <summary>
    /// The rotation that turns +z along <paramref name="forward"/> with +y as near <paramref name="up"/> as it can be;
    /// no rotation for a zero direction, and +x stands in for up when the two are parallel.
    /// </summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up) =>
        forward.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(Basis(Vector3.Normalize(forward), up));

    public static Quaternion LookAlong(Vector3 forward) => LookAlong(forward, Vector3.UnitY);

    /// <summary>The rotation of the frame whose +z is the unit <paramref name="forward"/>, not normalised.</summary>
    internal static Quaternion Basis(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
            right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            trueUp.X,
            trueUp.Y,
            trueUp.Z,
            0,
            forward.X,
            forward.Y,
            forward.Z,
            0,
            0,
            0,
            0,
            1
        );
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
