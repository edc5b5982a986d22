/*
 * Tests what zones do to walkers: sending them on, ending their walk at a goal, showing an effect,
 * and leading them through a pipe. Walkers and zones are placed on a WalkStage, stepped for a set
 * time, and judged by position, Provider state or the number of effects shown. That number is kept
 * in the static Shown.Count, so a test that uses it has to reset it after building the effects and
 * before stepping.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using KestroGame.Core.Effect;

namespace KestroGame.Tests.Game.Characters.Walking;

public sealed class ZoneTests
{
    private static readonly Vector3 ZoneSize = new(0.6f, 1.5f, 2f);

    /// <summary>Counts how often an effect of its kind comes on.</summary>
    private sealed class Shown : Component
    {
        /// <summary>
        /// Static because the effect objects are built from templates and the tests hold no
        /// reference to them. It carries over from one test to the next unless reset.
        /// </summary>
        public static int Count;

        protected override void OnEnable() => Count++;
    }

    /// <summary>
    /// Builds one template for each effect type from 0 up to, but not including, Max, placed so
    /// that its index equals the type's number.
    /// </summary>
    private static EffectManager Effects(WalkStage stage) =>
        stage
            .Run.Create("Effects")
            .Add<EffectManager>(e =>
                e._Templates = [
                    .. Enumerable
                        .Range(0, (int)EffectType.Max)
                        .Select(type => new KestroGame.Core.Effect.EffectSystem.PoolData
                        {
                            Template = new Template(
                                ((EffectType)type).ToString(),
                                root =>
                                {
                                    root.Add<EffectParticle>();
                                    // Only the goal effect gets the counter, so other effects
                                    // coming on do not disturb the tests.
                                    if (type == (int)EffectType.GoalGround)
                                        root.Add<Shown>();
                                }
                            ),
                        }),
                ]
            );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_range_order_holds_only_while_the_walker_stays_in_its_zone(bool range)
    {
        using var stage = new WalkStage();
        // The watcher is needed here: it keeps the list of volumes the walker is inside, by which
        // a range order is held or dropped.
        var walker = stage.Walker(0f, watch: true);
        var prov = walker.Get<Provider>()!;
        // The zone ends at x 0.3 and the walker is 0.2 from centre to side, so it is clear of the
        // zone at about 0.5, far from the target at 3.
        stage.Zone<Move>(WalkStage.Standing(0f), ZoneSize, WalkStage.Standing(3f), z => z._IsRange = range);
        stage.Run.StepSeconds(3f);

        if (range)
        {
            // Dropped on leaving the zone; the walker brakes to a stop well short of the target.
            Assert.Equal(0f, prov.MoveSpeed);
            Assert.InRange(walker.Owner.Position.X, 0.4f, 1.5f);
        }
        else
            Assert.True(Vector3.DistanceSquared(walker.Owner.Position, WalkStage.Standing(3f)) < 0.02f, $"{walker.Owner.Position}");
        stage.Run.AssertNoFaults();
    }

    [Theory]
    [InlineData(GameMode.Normal, 1)]
    [InlineData(GameMode.Cat, 2)]
    public void Each_arrival_at_the_goal_ends_the_walk_and_the_goal_effect_shows_once_outside_the_cat_mode(GameMode mode, int effects)
    {
        using var stage = new WalkStage();
        stage.Controller.Mode = mode;
        Effects(stage);
        // Both start inside the goal zone, which is 2 deep, in lanes 0.5 either side of the
        // middle.
        var first = stage.Walker(0f, name: "First", z: -0.5f);
        var second = stage.Walker(0f, name: "Second", z: 0.5f);
        stage.Zone<Goal>(WalkStage.Standing(0f), ZoneSize, WalkStage.Standing(2f));
        // Clears whatever was counted while the effects were being set up, or by an earlier test.
        Shown.Count = 0;
        stage.Run.StepSeconds(3f);

        // Both walk to the one target point, whichever of them gets there first.
        Assert.All([first, second], w => Assert.Equal(ActionStatus.Goal, w.Get<Provider>()!.GetActionStatus));
        Assert.Equal(GameStatus.Complete, stage.Controller._StatusStream.Value);
        Assert.Equal(effects, Shown.Count);
    }

    [Fact]
    public void An_effect_zone_shows_its_effect_for_the_first_living_entrant_only()
    {
        using var stage = new WalkStage();
        Effects(stage);
        stage.Zone<Effect>(WalkStage.Standing(1f), ZoneSize, WalkStage.Standing(1f), z => z._EffectType = EffectType.GoalGround);
        Shown.Count = 0;
        var dead = stage.Walker(0f, name: "Dead", z: -0.5f);
        // Marked dead before it gets its order, so it is not a living entrant at any point in the
        // zone.
        dead.Get<Provider>()!.SetStatus(Status.Dead);
        dead.SetAction(new ActionData { TargetPos = WalkStage.Standing(2f) with { Z = -0.5f } });
        stage.Run.StepSeconds(1.5f);
        Assert.Equal(0, Shown.Count);

        // These lanes, at 0.5 and 0, and the dead walker's at -0.5 leave 0.1 between boxes 0.4
        // wide, so nobody blocks another. Two living entrants but a count of one shows that the
        // effect is not repeated, and that the dead walker did not use it up.
        foreach (var z in new[] { 0.5f, 0f })
            stage.Walker(0f, name: "Living", z: z).SetAction(new ActionData { TargetPos = WalkStage.Standing(2f) with { Z = z } });
        stage.Run.StepSeconds(2f);
        Assert.Equal(1, Shown.Count);
    }

    /// <summary>
    /// The floor ends at x 3.5, so a walker at 1 has ground below it and one at 6 has none.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(6f, false)]
    public void A_walker_in_the_air_keeps_its_order_only_over_ground(float x, bool kept)
    {
        using var stage = new WalkStage();
        var walker = stage.Walker(x);
        var prov = walker.Get<Provider>()!;
        // Held in place a little low, within the probe's reach of the floor, so that only the rule decides.
        walker.Get<RigidBody>()!.IsKinematic = true;
        walker.Owner.Position -= new Vector3(0f, 0.1f, 0f);
        var finished = false;
        // Two orders are queued so that a lost first order can be told from a kept one: if it is
        // dropped, the second starts at once and the first's OnFinished does not run.
        var first = new ActionData { TargetPos = walker.Owner.Position + Vector3.UnitX, OnFinished = () => finished = true };
        var next = new ActionData { TargetPos = walker.Owner.Position + 2f * Vector3.UnitX };
        walker.SetAction(first);
        walker.SetAction(next);
        stage.Run.Step(6);
        Assert.True(first.IsStarted);

        // A single step in Air is enough for the rule to act; Move is then restored so that the
        // walker can go on.
        prov.SetActionStatus(ActionStatus.Air);
        stage.Run.Step();
        prov.SetActionStatus(ActionStatus.Move);
        stage.Run.Step();

        // A dropped order is not resumed: the next one is taken up at once.
        Assert.Equal(!kept, next.IsStarted);
        stage.Run.StepSeconds(2f);
        Assert.Equal(kept, finished);
    }

    [Fact]
    public void A_pipe_walk_passes_through_to_the_far_mouth_and_walks_on_with_nothing_left_queued()
    {
        using var stage = new WalkStage();
        var walker = stage.Walker(0f, watch: true);
        var prov = walker.Get<Provider>()!;
        var warper = walker.Owner.Add<Warper>();
        var pipe = stage.Run.Create("Pipe");
        pipe.Position = WalkStage.Standing(0.5f);
        // Spans x -0.3 to 1.3, covering both the walker's start at 0 and the pipe mouth at 1.
        var volume = pipe.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(1.6f, 1.5f, 2f), true));
        // Lets the watcher list the pipe's volume before the warp is started.
        stage.Run.Step(2);

        // The path sinks 1.2 at x 1 and rises again at x 3. As the walker is 1 tall, that depth
        // takes it wholly below the floor top.
        var param = new WarpParam
        {
            EnterS = WalkStage.Standing(1f),
            EnterE = WalkStage.Standing(1f) - new Vector3(0f, 1.2f, 0f),
            ExitS = WalkStage.Standing(3f) - new Vector3(0f, 1.2f, 0f),
            ExitE = WalkStage.Standing(3f),
            Collider = volume,
        };
        warper.Start(param);
        // Queued on purpose: it leads back to x 0, so if it outlived the pass the walker would
        // visibly leave the far mouth.
        walker.SetAction(new ActionData { TargetPos = WalkStage.Standing(0f) });
        var warped = false;
        for (var i = 0; i < 120 && !warped; i++)
        {
            stage.Run.Step();
            warped = prov.GetActionStatus == ActionStatus.Warp;
        }
        Assert.True(warped, $"never entered the pipe, at {walker.Owner.Position}");
        Assert.False(walker.IsExistAction());
        Assert.Equal(0f, prov.MoveSpeed);
        stage.Run.StepSeconds(1f);
        // During the pass the body is kinematic and its collider is off, so the floor slabs cannot
        // hold it back. Both must be restored once it is out.
        Assert.True(prov.Rigid!.IsKinematic);
        Assert.False(prov.Collider!.Enabled);

        stage.Run.StepSeconds(1.6f);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        Assert.True(Vector3.Distance(walker.Owner.Position, param.ExitE) < 0.05f, $"{walker.Owner.Position}");
        Assert.False(prov.Rigid.IsKinematic);
        Assert.True(prov.Collider.Enabled);
        Assert.True(Vector3.Dot(walker.Owner.Forward, -Vector3.UnitZ) > 0.999f, $"{walker.Owner.Forward}");
        stage.Run.Step(30);
        Assert.True(Vector3.Distance(walker.Owner.Position, param.ExitE) < 0.05f, "walked on an order queued before the pass");
        stage.Run.AssertNoFaults();
    }
}
