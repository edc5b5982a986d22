/*
 * Fires 100 small boxes one after another at a thin wall, solid or trigger, and counts those that
 * get through or are not reported exactly once. At 30 units/s a shot covers 0.5 units in a step,
 * ten times the wall's thickness, so testing positions only at step ends could miss it.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

public sealed class ProjectileTests(ITestOutputHelper output)
{
    private sealed class Entries : Component, ITriggerListener
    {
        public int Count;

        public void OnTriggerEnter(Shape other) => Count++;
    }

    /// <summary>Shots at 30 units/s from slightly different places and phases of the frame.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_shot_never_passes_a_thin_wall_or_trigger(bool trigger)
    {
        using var t = new TestRun();
        var wall = PhysicsKit.Box(t.Scene, "Wall", new Vector3(0f, 1f, 0f), new Vector3(0.05f, 4f, 4f));
        wall.Get<BoxShape>()!.IsTrigger = trigger;
        // The listener sits on the wall and its count runs on over all shots, so each shot is
        // judged against the count before it.
        var entries = wall.Add<Entries>();
        var passed = 0;
        var missed = 0;
        for (var shot = 0; shot < 100; shot++)
        {
            var o = PhysicsKit.Box(
                t.Scene,
                "Shot",
                new Vector3(3f + shot * 0.0137f, 1f + (shot % 10) * 0.05f, 0f),
                new Vector3(0.1f),
                0.1f
            );
            var body = o.Get<RigidBody>()!;
            body.UseGravity = false;
            body.CollisionDetection = CollisionDetection.Continuous;
            body.Velocity = new Vector3(-30f, 0f, 0f);
            var before = entries.Count;
            // 0.3 s carries a shot 9 units, enough to cross the wall from the farthest start at
            // about 4.36.
            t.StepSeconds(0.3f);
            if (o.Position.X < -0.1f && !trigger)
                passed++;
            // A shot goes on through a trigger, so its position says nothing; both no entry and a
            // double entry count as missed.
            if (trigger && entries.Count != before + 1)
                missed++;
            // Each shot is removed, and a step taken, before the next, so that shots never meet
            // one another.
            t.Runtime.DestroyNow(o);
            t.Step();
        }
        output.WriteLine($"trigger {trigger}: passed {passed}, missed {missed} of 100");
        Assert.Equal(0, passed);
        Assert.Equal(0, missed);
    }
}
