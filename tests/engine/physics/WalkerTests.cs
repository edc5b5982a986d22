/*
 * Walks an upright box along x by adding to its position each frame, while gravity and contacts
 * decide its height and tilt. One test crosses a row of floor boxes, level or with small steps,
 * and the other climbs a ramp. Both check that the walker arrives at its own pace, stands on the
 * surface and stays upright.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

/// <summary>A character walks by writing its position each frame, with only its x rotation locked.</summary>
public sealed class WalkerTests(ITestOutputHelper output)
{
    private sealed class Walk : Component
    {
        public float Speed = 2f;

        /// <summary>
        /// Adding to the current position keeps the height that the physics found; writing a whole
        /// new position would undo it.
        /// </summary>
        protected internal override void OnFrame() => Owner.Position += new Vector3(Speed * Time.DeltaTime, 0f, 0f);
    }

    private static SceneObject Walker(TestRun t, Vector3 at)
    {
        var o = PhysicsKit.Box(t.Scene, "Walker", at, new Vector3(0.4f, 1f, 0.4f), 1f);
        // Turning about z stays free, so a snag on an edge can tip the walker forwards, and Tilt
        // would show it.
        o.Get<RigidBody>()!.Locks = BodyLocks.RotationX;
        o.Add<Walk>();
        return o;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    public void Crosses_adjoining_floor_boxes_without_snagging(float lip)
    {
        using var t = new TestRun();
        // The boxes are 1.5 wide and 1.5 apart, so they meet edge to edge from -4.75 to 4.25; odd
        // ones are raised by the lip.
        for (var i = 0; i < 6; i++)
            PhysicsKit.Box(t.Scene, $"Floor{i}", new Vector3(-4f + 1.5f * i, -0.5f + (i % 2) * lip, 0f), new Vector3(1.5f, 1f, 2f));
        var walker = Walker(t, new Vector3(-4f, 0.55f, 0f));
        t.StepSeconds(4f);
        output.WriteLine($"lip {lip}: x {walker.Position.X:F3}, y {walker.Position.Y:F3}, tilt {Tilt(walker):F2} deg");
        // Four seconds at 2 units/s is 8 units, from -4 to 4; catching on a seam would leave it
        // short.
        Assert.InRange(walker.Position.X, 3.9f, 4.1f);
        Assert.InRange(walker.Position.Y, 0.4f, 0.6f + lip);
        Assert.True(Tilt(walker) < 2f);
    }

    [Fact]
    public void Climbs_a_twenty_degree_ramp()
    {
        using var t = new TestRun();
        PhysicsKit.Box(t.Scene, "Floor", new Vector3(-2f, -0.5f, 0f), new Vector3(4f, 1f, 2f));
        var ramp = PhysicsKit.Box(t.Scene, "Ramp", new Vector3(2f, 0f, 0f), new Vector3(4.4f, 0.2f, 2f));
        ramp.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
        // This puts the ramp's top face through the floor's edge at the origin. At x = 2 the face
        // is 2 x tan 20, about 0.728, high; half the thickness, measured upright, is 0.1 / cos 20,
        // about 0.106, so the centre goes to about 0.622.
        ramp.Position = new Vector3(2f, 2f * MathF.Tan(20f * MathF.PI / 180f) - 0.1f / MathF.Cos(20f * MathF.PI / 180f), 0f);
        var walker = Walker(t, new Vector3(-2f, 0.55f, 0f));
        var top = 2f * 2f * MathF.Tan(20f * MathF.PI / 180f);
        var frames = 0;
        // Six units at 2 units/s need about 180 steps; the cap of 300 ends the loop if the walker
        // is stuck, and the assertion below then reports where.
        while (walker.Position.X < 4f && frames++ < 300)
            t.Step();
        output.WriteLine(
            $"top of the ramp after {frames / 60f:F2} s: y {walker.Position.Y:F3} (ramp top {top:F3}), tilt {Tilt(walker):F2} deg"
        );
        Assert.True(walker.Position.X >= 4f, $"stuck at {walker.Position}");
        // The walker's centre is 0.5 above its feet, so 0.4 over the ramp's top leaves a small
        // margin for sinking in.
        Assert.True(walker.Position.Y > top + 0.4f, $"not up the ramp: {walker.Position}");
        Assert.True(Tilt(walker) < 2f);
    }

    /// <summary>
    /// Rounding can take the dot product of two unit vectors slightly past 1, where Acos gives NaN;
    /// the clamp prevents that.
    /// </summary>
    private static float Tilt(SceneObject o) => MathF.Acos(Math.Clamp(Vector3.Dot(o.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
}
