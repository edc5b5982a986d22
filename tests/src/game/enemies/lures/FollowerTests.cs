/*
 * Tests how an enemy's follower finds a lure, takes it up, walks to it and lets it go. Each test
 * builds an EnemyStage, adds the enemy with Lured and the lures with Lure, then steps the
 * simulation and reads the result from the enemy's provider and from the follower's Target. The
 * first class runs named layouts through one theory about sight and stopping distance. The second
 * covers what ends, prevents or limits a follow. Time moves only through the Step and StepSeconds
 * calls, so the number of steps before a check is part of what is tested.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Game.Enemies;
using Enemy = KestroGame.App.Game.Enemy;

namespace KestroGame.Tests.Game.Enemies.Lures;

public sealed class FollowerTests
{
    /// <summary>
    /// The provider is fetched from the object that carries the follower. The null-forgiving mark
    /// hides a missing one here, and it would show as a null reference at the first use.
    /// </summary>
    private static Enemy.Provider Hub(Enemy.Follower f) => f.Owner.Get<Enemy.Provider>()!;

    /// <summary>
    /// Keyed by the same sentences that Sightings passes in, so the theory data holds only strings
    /// and numbers. A sentence changed in one place and not the other fails with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Action<EnemyStage>> Layouts = new()
    {
        ["food at rest to the right, seen through its detection volume"] = s => s.Lure(5f),
        ["food on both sides: the right is looked at first"] = s =>
        {
            // The food on the left is the nearer one, 3 against 4, so an enemy that chose by
            // distance would end up on the wrong side and fail the expected 4.
            s.Lure(4f);
            s.Lure(-3f);
        },
        ["a solid block between blocks the view"] = s =>
        {
            // The block stands at x = 2, between the enemy at 0 and the food at 4.
            s.Block(new Vector3(2f, 1f, 0f), new Vector3(0.2f, 2f, 1f));
            s.Lure(4f);
        },
        ["a decoy is no food"] = s => s.Lure(3f, Attr.Decoy),
        ["food beyond the reach of sight"] = s => s.Lure(11f),
    };

    public static TheoryData<string, float?> Sightings =>
        new()
        {
            { "food at rest to the right, seen through its detection volume", 5f },
            { "food on both sides: the right is looked at first", 4f },
            { "a solid block between blocks the view", null },
            { "a decoy is no food", null },
            { "food beyond the reach of sight", null },
        };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void An_enemy_walks_to_the_food_it_sees_at_rest_and_stops_at_it(string layout, float? walksTo)
    {
        using var stage = new EnemyStage();
        var follower = stage.Lured();
        Layouts[layout](stage);
        // Half a second is enough to notice the food and turn, and too short to reach it; the
        // arrival is checked after the longer run below.
        stage.Run.StepSeconds(0.5f);
        var prov = Hub(follower);
        if (walksTo is null)
        {
            Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
            Assert.Null(follower.Target);
            return;
        }
        Assert.Equal(ActionStatus.Follow, prov.GetActionStatus);
        Assert.True(prov.IsDontChangeAction);
        // It faces the food along +x (its face is its own +z).
        Assert.True(follower.Owner.Forward.X > 0.99f);
        // The time grows with the distance: food at 5 gets 7 more seconds for a walk of 4.5, so
        // the enemy has long stopped when its position is read.
        stage.Run.StepSeconds(walksTo.Value + 2f);
        // It stops short by its offset, 0.5, so that it does not shove the food along.
        Assert.InRange(walksTo.Value - 0.5f - follower.Owner.Position.X, -0.05f, 0.05f);
        // Arriving ends the walk but not the follow: the speed is zero while the status stays
        // Follow.
        Assert.Equal(0f, prov.MoveSpeed);
        Assert.Equal(ActionStatus.Follow, prov.GetActionStatus);
    }
}

/// <summary>
/// Covers the limits of a follow: the speeds at which a lure is refused or dropped, its removal,
/// very short distances, states that rule out a search, and the hold on the enemy's other actions.
/// </summary>
public sealed class FollowerDriftTests
{
    private static Enemy.Provider Hub(Enemy.Follower f) => f.Owner.Get<Enemy.Provider>()!;

    [Fact]
    public void Food_moving_is_not_taken_up_and_food_knocked_away_fast_is_given_up_but_a_nudge_is_not()
    {
        using var stage = new EnemyStage();
        var follower = stage.Lured();
        // Squared speed 4, over the 3 a lure may have to be taken up.
        stage.Lure(2f, drift: new Vector3(0f, 0f, 2f));
        stage.Run.StepSeconds(0.3f);
        Assert.Equal(ActionStatus.Move, Hub(follower).GetActionStatus);

        using var second = new EnemyStage();
        // The variable now refers to the enemy of the second stage, so every later check in this
        // test is about that one.
        follower = second.Lured();
        var food = second.Lure(3f).Get<RigidBody>()!;
        second.Run.StepSeconds(0.5f);
        Assert.Equal(ActionStatus.Follow, Hub(follower).GetActionStatus);
        // Without gravity or drag the velocity set below is still there when the follower reads
        // it.
        food.UseGravity = false;
        food.Drag = 0f;
        // The box is 0.3 high with its centre at 0.15, so it rests on the floor. Lifting it by 0.2
        // keeps floor contact from slowing it below the tested speed.
        food.Owner.Position += new Vector3(0f, 0.2f, 0f);
        // Squared speed 5: still followed; 6.25: dropped.
        food.Velocity = new Vector3(0f, 0f, MathF.Sqrt(5f));
        second.Run.Step();
        Assert.Equal(ActionStatus.Follow, Hub(follower).GetActionStatus);
        food.Velocity = new Vector3(0f, 0f, 2.5f);
        second.Run.Step();
        // Dropping the lure has to undo the whole follow: status, target, the hold on other
        // actions and the walking speed.
        var prov = Hub(follower);
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        Assert.Null(follower.Target);
        Assert.False(prov.IsDontChangeAction);
        Assert.Equal(0f, prov.MoveSpeed);
    }

    [Fact]
    public void A_lure_taken_away_while_it_is_followed_ends_the_follow_quietly()
    {
        using var stage = new EnemyStage();
        var follower = stage.Lured();
        var food = stage.Lure(4f);
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(ActionStatus.Follow, Hub(follower).GetActionStatus);
        stage.Run.Runtime.Destroy(food);
        // Two steps leave room for the removal to take effect and for the follower to react to it.
        stage.Run.Step(2);
        Assert.Equal(ActionStatus.Move, Hub(follower).GetActionStatus);
        Assert.False(Hub(follower).IsDontChangeAction);
        Assert.Null(follower.Target);
    }

    [Fact]
    public void A_lure_near_enough_is_followed_without_a_step_and_one_touching_the_box_is_found_without_being_seen()
    {
        using var stage = new EnemyStage();
        // The stopping point lies 0.1 from the enemy: under the 0.2 that starts a walk.
        var follower = stage.Lured();
        stage.Lure(0.6f);
        stage.Run.StepSeconds(1f);
        var prov = Hub(follower);
        Assert.Equal(ActionStatus.Follow, prov.GetActionStatus);
        Assert.Equal(0f, prov.MoveSpeed);
        // The status alone would not show whether it crept forward, so the position is checked as
        // well.
        Assert.Equal(0f, follower.Owner.Position.X, 0.001f);

        using var low = new EnemyStage();
        // Too low for the sight, inside the enemy's own box.
        follower = low.Lured(offset: 0f);
        // With a height of 0.6 the detection box spans -0.5 to 0.1 around the lure's centre at
        // 0.15, so it ends 0.25 above the floor. Being kinematic, the lure is not pushed out of
        // the enemy's box.
        low.Lure(0.1f, kinematic: true, senseHeight: 0.6f);
        low.Run.Step(2);
        Assert.Equal(ActionStatus.Follow, Hub(follower).GetActionStatus);
    }

    public static TheoryData<string> Busy => new() { "air", "attack", "dead" };

    [Theory]
    [MemberData(nameof(Busy))]
    public void An_enemy_in_the_air_attacking_or_dead_does_not_search(string state)
    {
        using var stage = new EnemyStage();
        var follower = stage.Lured();
        stage.Run.Step();
        var prov = Hub(follower);
        switch (state)
        {
            case "air":
                prov.SetActionStatus(ActionStatus.Air);
                break;
            case "attack":
                prov.SetActionStatus(ActionStatus.Attack);
                break;
            default:
                // Death is brought about by emptying the vitality directly, with no hit involved.
                prov._VitalityStream.Value = 0;
                break;
        }
        // Read back instead of written out, because each case leaves a different status. The lure
        // is placed only afterwards, so the enemy cannot have taken it up before it was busy.
        var before = prov.GetActionStatus;
        stage.Lure(3f);
        stage.Run.StepSeconds(0.4f);
        Assert.Equal(before, prov.GetActionStatus);
        Assert.Null(follower.Target);
    }

    public static TheoryData<Enemy.Follower.Type, bool> Holds =>
        new() { { Enemy.Follower.Type.Foods, true }, { Enemy.Follower.Type.Decoy, false } };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Food_holds_the_enemy_s_attention_a_decoy_leaves_it_free_to_attack(Enemy.Follower.Type type, bool held)
    {
        using var stage = new EnemyStage();
        var follower = stage.Lured(type: type);
        // The lure has to match the follower's type, or it would not be followed at all and the
        // check of the hold would mean nothing.
        stage.Lure(3f, type == Enemy.Follower.Type.Decoy ? Attr.Decoy : Attr.Foods);
        stage.Run.StepSeconds(0.3f);
        Assert.Equal(ActionStatus.Follow, Hub(follower).GetActionStatus);
        Assert.Equal(held, Hub(follower).IsDontChangeAction);
    }

    [Fact]
    public void While_its_animation_is_not_eating_the_enemy_keeps_its_place_though_it_means_to_walk()
    {
        using var stage = new EnemyStage();
        var follower = stage.Lured();
        stage.Lure(4f);
        stage.Run.StepSeconds(0.3f);
        var x = follower.Owner.Position.X;
        // Proves that the walk was under way; otherwise standing still later on would prove
        // nothing.
        Assert.True(x > 0.05f);
        // Out of the eating state the walk holds still; the speed it means to walk at stays set.
        var anim = follower.Owner.GetInChildren<Kestro.Engine.Animation.AnimationController>()!;
        anim.Play("Idle");
        anim.SetBool("Eat", false);
        // One step lets the new animation state take effect before the resting position is read.
        stage.Run.Step();
        var held = follower.Owner.Position.X;
        stage.Run.Step(5);
        Assert.Equal(1f, Hub(follower).MoveSpeed);
        Assert.Equal(held, follower.Owner.Position.X, 0.001f);
    }
}
