/*
 * Holds the local pose and derives the world pose from it on demand. Local writes end in Touch,
 * which takes a fresh stamp from a process-wide counter. World reads compare the newest stamp
 * along the parent chain with the one their cache was built from, and rebuild only when it
 * differs. World setters convert into the parent's space and go through the local setters.
 */
using System.Numerics;

namespace Kestro.Engine;

/// <summary>The pose of a scene object: local position, rotation and scale under its parent.</summary>
public sealed partial class SceneObject
{
    private static long poseClock;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private long localStamp = NextStamp();
    /// <summary>
    /// Real stamps start at 1, so -1 forces the first read to compute.
    /// </summary>
    private long worldStampSeen = -1;
    private Matrix4x4 world = Matrix4x4.Identity;
    private long rotationStampSeen = -1;
    private Quaternion worldRotation = Quaternion.Identity;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (!CheckFinite(value, nameof(LocalPosition)))
                return;
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Tested before Sanitize, which would turn a non-finite rotation into no rotation
            // without a report.
            if (!Finite.Is(value))
            {
                ReportNotFinite(nameof(LocalRotation));
                return;
            }
            localRotation = Euler.Sanitize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (!CheckFinite(value, nameof(LocalScale)))
                return;
            localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // Angles are derived, not stored: setting y to -90 reads back as about 270.
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// Vectors are rows here, so the leftmost factor applies first: scale, then rotation, then
    /// translation.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Changes whenever this object's world pose may have changed, through it or any ancestor.</summary>
    public long WorldStamp
    {
        get
        {
            // The maximum is enough because all stamps come from one rising counter: with parent 7
            // and child 5 it is 7, and a later write to either gives a number above 7.
            var stamp = localStamp;
            for (var p = parent; p is not null; p = p.parent)
                stamp = Math.Max(stamp, p.localStamp);
            return stamp;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            var stamp = WorldStamp;
            if (stamp != worldStampSeen)
            {
                world = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldStampSeen = stamp;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.WorldMatrix);
        set
        {
            if (!CheckFinite(value, nameof(Position)))
                return;
            // Under an unturned, unscaled parent at x 10, a world x of 12 is stored as local 2.
            LocalPosition = parent is null ? value : Vector3.Transform(value, Inverse(parent.WorldMatrix));
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (parent is null)
                return localRotation;
            // Kept like the world matrix: a deep bone's turn would otherwise be multiplied up its chain at every read.
            var stamp = WorldStamp;
            if (stamp != rotationStampSeen)
            {
                // The right factor applies first, so the local turn happens inside the parent's.
                worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
                rotationStampSeen = stamp;
            }
            return worldRotation;
        }
        set
        {
            // Unlike LocalRotation, a non-finite value here becomes no rotation and is stored, not
            // refused.
            var q = Euler.Sanitize(value);
            LocalRotation = parent is null ? q : Quaternion.Inverse(parent.Rotation) * q;
        }
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale along the object's own axes, ignoring any skew.</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// The two parts are checked separately: a refused position still lets the rotation through.
    /// </summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        // A non-finite position refuses the whole pose, whereas a non-finite rotation is stored as
        // no rotation.
        if (!CheckFinite(position, nameof(LocalPosition)))
            return;
        localPosition = position;
        localRotation = Euler.Sanitize(rotation);
        Touch();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, Inverse(WorldMatrix));

    /// <summary>
    /// Uses the rotation alone, so scale and position have no effect and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Euler.ToQuaternion(eulerDegrees);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it is.
        if (forward.LengthSquared() < 1e-12f)
            return;
        // Basis needs a unit direction and does not normalise its result; the Rotation setter does
        // that.
        Rotation = Rotations.Basis(Vector3.Normalize(forward), up);
    }

    /// <summary>Rises with every pose write in the process: while it stands still, no object has moved.</summary>
    internal static long PoseClock => Interlocked.Read(ref poseClock);

    private static long NextStamp() => Interlocked.Increment(ref poseClock);

    /// <summary>
    /// Code that writes a local pose field directly must call this, or this object and its
    /// descendants keep serving stale world poses.
    /// </summary>
    private void Touch() => localStamp = NextStamp();

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale, yields the identity, so points pass
    /// through unconverted.
    /// </summary>
    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    private bool CheckFinite(Vector3 value, string what)
    {
        if (Finite.Is(value))
            return true;
        ReportNotFinite(what);
        return false;
    }

    /// <summary>
    /// With no current run on hand, the value is still refused but nothing is reported.
    /// </summary>
    private void ReportNotFinite(string what) => Runtime.CurrentOrNull?.ReportFault(Path, $"{what} is not finite", null);
}
