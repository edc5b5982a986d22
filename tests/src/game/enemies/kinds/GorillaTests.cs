/*
 * Checks when a gorilla hangs from a rope, what holds it there and what makes it drop.
 * HangingStage builds the whole scene in its constructor: controller, floor, human, gorilla and
 * optionally a rope tied to it, with the gorilla activated last and two steps run. Tests then cut
 * the rope or change the human's status, step the run, and read the gorilla's hanging flag, body,
 * parent and triggers. A drop is triggered by the cut rope or, outside the multiple mode, by the
 * human being freed.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroContent.Props;
using KestroContent.Scenes;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using KestroGame.Tests.Game.Enemies;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;
using RopeComponent = KestroGame.App.Game.Rope.Rope;
using RopeHit = KestroGame.App.Game.Rope.HitParam;

namespace KestroGame.Tests.Game.Enemies.Kinds;

public sealed class GorillaTests
{
    /// <summary>A playing stage with a gorilla box hung by its hands from a rope beside it, and a human to be let go.</summary>
    private sealed class HangingStage : IDisposable
    {
        public HangingStage(GameMode mode = GameMode.Normal, bool fixedRope = true, bool rope = true, bool humanFree = false)
        {
            // The rope templates have to be in the run's content for the rope to be instantiated
            // from them further down.
            Run = new TestRun(content: RopeTemplates.Register(new ContentCatalog()));
            GameLayers.Apply(Run.Runtime.Physics.Layers);
            var controller = Run.Create("GameController").Add<GameController>();
            controller.Mode = mode;
            controller.SetStatus(GameStatus.Play);
            var stage = Run.Create("Stage");
            var floor = stage.AddChild("Floor");
            floor.Position = new Vector3(0f, -0.25f, 0f);
            floor.Add<BoxShape>(b => b.Size = new Vector3(20f, 0.5f, 4f));

            var human = stage.AddChild("Human");
            human.Position = new Vector3(3f, 0f, 0f);
            human.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.3f, 1f, 0.3f), new Vector3(0f, 0.5f, 0f)));
            Human = human.Add<Provider>(p => p._Identifier = Identifier.Human);
            // This comes before the gorilla is activated, so the gorilla meets a human who is
            // already free. Otherwise the human gets no status here.
            if (humanFree)
                Human.SetStatus(Status.Fine);

            // Gorilla and rope share this parent, which is how the rope comes to be beside the
            // gorilla. It is also the parent the gorilla must return to after a drop.
            var rig = stage.AddChild("GorillaOnRope");
            var g = rig.AddChild("Gorilla");
            // It stays inactive until the rope exists and is tied to it, so its components start
            // with the rope already in place.
            g.SetActive(false);
            g.Position = new Vector3(0f, 2f, 0f);
            g.Layer = EnemyStage.EnemyLayer;
            g.Add<RigidBody>(b => (b.Locks, b.Mass) = (BodyLocks.Rotation, 2f));
            g.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.6f, 1.3f, 0.4f), new Vector3(0f, 0.65f, 0f)));
            var model = g.AddChild("Model");
            model.Add<JointSetter>(j => j._Joint = JointName.Root);
            // The common graph lacks these two triggers, by which the tests tell hanging from
            // falling.
            model.Add<AnimationController>(a => a.Graph = EnemyStage.Graph().Trigger("IsRope").Trigger("IsFall"));
            g.Add<Enemy.Provider>(p => p._Identifier = Identifier.Gorilla);
            g.Add<Enemy.Controller>();
            g.Add<Collider>();
            g.Add<Enemy.Animator>();
            g.Add<Enemy.Damager>();
            Gorilla = g.Add<Enemy.Gorilla>(x => x._IsFixedRope = fixedRope);
            if (rope)
            {
                // The rope's settings, including the gorilla as the object at its end, are filled
                // in before the first step, in which the rope could build its links from them.
                Rope = RopeTemplates.Rope.Instantiate(new Vector3(0f, 4.5f, 0f), Quaternion.Identity, rig).Get<RopeComponent>()!;
                (Rope._PointNum, Rope._PointInterval, Rope._PostJoint) = (6, 0.3f, g);
            }
            g.SetActive(true);
            // The hold, or an immediate drop, is settled in these two steps, so tests can check it
            // right after construction.
            Run.Step(2);
        }

        public TestRun Run { get; }
        public Provider Human { get; }
        public Enemy.Gorilla Gorilla { get; }
        public RopeComponent? Rope { get; }
        public Enemy.Provider Hub => Gorilla.Owner.Get<Enemy.Provider>()!;
        public AnimationController Anim => Gorilla.Owner.GetInChildren<AnimationController>()!;

        /// <summary>
        /// Strikes the fourth link found under the rope, as a cutting stroke would. It needs a
        /// stage built with a rope, and the split shows after further steps rather than on return.
        /// </summary>
        public void Cut() => Rope!.Owner.GetAllInChildren<RopeChain>()[3].OnHit(new RopeHit());

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_hanging_gorilla_rides_its_rope_held_still_looking_for_nobody_and_drops_when_the_rope_is_cut()
    {
        using var s = new HangingStage();
        var body = s.Gorilla.Owner.Get<RigidBody>()!;
        Assert.True(s.Gorilla.IsHanging);
        Assert.True(body.IsKinematic);
        Assert.Equal(CollisionDetection.Continuous, body.CollisionDetection);
        // Hanging moves the gorilla from the rig to the rope object; the cut must undo this along
        // with the kinematic body and the collision mode.
        Assert.Same(s.Rope!.Owner, s.Gorilla.Owner.Parent);
        Assert.True(s.Hub.IsDontChangeAction);
        Assert.True(s.Anim.GetBool("IsRope"));
        // A second without any loss of height proves the hold, since a free body would have
        // dropped to the floor.
        s.Run.StepSeconds(1f);
        Assert.Equal(2f, s.Gorilla.Owner.Position.Y, 0.01f);

        s.Cut();
        // The rope splits in the frame after the stroke, and the drop's push acts in the step after that.
        s.Run.Step(2);
        Assert.False(s.Gorilla.IsHanging);
        Assert.False(body.IsKinematic);
        Assert.Equal(CollisionDetection.Discrete, body.CollisionDetection);
        Assert.Equal("GorillaOnRope", s.Gorilla.Owner.Parent!.Name);
        Assert.False(s.Hub.IsDontChangeAction);
        Assert.True(s.Anim.GetBool("IsFall"));
        // Gravity of 9.81 adds only about 0.16 in a step of 1/60 s, so a downward speed near 3 has
        // to come from the push of the drop.
        Assert.True(body.Velocity.Y < -2.9f, $"{body.Velocity}");
        s.Run.StepSeconds(1.5f);
        Assert.InRange(s.Gorilla.Owner.Position.Y, -0.05f, 0.1f);
    }

    /// <summary>
    /// The flag tells whether freeing the human drops the gorilla: it does in the normal mode and
    /// does not in the multiple mode.
    /// </summary>
    public static TheoryData<GameMode, bool> Releases => new() { { GameMode.Normal, true }, { GameMode.Multiple, false } };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Letting_the_human_go_drops_the_gorilla_from_its_whole_rope_but_not_in_a_race(GameMode mode, bool drops)
    {
        using var s = new HangingStage(mode);
        // Caught comes first so that Fine is a real change of status. Being caught must leave the
        // gorilla hanging.
        s.Human.SetStatus(Status.Caught);
        s.Run.Step();
        Assert.True(s.Gorilla.IsHanging);
        s.Human.SetStatus(Status.Fine);
        s.Run.StepSeconds(1.5f);
        Assert.Equal(!drops, s.Gorilla.IsHanging);
        // It ends at the floor if it dropped and at its starting height of 2 if it did not.
        Assert.Equal(drops ? 0f : 2f, s.Gorilla.Owner.Position.Y, 0.1f);
        if (!drops)
        {
            // In a race only its own rope lets it go.
            s.Cut();
            s.Run.Step();
            Assert.False(s.Gorilla.IsHanging);
            return;
        }
        // Its rope, still whole, no longer holds it; cutting it later changes nothing.
        Assert.Empty(s.Gorilla.Owner.GetAll<FixedJoint>());
        // The late cut must not make the gorilla hang again or freeze its body.
        s.Cut();
        s.Run.StepSeconds(0.5f);
        Assert.False(s.Gorilla.IsHanging);
        Assert.False(s.Gorilla.Owner.Get<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void A_gorilla_whose_human_is_already_free_drops_at_once_and_goes_on_looking()
    {
        // The human is free before the gorilla starts, so no later change of status will come to
        // release it; it must have let go by the end of construction.
        using var s = new HangingStage(humanFree: true);
        Assert.False(s.Gorilla.IsHanging);
        Assert.False(s.Hub.IsDontChangeAction);
        Assert.True(s.Anim.GetBool("IsFall"));
    }

    /// <summary>
    /// The rows lack one condition each: the first has a rope but the setting off, the second has
    /// the setting on but no rope. Hanging needs both.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_gorilla_not_set_to_hang_or_with_no_rope_beside_it_is_an_ordinary_enemy(bool fixedRope, bool rope)
    {
        using var s = new HangingStage(fixedRope: fixedRope, rope: rope);
        Assert.False(s.Gorilla.IsHanging);
        Assert.False(s.Hub.IsDontChangeAction);
        Assert.False(s.Gorilla.Owner.Get<RigidBody>()!.IsKinematic);
    }
}
