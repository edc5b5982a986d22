/*
 * Checks rays, line and box casts, overlaps and closest points, in 3D and 2D, against small scenes
 * whose answers can be worked out by hand. Most tests use the three boxes from Row, whose near
 * faces lie at x = 1.5, 3.5 and 5.5. Several edit a shape or pose and query again without a step
 * between, so a query must bring pending edits into the solver first.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;

namespace Kestro.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>Three boxes along x at 2, 4 and 6; the middle one is a trigger on layer 3.</summary>
    private static TestRun Row()
    {
        var t = new TestRun();
        // The boxes are made in the reverse of their order along the ray, so results in creation
        // order would fail the nearest-first test.
        PhysicsKit.Box(t.Scene, "Far", new Vector3(6f, 0f, 0f), Vector3.One);
        var middle = PhysicsKit.Box(t.Scene, "Middle", new Vector3(4f, 0f, 0f), Vector3.One, layer: 3);
        middle.Get<BoxShape>()!.IsTrigger = true;
        // Near is the row's one box given a mass; without gravity it stays put when the scene
        // steps.
        PhysicsKit.Box(t.Scene, "Near", new Vector3(2f, 0f, 0f), Vector3.One, 1f).Get<RigidBody>()!.UseGravity = false;
        return t;
    }

    [Theory]
    [InlineData(TriggerQuery.Ignore, PhysicsLayers.AllLayers, "Near,Far")]
    [InlineData(TriggerQuery.Include, PhysicsLayers.AllLayers, "Near,Middle,Far")]
    [InlineData(TriggerQuery.Include, 1 << 3, "Middle")]
    public void A_ray_sees_every_shape_nearest_first_through_its_filters(TriggerQuery triggers, int mask, string expected)
    {
        using var t = Row();
        var hits = new List<RaycastHit>();
        t.Runtime.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, 10f, mask, triggers);
        Assert.Equal(expected, string.Join(",", hits.Select(h => h.Object.Name)));
        if (expected == "Near,Far")
        {
            // The unit box at x = 2 has its near face at 1.5, and the normal points back towards
            // the ray's start.
            Assert.Equal(1.5f, hits[0].Distance, 3);
            Assert.Equal(new Vector3(1.5f, 0f, 0f), hits[0].Point);
            Assert.Equal(-1f, hits[0].Normal.X, 3);
        }
    }

    [Fact]
    public void Casts_see_a_body_moved_since_the_last_step_and_stop_at_their_length()
    {
        using var t = Row();
        t.Step();
        var near = t.Scene.Roots.First(o => o.Name == "Near");
        // No step follows this write, so the casts below must find the body at its new place and
        // not at the old one.
        near.Position = new Vector3(0f, 3f, 0f);
        var physics = t.Runtime.Physics;
        Assert.True(physics.Linecast(new Vector3(0f, 0f, 0f), new Vector3(0f, 5f, 0f), out var up));
        Assert.Equal("Near", up.Object.Name);
        // Near has left the ray, Middle is a trigger and is not reported by default, and Far's
        // face at 5.5 is beyond the length of 5.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 5f));
        Assert.True(physics.BoxCast(new Vector3(0f, 0.45f, 0f), new Vector3(0.1f), Vector3.UnitX, Quaternion.Identity, out var swept, 10f));
        Assert.Equal("Far", swept.Object.Name);
        // The size passed to the cast is a half extent: the box's front is 0.1 ahead of its
        // centre, so the centre travels 5.5 - 0.1 = 5.4.
        Assert.Equal(5.4f, swept.Distance, 2);
    }

    [Fact]
    public void Queries_in_a_row_each_see_the_edits_made_between_them()
    {
        using var t = Row();
        t.Step();
        var physics = t.Runtime.Physics;
        // The ray runs at y = 0.7, above the unit boxes, whose tops are at 0.5; a box made 2 tall
        // reaches up to 1 and is hit.
        string First() => physics.Raycast(new Vector3(0f, 0.7f, 0f), Vector3.UnitX, out var hit, 10f) ? hit.Object.Name : "none";
        var near = t.Scene.Roots.First(o => o.Name == "Near");
        var far = t.Scene.Roots.First(o => o.Name == "Far");
        Assert.Equal("none", First());
        // Grown, the far box reaches the ray; then the near body's box grows too.
        far.Get<BoxShape>()!.Size = new Vector3(1f, 2f, 1f);
        Assert.Equal("Far", First());
        near.Get<BoxShape>()!.Size = new Vector3(1f, 2f, 1f);
        Assert.Equal("Near", First());
        // Switching Near off must uncover Far at once, and moving Far up to y = 5 must then leave
        // the ray with nothing.
        near.SetActive(false);
        Assert.Equal("Far", First());
        far.Position = new Vector3(6f, 5f, 0f);
        Assert.Equal("none", First());
    }

    [Fact]
    public void A_kinematic_body_is_seen_at_a_pose_written_since_the_step_and_still_travels_there()
    {
        using var t = new TestRun();
        var lift = PhysicsKit.Box(t.Scene, "Lift", Vector3.Zero, new Vector3(1f, 0.2f, 1f), 1f);
        lift.Get<RigidBody>()!.IsKinematic = true;
        // The lift's top is at 0.1 and the load is 0.25 from centre to base, so at 0.35 it starts
        // just resting on it.
        var load = PhysicsKit.Box(t.Scene, "Load", new Vector3(0f, 0.35f, 0f), new Vector3(0.5f), 1f);
        t.StepSeconds(0.5f);
        lift.Position = new Vector3(0f, 0.5f, 0f);
        var physics = t.Runtime.Physics;
        // The ray at the new height meets the lift's side at x = 0.5 before the load's at 0.25, so
        // the name proves that the lift is seen at its written pose.
        Assert.True(physics.Raycast(new Vector3(2f, 0.5f, 0f), -Vector3.UnitX, out var hit, 5f));
        Assert.Equal("Lift", hit.Object.Name);
        t.Step();
        // A rise of 0.5 in one step of 1/60 s is 30 units/s, which the load must pick up within a
        // tenth. A lift merely placed at its new pose would not pass on that speed.
        var lifted = load.Get<RigidBody>()!.Velocity.Y;
        Assert.Equal(0.5f, lift.Position.Y, 3);
        // Travelling, not jumping, it carries its load up at its own speed.
        Assert.InRange(lifted, 0.5f * 60f * 0.9f, 0.5f * 60f * 1.1f);
    }

    [Fact]
    public void Overlap_box_and_closest_point()
    {
        using var t = Row();
        var physics = t.Runtime.Physics;
        var found = new List<Shape>();
        // With half extents the box spans x from 1.8 to 4.2: it meets Near and Middle but ends
        // short of Far at 5.5. The assertion also fixes the order of the results.
        physics.OverlapBox(
            new Vector3(3f, 0f, 0f),
            new Vector3(1.2f, 0.2f, 0.2f),
            Quaternion.Identity,
            found,
            triggers: TriggerQuery.Include
        );
        Assert.Equal(["Middle", "Near"], found.Select(s => s.Name));
        var far = t.Scene.Roots.First(o => o.Name == "Far").Get<BoxShape>()!;
        // A point outside is brought to the nearest face, here x = 5.5 with y kept at 0.2; a point
        // inside comes back unchanged.
        Assert.Equal(new Vector3(5.5f, 0.2f, 0f), far.ClosestPoint(new Vector3(0f, 0.2f, 0f)), new Vector3Near(1e-3f));
        Assert.Equal(new Vector3(6.1f, 0f, 0f), far.ClosestPoint(new Vector3(6.1f, 0f, 0f)));
    }

    [Fact]
    public void Flat_casts_hit_at_their_start_inside_a_shape_and_a_zero_cast_is_a_point_query()
    {
        using var t = new TestRun();
        var button = t.Create("Button");
        // The button covers x from 0 to 2 and y from 0.5 to 1.5, so (1.9, 1.4) is inside and (2.1,
        // 1) just outside.
        button.Position = new Vector3(1f, 1f, 0f);
        button.Add<BoxShape2D>(b => b.Size = new Vector2(2f, 1f));
        var coin = t.Create("Coin");
        coin.Position = new Vector3(5f, 1f, 0f);
        coin.Layer = 4;
        coin.Add<CircleShape2D>(c => c.Radius = 0.5f);
        var physics = t.Runtime.Physics;
        Assert.Equal(button.Get<BoxShape2D>(), physics.OverlapPoint2D(new Vector2(1.9f, 1.4f)));
        Assert.Null(physics.OverlapPoint2D(new Vector2(2.1f, 1f)));
        Assert.True(physics.Raycast2D(new Vector2(0.5f, 1f), Vector2.UnitX, out var inside));
        // A ray that starts inside a shape reports that shape at distance 0 and does not skip to
        // the next.
        Assert.Equal((0f, "Button"), (inside.Distance, inside.Shape.Name));
        Assert.True(physics.Raycast2D(new Vector2(2.5f, 1f), Vector2.UnitX, out var ahead, 10f, 1 << 4));
        // The coin's edge is at 5 - 0.5 = 4.5, which is 2 from the start at 2.5.
        Assert.Equal(2f, ahead.Distance, 3);
        Assert.Null(physics.OverlapPoint2D(new Vector2(5f, 1f), 1 << 0));
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the coordinates, so one
        /// constant keeps equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
