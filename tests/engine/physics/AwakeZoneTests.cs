/*
 * Checks how an AwakeZone decides which bodies move: while a zone exists, bodies out of its reach
 * sleep, and with no zone left everything moves. The tests place ropes, a hinged weight or a box
 * at Far and a zone at x 0, step the run, and compare positions before and after. Moving the
 * zone's owner to Far wakes what lies there, and destroying that owner lifts the restriction.
 * Sleepers are compared for exact equality, so even a slight drift while asleep fails.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using R3;

namespace Kestro.Engine.Tests.Physics;

public sealed class AwakeZoneTests
{
    /// <summary>
    /// Well beyond a zone ten wide centred on x 0, so what stands here sleeps until a zone is moved
    /// to it.
    /// </summary>
    private const float Far = 30f;

    /// <summary>A rope let go at a slant at <paramref name="x"/>, so that it swings from its first step.</summary>
    private static PhysicsKit.Rope Swing(TestRun t, float x)
    {
        var rope = PhysicsKit.BuildRope(t.Scene, new Vector3(x, 5f, 0f), 6);
        // Turning the anchor about z by 0.8 radians, some 46 degrees, tilts the whole rope out of
        // the vertical; hanging straight, it would show no swing.
        rope.Anchor.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.8f);
        return rope;
    }

    /// <summary>
    /// Returns the component so that a test can move or destroy its owner, which is how a zone is
    /// shifted or removed.
    /// </summary>
    private static AwakeZone Zone(TestRun t, float x)
    {
        var o = t.Scene.CreateRoot("Zone");
        o.Position = new Vector3(x, 0f, 0f);
        return o.Add<AwakeZone>(z => z.Size = new Vector3(10f, 20f, 10f));
    }

    [Fact]
    public void A_rope_outside_every_zone_keeps_still_until_a_zone_reaches_it_and_then_swings_from_rest()
    {
        using var t = new TestRun();
        PhysicsKit.SetUpLayers(t.Runtime.Physics);
        var near = Swing(t, 0f);
        var far = Swing(t, Far);
        var zone = Zone(t, 0f);
        // The first step places everything, which wakes it once.
        t.Step();
        // Taken after the first step and not before it, because that step may already have moved
        // both ropes a little.
        var nearStart = near.Links[^1].Owner.Position;
        var farStart = far.Links[^1].Owner.Position;

        t.StepSeconds(1f);
        Assert.True(Vector3.Distance(near.Links[^1].Owner.Position, nearStart) > 0.5f, "the rope in the zone did not swing");
        // Exact equality holds only if a sleeping body's pose is left untouched, not merely
        // damped.
        Assert.Equal(farStart, far.Links[^1].Owner.Position);

        zone.Owner.Position = new Vector3(Far, 0f, 0f);
        t.Step();
        // Asleep, it gathered no speed: one step from rest, not a second of falling.
        Assert.InRange(far.Links[^1].Velocity.Length(), 1e-4f, 1f);
        t.StepSeconds(1f);
        Assert.True(Vector3.Distance(far.Links[^1].Owner.Position, farStart) > 0.5f, "the reached rope did not swing");
        // The zone has moved off the near rope, so its swing is cut to exactly zero instead of
        // dying away.
        Assert.Equal(near.Links[^1].Velocity, Vector3.Zero);

        // Once the last zone has gone, everything moves.
        var stopped = near.Links[^1].Owner.Position;
        t.Runtime.DestroyNow(zone.Owner);
        t.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(near.Links[^1].Owner.Position, stopped) > 0.1f, "the rope left asleep did not swing");
    }

    [Theory]
    [InlineData("push")]
    [InlineData("speed")]
    [InlineData("anchor")]
    [InlineData("hook")]
    public void What_the_rules_do_to_a_sleeper_takes_effect_outside_the_zones(string act)
    {
        using var t = new TestRun();
        PhysicsKit.SetUpLayers(t.Runtime.Physics);
        var rope = PhysicsKit.BuildRope(t.Scene, new Vector3(Far, 5f, 0f), 6);
        // A weight hinged to a kinematic hook it is not a child of.
        var hook = t.Scene.CreateRoot("Hook").Add<RigidBody>(b => b.IsKinematic = true);
        hook.Owner.Position = new Vector3(Far + 3f, 5f, 0f);
        var weight = PhysicsKit.Box(t.Scene, "Weight", new Vector3(Far + 3f, 4f, 0f), new Vector3(0.3f), 1f);
        // The weight hangs at y 4 and its anchor is one unit above its centre, so the hinge sits
        // at y 5, on the hook.
        weight.Add<HingeJoint>(j =>
        {
            j.ConnectedBody = hook;
            j.Anchor = new Vector3(0f, 1f, 0f);
            j.Axis = Vector3.UnitZ;
        });
        // Nothing lies within this zone; it is here because without a zone the rope and the weight
        // would never sleep.
        Zone(t, 0f);
        t.StepSeconds(0.5f);
        var bottom = act == "hook" ? weight.Get<RigidBody>()! : rope.Links[^1];
        var start = bottom.Owner.Position;
        // The act is repeated before each of 30 steps. The two moving cases shift their support by
        // 30 x 0.02 = 0.6 in all, of which the hanging end must follow more than 0.1.
        for (var i = 0; i < 30; i++)
        {
            switch (act)
            {
                case "push":
                    bottom.AddForce(new Vector3(2f, 0f, 0f));
                    break;
                case "speed":
                    bottom.Velocity = new Vector3(2f, 0f, 0f);
                    break;
                case "anchor":
                    rope.Anchor.Owner.Position += new Vector3(0.02f, 0f, 0f);
                    break;
                case "hook":
                    hook.Owner.Position += new Vector3(0.02f, 0f, 0f);
                    break;
            }
            t.Step();
        }
        Assert.True(bottom.Owner.Position.X - start.X > 0.1f, $"{act}: the rope's end moved {bottom.Owner.Position - start}");
        // Left alone again, it sleeps where it got to.
        t.Step();
        var stopped = bottom.Owner.Position;
        t.StepSeconds(0.5f);
        Assert.Equal(stopped, bottom.Owner.Position);
    }

    [Fact]
    public void A_sleeper_on_the_floor_stays_in_touch_with_it_until_the_floor_goes()
    {
        using var t = new TestRun();
        PhysicsKit.Box(t.Scene, "Floor", new Vector3(Far, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var box = PhysicsKit.Box(t.Scene, "Box", new Vector3(Far, 0.25f, 0f), new Vector3(0.5f), 1f);
        var ended = 0;
        var stays = 0;
        var body = box.Get<RigidBody>()!;
        using var a = body.OnCollisionEndAsObservable().Subscribe(_ => ended++);
        using var b = body.OnCollisionStayAsObservable().Subscribe(_ => stays++);
        // No zone exists yet, so the box settles awake and its contact with the floor is made
        // before it is put to sleep.
        t.StepSeconds(0.5f);
        var zone = Zone(t, 0f);
        t.StepSeconds(1f);
        Assert.Equal(0, ended);
        // At 60 steps a second, the awake half second gives about 30 stays, so reaching 60 needs
        // stays to go on while the box sleeps.
        Assert.True(stays >= 60, $"{stays} stays");
        t.Runtime.DestroyNow(zone.Owner);
        t.StepSeconds(0.5f);
        // Waking must take up the old contact again without first reporting its end.
        Assert.Equal(0, ended);
        Assert.True(body.Owner.Position.Y is > 0.2f and < 0.3f, $"box at {body.Owner.Position}");

        // Asleep again, it hears the floor go, and falls once a zone reaches it.
        zone = Zone(t, 0f);
        t.StepSeconds(0.5f);
        t.Scene.Find("Floor")!.Get<BoxShape>()!.Enabled = false;
        t.Step();
        Assert.Equal(1, ended);
        zone.Owner.Position = new Vector3(Far, 0f, 0f);
        t.StepSeconds(0.5f);
        Assert.True(body.Owner.Position.Y < -0.5f, $"box at {body.Owner.Position}");
    }
}
