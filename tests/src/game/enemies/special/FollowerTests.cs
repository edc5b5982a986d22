/*
 * Tests that an enemy sees food at rest, turns to it, walks up and stops short of it, and that it
 * ignores food it cannot see and decoys. Each case names a layout, which fills a fresh EnemyStage
 * after the enemy has been placed at x = 0. The simulation then runs in two stretches, one for
 * noticing and one for arriving.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Game.Enemies;
using Enemy = KestroGame.App.Game.Enemy;

namespace KestroGame.Tests.Game.Enemies.Special;

public sealed class FollowerTests
{
    private static Enemy.Provider Hub(Enemy.Follower f) => f.Owner.Get<Enemy.Provider>()!;

    /// <summary>
    /// The keys must equal the sentences in Sightings, since the test looks its layout up by them.
    /// </summary>
    private static readonly Dictionary<string, Action<EnemyStage>> Layouts = new()
    {
        ["food at rest to the right, seen through its detection volume"] = s => s.Lure(5f),
        ["food on both sides: the right is looked at first"] = s =>
        {
            // The farther food comes out as the goal, 4 against 3, which shows that side counts
            // before distance.
            s.Lure(4f);
            s.Lure(-3f);
        },
        ["a solid block between blocks the view"] = s =>
        {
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
        stage.Run.StepSeconds(0.5f);
        var prov = Hub(follower);
        // Null stands for food that must not be noticed; the enemy then keeps its Move status and
        // has no target.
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
        // Food at 4 allows 6 seconds for a walk of 3.5.
        stage.Run.StepSeconds(walksTo.Value + 2f);
        // It stops short by its offset, 0.5, so that it does not shove the food along.
        Assert.InRange(walksTo.Value - 0.5f - follower.Owner.Position.X, -0.05f, 0.05f);
        Assert.Equal(0f, prov.MoveSpeed);
        Assert.Equal(ActionStatus.Follow, prov.GetActionStatus);
    }
}
