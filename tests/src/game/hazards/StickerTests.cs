/*
 * Throws real knives at hand-built targets and checks what each ends up attached to. Scenery
 * freezes a knife, a loose body holds it by a joint, and a character takes it as a child of a
 * solid part, or leaves it unparented when no part is solid. Throw and Block supply the pieces,
 * each test steps the run long enough for the flight, and the final state is read from the knife's
 * body, parent and joint.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroContent.Props.Hazards;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Content.Stages;
using R3;
using Attribute = KestroGame.App.Game.Collision.Attribute;

namespace KestroGame.Tests.Game.Hazards;

public sealed class StickerTests
{
    /// <summary>A shipped knife at (-2, 0.5) flying right at 8 units a second.</summary>
    private static Sticker Throw(KitStage stage, float y = 0.5f, string name = "Knife")
    {
        // Turned 90 degrees about Y to face its flight along +X. At 8 units a second the knife
        // covers the 2 units to the origin in about 0.25 s, which is what the step times in the
        // tests are measured against. The body is made non-kinematic before it gets its velocity.
        var o = stage.Run.Create(name);
        o.Position = new Vector3(-2f, y, 0f);
        o.LocalEulerAngles = new Vector3(0, 90, 0);
        var rigid = SwordBoxes.BuildKnife(o);
        rigid.IsKinematic = false;
        rigid.Velocity = Vector3.UnitX * 8f;
        return o.Get<Sticker>()!;
    }

    /// <summary>
    /// Without a body the block is fixed scenery; a loose one gets a body of mass 5 without
    /// gravity, so it hangs in place until something pushes it.
    /// </summary>
    private static SceneObject Block(KitStage stage, float x, bool loose = false, Attr? made = null)
    {
        var o = stage.Run.Create("Block");
        o.Position = new Vector3(x, 0.5f, 0f);
        o.Add<BoxShape>(b => b.Size = new Vector3(0.2f, 1f, 1f));
        if (loose)
            o.Add<RigidBody>(b => (b.Mass, b.UseGravity) = (5f, false));
        if (made is { } attr)
            o.Add<Attribute>(a => a._Attrs = [attr]);
        return o;
    }

    [Fact]
    public void A_knife_passes_a_fore_wall_and_a_trigger_and_sticks_in_the_scenery_behind_backed_out_along_its_flight()
    {
        using var stage = new KitStage(_ => { });
        // The obstacles stand in flight order: fore wall at -1, trigger at -0.5, real wall at 1.
        // Stopping at either of the first two would fail the check on which collider was reported.
        Block(stage, -1f, made: Attr.ForeWall);
        var sensor = stage.Run.Create("Sensor");
        sensor.Position = new Vector3(-0.5f, 0.5f, 0f);
        sensor.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.2f, 1f, 1f), true));
        var wall = Block(stage, 1f);
        var knife = Throw(stage);
        Shape? stopped = null;
        knife.OnObservable().Subscribe(c => stopped = c);

        stage.Run.StepSeconds(1f);
        Assert.Same(wall.Get<BoxShape>(), stopped);
        var rigid = knife._Rigid!;
        Assert.True(rigid.IsKinematic);
        Assert.False(knife._Dead!.Owner.ActiveSelf);
        Assert.False(rigid.Owner.GetInChildren<Kestro.Engine.Drawing.TrailRenderer>()!.Enabled);
        var at = rigid.Owner.Position.X;
        // The wall is 0.2 thick, so its near face is at 0.9; the knife has to rest short of that.
        Assert.InRange(at, 0.3f, 0.8f);
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(at, rigid.Owner.Position.X, 3);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_knife_in_a_loose_crate_rides_along_with_it()
    {
        using var stage = new KitStage(_ => { });
        var crate = Block(stage, 0f, loose: true);
        var knife = Throw(stage);
        stage.Run.StepSeconds(0.5f);
        var joint = knife.Owner.Get<FixedJoint>();
        Assert.Same(crate.Get<RigidBody>(), joint?.ConnectedBody);
        Assert.False(knife._Rigid!.IsKinematic);

        // The crate then rises at 2 units a second for 0.5 s, about 1 unit. A knife left behind
        // would change this offset by far more than the 0.2 allowed.
        var offset = knife.Owner.Position - crate.Position;
        crate.Get<RigidBody>()!.Velocity = Vector3.UnitY * 2f;
        stage.Run.StepSeconds(0.5f);
        Assert.True(
            Vector3.Distance(offset, knife.Owner.Position - crate.Position) < 0.2f,
            $"{offset} then {knife.Owner.Position - crate.Position}, crate at {crate.Position}"
        );
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_knife_that_kills_sticks_in_the_nearest_solid_part_and_the_rest_of_its_volley_with_it()
    {
        using var stage = new KitStage(_ => { });
        var victim = Victim.Place(stage, new Vector3(0f, 0f, 0f));
        // A second solid part, 1.2 above the feet. The lead flies at 0.4, nearer to the victim's
        // own origin than to the arm, so the victim itself must become its parent.
        var arm = victim.Owner.AddChild("Arm");
        arm.LocalPosition = new Vector3(0f, 1.2f, 0f);
        arm.Add<BoxShape>(b => b.Size = new Vector3(0.1f));
        var lead = Throw(stage, y: 0.4f, name: "Lead");
        var follower = Throw(stage, y: 1.6f, name: "Follower");
        // At 2 units a second the follower gets from -2 to only about -0.8 in 0.6 s, and at height
        // 1.6 it would pass over the 0.9 tall body anyway. Only its link to the lead can stop it
        // and give it a parent.
        follower._Rigid!.Velocity = Vector3.UnitX * 2f;
        follower._UnionObjects = [lead.Owner];
        stage.Run.StepSeconds(0.6f);

        Assert.Equal(1, victim.Deaths);
        Assert.Same(victim.Owner, lead.Owner.Parent);
        // Placed on the part's origin, then backed out by 0.3 against its flight.
        Assert.True(Vector3.Distance(new Vector3(-0.3f, 0f, 0f), lead.Owner.LocalPosition) < 1e-3f, $"{lead.Owner.LocalPosition}");
        // The follower stopped in the air the moment the lead stuck, on the same collider.
        Assert.True(follower._Rigid!.IsKinematic);
        Assert.Same(victim.Owner, follower.Owner.Parent);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_knife_in_a_character_with_nothing_solid_left_stops_where_it_is_and_nothing_breaks()
    {
        using var stage = new KitStage(_ => { });
        var ghost = stage.Run.Create("Ghost");
        ghost.Position = new Vector3(0f, 0.5f, 0f);
        ghost.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.4f, 1f, 1f), true));
        ghost.Add<Provider>(p => p._Identifier = Identifier.Dog);
        var part = ghost.AddChild("Part");
        var solid = part.Add<BoxShape>(b => b.Size = new Vector3(0.3f, 0.5f, 0.5f));
        var knife = Throw(stage);
        // The part goes soft the moment it is touched, as a dying body's colliders do.
        knife._Rigid!.OnTriggerEnterAsObservable().Where(c => c == solid).Subscribe(_ => solid.Enabled = false);
        stage.Run.StepSeconds(0.5f);

        Assert.True(knife._Rigid!.IsKinematic);
        // The one solid part was disabled on contact and the ghost's own box is a trigger, so
        // there is nothing to attach to and the knife stays a root object.
        Assert.Null(knife.Owner.Parent);
        Assert.InRange(knife.Owner.Position.X, -0.6f, 0f);
        stage.Run.AssertNoFaults();
    }
}
