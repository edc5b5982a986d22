/*
 * Tests the props that explode, spill, break or burn: bomb, bucket, plunger with dynamite, boards,
 * cannon stand and fire. Most tests set off the reaction by contact in a stepped ShellStage, while
 * some call OnHit directly with chosen attributes. Outcomes are read from the props themselves and
 * from the effects they leave, which are looked up by name among the scene's roots. Such a lookup
 * sees only what is still in the scene at that moment, so the step counts before it matter.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props.Explosives;
using KestroContent.Stages.Kit;
using KestroGame.App;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Game.Rope;
using KestroGame.Tests.Game.Projectiles;
using R3;
using Attribute = KestroGame.App.Game.Collision.Attribute;
using HitParam = KestroGame.App.Game.Collision.HitParam;

namespace KestroGame.Tests.Game.Explosives;

public sealed class ExplosiveTests
{
    /// <summary>
    /// A rope chain that only records being cut, which lets the bomb test see whom the blast
    /// reached without building real ropes.
    /// </summary>
    private sealed class Link : Component, IRopeChain
    {
        public bool Slack;

        public void Cut() => Slack = true;
    }

    private static int Blasts(ShellStage stage, string name = "Shell/Explosion") => stage.Run.Scene.Roots.Count(r => r.Name == name);

    /// <summary>
    /// Makes a kinematic block without gravity, so it stays where it is put whatever falls on it or
    /// runs into it.
    /// </summary>
    private static SceneObject Thing(ShellStage stage, Vector3 at, bool trigger, Vector3 size, params Attr[] attrs)
    {
        var o = stage.Run.Create("Thing");
        o.Position = at;
        o.Add<RigidBody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        o.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (size, trigger));
        // With no attributes given, the Attribute component is left out altogether. That differs
        // from passing Attr.None, which adds the component, and the bomb cases try both.
        if (attrs.Length > 0)
            o.Add<Attribute>(a => a._Attrs = [.. attrs]);
        return o;
    }

    [Theory]
    // Into its fuse: only something deadly. Bumped into: anything but a wall or a rope.
    [InlineData(true, new[] { Attr.Dead }, true)]
    [InlineData(true, new Attr[0], false)]
    [InlineData(false, new[] { Attr.Wall }, false)]
    [InlineData(false, new[] { Attr.Rope }, false)]
    [InlineData(false, new[] { Attr.Wall, Attr.Rope }, false)]
    [InlineData(false, new Attr[0], true)]
    [InlineData(false, new[] { Attr.None }, true)]
    public void A_bomb_goes_off_once_on_something_deadly_in_its_fuse_or_a_bump_into_more_than_a_wall_or_rope(
        bool trigger,
        Attr[] made,
        bool goesOff
    )
    {
        using var stage = new ShellStage();
        var bomb = ExplosiveTemplates.Bomb.Instantiate(new Vector3(0, 1f, 0), Quaternion.Identity);
        stage.Run.Step();
        Thing(stage, new Vector3(0, 0.4f, 0), trigger, new Vector3(1f, 0.3f, 1f), made);
        // A trigger is passed through: a floor below catches the bomb afterwards only in the fuse cases.
        stage.Run.StepSeconds(0.5f);
        // The late floor is a wall by attribute, and a bump into a wall does not set the bomb off,
        // so it cannot add a blast of its own.
        if (trigger)
            Thing(stage, new Vector3(0, -3f, 0), false, new Vector3(3f, 0.3f, 3f), Attr.Wall);
        stage.Run.StepSeconds(1f);
        // Comparing with exactly one also catches a bomb that goes off again on a later contact.
        Assert.Equal(goesOff ? 1 : 0, Blasts(stage));
        Assert.Equal(goesOff, bomb.Get<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void A_bomb_going_off_slackens_every_rope_under_its_parent_and_lets_go_of_its_own()
    {
        using var stage = new ShellStage();
        var parent = stage.Run.Create("Stage");
        var bomb = ExplosiveTemplates.Bomb.Instantiate(parent);
        // Without gravity the bomb stays put, so the deadly trigger below can be placed right on
        // it.
        bomb.Get<RigidBody>()!.UseGravity = false;
        bomb.Add<FixedJoint>();
        var mine = parent.AddChild("Rope").Add<Link>();
        // One rope is a child of the bomb's parent and this one sits a level deeper; both must go
        // slack, while the one under another root must not.
        var someoneElses = parent.AddChild("Other").AddChild("Rope").Add<Link>();
        var elsewhere = stage.Run.Create("Elsewhere").Add<Link>();
        stage.Run.Step();
        Thing(stage, bomb.Position, true, new Vector3(1f), Attr.Dead);
        stage.Run.Step(3);
        Assert.Equal(1, Blasts(stage));
        Assert.True(mine.Slack && someoneElses.Slack);
        Assert.False(elsewhere.Slack);
        Assert.Null(bomb.Get<FixedJoint>());
        // The bomb is to start disappearing without delay and to take 0.2 seconds over it.
        Assert.Equal((0f, 0.2f), (bomb.Get<Bomb>()!.GetDissapearDelaySec(), bomb.Get<Bomb>()!.GetDissapearSec()));
    }

    [Theory]
    [InlineData(new[] { Attr.Glide }, 0f, false)]
    [InlineData(new Attr[0], 0f, true)]
    [InlineData(new[] { Attr.Wall, Attr.Rope }, 0f, false)]
    // Knocked from the side, it does not tip, whatever the thing is.
    [InlineData(new Attr[0], 1f, false)]
    public void A_bucket_tips_once_it_lands_on_something_more_than_a_wall_rope_or_slide(Attr[] made, float side, bool tips)
    {
        using var stage = new ShellStage();
        // The bucket starts tilted by 0.3 radians, so the spout check below depends on its
        // rotation and not only on its position.
        var bucket = ExplosiveTemplates.Bucket.Instantiate(new Vector3(0, 1f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f));
        var body = bucket.Get<RigidBody>()!;
        stage.Run.Step();
        if (side > 0f)
        {
            // Gravity is off so that the bucket flies level at speed 2 into the tall block and
            // touches it with its side.
            body.UseGravity = false;
            body.Velocity = new Vector3(2f, 0, 0);
            Thing(stage, new Vector3(1f, 1f, 0), false, new Vector3(0.3f, 3f, 1f), made);
        }
        else
            Thing(stage, new Vector3(0, 0.2f, 0), false, new Vector3(2f, 0.3f, 2f), made);
        stage.Run.StepSeconds(1f);
        // SingleOrDefault throws when there are two splashes, so this also checks that the bucket
        // pours no more than once.
        var splash = stage.Run.Scene.Roots.SingleOrDefault(r => r.Name == "Shell/WaterSplash");
        Assert.Equal(tips, splash is not null);
        if (splash is null)
            return;
        Assert.True(body.IsKinematic);
        Assert.All(bucket.GetAllInChildren<Shape>(true), s => Assert.False(s.Enabled));
        // The splash belongs 0.3 below the bucket's centre along its own axis. At a tilt of 0.3
        // radians that is about 0.09 to the side and 0.29 down.
        var spout = bucket.Position + Vector3.Transform(new Vector3(0, -0.3f, 0), bucket.Rotation);
        Assert.True(Vector3.Distance(spout, splash.Position) < 1e-4f);
    }

    public static TheoryData<string, Identifier?, bool> Pushers =>
        new()
        {
            { "crate", null, false },
            { "enemy", Identifier.Mafia, false },
            { "human", Identifier.Human, true },
        };

    [Theory]
    [MemberData(nameof(Pushers))]
    public void A_plunger_fires_every_charge_and_holds_a_human_pusher_until_the_first_blast(string who, Identifier? kind, bool held)
    {
        using var stage = new ShellStage();
        var root = stage.Run.Create("Stage");
        var kit = new StageKit(root);
        kit.Floor(-2f, 7f);
        var dynamite = kit.Dynamite(0f, 0f, 3f, 5f);
        stage.Run.Step();
        var pusher = stage.Run.Create(who);
        pusher.Position = new Vector3(0, 0.6f, 0);
        pusher.Add<RigidBody>(b => b.UseGravity = false);
        pusher.Add<BoxShape>(b => b.Size = new Vector3(0.3f));
        // The crate gets no provider, so its hub is null and the checks below count it as not
        // held.
        var hub = kind is { } k ? pusher.Add<Provider>(p => p._Identifier = k) : null;
        stage.Run.Step(2);
        Assert.Equal(held, hub?.IsStopMove ?? false);
        Assert.Equal("Push", dynamite._Switch!.Get<AnimationController>()!.GetCurrentStateInfo().Name);
        // The two waits bracket the fuse: no blast after 1.1 seconds, both within the next 0.2.
        stage.Run.StepSeconds(1.1f);
        Assert.Equal(0, Blasts(stage));
        stage.Run.StepSeconds(0.2f);
        Assert.Equal(2, Blasts(stage));
        Assert.False(hub?.IsStopMove ?? false);
        var blasts = stage.Run.Scene.Roots.Where(r => r.Name == "Shell/Explosion").Select(r => r.Position).ToList();
        Assert.Equal(2, blasts.Count);
        // The charges were placed at 3 and 5, and the blasts must appear in the scene in that
        // order.
        Assert.True(
            Vector3.Distance(new Vector3(3f, 0.15f, 0), blasts[0]) < 1e-3f && Vector3.Distance(new Vector3(5f, 0.15f, 0), blasts[1]) < 1e-3f
        );
    }

    [Fact]
    public void A_blast_that_reaches_part_of_a_group_breaks_every_board_of_it_once_and_throws_the_debris_away_from_it()
    {
        using var stage = new ShellStage();
        var kit = new StageKit(stage.Run.Create("Stage"));
        var boards = kit.Boards(0f, 2f, -1f, 1f, 6f);
        var alone = kit.Board(0f, 3f, 0.5f);
        var breaks = boards.Select(_ => 0).ToArray();
        for (var i = 0; i < boards.Count; i++)
        {
            // The loop variable is shared by all the callbacks and would be 3 by the time they
            // run, past the end of the array; the copy gives each its own index.
            var n = i;
            boards[i]._BreakStream.Subscribe(_ => breaks[n]++);
        }
        stage.Run.Step();
        // Only water: nothing breaks.
        boards[0].OnHit(new HitParam { Attr = AttrUtil.Get([Attr.Water]), Power = Vector3.UnitX });
        stage.Run.Step(2);
        Assert.Equal([0, 0, 0], breaks);

        KestroContent.Props.Projectiles.ShellTemplates.Explosion.Instantiate(new Vector3(0f, 1f, 0), Quaternion.Identity);
        stage.Run.Step(2);
        // Each board's stream has given two values by now, though the debris counted below comes
        // to one set per board.
        Assert.Equal([2, 2, 2], breaks);
        Assert.All(boards, b => Assert.True(b.IsDestroyed));
        Assert.False(alone.IsDestroyed);
        // ToDictionary throws on a repeated key, so two sets of splinters at the same rounded x
        // would fail here.
        var debris = stage
            .Run.Scene.Roots.Where(r => r.Name == "Explosive/Splinters")
            .ToDictionary(r => MathF.Round(r.Position.X), r => r.Get<ParticleSystem>()!.VelocityOverLifetime);
        Assert.Equal(3, debris.Count);
        Assert.All(debris.Values, v => Assert.Equal(5f, v.Length(), 0.001f));
        // The group breaks with the hit that came first, so all of it flies one way.
        Assert.Single(debris.Values.Distinct());
        Assert.Equal(3, stage.Run.Scene.Roots.Count(r => r.Name == "Explosive/Nails"));

        // This blast is to the left of the lone board, at -1 against 0, so its debris must fly
        // along +x at the full speed of 5.
        KestroContent.Props.Projectiles.ShellTemplates.Explosion.Instantiate(new Vector3(-1f, 3.25f, 0), Quaternion.Identity);
        stage.Run.Step(2);
        Assert.True(alone.IsDestroyed);
        var thrown = stage.Run.Scene.Roots.Single(r => r.Name == "Explosive/Splinters" && MathF.Abs(r.Position.X) < 0.01f);
        var v = thrown.Get<ParticleSystem>()!.VelocityOverLifetime;
        Assert.Equal(5f, v.X, 0.01f);
        Assert.Equal(0f, v.Y, 0.01f);
    }

    [Fact]
    public void A_broken_cannon_stand_stops_its_cannon_shows_its_wreck_and_fades_the_cannon_away_after_a_second()
    {
        using var stage = new ShellStage();
        var kit = new StageKit(stage.Run.Create("Stage"));
        var stand = kit.CannonStand(0f);
        var firing = stand._Cannon!;
        stage.Run.Step();
        Assert.False(stand._BreakBoad!.ActiveSelf);
        stand.OnHit(new HitParam { Attr = AttrUtil.Get([Attr.Explosion]), Power = new Vector3(-3f, 0, 0) });
        // The hit is only taken in here; the cannon is still enabled until the next step acts on
        // it.
        Assert.True(firing.Enabled);
        stage.Run.Step();
        Assert.False(firing.Enabled);
        Assert.True(stand._BreakBoad.ActiveSelf);
        Assert.False(stand._Board!.ActiveSelf);
        var cannon = stand._RigidCannon!.Owner;
        Assert.Equal("Breaking", stand._Anim!.GetCurrentStateInfo().Name);

        // Just under a second after the break the fade must not have begun. At about 1.5 seconds
        // it is part way, and at about 2.1 the cannon is gone.
        stage.Run.StepSeconds(0.95f);
        Assert.NotEqual(BlendMode.Transparent, cannon.GetInChildren<MeshRenderer>()!.Material!.Blend);
        stage.Run.StepSeconds(0.55f);
        var faded = cannon.GetInChildren<MeshRenderer>()!.Material!;
        Assert.Equal(BlendMode.Transparent, faded.Blend);
        Assert.InRange(faded.Color.A, 0.05f, 0.95f);
        // All the renderers share one material instance, so a single change of alpha fades every
        // part alike.
        Assert.All(cannon.GetAllInChildren<MeshRenderer>(), r => Assert.Same(faded, r.Material));
        stage.Run.StepSeconds(0.6f);
        Assert.True(cannon.IsDestroyed);
        Assert.False(stand.Owner.IsDestroyed);
    }

    [Theory]
    [InlineData(new[] { Attr.Water }, true)]
    [InlineData(new[] { Attr.Explosion }, false)]
    public void Water_puts_a_fire_out_and_nothing_else_does(Attr[] made, bool putOut)
    {
        using var stage = new ShellStage();
        var kit = new StageKit(stage.Run.Create("Stage"));
        var fire = kit.Fire(0f);
        stage.Run.Step();
        // The hit goes straight to the receiver, so only its attribute decides the outcome.
        fire.Get<WaterReceiver>()!.OnHit(new HitParam { Attr = AttrUtil.Get(made) });
        stage.Run.Step(2);
        Assert.Equal(putOut, !fire.Get<BoxShape>()!.Enabled);
        Assert.Equal(putOut ? "Off" : "Burn", fire.Get<AnimationController>()!.GetCurrentStateInfo().Name);
    }
}
