/*
 * Runs enemies with a Mover component over a flat stage and checks where they walk, turn, rest and
 * stop. A zone object, either a patrol box or a target box, gives the walker its order once the
 * simulation has stepped, and two tests hand over an order directly through SetAction. Patrol must
 * come before Walker where the enemy is to find its zone on arrival; the stage is then stepped
 * until a position is reached. Expectations are read from the walker's x, its current order and
 * its provider's speed. Every test builds and disposes its own stage, so nothing carries over.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Enemies;

public sealed class MoverTests
{
    /// <summary>
    /// Distance in units at which an end counts as reached: with ends at -2 and 2, a walker below
    /// -1.85 or above 1.85 has arrived.
    /// </summary>
    private const float ArriveSlack = 0.15f;

    private static Enemy.Mover Walker(EnemyStage stage, float x, float idleSec = 0f)
    {
        // Place invokes the callback before it returns, so the null placeholder is replaced by
        // then. The rest time is set while the enemy is still inactive, before its components
        // start to run.
        Enemy.Mover mover = null!;
        stage.Place(x, Identifier.Mafia, e => mover = e.Add<Enemy.Mover>(m => m._IdleSec = idleSec));
        return mover;
    }

    /// <summary>A patrol box four wide around the origin, as tall as the enemies.</summary>
    private static Enemy.MoveZone Patrol(EnemyStage stage, float width = 4f)
    {
        // The box stays centred on the origin, so width 4 gives ends at -2 and 2, and width 8
        // gives -4 and 4. It is a trigger, so it senses the walker without standing in its way.
        var zone = stage.Run.Create("Patrol");
        zone.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(width, 2f, 2f), true));
        return zone.Add<Enemy.MoveZone>();
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/>; returns whether it did.</summary>
    private static bool StepUntil(EnemyStage stage, Func<bool> done, float seconds = 6f)
    {
        // A second counts as 60 steps, so the default of 6 seconds allows 360. The condition is
        // tested after each step and not before the first, which lets callers track a highest or
        // lowest x inside it.
        for (var i = 0; i < seconds * 60; i++)
        {
            stage.Run.Step();
            if (done())
                return true;
        }
        return false;
    }

    private static float X(Enemy.Mover m) => m.Owner.Position.X;

    [Fact]
    public void A_patrol_walks_first_to_the_farther_end_rests_there_turned_to_the_front_and_walks_back()
    {
        using var stage = new EnemyStage();
        var zone = Patrol(stage);
        var mover = Walker(stage, 1.5f, idleSec: 0.5f);
        // The order comes from overlapping the zone, which needs a few steps to be noticed; before
        // that there is none to read.
        stage.Run.Step(3);
        var order = mover._ActionData!;
        Assert.Equal(Enemy.ActionType.Move, order.ActionType);
        Assert.Equal(new Vector3(-2f, 0f, 0f), order.Point1);
        Assert.Equal(new Vector3(2f, 0f, 0f), order.Point2);
        Assert.Same(zone.Owner.Get<BoxShape>(), order.Collider);

        // The assignment inside the condition records the peak at every step. Its comparison with
        // 0 holds from the start, since the peak begins near 1.5, so the position alone decides
        // when the wait ends.
        var highest = X(mover);
        Assert.True(StepUntil(stage, () => (highest = MathF.Max(highest, X(mover))) > 0f && X(mover) < -2f + ArriveSlack));
        // From 1.5 the left end is 3.5 away and the right end 0.5, so the walk must begin
        // leftwards; a peak above 1.51 would mean it went right first.
        Assert.True(highest <= 1.5f + 0.01f, $"first went right to {highest}");
        var end = mover.Owner.Position;
        // 0.45 s lies inside the rest of 0.5 s, so the walker must not move at all, must face -Z
        // and must report zero speed.
        stage.Run.StepSeconds(0.45f);
        Assert.True(Vector3.Distance(end, mover.Owner.Position) < 1e-3f, $"moved from {end} to {mover.Owner.Position}");
        Assert.True(Vector3.Dot(mover.Owner.Forward, -Vector3.UnitZ) > 0.99f, $"facing {mover.Owner.Forward}");
        Assert.Equal(0f, mover.Owner.Get<Enemy.Provider>()!.MoveSpeed);

        var lowest = X(mover);
        // The comparison with 5 holds throughout and is there to carry the assignment; the wait
        // ends at x above 1.85.
        Assert.True(StepUntil(stage, () => (lowest = MathF.Min(lowest, X(mover))) < 5f && X(mover) > 2f - ArriveSlack));
        Assert.True(lowest >= -2f - ArriveSlack, $"overshot to {lowest}");
        Assert.True(X(mover) <= 2f + ArriveSlack);
        Assert.True(StepUntil(stage, () => X(mover) < -2f + ArriveSlack));
    }

    public static TheoryData<string, float, float, float> Zones =>
        new()
        {
            // name, where the enemy enters, the ends' x
            { "plain", 1.5f, -2f, 2f },
            // Off the origin, its box shifted, the zone turned a quarter and doubled: the box is read as authored,
            // and its ends lie half a unit above the floor.
            { "turned and scaled", 2f, -0.5f, 3.5f },
        };

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_patrol_runs_between_the_ends_of_the_box_as_authored_and_first_to_the_farther(
        string zone,
        float enter,
        float left,
        float right
    )
    {
        using var stage = new EnemyStage();
        var patrol = Patrol(stage);
        var y = 0f;
        // The expected ends follow from position plus box centre: 1 + 0.5 = 1.5, then 2 to either
        // side gives -0.5 and 3.5. Turning the zone would otherwise lay the box along z, and
        // scaling would double its width. Entering at 2, the walker has 2.5 to the left end and
        // 1.5 to the right, so left comes first again.
        if (zone != "plain")
        {
            y = 0.5f;
            patrol.Owner.Position = new Vector3(1f, y, 0f);
            patrol.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            patrol.Owner.LocalScale = new Vector3(2f);
            patrol.Owner.Get<BoxShape>()!.Center = new Vector3(0.5f, 0f, 0f);
        }
        var mover = Walker(stage, enter);
        stage.Run.Step(3);
        Assert.Equal(new Vector3(left, y, 0f), mover._ActionData!.Point1);
        Assert.Equal(new Vector3(right, y, 0f), mover._ActionData.Point2);
        // The end the farther from the start comes first, reached whatever the height between.
        var highest = X(mover);
        Assert.True(StepUntil(stage, () => (highest = MathF.Max(highest, X(mover))) > 0f && X(mover) < left + ArriveSlack));
        Assert.True(highest <= enter + 0.01f, $"first went right to {highest}");
        var lowest = X(mover);
        // With no rest time the walker may turn back at once, so half a second of steps is watched
        // for an overshoot past the left end.
        for (var i = 0; i < 30; i++)
        {
            stage.Run.Step();
            lowest = MathF.Min(lowest, X(mover));
        }
        Assert.True(lowest >= left - ArriveSlack, $"walked on to {lowest}");
    }

    /// <summary>
    /// The flag tells whether the obstacle turns the walker back. The name selects the layer in the
    /// test, and a name without a layer of its own, such as the wall, gets layer 0.
    /// </summary>
    public static TheoryData<string, bool> Obstacles =>
        new()
        {
            { "wall", true },
            { "human", true },
            { "enemy", false },
            { "dead", false },
            { "rope", false },
        };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_leg_blocked_by_a_wall_or_a_human_turns_back_and_other_enemies_and_ropes_never_block(string kind, bool blocks)
    {
        using var stage = new EnemyStage();
        Patrol(stage);
        var mover = Walker(stage, 1.5f);
        // The blocker fills x from -0.6 to -0.4, between the start at 1.5 and the far end at -2,
        // so the first leg has to meet it.
        var blocker = stage.Block(new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.2f, 1f, 1f), kind);
        blocker.Layer = kind switch
        {
            "human" => EnemyStage.HumanLayer,
            "enemy" => EnemyStage.EnemyLayer,
            "dead" => EnemyStage.IgnoreHumanLayer,
            "rope" => EnemyStage.RopeLayer,
            _ => 0,
        };
        // Only the walker's ray is under test: it may pass through whatever the ray ignores.
        if (!blocks)
            stage.Run.Runtime.Physics.IgnoreCollision(mover.Owner.Get<BoxShape>()!, blocker.Get<BoxShape>()!);

        var lowest = X(mover);
        var reachedFarEnd = StepUntil(stage, () => (lowest = MathF.Min(lowest, X(mover))) < -2f + ArriveSlack);
        // For a blocking obstacle the wait is expected to run out its full six seconds; the lowest
        // x gathered meanwhile shows how near the walker came.
        Assert.Equal(!blocks, reachedFarEnd);
        if (!blocks)
            return;
        // It stopped short of the blocker and walked to the other end.
        Assert.InRange(lowest, -0.5f + 0.1f, 0f);
        Assert.True(StepUntil(stage, () => X(mover) > 2f - ArriveSlack));
    }

    /// <summary>
    /// The walker starts inside a target box covering x 1.5 to 2.5 and is sent to -1, well outside
    /// it. Unlike a patrol order, this one carries no collider, and it must outlive leaving the
    /// box: after three more seconds at the point it is still set.
    /// </summary>
    [Fact]
    public void A_target_order_walks_to_its_point_and_stays_there_for_good()
    {
        using var stage = new EnemyStage();
        var point = stage.Run.Create("Point");
        point.Position = new Vector3(-1f, 0f, 0f);
        var zone = stage.Run.Create("Target");
        zone.Position = new Vector3(2f, 0.5f, 0f);
        zone.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(1f, 1f, 1f), true));
        zone.Add<Enemy.MoveTarget>(z => z._Target = point);
        var mover = Walker(stage, 2f);

        Assert.True(StepUntil(stage, () => MathF.Abs(X(mover) + 1f) < ArriveSlack));
        Assert.Equal(Enemy.ActionType.MoveTarget, mover._ActionData!.ActionType);
        Assert.Null(mover._ActionData.Collider);
        for (var i = 0; i < 180; i++)
        {
            stage.Run.Step();
            Assert.True(MathF.Abs(X(mover) + 1f) < ArriveSlack, $"drifted to {X(mover)}");
        }
        Assert.NotNull(mover._ActionData);
    }

    [Theory]
    [InlineData("leaves the zone")]
    [InlineData("gets a human's order")]
    public void An_order_ends_when_the_enemy_leaves_its_zone_or_gets_an_order_of_another_kind(string how)
    {
        using var stage = new EnemyStage();
        var zone = Patrol(stage);
        var mover = Walker(stage, 1.5f);
        // The walker has to be in mid-leg, otherwise standing still later would prove nothing.
        Assert.True(StepUntil(stage, () => X(mover) < 0.5f));
        var prov = mover.Owner.Get<Enemy.Provider>()!;
        Assert.True(prov.MoveSpeed > 0f);

        // Ten units along z takes the box, two deep, clear of the walker. The other case passes
        // the general actor order, whose target at -2 lies in the direction already walked, so a
        // walker that kept going would show in x.
        if (how == "leaves the zone")
            zone.Owner.Position = new Vector3(0f, 0f, 10f);
        else
            mover.SetAction(new KestroGame.App.Game.Actor.ActionData { TargetPos = new Vector3(-2f, 0f, 0f) });
        // Two steps let the end of the order take effect before the resting position is noted.
        stage.Run.Step(2);
        var at = mover.Owner.Position;
        stage.Run.StepSeconds(1f);

        Assert.Null(mover._ActionData);
        Assert.Equal(at.X, X(mover), 0.001f);
        if (how == "leaves the zone")
            Assert.Equal(0f, prov.MoveSpeed);
    }

    [Fact]
    public void An_attack_stops_the_walk_and_the_patrol_starts_over_at_the_farther_end()
    {
        using var stage = new EnemyStage();
        Patrol(stage);
        var mover = Walker(stage, 1.5f);
        Assert.True(StepUntil(stage, () => X(mover) < -0.5f));
        var prov = mover.Owner.Get<Enemy.Provider>()!;

        prov.SetActionStatus(ActionStatus.Attack);
        stage.Run.Step();
        var at = X(mover);
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(at, X(mover));
        Assert.Equal(0f, prov.MoveSpeed);

        // From about -0.5 the right end is 2.5 away and the left 1.5. Starting over therefore
        // sends the walker right, while resuming the old leg would take it below -1 towards -2.
        prov.SetActionStatus(ActionStatus.Move);
        var lowest = X(mover);
        Assert.True(StepUntil(stage, () => (lowest = MathF.Min(lowest, X(mover))) < 5f && X(mover) > 2f - ArriveSlack));
        Assert.True(lowest > -1f, $"went on to {lowest}");
    }

    [Fact]
    public void A_new_patrol_order_takes_over_once_the_leg_under_way_is_walked()
    {
        using var stage = new EnemyStage();
        Patrol(stage, width: 8f);
        var mover = Walker(stage, 1.5f);
        Assert.True(StepUntil(stage, () => X(mover) < 0.5f));

        // This arrives on the way to -4, the farther end of a patrol eight wide. The old leg must
        // still be finished; from -4 the new point 3 is farther than -1 and so comes next.
        mover.SetAction(
            new Enemy.ActionData
            {
                ActionType = Enemy.ActionType.Move,
                Point1 = new Vector3(-1f, 0f, 0f),
                Point2 = new Vector3(3f, 0f, 0f),
            }
        );

        Assert.True(StepUntil(stage, () => X(mover) < -4f + ArriveSlack));
        var highest = X(mover);
        Assert.True(StepUntil(stage, () => (highest = MathF.Max(highest, X(mover))) > 3f - ArriveSlack));
        Assert.True(highest < 3f + ArriveSlack);
        Assert.True(StepUntil(stage, () => X(mover) < -1f + ArriveSlack));
        Assert.True(X(mover) > -1f - ArriveSlack);
    }
}
