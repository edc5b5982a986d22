/*
 * Checks the rotation conventions of Euler and the way a child's world pose follows from its
 * parent. Angles are in degrees, and positions and rotations are compared within a small tolerance
 * because of float rounding. The last test covers input that is no valid pose: a zero quaternion
 * is read as no rotation, and a NaN position is refused and reported.
 */
using System.Numerics;

namespace Kestro.Engine.Tests.Scenes;

public sealed class PoseTests
{
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)] // a quarter turn about y takes forward to the right
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)] // about x, forward tips down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)] // about z, right turns up
    public void Euler_angles_turn_the_left_handed_axes(
        float x,
        float y,
        float z,
        float vx,
        float vy,
        float vz,
        float ex,
        float ey,
        float ez
    )
    {
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Euler.ToQuaternion(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), turned) < 1e-5f, $"{turned}");
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back()
    {
        var q = Euler.ToQuaternion(30, 40, 50);
        // In a quaternion product the right factor is applied first, so this turns about z, then
        // x, then y.
        var composed = Euler.ToQuaternion(0, 40, 0) * Euler.ToQuaternion(30, 0, 0) * Euler.ToQuaternion(0, 0, 50);
        // A quaternion and its negative are the same rotation, hence the absolute value; 1 means
        // equal.
        Assert.True(MathF.Abs(Quaternion.Dot(q, composed)) > 0.99999f);
        var back = Euler.FromQuaternion(q);
        Assert.Equal(new Vector3(30, 40, 50), Round(back));
        // Angles read back from 0 up to 360, so -10 returns as 350.
        Assert.Equal(new Vector3(350, 10, 0), Round(Euler.FromQuaternion(Euler.ToQuaternion(-10, 10, 0))));
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_pose_when_moved()
    {
        using var run = new TestRun();
        var parent = run.Create("Parent");
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("Child");
        child.LocalPosition = new Vector3(0, 0, 1);
        // The offset (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by (1, 2, 3),
        // which gives (3, 2, 3).
        Assert.True(Vector3.Distance(new Vector3(3, 2, 3), child.Position) < 1e-5f, $"{child.Position}");

        parent.Position = new Vector3(0, 0, 0);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), child.Position) < 1e-5f);

        var other = run.Create("Other");
        other.Position = new Vector3(5, 0, 0);
        // The new parent has neither scale nor rotation, so the child must take over the factor 2
        // and the quarter turn itself to stay where it was.
        child.SetParent(other);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), child.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(2, 2, 2), child.LossyScale) < 1e-5f);
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(0, 90, 0), child.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_rotation_of_four_zeros_means_none_and_a_position_that_is_not_finite_is_refused_as_a_fault()
    {
        var run = new TestRun();
        var o = run.Create();
        o.Rotation = new Quaternion(0, 0, 0, 0);
        Assert.Equal(Quaternion.Identity, o.Rotation);
        o.Position = new Vector3(1, 1, 1);
        o.Position = new Vector3(float.NaN, 0, 0);
        // The refused value leaves the last good position in place.
        Assert.Equal(new Vector3(1, 1, 1), o.Position);
        Assert.Single(run.Runtime.Faults);
        run.Runtime.Dispose();
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
