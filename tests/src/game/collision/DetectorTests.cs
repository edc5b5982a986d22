/*
 * Runs a detector and an action zone in a small physics scene and checks what each lets through. A
 * nested subclass of each subscribes to the inherited hit stream on its first frame and logs what
 * arrives. The tests build bodies with one helper, step the run so that overlaps are noticed, and
 * then compare the log.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;
using Zone = KestroGame.App.Game.Gimmick.ActionBase;

namespace KestroGame.Tests.Game.Collision;

public sealed class DetectorTests
{
    private sealed class Probe : Detector
    {
        public readonly List<string> Seen = [];

        protected override void OnFirstFrame()
        {
            base.OnFirstFrame();
            _HitStream.Subscribe(c => Seen.Add(c.Owner.Name));
        }
    }

    private sealed class ZoneProbe : Zone
    {
        public readonly List<HitData> Seen = [];

        protected override void OnFirstFrame()
        {
            base.OnFirstFrame();
            _HitStream.Subscribe(Seen.Add);
        }
    }

    /// <summary>
    /// The order itself is ignored; the component is there so that its owner counts as something
    /// that takes orders.
    /// </summary>
    private sealed class Walker : Component, IAction
    {
        public void SetAction(ActionBase data) { }
    }

    /// <summary>
    /// Gravity is off, so even a body that is not kinematic stays where the test puts it.
    /// </summary>
    private static SceneObject Body(TestRun run, string name, bool kinematic, bool trigger = false)
    {
        var o = run.Create(name);
        o.Add<RigidBody>(b => (b.IsKinematic, b.UseGravity) = (kinematic, false));
        o.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.3f), trigger));
        return o;
    }

    [Fact]
    public void A_detector_passes_on_only_solid_moving_bodies()
    {
        using var run = new TestRun();
        var volume = run.Create("Volume").Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(2f), true));
        // The detector sits elsewhere and watches the volume it is given.
        var probe = run.Create("Dynamite").Add<Probe>(p => p._Collider = volume);
        // No position is set, so these three overlap the volume from the start and only the filter
        // can tell them apart: a kinematic body and a trigger shape are both dropped.
        Body(run, "Falling", kinematic: false);
        Body(run, "Platform", kinematic: true);
        Body(run, "Sensor", kinematic: false, trigger: true);
        run.Step(2);
        Assert.Equal(["Falling"], probe.Seen);
    }

    [Fact]
    public void A_zone_publishes_each_entry_of_something_that_takes_orders()
    {
        using var run = new TestRun();
        var zone = run.Create("Zone");
        var volume = zone.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(2f), true));
        var probe = zone.Add<ZoneProbe>();
        var human = Body(run, "Human", kinematic: true);
        var walker = human.Add<Walker>();
        var hub = human.Add<Provider>();
        // The crate overlaps the zone too but has neither walker nor hub, so it must add nothing
        // to the log.
        Body(run, "Crate", kinematic: true);
        run.Step(2);
        // Leaving for a few steps ends the overlap, which makes the return a second entry.
        human.Position = new Vector3(5f, 0f, 0f);
        run.Step(2);
        human.Position = Vector3.Zero;
        run.Step(2);
        Assert.Equal([new Zone.HitData(hub, walker, volume), new Zone.HitData(hub, walker, volume)], probe.Seen);
    }
}
