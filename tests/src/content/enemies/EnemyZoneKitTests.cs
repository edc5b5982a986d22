/*
 * Lets a bare walking enemy loose on small kit stages to check that a patrol zone and a guard zone
 * steer it. Each test lays the floor and zones inside the KitStage callback and adds the enemy
 * last through Walker. It then fetches the enemy with Mover, steps the run and judges only by X
 * position and, for the patrol, by turns and action status.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Actor;
using KestroGame.Tests.Content.Stages;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Content.Enemies;

public sealed class EnemyZoneKitTests
{
    /// <summary>A bare walking enemy standing on the stage's floor at x, built with the stage as a placed enemy is.</summary>
    private static void Walker(StageKit kit, float x)
    {
        var o = kit.Root.AddChild("Mafia");
        // Inactive until the last component is on, so the identifier and the shapes are in place
        // when the object is activated.
        o.SetActive(false);
        o.LocalPosition = new Vector3(x, 0f, 0f);
        o.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        o.Layer = KestroGame.App.Layer.Number(KestroGame.App.Layer.Enemy);
        o.Add<RigidBody>(r => r.Locks = BodyLocks.Rotation);
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.4f, 1f, 0.4f), new Vector3(0f, 0.5f, 0f)));
        o.Add<Enemy.Provider>(p => p._Identifier = Identifier.Mafia);
        o.Add<Enemy.Controller>();
        o.Add<KestroGame.App.Game.Actor.Collider>();
        o.Add<Enemy.Mover>();
        o.SetActive(true);
    }

    private static Enemy.Mover Mover(KitStage stage) => stage.Root.GetInChildren<Enemy.Mover>()!;

    [Fact]
    public void An_enemy_on_a_walked_floor_patrols_its_stretch_and_is_not_sent_to_the_door()
    {
        using var stage = new KitStage(kit =>
        {
            kit.Floor(-4f, 4f);
            kit.Door(3.5f);
            kit.Patrol(-2f, 2f);
            Walker(kit, 1.5f);
        });
        var mover = Mover(stage);
        // Both start outside the floor's -4 to 4, so the first step replaces them with a real
        // position.
        float lowest = 9f,
            highest = -9f;
        var turns = 0;
        var wasLeft = false;
        for (var i = 0; i < 10 * 60; i++)
        {
            stage.Run.Step();
            var x = mover.Owner.Position.X;
            (lowest, highest) = (MathF.Min(lowest, x), MathF.Max(highest, x));
            var left = x < 0f;
            // The first step only records a side. Starting at 1.5, the third crossing needs a turn
            // at both ends of the stretch.
            if (i > 0 && left != wasLeft)
                turns++;
            wasLeft = left;
        }
        Assert.InRange(lowest, -2.2f, -1.8f);
        Assert.InRange(highest, 1.5f, 2.2f);
        Assert.True(turns >= 3, $"crossed the middle {turns} times");
        Assert.Equal(ActionStatus.Move, mover.Owner.Get<Enemy.Provider>()!.GetActionStatus);
    }

    [Fact]
    public void An_enemy_passing_a_guard_zone_walks_to_its_post_and_stays()
    {
        using var stage = new KitStage(kit =>
        {
            kit.Floor(-4f, 4f);
            kit.Guard(2f, -1f);
            Walker(kit, 2f);
        });
        var mover = Mover(stage);
        stage.Run.StepSeconds(5f);
        Assert.Equal(-1f, mover.Owner.Position.X, 0.15f);
        // A second reading two seconds later tells standing at the post from merely passing it.
        stage.Run.StepSeconds(2f);
        Assert.Equal(-1f, mover.Owner.Position.X, 0.15f);
    }
}
