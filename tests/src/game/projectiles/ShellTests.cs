/*
 * Fires the shipped projectiles, and one built by hand, at receivers and walls, and checks what
 * they hit, where they stop and when they disappear. Fire creates a shot turned to the right and
 * adjusts it before the run steps. A stopped shot is recognised by its kinematic body, and its
 * removal may come later, once a trail or impact animation is over, so several tests look at both
 * moments.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props.Projectiles;
using KestroGame.App;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Shell;

namespace KestroGame.Tests.Game.Projectiles;

public sealed class ShellTests
{
    /// <summary>
    /// The settings are applied after the template is instantiated but before the next step, so
    /// they are in place when the shot starts to move.
    /// </summary>
    private static SceneObject Fire(Template template, Vector3 at, Action<ShellBase>? set = null)
    {
        var shot = template.Instantiate(at, ShellStage.Right);
        set?.Invoke(shot.Get<ShellBase>()!);
        return shot;
    }

    [Fact]
    public void A_shot_spares_its_owners_kind_kills_the_first_human_and_is_gone_when_its_trail_has_faded()
    {
        using var stage = new ShellStage();
        var mafia = stage.Receiver(new Vector3(1f, 0, 0), Identifier.Mafia);
        var human = stage.Receiver(new Vector3(3f, 0, 0), Identifier.Human);
        var behind = stage.Receiver(new Vector3(4f, 0, 0), Identifier.Human);
        var bullet = Fire(ShellTemplates.Bullet, Vector3.Zero, s => s.OwnerId = Identifier.Mafia);

        stage.Run.StepSeconds(0.3f);
        Assert.Empty(mafia.Hits);
        Assert.Equal(DamageType.Death, Assert.Single(human.Hits).Type);
        // The hit stops and hides the bullet at once, but the object lives on until its trail is
        // gone; 0.25 s later it must be destroyed. The second human stands 1 unit behind the first
        // and must stay unhit.
        Assert.False(bullet.IsDestroyed);
        Assert.True(bullet.Get<RigidBody>()!.IsKinematic);
        Assert.False(bullet.Get<MeshRenderer>()!.Enabled);

        stage.Run.StepSeconds(0.25f);
        Assert.True(bullet.IsDestroyed);
        Assert.Empty(behind.Hits);
    }

    [Theory]
    // A solid without a receiver stops a trigger-only shot only when it looks for solids, and never a wall in front of the play.
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_solid_without_a_receiver_ends_the_flight_without_a_hit(bool detectSolids, bool foreWall, bool stops)
    {
        using var stage = new ShellStage();
        stage.Wall(new Vector3(2f, 0, 0), attrs: foreWall ? [Attr.ForeWall] : []);
        var shot = Fire(ShellTemplates.Bullet, Vector3.Zero, s => s._IsDetectedTrigger = detectSolids);
        stage.Run.StepSeconds(0.4f);
        // A stopped bullet may be waiting for its trail or already removed by now, so either state
        // counts as stopped.
        Assert.Equal(stops, shot.IsDestroyed || shot.Get<RigidBody>()!.IsKinematic);
        if (stops)
            Assert.InRange(shot.Position.X, 1.4f, 2f);
        else
            Assert.True(shot.Position.X > 4f);
    }

    /// <summary>
    /// The ball flies at about 6 units a second: a life of 1 s leaves it near 6, while without one
    /// it reaches 6 x 1.05 = 6.3. A life of zero means no limit, not an immediate end.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_steady_shot_ends_itself_after_its_life_or_flies_on_without_one(float life, bool ends)
    {
        using var stage = new ShellStage();
        var shot = Fire(ShellTemplates.CannonBall, Vector3.Zero, s => ((ShellVelocity)s)._Life = life);
        stage.Run.StepSeconds(0.95f);
        Assert.False(shot.Get<RigidBody>()!.IsKinematic);
        stage.Run.StepSeconds(0.1f);
        Assert.Equal(ends, shot.Get<RigidBody>()!.IsKinematic);
        Assert.Equal(ends ? 6f : 6.3f, shot.Position.X, 0.25f);
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(ends, shot.IsDestroyed);
    }

    [Fact]
    public void An_arrow_in_scenery_stays_where_it_struck_backed_off_a_little_with_its_trail()
    {
        using var stage = new ShellStage();
        var wall = stage.Wall(new Vector3(2f, 0, 0));
        var arrow = Fire(ShellTemplates.Arrow, Vector3.Zero);
        stage.Run.StepSeconds(0.5f);
        Assert.Same(wall, arrow.Parent);
        // The head's trigger reaches 0.45 ahead: it meets the wall's face at 1.9 with the arrow at about 1.45.
        Assert.InRange(arrow.Position.X, 1.3f, 1.9f);
        // In scenery the arrow keeps its trail and stays in the world; in a character the trail is
        // switched off.
        Assert.True(arrow.Get<TrailRenderer>()!.Enabled);
        Assert.True(arrow.Get<MeshRenderer>()!.Enabled);
        stage.Run.StepSeconds(2f);
        Assert.False(arrow.IsDestroyed);
    }

    [Fact]
    public void An_arrow_in_a_character_sticks_to_its_nearest_part_backed_off_against_its_flight_and_drops_its_trail()
    {
        using var stage = new ShellStage();
        var human = stage.Receiver(new Vector3(2f, 0, 0), Identifier.Human);
        var arm = human.Owner.AddChild("Arm");
        // The arm's centre is at x = 1.5 in the world. The limp part at 1.3 lies nearer to the
        // oncoming arrow, but its shape is disabled, so it must be passed over.
        arm.LocalPosition = new Vector3(-0.5f, 0.2f, 0);
        arm.Add<BoxShape>(b => b.Size = new Vector3(0.2f));
        var limp = human.Owner.AddChild("Limp");
        limp.LocalPosition = new Vector3(-0.7f, 0.2f, 0);
        limp.Add<BoxShape>(b => (b.Size, b.Enabled) = (new Vector3(0.2f), false));
        var arrow = Fire(ShellTemplates.Arrow, new Vector3(0, 0.2f, 0));
        stage.Run.StepSeconds(0.4f);

        Assert.Equal(DamageType.Death, Assert.Single(human.Hits).Type);
        Assert.Same(arm, arrow.Parent);
        // The arrow is placed on the arm's origin and moved back 0.3 against its flight: 1.5 - 0.3
        // = 1.2.
        Assert.Equal(arm.Position.X - 0.3f, arrow.Position.X, 0.01f);
        Assert.Equal(arm.Position.Y, arrow.Position.Y, 0.01f);
        Assert.False(arrow.Get<TrailRenderer>()!.Enabled);
    }

    [Fact]
    public void A_grenade_woken_while_still_is_thrown_again_until_it_has_gone_off()
    {
        using var stage = new ShellStage();
        var grenade = ShellTemplates.Grenade.Instantiate(Vector3.Zero, Quaternion.Identity);
        var shell = grenade.Get<ShellGrenade>()!;
        shell.Param = new Vector3(0, 3f, 0);
        var body = grenade.Get<RigidBody>()!;
        // Without gravity the throw speed of 3 stays exact enough to compare after two steps.
        body.UseGravity = false;
        stage.Run.Step(2);
        Assert.Equal(3f, body.Velocity.Y, 0.01f);
        // Stopping the body and switching the component off and on imitates a wake-up at rest,
        // which must give the throw speed again.
        body.Velocity = Vector3.Zero;
        shell.Enabled = false;
        shell.Enabled = true;
        stage.Run.Step(2);
        Assert.Equal(3f, body.Velocity.Y, 0.01f);

        // Its first bump sets it off where it is; then waking it throws nothing.
        stage.Wall(new Vector3(0, 1.5f, 0), size: new Vector3(2f, 0.2f, 2f));
        // The wall's lower face is at 1.4, and at 3 units a second the grenade can cover 1.8 in
        // this time, enough to meet it and go off.
        stage.Run.StepSeconds(0.6f);
        Assert.True(grenade.IsDestroyed);
        Assert.Single(stage.Run.Scene.Roots, r => r.Name == "Shell/Explosion");
    }

    [Theory]
    // Solid scenery between the blast and the victim shields it; ropes, the dead and cages do not.
    [InlineData(Layer.Default, true)]
    [InlineData(Layer.Rope, false)]
    [InlineData(Layer.IgnoreHuman, false)]
    [InlineData(Layer.Cage, false)]
    [InlineData(null, false)]
    public void A_blast_hits_and_pushes_away_whatever_nothing_solid_shields(string? between, bool shielded)
    {
        using var stage = new ShellStage();
        var victim = stage.Receiver(new Vector3(1.2f, 0, 0), Identifier.Human);
        // The wall fills x from 0.55 to 0.65, between the blast at the origin and the victim's
        // near face at 0.9. The null row leaves the gap empty.
        if (between is not null)
            stage.Wall(new Vector3(0.6f, 0, 0), between, new Vector3(0.1f, 2f, 2f));
        var blast = ShellTemplates.Explosion.Instantiate(Vector3.Zero, Quaternion.Identity);
        stage.Run.Step(3);
        if (shielded)
        {
            Assert.Empty(victim.Hits);
            return;
        }
        var hit = Assert.Single(victim.Hits);
        Assert.Equal(DamageType.Explosion, hit.Type);
        Assert.Equal(AttrUtil.Get([Attr.Explosion]), hit.Attr);
        // The push points from the blast to the victim, here straight along +X, with a strength of
        // 50.
        Assert.Equal(new Vector3(50f, 0, 0), hit.Power);
        stage.Run.StepSeconds(0.2f);
        Assert.True(blast.FindChild("Blast") is null);
    }

    /// <summary>
    /// The rows show which ending wins: the 0.5 s impact clip outlasts the 0.3 s trail when both
    /// are there, the trail decides when the graph has no "Action", and with neither the shot is
    /// gone within two frames.
    /// </summary>
    [Theory]
    // An impact animation with "Action" decides; one without it is ignored and the trail decides; with neither it goes at once.
    [InlineData(true, true, 0.5f)]
    [InlineData(false, true, 0.3f)]
    [InlineData(false, false, 0f)]
    public void A_stopped_shot_goes_once_its_impact_has_played_or_its_trail_has_faded(bool impact, bool trail, float seconds)
    {
        using var stage = new ShellStage();
        var shot = stage.Run.Create("Shot");
        shot.Add<RigidBody>(b => b.UseGravity = false);
        shot.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.1f, true));
        var graph = impact ? new AnimatorGraph().Trigger("Action") : new AnimatorGraph();
        var layer = graph.Layer("Base");
        var idle = layer.State("Fly");
        if (impact)
            idle.To(layer.State("Burst", new AnimationClip("Burst", length: 0.5f))).If("Action");
        shot.Add<AnimationController>(a => a.Graph = graph);
        if (trail)
            shot.Add<TrailRenderer>(t => t.Lifetime = 0.3f);
        // With no speed the shot stays where it is and only its life of 0.1 s can stop it, so no
        // target is needed.
        shot.Add<ShellVelocity>(s => (s._Speed, s._Life, s._AnimExitStateName) = (0f, 0.1f, "Burst"));
        // The life of 0.1 s ends on the frame past it.
        stage.Run.Step(7);
        Assert.True(shot.Get<RigidBody>()!.IsKinematic);
        // Stops 0.05 s short of the expected end, and the next 0.1 s goes past it. For an expected
        // 0 the difference would be negative, so at least two frames are run.
        stage.Run.StepSeconds(MathF.Max(2f / 60f, seconds - 0.05f));
        Assert.Equal(seconds == 0f, shot.IsDestroyed);
        stage.Run.StepSeconds(0.1f);
        Assert.True(shot.IsDestroyed);
    }
}
