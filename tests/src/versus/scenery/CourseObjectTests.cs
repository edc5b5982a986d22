/*
 * Tests two components of course objects: one that shows an object only near its lane's racer, and
 * one that swaps a shape's physics material on landing. Small scenes are built by hand on a
 * TestRun, without the racer template, and objects are moved by setting their positions between
 * steps.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Multiple;

namespace KestroGame.Tests.Versus.Scenery;

public sealed class CourseObjectTests
{
    [Fact]
    public void A_course_object_shows_only_while_its_racer_is_in_range_and_comes_back_when_the_racer_returns()
    {
        using var run = new TestRun();
        var lane = run.Create("Lane");
        lane.Add<SettingHolder>();
        var racer = lane.AddChild("Racer");
        racer.Add<Provider>(p => p._Identifier = Identifier.Human);
        var thing = lane.AddChild("Saw");
        thing.Position = new Vector3(20f, 0, 0);
        thing.Add<GimmickVisualizer>();
        run.Step();
        var seen = new List<bool>();
        // With the object at x = 20, it shows from 7 before it (x = 13) to 3 past it (x = 23),
        // both ends included. The final 15 demands that a hidden object can be switched on again,
        // so the range check must keep running while it is inactive.
        foreach (var x in new[] { 0f, 12.9f, 13f, 20f, 23f, 23.1f, 15f })
        {
            racer.Position = new Vector3(x, 0, 0);
            run.Step();
            seen.Add(thing.ActiveSelf);
        }
        Assert.Equal([false, false, true, true, true, false, true], seen);
    }

    [Fact]
    public void Outside_a_lane_a_course_object_keeps_its_state()
    {
        using var run = new TestRun();
        var thing = run.Create("Saw");
        thing.Position = new Vector3(50f, 0, 0);
        var v = thing.Add<GimmickVisualizer>();
        run.Step(3);
        Assert.True(thing.ActiveSelf);
        // The object is out of range of x = 0 and yet stays active, so it is the missing lane that
        // leaves it alone, not its distance.
        Assert.False(v.IsInRange(0f));
    }

    [Fact]
    public void A_falling_crate_takes_the_new_material_only_when_it_touches_down_at_or_below_zero()
    {
        using var run = new TestRun();
        var slippery = new PhysicsMaterial(Friction: 0f);
        var ledge = Solid(run, "Ledge", new Vector3(0, 0f, 0), new Vector3(1f, 0.2f, 1f));
        Solid(run, "Ground", new Vector3(2f, -1.1f, 0), new Vector3(6f, 0.2f, 1f));
        var crate = run.Create("Crate");
        crate.Position = new Vector3(0, 0.8f, 0);
        crate.Add<RigidBody>();
        var shape = crate.Add<BoxShape>(b => b.Size = new Vector3(0.4f));
        crate.Add<PhysicMaterialChanger>(c => c._PhysicMaterial = slippery);
        run.StepSeconds(1f);
        // The crate has landed on the ledge by now, so a touchdown above zero is shown not to
        // count.
        Assert.NotSame(slippery, shape.Material);
        // Pushed off the ledge, whose top is at 0.1, it lands on ground whose top is at -1.
        ledge.Position = new Vector3(-3f, 0, 0);
        // The ledge now spans x from -3.5 to -2.5, so the crate loses its support and drops
        // straight down onto the ground.
        run.StepSeconds(1.5f);
        Assert.Same(slippery, shape.Material);
    }

    /// <summary>
    /// Without a rigid body the box stays where it is put, and its position is its centre: the top
    /// lies half its height above.
    /// </summary>
    private static SceneObject Solid(TestRun run, string name, Vector3 at, Vector3 size)
    {
        var o = run.Create(name);
        o.Position = at;
        o.Add<BoxShape>(b => b.Size = size);
        return o;
    }
}
